/*
 * Records analytics events in call order and notes whether Initialize ran, which LogEvent does not
 * require.
 */
using Playcastle.Engine.Services;

namespace Playcastle.Testing;

/// <summary>Remembers every event instead of writing it down.</summary>
public sealed class FakeAnalytics : IAnalytics
{
    public bool Initialized { get; private set; }

    public List<AnalyticsEvent> Events { get; } = [];

    public void Initialize() => Initialized = true;

    /// <summary>
    /// Copies the parameters, so later changes to the caller's dictionary do not alter the recorded
    /// event.
    /// </summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null) =>
        Events.Add(new AnalyticsEvent(name ?? "", parameters is null ? new Dictionary<string, string>() : new Dictionary<string, string>(parameters)));
}
