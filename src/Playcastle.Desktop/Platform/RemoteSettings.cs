using System.Text.Json;
using Playcastle.Engine.Core;

using Playcastle.Engine.Services;

namespace Playcastle.Desktop.Platform;

/// <summary>
/// Remote settings kept in a local JSON file: one object of keys, whose string values are taken as they
/// are and other values (numbers, booleans) as their JSON text ("false", "120"). A missing file means
/// no settings; a file that cannot be read is one log line and no settings.
/// </summary>
public sealed class RemoteSettings : IRemoteSettings
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Values => _values;

    public static RemoteSettings FromFile(string path, Log log)
    {
        if (!File.Exists(path))
            return new RemoteSettings();
        try
        {
            return FromJson(File.ReadAllText(path), log, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"remote settings: cannot read {path}: {e.Message}; using defaults");
            return new RemoteSettings();
        }
    }

    public static RemoteSettings FromJson(string json, Log log, string source = "settings")
    {
        var settings = new RemoteSettings();
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"remote settings: {source} is not a JSON object; using defaults");
                return settings;
            }

            foreach (var p in doc.RootElement.EnumerateObject())
            {
                settings._values[p.Name] = p.Value.ValueKind == JsonValueKind.String
                    ? p.Value.GetString()!
                    : p.Value.GetRawText();
            }
        }
        catch (JsonException)
        {
            log.Warning($"remote settings: {source} is not valid JSON; using defaults");
        }
        catch (InvalidOperationException)
        {
            // Valid JSON whose text is not: half of a surrogate pair ("\ud800") has no string form.
            settings._values.Clear();
            log.Warning($"remote settings: {source} holds text that cannot be read (half of a surrogate pair); using defaults");
        }

        return settings;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "")
    {
        return _values.TryGetValue(key, out var v) ? v : defaultValue;
    }
}
