using Playcastle.Engine.Core;
using Playcastle.Engine.Tweening;

namespace Playcastle.Game.Decor;

/// <summary>A cloud that drifts to world x 12.78 over 30 s and back again, forever.</summary>
public sealed class CloudMovement : Behaviour
{
    public const float DriftToWorldX = 12.78f;
    public const float DriftSeconds = 30f;

    public override void Start() =>
        Transform.DoMoveX(DriftToWorldX, DriftSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
}
