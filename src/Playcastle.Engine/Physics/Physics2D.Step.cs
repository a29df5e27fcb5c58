using System.Numerics;

namespace Playcastle.Engine;

public sealed partial class Physics2D
{
    private const int ResolvePasses = 3;

    private readonly UniformGrid _grid = new();
    private readonly List<(int A, int B)> _overlaps = [];
    private readonly List<Candidate> _candidates = [];
    private Proxy[] _proxies = new Proxy[64];
    private Bounds2D[] _proxyBounds = new Bounds2D[64];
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
        _grid.FindPairs(_proxyBounds.AsSpan(0, _proxyCount), _overlaps);
        SelectCandidates();
        Resolve();
        Classify();
        EndStalePairs(_stamp);

        // The step's buffers must not keep removed objects alive.
        Array.Clear(_proxies, 0, _proxyCount);
        Array.Clear(_stepBodies, 0, _stepBodyCount);
        DeliverPending();
    }

    private void Integrate(float dt)
    {
        foreach (var body in _bodies)
        {
            if (!body.Simulated || body.BodyType == RigidBodyType.Static)
                continue;
            var v = body.Velocity;
            if (body.BodyType == RigidBodyType.Dynamic)
                v += _gravity * body.GravityScale * dt;
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y))
            {
                if (!body.WarnedBadVelocity)
                    _world.Log.Warning($"physics: body '{body.Object.Name}' has velocity {v}; it is stopped");
                body.WarnedBadVelocity = true;
                v = Vector2.Zero;
            }

            body.Velocity = v;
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
            _proxies = new Proxy[_colliders.Count * 2];
            _proxyBounds = new Bounds2D[_colliders.Count * 2];
        }

        foreach (var c in _colliders)
        {
            var body = c.AttachedRigidBody;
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

            _proxyBounds[index] = bounds.Inflate(ContactSkin);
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
        _stepBodies[_stepBodyCount] = new BodyEntry { Body = body, Type = body.BodyType, FirstProxy = -1 };
        return _stepBodyCount++;
    }

    private void SelectCandidates()
    {
        _candidates.Clear();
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
                _candidates.Add(new Candidate(a, b, PairKind.Collision));
        }
    }

    /// <summary>Pushes dynamic bodies out of the solids they sank into, along the smallest overlap.</summary>
    private void Resolve()
    {
        for (var pass = 0; pass < ResolvePasses; pass++)
        {
            var moved = false;
            foreach (var c in _candidates)
            {
                if (c.Kind != PairKind.Collision)
                    continue;
                var depth = BoxShape.Penetration(_proxies[c.A].Shape, _proxies[c.B].Shape, out var normal);
                if (depth <= 0)
                    continue;
                moved |= depth > 1e-5f;
                Separate(_proxies[c.A].Body, _proxies[c.B].Body, normal, depth);
            }

            if (!moved)
                return;
        }
    }

    /// <summary>Body a leaves body b along <paramref name="normal"/>; velocity into the surface is cancelled.</summary>
    private void Separate(int a, int b, Vector2 normal, float depth)
    {
        var aDynamic = TypeOf(a) == RigidBodyType.Dynamic;
        var bDynamic = TypeOf(b) == RigidBodyType.Dynamic;
        var share = aDynamic && bDynamic ? 0.5f : 1f;
        var va = a < 0 ? Vector2.Zero : VelocityOf(_stepBodies[a].Body);
        var vb = b < 0 ? Vector2.Zero : VelocityOf(_stepBodies[b].Body);
        var approach = Vector2.Dot(va - vb, normal);
        if (aDynamic)
        {
            MoveBody(a, normal * (depth * share));
            if (approach < 0)
                _stepBodies[a].Body.Velocity = va - (normal * (approach * share));
        }

        if (bDynamic)
        {
            MoveBody(b, -normal * (depth * share));
            if (approach < 0)
                _stepBodies[b].Body.Velocity = vb + (normal * (approach * share));
        }
    }

    private void MoveBody(int bodyIndex, Vector2 delta)
    {
        var t = _stepBodies[bodyIndex].Body.Transform;
        var p = t.Position;
        t.Position = new Vector3(p.X + delta.X, p.Y + delta.Y, p.Z);
        for (var i = _stepBodies[bodyIndex].FirstProxy; i >= 0; i = _proxies[i].NextInBody)
            _proxies[i].Shape = _proxies[i].Shape.Translate(delta);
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
            Touch(pa.Collider, BodyOf(pa.Body), pb.Collider, BodyOf(pb.Body), c.Kind, point, normal, _stamp);
        }
    }

    private RigidBodyType? TypeOf(int bodyIndex) => bodyIndex < 0 ? null : _stepBodies[bodyIndex].Type;

    private RigidBody? BodyOf(int bodyIndex) => bodyIndex < 0 ? null : _stepBodies[bodyIndex].Body;

    private readonly record struct Candidate(int A, int B, PairKind Kind);

    private struct Proxy
    {
        public BoxCollider Collider;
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
        public int FirstProxy;
    }
}
