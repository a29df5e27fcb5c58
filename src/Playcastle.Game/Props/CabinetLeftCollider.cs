using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;

namespace Playcastle.Game.Props;

/// <summary>
/// The open side of a cabinet: a thing (never a character) that touches it is taken in, drawn at the
/// cabinet's fifth place, and stops falling.
/// </summary>
public sealed class CabinetLeftCollider : Behaviour
{
    public const int Place = 4;

    public override void OnCollisionEnter2D(Collision2D collision) => TakeIn(collision.Object);

    public override void OnTriggerEnter2D(BoxCollider other) => TakeIn(other.Object);

    private void TakeIn(SceneObject? other)
    {
        if (other is null || other.CompareTag("Player") || Transform.Parent is not { } cabinet)
            return;
        other.Transform.SetParent(cabinet, keepWorldPosition: true);
        other.Transform.SetSiblingIndex(Math.Min(Place, cabinet.ChildCount - 1));
        if (other.GetComponent<RigidBody>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }
    }
}
