/*
 * Marks a PairRecord as trigger or collision.
 */
namespace Playcastle.Engine.Physics;

internal enum PairKind
{
    /// <summary>
    /// Zero, so a default record reads as this.
    /// </summary>
    Trigger,
    Collision,
}
