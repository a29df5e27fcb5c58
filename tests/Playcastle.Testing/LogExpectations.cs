using Playcastle.Engine.Core;

namespace Playcastle.Testing;

/// <summary>
/// Watches a world's log: every error and warning must be one the test said it expects (a part of its
/// message), or the test fails. An expectation said before the check claims entries written earlier in
/// the same frame, and one that never matched fails the test too.
/// </summary>
public sealed class LogExpectations
{
    private readonly List<(LogLevel Level, string Fragment, int Matches)> _expected = [];
    private readonly List<LogEntry> _unchecked = [];

    public LogExpectations(Log log)
    {
        _unchecked.AddRange(log.Entries.Where(Watched));
        log.Written += e =>
        {
            if (Watched(e))
                _unchecked.Add(e);
        };
    }

    public void Expect(LogLevel level, string fragment)
    {
        ArgumentException.ThrowIfNullOrEmpty(fragment);
        _expected.Add((level, fragment, 0));
    }

    /// <summary>Fails on any error or warning written since the last check that nothing expected.</summary>
    public void ThrowIfUnexpected(string when)
    {
        if (_unchecked.Count == 0)
            return;
        var unexpected = new List<LogEntry>();
        foreach (var entry in _unchecked)
        {
            var i = _expected.FindIndex(x => x.Level == entry.Level && entry.Message.Contains(x.Fragment, StringComparison.Ordinal));
            if (i < 0)
                unexpected.Add(entry);
            else
                _expected[i] = _expected[i] with { Matches = _expected[i].Matches + 1 };
        }

        _unchecked.Clear();
        if (unexpected.Count > 0)
        {
            var lines = unexpected.Take(10).Select(e => $"{e.Level}: {e.Message}");
            throw new GameTestException(
                $"{unexpected.Count} unexpected log entr{(unexpected.Count == 1 ? "y" : "ies")} {when} " +
                $"(a test that provokes one says so with ExpectError or ExpectWarning):\n  {string.Join("\n  ", lines)}");
        }
    }

    /// <summary>Fails when an expected error or warning never came.</summary>
    public void ThrowIfUnmet()
    {
        var unmet = _expected.Where(x => x.Matches == 0).Select(x => $"{x.Level} containing \"{x.Fragment}\"").ToList();
        if (unmet.Count > 0)
            throw new GameTestException($"expected log entries never came: {string.Join("; ", unmet)}");
    }

    private static bool Watched(LogEntry e) => e.Level is LogLevel.Error or LogLevel.Warning;
}
