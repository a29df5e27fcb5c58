using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Tweening;
using Playcastle.Game.Rewards;

namespace Playcastle.Game.Rooms;

/// <summary>
/// The roof top: the gift box, the joker who dances on a tap, and the hot-air balloon whose burner lifts it
/// up and lets it down again before the flame goes out by itself.
/// </summary>
public sealed class RoofTop : Behaviour
{
    public const string TreasureKey = "treasure";
    public const string BalloonKey = "balloon";
    public const float HighY = 700f;
    public const float LowY = 135f;
    public const float LegSeconds = 3f;

    public ClipPlayer? jokar;
    public ParticleEffect? airBalloonFire;
    public BoxCollider? balloon;
    public BoxCollider? balloon2;

    public void gift_box() => AchievementUpdater.Instance?.Add(TreasureKey, 50);

    public void PlayAnimation()
    {
        if (jokar is null)
            return;
        if (jokar.IsPlaying)
            jokar.Stop();
        else
            jokar.Play();
    }

    public void FireHandleClicked()
    {
        if (airBalloonFire is null)
            return;
        var burner = airBalloonFire.GetComponent<AudioSource>();
        if (airBalloonFire.IsPlaying)
        {
            airBalloonFire.Stop();
            burner?.Stop();
            return;
        }

        AchievementUpdater.Instance?.Add(BalloonKey, 50);
        airBalloonFire.Play();
        burner?.Play();
        if (balloon is null)
            return;
        var t = balloon.Transform;
        t.DoLocalMoveY(HighY, LegSeconds).OnComplete(() =>
            t.DoLocalMoveY(LowY, LegSeconds).OnComplete(FireHandleClicked));
    }
}
