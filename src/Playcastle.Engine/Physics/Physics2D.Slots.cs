using System.Numerics;
using System.Runtime.InteropServices;

namespace Playcastle.Engine.Physics;

public sealed partial class Physics2D
{
    private readonly ColliderSlots _slots = new();

    // Entry 0 stands for "no body": static and never moved, so a plain collider's slot points at a real
    // entry. Only dynamic sides of a contact are written, so it is only ever read.
    private const int NoBody = 0;
    private const int FirstStepBody = 1;

    private BodyEntry[] _stepBodies = new BodyEntry[16];
    private BodyEntry[] _bodySpare = [];
    private int[] _bodyOrder = [];
    private int _stepBodyCount;

    // The arrangement of colliders without a body: its number, how many colliders it took in (those
    // left out for a broken shape included), and whether one of them has gone since.
    private int _plainBuild;
    private int _plainMembers;
    private bool _plainStale = true;

    // Gathering buffers for a new arrangement, kept between arrangements.
    private BoxCollider[] _gatherColliders = new BoxCollider[32];
    private BoxShape[] _gatherShapes = new BoxShape[32];
    private Bounds2D[] _gatherBounds = new Bounds2D[32];
    private int[] _gatherOrder = new int[32];

    /// <summary>
    /// Writes every body's colliders into the body slots, and checks that the colliders without a body are
    /// where, what and on the layer they were when last arranged; if any is not, or one came or went, they
    /// are all arranged afresh.
    /// </summary>
    private void RefreshSlots()
    {
        var slots = _slots;
        slots.Reserve(_colliders.Count);
        _stepBodies[NoBody] = new BodyEntry { Type = RigidBodyType.Static, MovedPass = -1 };
        _stepBodyCount = FirstStepBody;
        var bodyCount = 0;
        var plainSeen = 0;
        var plainChanged = _plainStale;
        foreach (var c in CollectionsMarshal.AsSpan(_colliders))
        {
            var body = c.BodyFor(_bodyEpoch);
            if (body is null)
            {
                if (!plainChanged)
                {
                    if (c.PlainBuild == _plainBuild && AsSeen(c))
                        plainSeen++;
                    else
                        plainChanged = true;
                }

                continue;
            }

            // It was filed without a body and has found one.
            if (c.PlainBuild == _plainBuild)
                plainChanged = true;
            if (body.RegistryIndex < 0 || !body.Simulated)
                continue;
            var shape = c.WorldShape;
            var bounds = shape.Bounds;
            if (!IncludeShape(c, bounds))
                continue;
            var s = slots.BodyBase + bodyCount++;
            var bodyIndex = StepIndexOf(body);
            slots.Collider[s] = c;
            slots.Shape[s] = shape;
            slots.Bounds[s] = bounds.Inflate(ContactSkin);
            slots.Id[s] = c.Id;
            slots.Layer[s] = c.Object.Layer;
            slots.Trigger[s] = c.IsTrigger;
            slots.Body[s] = bodyIndex;
        }

        slots.BodyCount = bodyCount;
        if (plainChanged || plainSeen != _plainMembers)
            ArrangePlain();
    }

    private static bool AsSeen(BoxCollider c)
    {
        var m = c.OwnTransform.LocalToWorld;
        return c.ShapeVersion == c.SeenVersion && c.Object.Layer == c.SeenLayer && SameBits(m, c.SeenMatrix);
    }

    // Bit for bit, so that a broken (not a number) matrix counts as unchanged rather than as moving every step.
    private static bool SameBits(in Matrix3x2 a, in Matrix3x2 b) =>
        BitConverter.SingleToInt32Bits(a.M31) == BitConverter.SingleToInt32Bits(b.M31)
        && BitConverter.SingleToInt32Bits(a.M32) == BitConverter.SingleToInt32Bits(b.M32)
        && BitConverter.SingleToInt32Bits(a.M11) == BitConverter.SingleToInt32Bits(b.M11)
        && BitConverter.SingleToInt32Bits(a.M12) == BitConverter.SingleToInt32Bits(b.M12)
        && BitConverter.SingleToInt32Bits(a.M21) == BitConverter.SingleToInt32Bits(b.M21)
        && BitConverter.SingleToInt32Bits(a.M22) == BitConverter.SingleToInt32Bits(b.M22);

    private bool IncludeShape(BoxCollider c, Bounds2D bounds)
    {
        if (bounds.IsFinite)
            return true;
        if (!c.WarnedBadShape)
            _world.Log.Warning($"physics: collider on '{c.Object.Name}' has no finite shape; it is left out");
        c.WarnedBadShape = true;
        return false;
    }

    /// <summary>Files every collider without a body afresh, in the broadphase's spatial order.</summary>
    private void ArrangePlain()
    {
        _plainBuild++;
        _plainStale = false;
        var members = 0;
        var gathered = 0;
        if (_gatherColliders.Length < _colliders.Count)
        {
            var size = _colliders.Count * 2;
            _gatherColliders = new BoxCollider[size];
            _gatherShapes = new BoxShape[size];
            _gatherBounds = new Bounds2D[size];
            _gatherOrder = new int[size];
        }

        foreach (var c in CollectionsMarshal.AsSpan(_colliders))
        {
            if (c.BodyFor(_bodyEpoch) is not null)
                continue;
            members++;
            var m = c.OwnTransform.LocalToWorld;
            c.PlainBuild = _plainBuild;
            c.PlainSlot = -1;
            c.SeenMatrix = m;
            c.SeenVersion = c.ShapeVersion;
            c.SeenLayer = c.Object.Layer;
            var shape = c.ShapeFrom(m);
            var bounds = shape.Bounds;
            if (!IncludeShape(c, bounds))
                continue;
            _gatherColliders[gathered] = c;
            _gatherShapes[gathered] = shape;
            _gatherBounds[gathered] = bounds.Inflate(ContactSkin);
            gathered++;
        }

        _plainMembers = members;
        var slots = _slots;
        _broadphase.ArrangePlain(_gatherBounds.AsSpan(0, gathered), slots.Bounds.AsSpan(slots.BodyBase, slots.BodyCount), _gatherOrder);
        for (var s = 0; s < gathered; s++)
        {
            var g = _gatherOrder[s];
            var c = _gatherColliders[g];
            c.PlainSlot = s;
            slots.Collider[s] = c;
            slots.Shape[s] = _gatherShapes[g];
            slots.Bounds[s] = _gatherBounds[g];
            slots.Id[s] = c.Id;
            slots.Layer[s] = c.SeenLayer;
            slots.Trigger[s] = c.IsTrigger;
            slots.Body[s] = NoBody;
        }

        slots.ClearPlain(gathered);
        slots.PlainCount = gathered;
        _broadphase.FilePlain(slots.Bounds.AsSpan(0, gathered));
        Array.Clear(_gatherColliders, 0, gathered);
    }

    /// <summary>A collider without a body has gone: its slot lets go of it and the arrangement is redone next step.</summary>
    private void ForgetPlain(BoxCollider c)
    {
        if (c.PlainBuild != _plainBuild)
            return;
        if ((uint)c.PlainSlot < (uint)_slots.PlainCount && _slots.Collider[c.PlainSlot] == c)
            _slots.Collider[c.PlainSlot] = null;
        _plainStale = true;
    }

    /// <summary>
    /// Renumbers the body slots, and the bodies, in the row-by-row order the broadphase met them in, and
    /// the pairs it found with them, so that the passes over the pairs read the bodies' data in order.
    /// </summary>
    private void OrderBodies()
    {
        var slots = _slots;
        var count = slots.BodyCount;
        if (count < 2)
            return;
        var ranks = _broadphase.BodyRanks;
        slots.ReorderBodies(ranks);

        // Bodies in the order of their first slot; the entry for "no body" keeps its place.
        if (_bodyOrder.Length < _stepBodyCount)
            _bodyOrder = new int[_stepBodyCount * 2];
        Array.Fill(_bodyOrder, -1, 0, _stepBodyCount);
        _bodyOrder[NoBody] = NoBody;
        var next = FirstStepBody;
        var bodyOf = slots.Body;
        for (var s = slots.BodyBase; s < slots.BodyEnd; s++)
        {
            ref var placed = ref _bodyOrder[bodyOf[s]];
            if (placed < 0)
                placed = next++;
            bodyOf[s] = placed;
        }

        if (_bodySpare.Length < _stepBodyCount)
            _bodySpare = new BodyEntry[_stepBodyCount * 2];
        for (var b = 0; b < _stepBodyCount; b++)
        {
            ref var entry = ref _bodySpare[_bodyOrder[b]];
            entry = _stepBodies[b];
            entry.Body?.StepIndex = _bodyOrder[b];
        }

        (_stepBodies, _bodySpare) = (_bodySpare, _stepBodies);
        Array.Clear(_bodySpare, 0, _stepBodyCount);

        var bodyBase = slots.BodyBase;
        foreach (ref var pair in _overlaps.Items.AsSpan(0, _overlaps.Count))
        {
            if (pair.A >= bodyBase)
                pair.A = bodyBase + ranks[pair.A - bodyBase];
            if (pair.B >= bodyBase)
                pair.B = bodyBase + ranks[pair.B - bodyBase];
        }
    }

    private int StepIndexOf(RigidBody body)
    {
        if (body.StepStamp == _stamp)
            return body.StepIndex;
        if (_stepBodyCount == _stepBodies.Length)
            Array.Resize(ref _stepBodies, _stepBodies.Length * 2);
        body.StepStamp = _stamp;
        body.StepIndex = _stepBodyCount;
        var type = body.BodyType;
        _stepBodies[_stepBodyCount] = new BodyEntry
        {
            Body = body,
            Type = type,
            Dynamic = type == RigidBodyType.Dynamic ? 1f : 0f,
            Velocity = type == RigidBodyType.Static ? Vector2.Zero : body.Velocity,
            MetVelocity = type == RigidBodyType.Static ? Vector2.Zero : body.Velocity,
            MovedPass = -1,
        };
        return _stepBodyCount++;
    }

    private RigidBody? BodyOf(int slot) => _stepBodies[_slots.Body[slot]].Body;

    // Contacts report the velocities the bodies met with, before any was cancelled.
    private Vector2 MetVelocityOf(int slot) => _stepBodies[_slots.Body[slot]].MetVelocity;

    private struct BodyEntry
    {
        public RigidBody? Body;
        public RigidBodyType Type;

        /// <summary>1 for a dynamic body, else 0: pushes are scaled by it.</summary>
        public float Dynamic;

        // Read once when the body joins the step; pushes change it here and write it back once.
        public Vector2 Velocity;
        public Vector2 MetVelocity;
        public bool VelocityChanged;
        public Vector2 Push;
        public int MovedPass;
    }
}
