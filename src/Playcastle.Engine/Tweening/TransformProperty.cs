namespace Playcastle.Engine.Tweening;

/// <summary>The transform value a <see cref="TransformTween"/> drives.</summary>
internal enum TransformProperty
{
    Position,
    LocalPosition,
    PositionX,
    PositionY,
    LocalPositionX,
    LocalPositionY,
    LocalScale,
    LocalRotation,
    Rotation,
}
