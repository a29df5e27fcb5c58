namespace Playcastle.Engine.Services;

/// <summary>Settings read by key with a default, as a remote configuration would give them.</summary>
public interface IRemoteSettings
{
    bool HasKey(string key);

    string GetString(string key, string defaultValue = "");
}
