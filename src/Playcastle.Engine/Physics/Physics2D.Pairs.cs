/*
 * Remembers which colliders touch from step to step and turns the changes into enter, stay and
 * exit callbacks. Touch, EndStalePairs and EndPairsOf update the records and queue events;
 * DeliverPending then drains the queue through DeliverSide and SendTo. Events name a record by its
 * index, so an ended pair stays in place as a dead record until the queue is empty, and only then
 * does DropEndedPairs compact the array. The key table knows live records only.
 */
using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Engine.Physics;

public sealed partial class Physics2D
{
    /// <summary>
    /// Static lambdas capture nothing: the payload comes in as an argument, so one delegate per
    /// callback serves all sends.
    /// </summary>
    private static readonly Action<Behaviour, BoxCollider> TriggerEnter = static (b, c) => b.OnTriggerEnter2D(c);
    private static readonly Action<Behaviour, BoxCollider> TriggerStay = static (b, c) => b.OnTriggerStay2D(c);
    private static readonly Action<Behaviour, BoxCollider> TriggerExit = static (b, c) => b.OnTriggerExit2D(c);
    private static readonly Action<Behaviour, Collision2D> CollisionEnter = static (b, c) => b.OnCollisionEnter2D(c);
    private static readonly Action<Behaviour, Collision2D> CollisionStay = static (b, c) => b.OnCollisionStay2D(c);
    private static readonly Action<Behaviour, Collision2D> CollisionExit = static (b, c) => b.OnCollisionExit2D(c);

    private readonly PairTable _pairIndex = new();
    private readonly List<PhysicsEvent> _events = [];
    private PairRecord[] _pairs = new PairRecord[64];

    // Records in use, ended ones awaiting delivery included; live ones are counted apart.
    private int _pairRecords;
    private int _livePairs;
    private bool _hasEndedPairs;
    private bool _delivering;

    /// <summary>Records that slots <paramref name="sa"/> and <paramref name="sb"/> touch in this step: a new pair enters, a known one stays.</summary>
    private void Touch(int sa, int sb, PairKind kind, Vector2 point, Vector2 normal, int stamp)
    {
        // The lower id goes first, so that a pair has one key whichever side the broadphase met first.
        var slots = _slots;
        if (slots.Id[sa] > slots.Id[sb])
        {
            (sa, sb) = (sb, sa);
            // The normal points from the second box towards the first, as Resolve pushes a along
            // it, so swapping the sides must flip it.
            normal = -normal;
        }

        // The lower id fills the upper 32 bits: ids 3 and 7 give 3 * 2^32 + 7 = 12884901895. The
        // uint cast keeps a sign from spreading into the upper half.
        var key = ((long)slots.Id[sa] << 32) | (uint)slots.Id[sb];
        var found = _pairIndex.TryGet(key, out var index);
        if (found && _pairs[index].Kind != kind)
        {
            // A collider turned trigger (or back) while touching: the old kind of pair ends, the new begins.
            EndPair(index);
            // Leads to a new record and an enter event, queued behind the exit that EndPair has
            // just added.
            found = false;
        }

        if (!found)
            index = AddPair(key, slots.Collider[sa]!, slots.Collider[sb]!, kind);

        // Taken after AddPair, which may replace the array; an earlier ref would point into the
        // old one.
        ref var pair = ref _pairs[index];
        pair.Stamp = stamp;
        // Bodies are copied into the record because Step clears its body entries before the
        // callbacks run, and refreshed on each touch because a collider's body can change while
        // the pair lives.
        var bodyA = BodyOf(sa);
        var bodyB = BodyOf(sb);
        if (pair.BodyA != bodyA)
            pair.BodyA = bodyA;
        if (pair.BodyB != bodyB)
            pair.BodyB = bodyB;
        if (kind == PairKind.Trigger)
        {
            _events.Add(new PhysicsEvent(found ? PhysicsEventKind.TriggerStay : PhysicsEventKind.TriggerEnter, index));
            return;
        }

        // An exit event has no contact of its own, so it reports these values from the last touch.
        pair.Point = point;
        pair.Normal = normal;
        pair.Relative = MetVelocityOf(sa) - MetVelocityOf(sb);
        _events.Add(new PhysicsEvent(found ? PhysicsEventKind.CollisionStay : PhysicsEventKind.CollisionEnter, index));
    }

    /// <summary>
    /// The key must have no live record yet. The pair counts raised here are lowered again by
    /// EndPair.
    /// </summary>
    private int AddPair(long key, BoxCollider a, BoxCollider b, PairKind kind)
    {
        if (_pairRecords == _pairs.Length)
            Array.Resize(ref _pairs, _pairs.Length * 2);
        var index = _pairRecords++;
        _pairs[index] = new PairRecord { Key = key, A = a, B = b, Kind = kind, Live = true };
        _pairIndex.Set(key, index);
        a.PairCount++;
        b.PairCount++;
        _livePairs++;
        return index;
    }

    /// <summary>
    /// Touch stamps the pairs it sees, so this must run after Classify: a pair stamped 41 and not
    /// met in step 42 gets its exit in step 42.
    /// </summary>
    private void EndStalePairs(int stamp)
    {
        for (var i = _pairRecords - 1; i >= 0; i--)
        {
            if (_pairs[i].Live && _pairs[i].Stamp != stamp)
                EndPair(i);
        }
    }

    private void EndPairsOf(BoxCollider collider)
    {
        for (var i = _pairRecords - 1; i >= 0; i--)
        {
            // The ref stays good across EndPair, which marks the record but neither moves it nor
            // resizes the array.
            ref readonly var p = ref _pairs[i];
            if (p.Live && (p.A == collider || p.B == collider))
                EndPair(i);
        }
    }

    /// <summary>
    /// Matches through the colliders' object, so one call covers all the colliders it has in live
    /// pairs.
    /// </summary>
    private void EndPairsOf(SceneObject o)
    {
        for (var i = _pairRecords - 1; i >= 0; i--)
        {
            ref readonly var p = ref _pairs[i];
            if (p.Live && (p.A.Object == o || p.B.Object == o))
                EndPair(i);
        }
    }

    private void EndPair(int index)
    {
        ref var pair = ref _pairs[index];
        // A second call does nothing, so the counts drop once and one exit is queued.
        if (!pair.Live)
            return;
        pair.Live = false;
        // The key goes at once, though the record waits for its exit, so the same two colliders
        // can start a new record meanwhile.
        _pairIndex.Remove(pair.Key);
        pair.A.PairCount--;
        pair.B.PairCount--;
        _livePairs--;
        _hasEndedPairs = true;
        var kind = pair.Kind == PairKind.Trigger ? PhysicsEventKind.TriggerExit : PhysicsEventKind.CollisionExit;
        _events.Add(new PhysicsEvent(kind, index));
    }

    /// <summary>Delivers the queued callbacks; events that handlers cause are delivered in the same pass.</summary>
    private void DeliverPending()
    {
        // A handler may lead back here; the outer loop then delivers what was added.
        if (_delivering)
            return;
        _delivering = true;
        try
        {
            // Count is read again on each turn because handlers may append; a foreach would throw
            // on that.
            for (var i = 0; i < _events.Count; i++)
            {
                var (kind, index) = _events[i];
                DeliverSide(kind, index, sideA: true);
                DeliverSide(kind, index, sideA: false);
            }
        }
        finally
        {
            // Runs also when a handler throws: the undelivered events are dropped. The queue must
            // be empty before DropEndedPairs changes the indexes it refers to.
            _events.Clear();
            _delivering = false;
            if (_hasEndedPairs)
                DropEndedPairs();
        }
    }

    /// <summary>
    /// One side's callbacks: to its collider's object, then to its body's object when that is another one.
    /// Handlers may end pairs or add records, so the record is read again by index after each of them.
    /// </summary>
    private void DeliverSide(PhysicsEventKind kind, int index, bool sideA)
    {
        var self = sideA ? _pairs[index].A : _pairs[index].B;
        var other = sideA ? _pairs[index].B : _pairs[index].A;
        var body = sideA ? _pairs[index].BodyA : _pairs[index].BodyB;
        var own = self.Object;
        // Asking for a listener first means no contact object is made for a side that nobody
        // hears.
        if (CallbackSender.HasListener(own, self, body))
            SendTo(own, kind, other, ContactFor(kind, index, sideA));
        if (body is not null && body.Object != own && CallbackSender.HasListener(body.Object, self, body))
            SendTo(body.Object, kind, other, ContactFor(kind, index, sideA));
    }

    /// <summary>The side's contact description brought up to the latest step, made on first use; none for triggers.</summary>
    private Collision2D? ContactFor(PhysicsEventKind kind, int index, bool sideA)
    {
        if (kind is PhysicsEventKind.TriggerEnter or PhysicsEventKind.TriggerStay or PhysicsEventKind.TriggerExit)
            return null;
        ref var pair = ref _pairs[index];
        // Each side has one contact object per record, refilled for each delivery, so a handler
        // that keeps it sees it change later.
        ref var slot = ref sideA ? ref pair.ForA : ref pair.ForB;
        var collision = slot ??= new Collision2D { Collider = sideA ? pair.B : pair.A };
        // Each side sees itself first: if A gets normal (0, 1), B gets (0, -1), and the relative
        // velocity flips likewise.
        if (sideA)
            collision.Set(pair.A, pair.B, pair.BodyB, pair.Point, pair.Normal, pair.Relative);
        else
            collision.Set(pair.B, pair.A, pair.BodyA, pair.Point, -pair.Normal, -pair.Relative);
        return collision;
    }

    /// <summary>Closes the holes ended pairs left, moving live records down and pointing their ids at them.</summary>
    private void DropEndedPairs()
    {
        var count = _pairRecords;
        var i = 0;
        while (i < count)
        {
            if (_pairs[i].Live)
            {
                i++;
                continue;
            }

            // The last record fills the hole and i stays put, so the moved one is checked too.
            // With live, dead, live, dead: slot 3 moves to 1 and is still dead, then slot 2 moves
            // to 1, leaving two.
            count--;
            if (i != count)
            {
                _pairs[i] = _pairs[count];
                // A dead record's key may by now belong to a newer record, so only live ones are
                // written to the table.
                if (_pairs[i].Live)
                    _pairIndex.Set(_pairs[i].Key, i);
            }

            // Cleared so that the unused tail keeps no colliders or bodies alive.
            _pairs[count] = default;
        }

        _pairRecords = count;
        _hasEndedPairs = false;
    }

    /// <summary>
    /// Trigger callbacks get the other collider, collision callbacks the contact, which ContactFor
    /// leaves null for trigger kinds only.
    /// </summary>
    private static void SendTo(SceneObject target, PhysicsEventKind kind, BoxCollider other, Collision2D? collision)
    {
        switch (kind)
        {
            case PhysicsEventKind.TriggerEnter:
                CallbackSender.Send(target, nameof(Behaviour.OnTriggerEnter2D), other, TriggerEnter);
                break;
            case PhysicsEventKind.TriggerStay:
                CallbackSender.Send(target, nameof(Behaviour.OnTriggerStay2D), other, TriggerStay);
                break;
            case PhysicsEventKind.TriggerExit:
                CallbackSender.Send(target, nameof(Behaviour.OnTriggerExit2D), other, TriggerExit);
                break;
            case PhysicsEventKind.CollisionEnter:
                CallbackSender.Send(target, nameof(Behaviour.OnCollisionEnter2D), collision!, CollisionEnter);
                break;
            case PhysicsEventKind.CollisionStay:
                CallbackSender.Send(target, nameof(Behaviour.OnCollisionStay2D), collision!, CollisionStay);
                break;
            default:
                CallbackSender.Send(target, nameof(Behaviour.OnCollisionExit2D), collision!, CollisionExit);
                break;
        }
    }
}
