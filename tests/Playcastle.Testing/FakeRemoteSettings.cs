using Playcastle.Engine.Services;

namespace Playcastle.Testing;

/// <summary>Settings a test fills with <see cref="Set"/>; every key the game asks for is remembered.</summary>
public sealed class FakeRemoteSettings : IRemoteSettings
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    /// <summary>Every key asked for, in order.</summary>
    public List<string> Asked { get; } = [];

    public FakeRemoteSettings Set(string key, string value)
    {
        _values[key] = value;
        return this;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "")
    {
        Asked.Add(key);
        return _values.TryGetValue(key, out var v) ? v : defaultValue;
    }
}
