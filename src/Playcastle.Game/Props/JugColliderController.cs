/*
 * Takes a "Fruit" collider that enters the jug, ends the current drag, and makes the fruit a child
 * of the jug at a fixed local place.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Game.Core;

namespace Playcastle.Game.Props;

/// <summary>The fruit jug: a fruit let into it drops in and stays.</summary>
public sealed class JugColliderController : Behaviour
{
    public static readonly Vector3 FruitPlace = new(-7f, -14f, 0f);

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        if (!other.CompareTag("Fruit"))
            return;
        if (DragAndDropOrlo.Instance is { } drag)
            drag.draggedObject = null;
        // With collider and body both off, the fruit can't fall or set off the trigger again.
        other.Enabled = false;
        if (other.Object.GetComponent<RigidBody>() is { } body)
            body.Simulated = false;
        other.Transform.SetParent(Transform, keepWorldPosition: false);
        other.Transform.LocalPosition = FruitPlace;
    }
}
