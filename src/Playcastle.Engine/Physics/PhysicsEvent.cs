namespace Playcastle.Engine.Physics;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionStay,
    CollisionExit,
}

/// <summary>A callback waiting to be delivered to both sides of the pair whose record is <see cref="Pair"/>.</summary>
internal readonly record struct PhysicsEvent(PhysicsEventKind Kind, int Pair);
