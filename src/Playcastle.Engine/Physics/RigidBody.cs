using System.Numerics;

namespace Playcastle.Engine;

/// <summary>
/// A body for the colliders on its object and on descendants that have no body of their own. Dynamic
/// bodies fall under gravity times <see cref="GravityScale"/>, move by <see cref="Velocity"/> and come to
/// rest on solid colliders; there is no rotation. A body that is not <see cref="Simulated"/>, or is
/// disabled or hidden, takes its colliders out of the simulation (they still answer queries).
/// </summary>
public sealed class RigidBody : Behaviour
{
    [NotCopied] internal int RegistryIndex = -1;
    [NotCopied] internal int StepStamp = -1;
    [NotCopied] internal int StepIndex = -1;
    [NotCopied] internal bool WarnedBadVelocity;

    public RigidBodyType BodyType { get; set; } = RigidBodyType.Dynamic;

    public float GravityScale { get; set; } = 1f;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool Simulated { get; set; } = true;

    public override void OnEnable() => World.Physics.Register(this);

    public override void OnDisable() => World.Physics.Unregister(this);
}
