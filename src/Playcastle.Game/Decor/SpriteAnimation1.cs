using Playcastle.Engine.Ui;
using Playcastle.Game.Rewards;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Game.Decor;

/// <summary>
/// A frame-by-frame picture animation on its own image that plays only when pressed (or when a room plays
/// it), and counts every press towards the achievement of the thing it shows: the nursery's portrait, the
/// bath house's frog, any moving picture of the castle hall, and the birds (which also sing).
/// </summary>
public sealed class SpriteAnimation1 : FrameAnimation
{
    public const int CastleHallIndex = 3;
    public const int BathHouseIndex = 8;
    public const int NurseryIndex = 10;

    public override void Start()
    {
        myImage = GetComponent<Image>();
        CountFrames();
    }

    protected override void Report()
    {
        var updater = AchievementUpdater.Instance is { } u && !u.Object.IsDestroyed ? u : null;
        var scene = World.ActiveScene.BuildIndex;
        if (scene == NurseryIndex && Name == "Potrait2")
            updater?.Add("kid_frame", 25f);
        if (scene == BathHouseIndex && Name == "Frog")
            updater?.Add("frog", 50f);
        if (scene == CastleHallIndex)
            updater?.Add("frame", 50f);
        if (CompareTag("Bird"))
        {
            updater?.Add("bird", 50f);
            if (SoundManager.Instance is { } sounds && !sounds.Object.IsDestroyed)
                sounds.PlayBirds();
        }
    }
}
