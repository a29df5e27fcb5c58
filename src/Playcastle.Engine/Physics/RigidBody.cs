using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Engine.Physics;

/// <summary>
/// A body for the colliders on its object and on descendants that have no body of their own. Dynamic
/// bodies fall under gravity times <see cref="GravityScale"/>, move by <see cref="Velocity"/> and come to
/// rest on solid colliders; there is no rotation. A body that is not <see cref="Simulated"/>, or is
/// disabled or hidden, takes its colliders out of the simulation (they still answer queries).
/// <para>
/// A dynamic body that the game places directly (its local position changed since the last physics
/// step, as a dragged object's does every frame) starts the next step from rest unless the game also
/// set its velocity: otherwise a long drag would build up a fall that carries the object far below the
/// finger in each step, where it would meet the wrong triggers.
/// </para>
/// </summary>
public sealed class RigidBody : Behaviour
{
    [NotCopied] internal int RegistryIndex = -1;
    [NotCopied] internal int StepStamp = -1;
    [NotCopied] internal int StepIndex = -1;
    [NotCopied] internal bool WarnedBadVelocity;
    [NotCopied] internal bool HasSettled;
    [NotCopied] internal Vector3 SettledLocalPosition;
    [NotCopied] internal bool VelocitySetByGame;
    private Vector2 _velocity;

    public RigidBodyType BodyType { get; set; } = RigidBodyType.Dynamic;

    public float GravityScale { get; set; } = 1f;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            VelocitySetByGame = true;
        }
    }

    public bool Simulated { get; set; } = true;

    internal void SetVelocityFromStep(Vector2 velocity) => _velocity = velocity;

    public override void OnEnable() => World.Physics.Register(this);

    public override void OnDisable() => World.Physics.Unregister(this);

    // A body added or removed, even a switched-off one, may change which body a collider belongs to.
    internal override void OnAttached()
    {
        base.OnAttached();
        World.Physics.BodiesChanged();
    }

    internal override void Teardown()
    {
        base.Teardown();
        World.Physics.BodiesChanged();
    }
}
