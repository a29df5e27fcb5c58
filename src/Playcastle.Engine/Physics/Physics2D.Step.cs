using System.Numerics;
using System.Runtime.InteropServices;

namespace Playcastle.Engine;

public sealed partial class Physics2D
{
    private readonly Broadphase _broadphase = new();
    private readonly List<(int A, int B)> _overlaps = [];
    private readonly List<Candidate> _candidates = [];
    private readonly List<Candidate> _contacts = [];
    private Proxy[] _proxies = new Proxy[64];
    private Bounds2D[] _proxyBounds = new Bounds2D[64];
    private bool[] _proxyHasBody = new bool[64];

    // What the plain colliders (those without a body) were in the last step, to tell whether any moved.
    private int[] _lastIds = new int[64];
    private Bounds2D[] _lastBounds = new Bounds2D[64];
    private bool[] _lastHadBody = new bool[64];
    private int _lastProxyCount = -1;
    private bool _plainChanged;
    private BodyEntry[] _stepBodies = new BodyEntry[16];
    private int _proxyCount;
    private int _stepBodyCount;
    private int _stamp;

    /// <summary>
    /// One physics step of <paramref name="seconds"/>: bodies move, dynamic ones are pushed out of solids,
    /// pairs are found, and their callbacks delivered. The frame loop calls it for every fixed step.
    /// </summary>
    public void Step(float seconds)
    {
        if (!(seconds > 0) || !float.IsFinite(seconds))
            return;
        _stamp++;
        Integrate(seconds);
        BuildProxies();
        _broadphase.FindPairs(_proxyBounds.AsSpan(0, _proxyCount), _proxyHasBody.AsSpan(0, _proxyCount), _plainChanged, _overlaps);
        SelectCandidates();
        Resolve();
        Classify();
        EndStalePairs(_stamp);

        foreach (var body in CollectionsMarshal.AsSpan(_bodies))
        {
            body.SettledLocalPosition = body.Transform.LocalPosition;
            body.HasSettled = true;
            body.VelocitySetByGame = false;
        }

        // The step's buffers must not keep removed objects alive.
        Array.Clear(_proxies, 0, _proxyCount);
        Array.Clear(_stepBodies, 0, _stepBodyCount);
        DeliverPending();
    }

    private void Integrate(float dt)
    {
        foreach (var body in CollectionsMarshal.AsSpan(_bodies))
        {
            if (!body.Simulated || body.BodyType == RigidBodyType.Static)
                continue;
            var v = body.Velocity;
            if (body.BodyType == RigidBodyType.Dynamic && body.HasSettled && !body.VelocitySetByGame
                && body.Transform.LocalPosition != body.SettledLocalPosition)
                v = Vector2.Zero;
            if (body.BodyType == RigidBodyType.Dynamic)
                v += _gravity * body.GravityScale * dt;
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y))
            {
                if (!body.WarnedBadVelocity)
                    _world.Log.Warning($"physics: body '{body.Object.Name}' has velocity {v}; it is stopped");
                body.WarnedBadVelocity = true;
                v = Vector2.Zero;
            }

            body.SetVelocityFromStep(v);
            if (v != Vector2.Zero)
            {
                var p = body.Transform.Position;
                body.Transform.Position = new Vector3(p.X + (v.X * dt), p.Y + (v.Y * dt), p.Z);
            }
        }
    }

    private void BuildProxies()
    {
        _proxyCount = 0;
        _stepBodyCount = 0;
        if (_proxies.Length < _colliders.Count)
        {
            var size = _colliders.Count * 2;
            _proxies = new Proxy[size];
            _proxyBounds = new Bounds2D[size];
            _proxyHasBody = new bool[size];
            Array.Resize(ref _lastIds, size);
            Array.Resize(ref _lastBounds, size);
            Array.Resize(ref _lastHadBody, size);
        }

        var plainChanged = false;

        foreach (var c in CollectionsMarshal.AsSpan(_colliders))
        {
            var body = c.BodyFor(_bodyEpoch);
            if (body is not null && (body.RegistryIndex < 0 || !body.Simulated))
                continue;
            var shape = c.WorldShape;
            var bounds = shape.Bounds;
            if (!bounds.IsFinite)
            {
                if (!c.WarnedBadShape)
                    _world.Log.Warning($"physics: collider on '{c.Object.Name}' has no finite shape; it is left out");
                c.WarnedBadShape = true;
                continue;
            }

            var index = _proxyCount++;
            var bodyIndex = body is null ? -1 : StepIndexOf(body);
            ref var proxy = ref _proxies[index];
            proxy.Collider = c;
            proxy.Id = c.Id;
            proxy.Body = bodyIndex;
            proxy.Shape = shape;
            proxy.Layer = c.Object.Layer;
            proxy.Trigger = c.IsTrigger;
            proxy.NextInBody = -1;
            if (bodyIndex >= 0)
            {
                proxy.NextInBody = _stepBodies[bodyIndex].FirstProxy;
                _stepBodies[bodyIndex].FirstProxy = index;
            }

            var inflated = bounds.Inflate(ContactSkin);
            var hasBody = bodyIndex >= 0;
            _proxyBounds[index] = inflated;
            _proxyHasBody[index] = hasBody;
            if (hasBody != _lastHadBody[index] || (!hasBody && (c.Id != _lastIds[index] || inflated != _lastBounds[index])))
            {
                plainChanged = true;
                _lastHadBody[index] = hasBody;
                _lastIds[index] = c.Id;
                _lastBounds[index] = inflated;
            }
        }

        _plainChanged = plainChanged || _proxyCount != _lastProxyCount;

        _lastProxyCount = _proxyCount;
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
            Velocity = type == RigidBodyType.Static ? Vector2.Zero : body.Velocity,
            MetVelocity = type == RigidBodyType.Static ? Vector2.Zero : body.Velocity,
            FirstProxy = -1,
            MovedPass = -1,
        };
        return _stepBodyCount++;
    }

    private void SelectCandidates()
    {
        _candidates.Clear();
        _contacts.Clear();
        foreach (var (a, b) in _overlaps)
        {
            ref readonly var pa = ref _proxies[a];
            ref readonly var pb = ref _proxies[b];
            if ((pa.Body < 0 && pb.Body < 0) || pa.Body == pb.Body || !LayersCollide(pa.Layer, pb.Layer))
                continue;
            if (pa.Trigger || pb.Trigger)
            {
                _candidates.Add(new Candidate(a, b, PairKind.Trigger));
                continue;
            }

            if (TypeOf(pa.Body) == RigidBodyType.Dynamic || TypeOf(pb.Body) == RigidBodyType.Dynamic)
            {
                _candidates.Add(new Candidate(a, b, PairKind.Collision));
                _contacts.Add(new Candidate(a, b, PairKind.Collision));
            }
        }
    }

    /// <summary>Records every candidate that touches after resolution; triggers need a real overlap.</summary>
    private void Classify()
    {
        foreach (var c in _candidates)
        {
            ref readonly var pa = ref _proxies[c.A];
            ref readonly var pb = ref _proxies[c.B];
            var depth = BoxShape.Penetration(pa.Shape, pb.Shape, out var normal);
            var touching = c.Kind == PairKind.Trigger ? depth > 0 : depth > -ContactSkin;
            if (!touching)
                continue;
            var ba = pa.Shape.Bounds;
            var bb = pb.Shape.Bounds;
            var point = (Vector2.Max(ba.Min, bb.Min) + Vector2.Min(ba.Max, bb.Max)) * 0.5f;
            Touch(SideOf(pa), SideOf(pb), c.Kind, point, normal, _stamp);
        }
    }

    private RigidBodyType? TypeOf(int bodyIndex) => bodyIndex < 0 ? null : _stepBodies[bodyIndex].Type;

    // Contacts report the velocities the bodies met with, before any was cancelled.
    private Side SideOf(in Proxy p) => p.Body < 0
        ? new Side(p.Collider, p.Id, null, Vector2.Zero)
        : new Side(p.Collider, p.Id, _stepBodies[p.Body].Body, _stepBodies[p.Body].MetVelocity);

    private readonly record struct Candidate(int A, int B, PairKind Kind);

    private struct Proxy
    {
        public BoxCollider Collider;
        public int Id;
        public int Body;
        public BoxShape Shape;
        public int Layer;
        public bool Trigger;
        public int NextInBody;
    }

    private struct BodyEntry
    {
        public RigidBody Body;
        public RigidBodyType Type;

        // Read once when the body joins the step; pushes change it here and write it back once.
        public Vector2 Velocity;
        public Vector2 MetVelocity;
        public bool VelocityChanged;
        public int FirstProxy;
        public Vector2 Push;
        public int MovedPass;
    }
}
