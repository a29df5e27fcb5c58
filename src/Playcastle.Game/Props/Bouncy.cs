using Playcastle.Engine.Core;
using Playcastle.Engine.Tweening;

namespace Playcastle.Game.Props;

/// <summary>A toy that bobs up and down by itself, tilted a little, forever.</summary>
public sealed class Bouncy : Behaviour
{
    public float jump = 30f;
    public float jumpingtime = 1f;

    public override void Start()
    {
        Transform.LocalRotation += 5f;
        var rest = Transform.LocalPosition;
        Transform.LocalPosition = rest with { Y = rest.Y + jump };
        Transform.DoLocalMove(rest, jumpingtime).SetEase(Ease.InBounce).SetLoops(-1, LoopType.Yoyo);
    }
}
