using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;

namespace Playcastle.Game.Core;

/// <summary>A resting place: whatever lands on or in it stops falling and stays where it touched.</summary>
public sealed class Collision : Behaviour
{
    public override void OnTriggerEnter2D(BoxCollider other) => Hold(other.AttachedRigidBody);

    public override void OnCollisionEnter2D(Collision2D collision) => Hold(collision.Body ?? collision.Collider?.AttachedRigidBody);

    private static void Hold(RigidBody? body)
    {
        if (body is not null)
            body.GravityScale = 0f;
    }
}
