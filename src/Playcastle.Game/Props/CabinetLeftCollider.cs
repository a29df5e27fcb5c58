using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;

namespace Playcastle.Game.Props;

/// <summary>
/// The open side of a cabinet: a thing (never a character or a part of one) that touches it is taken in, drawn at the
/// cabinet's fifth place, and stops falling (a thing in the finger goes in when it is let go there).
/// </summary>
public sealed class CabinetLeftCollider : Behaviour
{
    public const int Place = 4;

    public override void OnCollisionEnter2D(Collision2D collision) => TakeIn(collision.Object);

    public override void OnTriggerEnter2D(BoxCollider other) => TakeIn(other.Object);

    // A thing still in the finger goes in once it is let go there.
    public override void OnTriggerStay2D(BoxCollider other) => TakeIn(other.Object);

    private void TakeIn(SceneObject? other)
    {
        if (other is null || other.CompareTag("Player") || IsPartOfCharacter(other) || Transform.Parent is not { } cabinet)
            return;
        if (other.Transform.Parent == cabinet || DragAndDropOrlo._instance?.draggedObject == other)
            return;
        other.Transform.SetParent(cabinet, keepWorldPosition: true);
        other.Transform.SetSiblingIndex(Math.Min(Place, cabinet.ChildCount - 1));
        if (other.GetComponent<RigidBody>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }
    }

    // Characters here carry their family's tag, not "Player"; neither they nor their parts go in.
    private static bool IsPartOfCharacter(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.Object.GetComponent<TovelleCharacters>() is not null)
                return true;
        }

        return false;
    }
}
