namespace Playcastle.Engine;

/// <summary>Which local value a shake tween shakes.</summary>
internal enum ShakeKind
{
    Position,
    Rotation,
    Scale,
}
