namespace Playcastle.Engine.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, double Realtime);

/// <summary>
/// The world's debug and error log. Entries are kept (bounded) so that tests and scripted runs can
/// check that nothing went wrong, and forwarded to an optional sink (the console in the program).
/// </summary>
public sealed class Log
{
    private const int MaxKept = 2000;
    private readonly List<LogEntry> _entries = [];
    private readonly Func<double> _clock;
    private readonly HashSet<string> _failuresSeen = [];

    public Log(Func<double> clock) => _clock = clock;

    /// <summary>Receives every entry as it is written; the desktop program prints them.</summary>
    public Action<LogEntry>? Sink { get; set; }

    /// <summary>Raised for every entry after it is kept; tests watch it for unexpected errors and warnings.</summary>
    public event Action<LogEntry>? Written;

    public IReadOnlyList<LogEntry> Entries => _entries;

    public int ErrorCount { get; private set; }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Failures a guard caught again after the first time, and so did not write again.</summary>
    public int RepeatedFailures { get; private set; }

    /// <summary>
    /// A guard's report of an exception it caught: "<paramref name="what"/>: message (ExceptionType)" and
    /// <paramref name="after"/>, then the stack on the following lines. A failure is written the first
    /// time only: the same guard catching the same exception from the same place every frame would
    /// bury everything else.
    /// </summary>
    public void Failure(string what, Exception e, string after = "")
    {
        var stack = e.StackTrace ?? "";
        var firstFrame = stack.Split('\n', 2)[0];
        if (!_failuresSeen.Add($"{what}|{e.GetType().FullName}|{e.Message}|{firstFrame}"))
        {
            RepeatedFailures++;
            return;
        }

        var message = $"{what}: {e.Message} ({e.GetType().Name}){after}";
        Error(stack.Length == 0 ? message : $"{message}\n{stack}");
    }

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, _clock());
        if (level == LogLevel.Error)
            ErrorCount++;
        if (_entries.Count >= MaxKept)
            _entries.RemoveRange(0, MaxKept / 2);
        _entries.Add(entry);
        Sink?.Invoke(entry);
        Written?.Invoke(entry);
    }

    public IEnumerable<LogEntry> Errors => _entries.Where(e => e.Level == LogLevel.Error);

    public IEnumerable<LogEntry> Warnings => _entries.Where(e => e.Level == LogLevel.Warning);

    public void Clear()
    {
        _entries.Clear();
        _failuresSeen.Clear();
        ErrorCount = 0;
        RepeatedFailures = 0;
    }
}
