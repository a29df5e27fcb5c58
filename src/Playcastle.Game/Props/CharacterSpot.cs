using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Game.Core;

namespace Playcastle.Game.Props;

/// <summary>
/// What the two character spots share: a character that arrives (by trigger or contact) is taken in and held,
/// the spot's effect plays while it is there, and a man who keeps touching the spot is pulled in.
/// <see cref="OnTakenIn"/> is what a spot adds each time it takes someone in.
/// </summary>
public abstract class CharacterSpot : Behaviour
{
    public bool chk;

    public override void OnTriggerEnter2D(BoxCollider other) => Arrive(other.Object);

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Object is { } o)
            Arrive(o);
    }

    public override void OnCollisionStay2D(Collision2D collision)
    {
        if (collision.Object is { } o)
            KeepMale(o);
    }

    public override void OnTriggerExit2D(BoxCollider other) => Leave(other.Object);

    public override void OnCollisionExit2D(Collision2D collision)
    {
        if (collision.Object is { } o)
            Leave(o);
    }

    /// <summary>Runs after a character was taken in or pulled in.</summary>
    protected virtual void OnTakenIn()
    {
    }

    public static bool IsCharacter(SceneObject o) => o.Tag is "Male" or "Female" or "Girl" or "Boy";

    private void Arrive(SceneObject o)
    {
        if (!IsCharacter(o))
            return;

        // Moved under the spot and held there: its box a trigger, no gravity, no speed.
        o.Transform.SetParent(Transform, keepWorldPosition: true);
        Hold(o);
        OnTakenIn();
        chk = true;
        Effect()?.Play();
    }

    /// <summary>A man who keeps touching the spot, is not carried and is not yet on it, is pulled in.</summary>
    private void KeepMale(SceneObject o)
    {
        if (o.Tag != "Male" || DragAndDropOrlo.Instance?.draggedObject == o || o.Transform.Parent == Transform)
            return;
        Hold(o);
        o.Transform.SetParent(Transform, keepWorldPosition: true);
        OnTakenIn();
    }

    private void Leave(SceneObject o)
    {
        if (!IsCharacter(o))
            return;
        chk = false;
        Effect()?.Stop();
    }

    /// <summary>The spot's particle effect: its first child's, when it has one.</summary>
    private ParticleEffect? Effect() =>
        Transform.ChildCount > 0 ? Transform.GetChild(0).Object.GetComponent<ParticleEffect>() : null;

    private static void Hold(SceneObject character)
    {
        if (character.GetComponent<BoxCollider>() is { } box)
            box.IsTrigger = true;
        if (character.GetComponent<RigidBody>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }
    }
}
