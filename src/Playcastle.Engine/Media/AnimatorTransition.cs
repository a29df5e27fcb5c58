namespace Playcastle.Engine.Media;

/// <summary>
/// A move from state <see cref="From"/> (null: from any state) to <see cref="To"/> when every condition
/// holds. An exit transition (<see cref="HasExitTime"/>) also waits until the state's clip has played
/// <see cref="ExitTime"/> of its length (1 = to its end). Transitions are instant: sprites do not blend.
/// A transition from any state never re-enters the state already playing.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, IReadOnlyList<AnimatorCondition> Conditions)
{
    public bool HasExitTime { get; init; }

    /// <summary>Fraction of the clip's length after which an exit transition may be taken.</summary>
    public float ExitTime { get; init; } = 1f;

    /// <summary>From <paramref name="from"/> (null: any state) to <paramref name="to"/> when the trigger is set.</summary>
    public static AnimatorTransition OnTrigger(string? from, string trigger, string to) =>
        new(from, to, [AnimatorCondition.Trigger(trigger)]);

    /// <summary>From <paramref name="from"/> (null: any state) to <paramref name="to"/> while the integer has that value.</summary>
    public static AnimatorTransition OnInteger(string? from, string parameter, int value, string to) =>
        new(from, to, [AnimatorCondition.IntEquals(parameter, value)]);

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> once the state's clip has played to its end.</summary>
    public static AnimatorTransition AfterEnd(string from, string to) =>
        new(from, to, []) { HasExitTime = true };
}
