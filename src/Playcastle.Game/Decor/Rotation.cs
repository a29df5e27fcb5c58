using Playcastle.Engine.Core;
using Playcastle.Engine.Tweening;

namespace Playcastle.Game.Decor;

/// <summary>A slow endless spin: 100 degrees a second towards 15000 degrees, starting over when it gets there.</summary>
public sealed class Rotation : Behaviour
{
    public const float SpinTo = 15000f;
    public const float DegreesPerSecond = 100f;

    public override void Start()
    {
        Transform.LocalRotation += 5f;
        Transform.DoRotate(SpinTo, DegreesPerSecond).SetSpeedBased().SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }
}
