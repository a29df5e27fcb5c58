namespace Playcastle.Engine;

internal enum PairKind
{
    Trigger,
    Collision,
}
