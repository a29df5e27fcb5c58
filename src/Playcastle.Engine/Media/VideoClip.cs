using Playcastle.Engine.Ui;
namespace Playcastle.Engine.Media;

/// <summary>A short film as a timed sequence of pictures: <see cref="FrameRate"/> frames per second.</summary>
public sealed class VideoClip
{
    public VideoClip(string name, float frameRate, IReadOnlyList<Sprite> frames)
    {
        Name = name;
        FrameRate = frameRate;
        Frames = frames;
    }

    public string Name { get; }

    public float FrameRate { get; }

    public IReadOnlyList<Sprite> Frames { get; }

    /// <summary>Seconds; 0 for a clip that cannot play (no frames, or a rate that is not positive).</summary>
    public double Length => IsPlayable ? Frames.Count / (double)FrameRate : 0;

    public bool IsPlayable => Frames.Count > 0 && FrameRate > 0 && float.IsFinite(FrameRate);

    public override string ToString() => Name;
}
