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
    private void Touch(BoxCollider a, RigidBody? bodyA, BoxCollider b, RigidBody? bodyB, PairKind kind, Vector2 point, Vector2 normal, int stamp)
    {
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
            (bodyA, bodyB) = (bodyB, bodyA);
            normal = -normal;
        }

        var key = ((long)a.Id << 32) | (uint)b.Id;
        if (_pairsByKey.TryGetValue(key, out var pair) && pair.Kind != kind)
        {
            // A collider turned trigger (or back) while touching: the old kind of pair ends, the new begins.
            EndPair(pair);
            pair = null;
        }

        var entering = pair is null;
        if (pair is null)
        {
            pair = new ContactPair { A = a, B = b, Kind = kind, Key = key, Index = _pairs.Count };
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
        if (kind == PairKind.Trigger)
        {
            _events.Add(new PhysicsEvent(entering ? PhysicsEventKind.TriggerEnter : PhysicsEventKind.TriggerStay, a, b, null, null));
            return;
        }

        var relative = VelocityOf(bodyA) - VelocityOf(bodyB);
        pair.ForA!.Set(a, b, bodyB, point, normal, relative);
        pair.ForB!.Set(b, a, bodyA, point, -normal, -relative);
        _events.Add(new PhysicsEvent(entering ? PhysicsEventKind.CollisionEnter : PhysicsEventKind.CollisionStay, a, b, pair.ForA, pair.ForB));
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
        _events.Add(new PhysicsEvent(kind, pair.A, pair.B, pair.ForA, pair.ForB));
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
                var e = _events[i];
                DeliverSide(e.Kind, e.A, e.B, e.ForA);
                DeliverSide(e.Kind, e.B, e.A, e.ForB);
            }
        }
        finally
        {
            _events.Clear();
            _delivering = false;
        }
    }

    private static void DeliverSide(PhysicsEventKind kind, BoxCollider self, BoxCollider other, Collision2D? collision)
    {
        if (!self.IsAttached)
            return;
        var own = self.Object;
        SendTo(own, kind, other, collision);
        var body = self.AttachedRigidBody;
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

    private static Vector2 VelocityOf(RigidBody? body) =>
        body is null || body.BodyType == RigidBodyType.Static ? Vector2.Zero : body.Velocity;
}
