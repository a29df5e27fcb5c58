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

    /// <summary>Resumes after <paramref name="seconds"/> of scaled time.</summary>
    public static WaitInstruction Seconds(float seconds) => new(WaitKind.Seconds, Sanitize(seconds), null);

    /// <summary>Resumes after <paramref name="seconds"/> of unscaled time, whatever the time scale.</summary>
    public static WaitInstruction Realtime(float seconds) => new(WaitKind.Realtime, Sanitize(seconds), null);

    /// <summary>Resumes in the first frame, after this one, in which <paramref name="condition"/> is true.</summary>
    public static WaitInstruction Until(Func<bool> condition) => new(WaitKind.Until, 0f, condition);

    private static float Sanitize(float seconds) => float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;
}
