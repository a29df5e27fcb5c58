using System.Numerics;

namespace Playcastle.Engine;

public sealed partial class Physics2D
{
    private static readonly Action<Behaviour, BoxCollider> TriggerEnter = static (b, c) => b.OnTriggerEnter2D(c);
    private static readonly Action<Behaviour, BoxCollider> TriggerStay = static (b, c) => b.OnTriggerStay2D(c);
    private static readonly Action<Behaviour, BoxCollider> TriggerExit = static (b, c) => b.OnTriggerExit2D(c);
    private static readonly Action<Behaviour, Collision2D> CollisionEnter = static (b, c) => b.OnCollisionEnter2D(c);
    private static readonly Action<Behaviour, Collision2D> CollisionStay = static (b, c) => b.OnCollisionStay2D(c);
    private static readonly Action<Behaviour, Collision2D> CollisionExit = static (b, c) => b.OnCollisionExit2D(c);

    private readonly List<ContactPair> _pairs = [];
    private readonly Dictionary<long, ContactPair> _pairsByKey = [];
    private readonly List<PhysicsEvent> _events = [];
    private bool _delivering;

    /// <summary>Records that two colliders touch in this step: a new pair enters, a known one stays.</summary>
    private void Touch(Side sa, Side sb, PairKind kind, Vector2 point, Vector2 normal, int stamp)
    {
        if (sa.Id > sb.Id)
        {
            (sa, sb) = (sb, sa);
            normal = -normal;
        }

        var a = sa.Collider;
        var b = sb.Collider;
        var key = ((long)sa.Id << 32) | (uint)sb.Id;
        if (_pairsByKey.TryGetValue(key, out var pair) && pair.Kind != kind)
        {
            // A collider turned trigger (or back) while touching: the old kind of pair ends, the new begins.
            EndPair(pair);
            pair = null;
        }

        var entering = pair is null;
        if (pair is null)
        {
            pair = new ContactPair { A = a, B = b, BodyA = sa.Body, BodyB = sb.Body, Kind = kind, Key = key, Index = _pairs.Count };
            if (kind == PairKind.Collision)
            {
                pair.ForA = new Collision2D { Collider = b };
                pair.ForB = new Collision2D { Collider = a };
            }

            _pairs.Add(pair);
            _pairsByKey.Add(key, pair);
            a.PairCount++;
            b.PairCount++;
        }

        pair.Stamp = stamp;
        pair.BodyA = sa.Body;
        pair.BodyB = sb.Body;
        if (kind == PairKind.Trigger)
        {
            _events.Add(new PhysicsEvent(entering ? PhysicsEventKind.TriggerEnter : PhysicsEventKind.TriggerStay, pair));
            return;
        }

        var relative = sa.Velocity - sb.Velocity;
        pair.ForA!.Set(a, b, sb.Body, point, normal, relative);
        pair.ForB!.Set(b, a, sa.Body, point, -normal, -relative);
        _events.Add(new PhysicsEvent(entering ? PhysicsEventKind.CollisionEnter : PhysicsEventKind.CollisionStay, pair));
    }

    private void EndStalePairs(int stamp)
    {
        for (var i = _pairs.Count - 1; i >= 0; i--)
        {
            if (_pairs[i].Stamp != stamp)
                EndPair(_pairs[i]);
        }
    }

    private void EndPairsWhere<T>(T subject, Func<ContactPair, T, bool> match)
    {
        for (var i = _pairs.Count - 1; i >= 0; i--)
        {
            if (i < _pairs.Count && match(_pairs[i], subject))
                EndPair(_pairs[i]);
        }
    }

    private void EndPair(ContactPair pair)
    {
        var last = _pairs.Count - 1;
        if (pair.Index != last)
        {
            _pairs[pair.Index] = _pairs[last];
            _pairs[pair.Index].Index = pair.Index;
        }

        _pairs.RemoveAt(last);
        _pairsByKey.Remove(pair.Key);
        pair.A.PairCount--;
        pair.B.PairCount--;
        var kind = pair.Kind == PairKind.Trigger ? PhysicsEventKind.TriggerExit : PhysicsEventKind.CollisionExit;
        _events.Add(new PhysicsEvent(kind, pair));
    }

    /// <summary>Delivers the queued callbacks; events that handlers cause are delivered in the same pass.</summary>
    private void DeliverPending()
    {
        if (_delivering)
            return;
        _delivering = true;
        try
        {
            for (var i = 0; i < _events.Count; i++)
            {
                var (kind, pair) = _events[i];
                DeliverSide(kind, pair.A, pair.BodyA, pair.B, pair.ForA);
                DeliverSide(kind, pair.B, pair.BodyB, pair.A, pair.ForB);
            }
        }
        finally
        {
            _events.Clear();
            _delivering = false;
        }
    }

    private static void DeliverSide(PhysicsEventKind kind, BoxCollider self, RigidBody? body, BoxCollider other, Collision2D? collision)
    {
        var own = self.Object;
        SendTo(own, kind, other, collision);
        if (body is not null && body.Object != own)
            SendTo(body.Object, kind, other, collision);
    }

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

    /// <summary>One collider of a touching pair as the step saw it.</summary>
    private readonly record struct Side(BoxCollider Collider, int Id, RigidBody? Body, Vector2 Velocity);
}
