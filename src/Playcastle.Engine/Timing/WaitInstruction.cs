namespace Playcastle.Engine.Timing;

/// <summary>A value a routine yields to say how long to wait; made through <see cref="Wait"/>.</summary>
public sealed class WaitInstruction
{
    internal WaitInstruction(WaitKind kind, float seconds, Func<bool>? condition)
    {
        Kind = kind;
        Seconds = seconds;
        Condition = condition;
    }

    public WaitKind Kind { get; }

    /// <summary>The length of a timed wait; 0 for the other kinds.</summary>
    public float Seconds { get; }

    /// <summary>The condition of an <see cref="WaitKind.Until"/> wait.</summary>
    public Func<bool>? Condition { get; }
}
