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
    private float _frameDelta;

    /// <summary>
    /// Scaled seconds of this frame, capped at <see cref="MaxDelta"/>; inside a fixed update, the
    /// fixed step, so that code moving things by Delta moves them the same in either phase.
    /// </summary>
    public float Delta => InFixedStep ? FixedDelta : _frameDelta;

    /// <summary>Scaled seconds of this frame, in any phase.</summary>
    public float FrameDelta => _frameDelta;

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

    public bool InFixedStep { get; internal set; }

    internal void Advance(float unscaledSeconds)
    {
        UnscaledDelta = Math.Max(0f, unscaledSeconds);
        _frameDelta = Math.Min(UnscaledDelta, MaxDelta) * _scale;
        Elapsed += _frameDelta;
        Realtime += UnscaledDelta;
        FrameCount++;
    }
}
