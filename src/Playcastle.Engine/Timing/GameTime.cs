namespace Playcastle.Engine.Timing;

/// <summary>
/// The world's clock. Every scheduler, routine, tween and physics step reads it; nothing in the
/// managed layers reads the wall clock. The host advances it once per frame.
/// </summary>
public sealed class GameTime
{
    /// <summary>Longest scaled frame, so a stall does not make things jump.</summary>
    public const float MaxDelta = 0.1f;

    /// <summary>Length of one physics step in scaled seconds.</summary>
    public const float FixedDelta = 0.02f;

    private float _scale = 1f;

    /// <summary>Scaled seconds of this frame, capped at <see cref="MaxDelta"/>.</summary>
    public float Delta { get; private set; }

    /// <summary>Unscaled seconds of this frame.</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>Global time scale; 0 freezes scaled time and physics.</summary>
    public float Scale
    {
        get => _scale;
        set => _scale = Math.Max(0f, value);
    }

    /// <summary>Scaled seconds since the world began.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Unscaled seconds since the world began.</summary>
    public double Realtime { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>During fixed updates, the fixed step; otherwise the frame's delta.</summary>
    public float DeltaForPhase => InFixedStep ? FixedDelta : Delta;

    public bool InFixedStep { get; internal set; }

    internal void Advance(float unscaledSeconds)
    {
        UnscaledDelta = Math.Max(0f, unscaledSeconds);
        Delta = Math.Min(UnscaledDelta, MaxDelta) * _scale;
        Elapsed += Delta;
        Realtime += UnscaledDelta;
        FrameCount++;
    }
}
