using System.Text.Json;
using Playcastle.Engine.Core;

using Playcastle.Engine.Services;

namespace Playcastle.Desktop.Platform;

/// <summary>
/// The analytics service: a local event log only. Events are kept in memory (the latest
/// <see cref="MaxKept"/>) and, when a file is given, appended to it one JSON object a line.
/// </summary>
public sealed class LocalAnalytics : IAnalytics
{
    public const int MaxKept = 1000;

    private static readonly IReadOnlyDictionary<string, string> NoParameters = new Dictionary<string, string>();
    private readonly List<AnalyticsEvent> _events = [];
    private readonly string? _filePath;
    private readonly Log? _log;
    private bool _fileFailed;

    public LocalAnalytics(string? filePath = null, Log? log = null)
    {
        _filePath = filePath;
        _log = log;
    }

    public bool Initialized { get; private set; }

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public void Initialize() => Initialized = true;

    public void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null)
    {
        var copy = parameters is null || parameters.Count == 0
            ? NoParameters
            : new Dictionary<string, string>(parameters);
        var e = new AnalyticsEvent(name ?? "", copy);
        if (_events.Count >= MaxKept)
            _events.RemoveRange(0, MaxKept / 2);
        _events.Add(e);
        Append(e);
    }

    private void Append(AnalyticsEvent e)
    {
        if (_filePath is null || _fileFailed)
            return;
        try
        {
            var line = JsonSerializer.Serialize(new Dictionary<string, object> { ["event"] = e.Name, ["parameters"] = e.Parameters });
            File.AppendAllText(_filePath, line + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // One line, then the log stays in memory only.
            _fileFailed = true;
            _log?.Warning($"analytics: cannot write {_filePath}: {ex.Message}; events stay in memory");
        }
    }
}
