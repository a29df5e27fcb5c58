using System.Numerics;

namespace Playcastle.Engine;

/// <summary>
/// A box in its object's local units (<see cref="Size"/> around <see cref="Offset"/>), carried through the
/// object's world transform, so that scale and rotation turn it with the object. It takes part in physics
/// and queries while it is enabled and its object is shown; disabling it or hiding the object ends its
/// trigger and contact pairs with exit callbacks. A trigger reports overlaps but never pushes anything.
/// </summary>
public sealed class BoxCollider : Behaviour
{
    [NotCopied] internal int RegistryIndex = -1;
    [NotCopied] internal int Id;
    [NotCopied] internal int PairCount;
    [NotCopied] internal bool WarnedBadShape;

    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public bool IsTrigger { get; set; }

    /// <summary>The body on this object or its nearest ancestor; none means the collider is static.</summary>
    public RigidBody? AttachedRigidBody => GetComponentInParent<RigidBody>();

    /// <summary>The world-space rectangle that encloses the box as it stands now.</summary>
    public Bounds2D Bounds => WorldShape.Bounds;

    /// <summary>The box's four world corners, counter-clockwise for an unmirrored object.</summary>
    public Vector2[] GetWorldCorners()
    {
        var s = WorldShape;
        return [s.Center - s.HalfX - s.HalfY, s.Center + s.HalfX - s.HalfY, s.Center + s.HalfX + s.HalfY, s.Center - s.HalfX + s.HalfY];
    }

    /// <summary>Whether the world point lies in the box (edges count).</summary>
    public bool OverlapPoint(Vector2 point) => WorldShape.Contains(point);

    internal BoxShape WorldShape
    {
        get
        {
            var m = Transform.LocalToWorld;
            return BoxShape.FromLocal(m, Offset, Size);
        }
    }

    public override void OnEnable() => World.Physics.Register(this);

    public override void OnDisable() => World.Physics.Unregister(this);
}
