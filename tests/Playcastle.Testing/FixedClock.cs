using Playcastle.Engine.Services;

namespace Playcastle.Testing;

/// <summary>A clock that reads what it was set to, so runs and tests repeat.</summary>
public sealed class FixedClock : IClock
{
    public DateTime LocalNow { get; set; } = new(2026, 1, 1, 9, 0, 0, DateTimeKind.Local);
}
