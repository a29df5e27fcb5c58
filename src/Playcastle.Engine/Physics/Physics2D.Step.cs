/*
 * Runs a physics step from motion to callbacks. Integrate moves the bodies, the broadphase fills
 * _overlaps from the refreshed slots, and SelectCandidates sorts those pairs into four buffers.
 * Resolve works on the two contact buffers, then Classify tests all four against the corrected
 * shapes and reports touches to the pair records. The buffers hold slot numbers, which are good
 * only within the step that filled them.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Playcastle.Engine.Physics;

public sealed partial class Physics2D
{
    private readonly Broadphase _broadphase = new();
    private readonly PairBuffer _overlaps = new();

    // Pairs to test, kept apart by kind and by whether both boxes lie along the world axes, so that each
    // loop below runs one overlap test throughout instead of choosing per pair.
    private readonly PairBuffer _triggersAligned = new();
    private readonly PairBuffer _triggersTurned = new();
    private readonly PairBuffer _contactsAligned = new();
    private readonly PairBuffer _contactsTurned = new();
    private int _stamp;

    /// <summary>
    /// One physics step of <paramref name="seconds"/>: bodies move, dynamic ones are pushed out of solids,
    /// pairs are found, and their callbacks delivered. The frame loop calls it for every fixed step.
    /// </summary>
    public void Step(float seconds)
    {
        // Written as a negation so that NaN, for which every comparison is false, is turned away
        // along with zero and negative times.
        if (!(seconds > 0) || !float.IsFinite(seconds))
            return;
        // Advanced first: StepIndexOf and EndStalePairs compare against it to tell this step's
        // bodies and pairs from older ones.
        _stamp++;
        Integrate(seconds);
        RefreshSlots();
        _broadphase.FindPairs(_slots.Bounds, _slots.BodyBase, _slots.BodyEnd, _overlaps);
        // Renumbers body slots and the pairs in _overlaps together, so it must come before
        // SelectCandidates copies slot numbers.
        OrderBodies();
        SelectCandidates();
        Resolve();
        Classify();
        EndStalePairs(_stamp);

        foreach (var body in CollectionsMarshal.AsSpan(_bodies))
        {
            // Taken after Resolve and before the callbacks, so a move or velocity change made by a
            // handler counts as the game's in the next Integrate.
            body.SettledLocalPosition = body.Transform.LocalPosition;
            body.HasSettled = true;
            body.VelocitySetByGame = false;
        }

        // The step's buffers must not keep removed objects alive.
        _slots.ClearBodies();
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
            // A dynamic body found away from where the last step left it, with no velocity set by
            // the game, loses its old velocity; gravity is still added below.
            if (body.BodyType == RigidBodyType.Dynamic && body.HasSettled && !body.VelocitySetByGame
                && body.Transform.LocalPosition != body.SettledLocalPosition)
                v = Vector2.Zero;
            // Velocity changes before position: from rest with gravity -10 and dt 0.02, v becomes
            // -0.2 and the body moves -0.004 in this same step.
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

    private void SelectCandidates()
    {
        _triggersAligned.Clear();
        _triggersTurned.Clear();
        _contactsAligned.Clear();
        _contactsTurned.Clear();
        var slots = _slots;
        foreach (var (a, b) in _overlaps.Span)
        {
            var ba = slots.Body[a];
            var bb = slots.Body[b];
            // NoBody is 0, so the OR is 0 only when neither side has a body. Colliders of one body
            // are skipped too.
            if ((ba | bb) == NoBody || ba == bb || !LayersCollide(slots.Layer[a], slots.Layer[b]))
                continue;
            var aligned = ((slots.Shape[a].Class | slots.Shape[b].Class) & BoxShape.Turned) == 0;
            // One trigger makes it a trigger pair, whatever the body types; two solids need at
            // least one dynamic side.
            if (slots.Trigger[a] || slots.Trigger[b])
                (aligned ? _triggersAligned : _triggersTurned).Add(a, b);
            else if (_stepBodies[ba].Type == RigidBodyType.Dynamic || _stepBodies[bb].Type == RigidBodyType.Dynamic)
                (aligned ? _contactsAligned : _contactsTurned).Add(a, b);
        }
    }

    /// <summary>Records every candidate that touches after resolution; triggers need a real overlap.</summary>
    private void Classify()
    {
        Classify(_contactsAligned, PairKind.Collision, aligned: true);
        Classify(_contactsTurned, PairKind.Collision, aligned: false);
        Classify(_triggersAligned, PairKind.Trigger, aligned: true);
        Classify(_triggersTurned, PairKind.Trigger, aligned: false);
    }

    private void Classify(PairBuffer candidates, PairKind kind, bool aligned)
    {
        var shapes = _slots.Shape;
        foreach (var (a, b) in candidates.Span)
        {
            ref readonly var sa = ref shapes[a];
            ref readonly var sb = ref shapes[b];
            Vector2 normal;
            var depth = aligned ? BoxShape.AxisAlignedPenetration(sa, sb, Vector2.Zero, out normal) : BoxShape.Penetration(sa, sb, out normal);
            // Resolve leaves boxes about edge to edge, at a depth near 0, so solids within the
            // skin still count and a resting contact persists.
            var touching = kind == PairKind.Trigger ? depth > 0 : depth > -ContactSkin;
            if (!touching)
                continue;
            var ba = sa.Bounds;
            var bb = sb.Bounds;
            // The middle of the bounds' shared area: x spans 0 to 2 and 1 to 4 share 1 to 2,
            // giving 1.5. For turned boxes this is approximate.
            var point = (Vector2.Max(ba.Min, bb.Min) + Vector2.Min(ba.Max, bb.Max)) * 0.5f;
            Touch(a, b, kind, point, normal, _stamp);
        }
    }
}
