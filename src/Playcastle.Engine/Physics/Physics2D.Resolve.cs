using System.Numerics;

namespace Playcastle.Engine.Physics;

public sealed partial class Physics2D
{
    private const int ResolvePasses = 3;

    /// <summary>
    /// Pushes dynamic bodies out of the solids they sank into, along the smallest overlap. Later passes
    /// revisit only contacts whose bodies were last pushed in the pass before. Pushes gather in the bodies'
    /// entries and the tests see the boxes moved by them, so no shape is rewritten until the passes end.
    /// Transforms are written once.
    /// </summary>
    private void Resolve()
    {
        for (var pass = 0; pass < ResolvePasses; pass++)
        {
            var moved = ResolvePass(_contactsAligned, pass, isAligned: true) | ResolvePass(_contactsTurned, pass, isAligned: false);
            if (!moved)
                break;
        }

        var shapes = _slots.Shape;
        var bodyOf = _slots.Body;
        for (var s = _slots.BodyBase; s < _slots.BodyEnd; s++)
        {
            var push = _stepBodies[bodyOf[s]].Push;
            if (push != Vector2.Zero)
                shapes[s] = shapes[s].Translate(push);
        }

        for (var i = FirstStepBody; i < _stepBodyCount; i++)
        {
            ref var entry = ref _stepBodies[i];
            if (entry.VelocityChanged)
                entry.Body!.SetVelocityFromStep(entry.Velocity);
            if (entry.Push == Vector2.Zero)
                continue;
            var t = entry.Body!.Transform;
            var p = t.Position;
            t.Position = new Vector3(p.X + entry.Push.X, p.Y + entry.Push.Y, p.Z);
        }
    }

    /// <summary>
    /// One pass over <paramref name="contacts"/>: body a leaves body b along the normal by the depth (half
    /// each when both are dynamic), and velocity into the surface is cancelled. Returns whether any sank.
    /// </summary>
    private bool ResolvePass(PairBuffer contacts, int pass, bool isAligned)
    {
        var shapes = _slots.Shape;
        var bodyOf = _slots.Body;
        var bodies = _stepBodies;
        var sank = false;
        foreach (var (a, b) in contacts.Span)
        {
            var ia = bodyOf[a];
            var ib = bodyOf[b];
            if (pass > 0 && bodies[ia].MovedPass != pass - 1 && bodies[ib].MovedPass != pass - 1)
                continue;
            var pa = bodies[ia].Push;
            var pb = bodies[ib].Push;
            Vector2 normal;
            var depth = isAligned
                ? BoxShape.AxisAlignedPenetration(shapes[a], shapes[b], pb - pa, out normal)
                : BoxShape.Penetration(shapes[a], shapes[b], pb - pa, out normal);
            if (depth <= 0)
                continue;

            sank = true;
            var va = bodies[ia].Velocity;
            var vb = bodies[ib].Velocity;
            var movesA = bodies[ia].Dynamic > 0;
            var movesB = bodies[ib].Dynamic > 0;
            var share = movesA && movesB ? 0.5f : 1f;
            var approach = Vector2.Dot(va - vb, normal);
            if (movesA)
                Push(ref bodies[ia], normal * (depth * share), approach < 0 ? -normal * (approach * share) : Vector2.Zero, pass);
            if (movesB)
                Push(ref bodies[ib], -normal * (depth * share), approach < 0 ? normal * (approach * share) : Vector2.Zero, pass);
        }

        return sank;
    }

    /// <summary>Moves a body's entry by <paramref name="push"/> and changes its velocity by <paramref name="velocityChange"/> (zero when the bodies part).</summary>
    private static void Push(ref BodyEntry entry, Vector2 push, Vector2 velocityChange, int pass)
    {
        entry.Push += push;
        if (velocityChange != Vector2.Zero)
        {
            entry.Velocity += velocityChange;
            entry.VelocityChanged = true;
        }

        entry.MovedPass = pass;
    }
}
