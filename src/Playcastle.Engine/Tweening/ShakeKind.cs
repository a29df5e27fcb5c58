namespace Playcastle.Engine.Tweening;

/// <summary>Which local value a shake tween shakes.</summary>
internal enum ShakeKind
{
    Position,
    Rotation,
    Scale,
}
