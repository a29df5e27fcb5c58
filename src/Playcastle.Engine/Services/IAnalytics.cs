namespace Playcastle.Engine.Services;

/// <summary>Play events for the parents' and developers' own look; nothing leaves the machine.</summary>
public interface IAnalytics
{
    void Initialize();

    void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null);
}
