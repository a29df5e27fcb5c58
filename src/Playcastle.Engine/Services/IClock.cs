namespace Playcastle.Engine.Services;

/// <summary>The local date and time of the machine, for what is named or counted by the calendar (picture names, bedtime).</summary>
public interface IClock
{
    DateTime LocalNow { get; }
}
