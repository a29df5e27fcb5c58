namespace Playcastle.Engine.Timing;

/// <summary>What a routine waits for when it yields a <see cref="WaitInstruction"/>.</summary>
public enum WaitKind
{
    /// <summary>A number of seconds of scaled time; frozen while the time scale is 0.</summary>
    Seconds,

    /// <summary>A number of seconds of unscaled time; runs on while the time scale is 0.</summary>
    Realtime,

    /// <summary>The end of the current frame, after drawing.</summary>
    EndOfFrame,

    /// <summary>A condition, checked once a frame, to become true.</summary>
    Until,
}
