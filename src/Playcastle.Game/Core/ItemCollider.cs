using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;

namespace Playcastle.Game.Core;

/// <summary>
/// Something that adopts whatever lands on it (a tray, a cart): the object becomes its child and rides
/// along. Its child 0 may carry a particle effect that plays while something arrives.
/// </summary>
public sealed class ItemCollider : Behaviour
{
    public bool chk;

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Collider is { } other)
            Arrive(other);
    }

    public override void OnTriggerEnter2D(BoxCollider other) => Arrive(other);

    public override void OnCollisionStay2D(Collision2D collision)
    {
        if (collision.Collider is not { } other)
            return;
        var o = Owner(other);
        var dragged = DragAndDropOrlo.Instance?.draggedObject;
        if (o != dragged && o.Transform.Parent != Transform)
            Adopt(o);
    }

    public override void OnCollisionExit2D(Collision2D collision) => Leave();

    public override void OnTriggerExit2D(BoxCollider other) => Leave();

    /// <summary>What a collider belongs to: its body's object, so that a part of something is never torn off it.</summary>
    private static SceneObject Owner(BoxCollider other) => other.AttachedRigidBody?.Object ?? other.Object;

    private void Arrive(BoxCollider other)
    {
        Adopt(Owner(other));
        chk = true;
        Effect()?.Play();
    }

    private void Leave()
    {
        chk = false;
        Effect()?.Stop();
    }

    private void Adopt(SceneObject o)
    {
        if (o == Object || Transform.IsChildOf(o.Transform))
            return;
        o.Transform.SetParent(Transform, keepWorldPosition: true);
        if (o.GetComponent<BoxCollider>() is { } box)
            box.IsTrigger = true;
        if (o.GetComponent<RigidBody>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }
    }

    private ParticleEffect? Effect() =>
        Transform.ChildCount > 0 ? Transform.GetChild(0).Object.GetComponent<ParticleEffect>() : null;
}
