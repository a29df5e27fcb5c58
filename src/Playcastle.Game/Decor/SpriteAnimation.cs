namespace Playcastle.Game.Decor;

/// <summary>
/// A frame-by-frame picture animation that counts its frames each time it is shown and, when scene data
/// set <see cref="FrameAnimation.isPlaying"/>, starts playing from the first frame at once. The record
/// discs ("rdisc", "pdisc", "gdisc") turn without their sound.
/// </summary>
public sealed class SpriteAnimation : FrameAnimation
{
    protected override bool KeepsSoundOff => Name is "rdisc" or "pdisc" or "gdisc";

    public override void OnEnable()
    {
        CountFrames();
        if (isPlaying)
            StartPlayingNow();
    }
}
