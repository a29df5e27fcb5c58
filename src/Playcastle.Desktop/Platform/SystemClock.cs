using Playcastle.Engine.Services;

namespace Playcastle.Desktop.Platform;

/// <summary>The machine's local time.</summary>
public sealed class SystemClock : IClock
{
    public DateTime LocalNow => DateTime.Now;
}
