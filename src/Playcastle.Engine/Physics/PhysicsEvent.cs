namespace Playcastle.Engine;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionStay,
    CollisionExit,
}

/// <summary>A callback waiting to be delivered to both sides of a pair.</summary>
internal readonly record struct PhysicsEvent(PhysicsEventKind Kind, ContactPair Pair);
