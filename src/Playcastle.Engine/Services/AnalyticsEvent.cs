namespace Playcastle.Engine.Services;

/// <summary>One logged play event.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, string> Parameters);
