using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Engine.Physics;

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

    // What the step saw when it last filed this collider without a body: which arrangement, its slot
    // there, and the matrix, shape version and layer then. Unchanged, the slot is still right.
    [NotCopied] internal int PlainBuild;
    [NotCopied] internal int PlainSlot = -1;
    [NotCopied] internal Matrix3x2 SeenMatrix;
    [NotCopied] internal int SeenVersion;
    [NotCopied] internal int SeenLayer;

    /// <summary>Counts changes of size, offset and trigger flag.</summary>
    [NotCopied] internal int ShapeVersion;

    // Queries read thousands of these per call; keeping the transform at hand saves a hop through the object.
    [NotCopied] private Transform? _transform;

    // The body as last looked up, with the ancestors it was looked up through and the physics' body
    // epoch then: the step reuses it while neither the chain nor the set of bodies has changed.
    [NotCopied] private RigidBody? _cachedBody;
    [NotCopied] private int _cachedBodyEpoch;
    [NotCopied] private Transform[] _cachedChain = [];
    [NotCopied] private int _cachedChainLength;
    private Vector2 _size = Vector2.One;
    private Vector2 _halfSize = new(0.5f);
    private Vector2 _offset;
    private bool _isTrigger;

    /// <summary>Width and height in the object's local units; a negative one counts as its size.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            _halfSize = Vector2.Abs(value) * 0.5f;
            ShapeVersion++;
        }
    }

    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            ShapeVersion++;
        }
    }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            ShapeVersion++;
        }
    }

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

    internal RigidBody? BodyFor(int epoch)
    {
        if (epoch != _cachedBodyEpoch || !ChainUnchanged())
        {
            _cachedBody = AttachedRigidBody;
            _cachedBodyEpoch = epoch;
            RecordChain();
        }

        return _cachedBody;
    }

    internal BoxShape WorldShape => BoxShape.FromLocal(OwnTransform.LocalToWorld, _offset, _halfSize);

    internal Transform OwnTransform => _transform ??= Transform;

    private bool ChainUnchanged()
    {
        var t = OwnTransform.Parent;
        for (var i = 0; i < _cachedChainLength; i++, t = t.Parent)
        {
            if (t != _cachedChain[i])
                return false;
        }

        return t is null;
    }

    private void RecordChain()
    {
        _cachedChainLength = 0;
        for (var t = OwnTransform.Parent; t is not null; t = t.Parent)
        {
            if (_cachedChainLength == _cachedChain.Length)
                Array.Resize(ref _cachedChain, Math.Max(4, _cachedChain.Length * 2));
            _cachedChain[_cachedChainLength++] = t;
        }
    }

    /// <summary>
    /// The world rectangle without building the whole shape, for the queries' quick rejection; the
    /// matrix is handed back so the exact test need not read the transform again.
    /// </summary>
    internal Bounds2D QuickBounds(out Matrix3x2 m)
    {
        m = OwnTransform.LocalToWorld;
        var o = _offset;
        var h = _halfSize;
        var c = new Vector2((o.X * m.M11) + (o.Y * m.M21) + m.M31, (o.X * m.M12) + (o.Y * m.M22) + m.M32);
        var e = new Vector2((MathF.Abs(m.M11) * h.X) + (MathF.Abs(m.M21) * h.Y), (MathF.Abs(m.M12) * h.X) + (MathF.Abs(m.M22) * h.Y));
        return new Bounds2D(c - e, c + e);
    }

    internal BoxShape ShapeFrom(in Matrix3x2 m) => BoxShape.FromLocal(m, _offset, _halfSize);

    public override void OnEnable() => World.Physics.Register(this);

    public override void OnDisable() => World.Physics.Unregister(this);
}
