using Playcastle.Engine.Tweening;
namespace Playcastle.Engine.Timing;

/// <summary>
/// The waits a routine can yield. Besides these, a routine may yield <c>null</c> (resume next frame),
/// another iterator (run it to its end, then carry on in the same step), a <see cref="Routine"/>
/// (resume once it is done) or a <see cref="Tween"/> (resume once it has completed or been killed).
/// </summary>
public static class Wait
{
    /// <summary>Resumes at the end of the frame in which it was yielded.</summary>
    public static WaitInstruction EndOfFrame { get; } = new(WaitKind.EndOfFrame, 0f, null);

    // Timed waits are immutable, so a routine that yields the same length again and again (a blink every
    // few seconds, a lamp that flickers) gets the wait it had before instead of a new one. Each cache maps
    // a length to one slot; another length in that slot simply replaces it. A race between threads (worlds
    // of parallel tests) costs at most an extra wait, never a wrong one.
    private const int CacheSlots = 128;
    private static readonly WaitInstruction?[] SecondsCache = new WaitInstruction?[CacheSlots];
    private static readonly WaitInstruction?[] RealtimeCache = new WaitInstruction?[CacheSlots];

    /// <summary>Resumes after <paramref name="seconds"/> of scaled time.</summary>
    public static WaitInstruction Seconds(float seconds) => Timed(SecondsCache, WaitKind.Seconds, Sanitize(seconds));

    /// <summary>Resumes after <paramref name="seconds"/> of unscaled time, whatever the time scale.</summary>
    public static WaitInstruction Realtime(float seconds) => Timed(RealtimeCache, WaitKind.Realtime, Sanitize(seconds));

    /// <summary>Resumes in the first frame, after this one, in which <paramref name="condition"/> is true.</summary>
    public static WaitInstruction Until(Func<bool> condition) => new(WaitKind.Until, 0f, condition);

    private static WaitInstruction Timed(WaitInstruction?[] cache, WaitKind kind, float seconds)
    {
        var bits = BitConverter.SingleToInt32Bits(seconds);
        var slot = (int)(((uint)bits * 2654435769u) >> 25);
        var held = cache[slot];
        if (held is not null && BitConverter.SingleToInt32Bits(held.Seconds) == bits)
            return held;
        var made = new WaitInstruction(kind, seconds, null);
        cache[slot] = made;
        return made;
    }

    private static float Sanitize(float seconds) => float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;
}
