using System.Numerics;

namespace Playcastle.Engine.Physics;

public sealed partial class Physics2D
{
    private const int ResolvePasses = 3;

    /// <summary>
    /// Pushes dynamic bodies out of the solids they sank into, along the smallest overlap. Later passes
    /// revisit only contacts whose bodies were last pushed in the pass before. Pushes gather in the bodies'
    /// entries and the tests see the boxes moved by them, so no shape is rewritten until the passes end,
    /// and each contact's outcome scales its effect instead of choosing a branch (thousands of contacts
    /// a step are more than a processor's branch history can learn). Transforms are written once.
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
        var sank = 0;
        foreach (var (a, b) in contacts.Span)
        {
            var ia = bodyOf[a];
            var ib = bodyOf[b];
            if (pass > 0 && bodies[ia].MovedPass != pass - 1 && bodies[ib].MovedPass != pass - 1)
                continue;
            var pa = bodies[ia].Push;
            var pb = bodies[ib].Push;
            var va = bodies[ia].Velocity;
            var vb = bodies[ib].Velocity;
            var da = bodies[ia].Dynamic;
            var db = bodies[ib].Dynamic;
            Vector2 normal;
            var depth = isAligned
                ? BoxShape.AxisAlignedPenetration(shapes[a], shapes[b], pb - pa, out normal)
                : BoxShape.Penetration(shapes[a], shapes[b], pb - pa, out normal);

            // 1 or 0 for: the boxes overlap, each side may move, they close on each other.
            var sinks = depth > 0 ? 1 : 0;
            var ka = da * sinks;
            var kb = db * sinks;
            var share = 1f - (0.5f * da * db);
            var approach = Vector2.Dot(va - vb, normal);
            var closing = approach < 0 ? 1 : 0;
            var movesA = (int)ka;
            var movesB = (int)kb;

            ref var ea = ref bodies[ia + (ia == NoBody ? NoBodyWrites : 0)];
            ea.Push = pa + (normal * (depth * share * ka));
            ea.Velocity = va - (normal * (approach * share * (ka * closing)));
            ea.VelocityChanged |= (movesA & closing) != 0;
            ea.MovedPass += (pass - ea.MovedPass) * movesA;
            ref var eb = ref bodies[ib + (ib == NoBody ? NoBodyWrites : 0)];
            eb.Push = pb - (normal * (depth * share * kb));
            eb.Velocity = vb + (normal * (approach * share * (kb * closing)));
            eb.VelocityChanged |= (movesB & closing) != 0;
            eb.MovedPass += (pass - eb.MovedPass) * movesB;
            sank |= sinks;
        }

        return sank != 0;
    }
}
