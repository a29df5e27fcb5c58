using System.Numerics;

namespace Playcastle.Engine;

public sealed partial class Physics2D
{
    private const int ResolvePasses = 3;

    /// <summary>
    /// Pushes dynamic bodies out of the solids they sank into, along the smallest overlap. Later passes
    /// revisit only contacts whose bodies were pushed in the pass before, and the transforms are written
    /// once at the end.
    /// </summary>
    private void Resolve()
    {
        for (var pass = 0; pass < ResolvePasses; pass++)
        {
            var moved = ResolvePass(_contactsAligned, pass, aligned: true);
            moved |= ResolvePass(_contactsTurned, pass, aligned: false);
            if (!moved)
                break;
        }

        for (var i = 0; i < _stepBodyCount; i++)
        {
            ref var entry = ref _stepBodies[i];
            if (entry.VelocityChanged)
                entry.Body.SetVelocityFromStep(entry.Velocity);
            if (entry.Push == Vector2.Zero)
                continue;
            var t = entry.Body.Transform;
            var p = t.Position;
            t.Position = new Vector3(p.X + entry.Push.X, p.Y + entry.Push.Y, p.Z);
        }
    }

    private bool ResolvePass(PairBuffer contacts, int pass, bool aligned)
    {
        var shapes = _slots.Shape;
        var bodyOf = _slots.Body;
        var moved = false;
        foreach (var (a, b) in contacts.Span)
        {
            var ba = bodyOf[a];
            var bb = bodyOf[b];
            if (pass > 0 && !MovedIn(ba, pass - 1) && !MovedIn(bb, pass - 1))
                continue;
            Vector2 normal;
            var depth = aligned ? BoxShape.AxisAlignedPenetration(shapes[a], shapes[b], out normal) : BoxShape.Penetration(shapes[a], shapes[b], out normal);
            if (depth <= 0)
                continue;
            Separate(ba, bb, normal, depth, pass);
            moved = true;
        }

        return moved;
    }

    private bool MovedIn(int body, int pass) => body >= 0 && _stepBodies[body].MovedPass == pass;

    /// <summary>Body a leaves body b along <paramref name="normal"/>; velocity into the surface is cancelled.</summary>
    private void Separate(int a, int b, Vector2 normal, float depth, int pass)
    {
        var aDynamic = TypeOf(a) == RigidBodyType.Dynamic;
        var bDynamic = TypeOf(b) == RigidBodyType.Dynamic;
        var share = aDynamic && bDynamic ? 0.5f : 1f;
        var va = VelocityAt(a);
        var vb = VelocityAt(b);
        var approach = Vector2.Dot(va - vb, normal);
        if (aDynamic)
        {
            Push(a, normal * (depth * share), pass);
            if (approach < 0)
                SetVelocity(a, va - (normal * (approach * share)));
        }

        if (bDynamic)
        {
            Push(b, -normal * (depth * share), pass);
            if (approach < 0)
                SetVelocity(b, vb + (normal * (approach * share)));
        }
    }

    private Vector2 VelocityAt(int bodyIndex) => bodyIndex < 0 ? Vector2.Zero : _stepBodies[bodyIndex].Velocity;

    private void SetVelocity(int bodyIndex, Vector2 velocity)
    {
        ref var entry = ref _stepBodies[bodyIndex];
        entry.Velocity = velocity;
        entry.VelocityChanged = true;
    }

    private void Push(int bodyIndex, Vector2 delta, int pass)
    {
        ref var entry = ref _stepBodies[bodyIndex];
        entry.Push += delta;
        entry.MovedPass = pass;
        var shapes = _slots.Shape;
        var next = _slots.NextInBody;
        for (var i = entry.FirstProxy; i >= 0; i = next[i])
            shapes[i] = shapes[i].Translate(delta);
    }
}
