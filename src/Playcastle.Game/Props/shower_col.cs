using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Tweening;
using Playcastle.Game.Rewards;

namespace Playcastle.Game.Props;

/// <summary>
/// The watering can of the single flower: while it is over the flower's hole the flower "flower" grows (a
/// full grow takes 3 s of watering) and every physics step of watering counts towards "Plant grow"; taken
/// away, the flower stops growing where it is.
/// </summary>
public sealed class shower_col : Behaviour
{
    public const float GrowSeconds = 3f;
    public const float PointsPerStep = 50f;

    private Tween? _grow;

    public override void OnTriggerStay2D(BoxCollider other)
    {
        if (other.Object.Name != "hole" || World.Find("flower") is not { } flower)
            return;

        // One grow per flower, paused while the can is away and carried on where it stopped, so that the
        // flower is full-grown after 3 s of watering in all.
        if (_grow is not { IsActive: true } || _grow.TargetObject != flower)
            _grow = flower.Transform.DoScale(new Vector3(1f, 1f, flower.Transform.LocalScale.Z), GrowSeconds).SetEase(Ease.OutBack);
        AchievementUpdater.Instance?.Add("Plant grow", PointsPerStep);
        World.Tweens.ResumeAll(flower);
    }

    public override void OnTriggerExit2D(BoxCollider other)
    {
        if (other.Object.Name == "hole" && World.Find("flower") is { } flower)
            World.Tweens.PauseAll(flower);
    }
}
