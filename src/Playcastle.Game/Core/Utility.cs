using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Input;
using Playcastle.Engine.Physics;

namespace Playcastle.Game.Core;

/// <summary>
/// The touch questions the held tools ask, answered from the engine's one pointer. Phases are numbered as
/// touch phases are: began 0, moved 1, stationary 2, ended 3; no touch at all is -1.
/// </summary>
public sealed class Utility(World world)
{
    public const int Began = 0;
    public const int Moved = 1;
    public const int Stationary = 2;
    public const int Ended = 3;
    public const int NoTouch = -1;

    /// <summary>The phase of touch <paramref name="touch"/>; only touch 0 exists (one finger plays).</summary>
    public int getTouched_Phase2D(int touch)
    {
        if (touch != 0)
            return NoTouch;
        return world.Pointer.Phase switch
        {
            PointerPhase.Began => Began,
            PointerPhase.Moved => Moved,
            PointerPhase.Stationary => Stationary,
            PointerPhase.Ended => Ended,
            _ => NoTouch,
        };
    }

    /// <summary>Whether the touch lies on <paramref name="collider"/> (a missing or switched-off collider is never touched).</summary>
    public bool isClicked_2D(BoxCollider? collider) =>
        collider is { IsActiveAndEnabled: true } && collider.OverlapPoint(getPositionVector2());

    /// <summary>The touch position in world units.</summary>
    public Vector2 getPositionVector2() => world.Pointer.WorldPosition;
}
