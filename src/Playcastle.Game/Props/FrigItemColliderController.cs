using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;

namespace Playcastle.Game.Props;

/// <summary>A character spot: a character that arrives on it is taken in and held there, and the spot's effect plays.</summary>
public sealed class FrigItemColliderController : Behaviour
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
            CharacterSpot.KeepMale(this, o, null);
    }

    public override void OnTriggerExit2D(BoxCollider other) => Leave(other.Object);

    public override void OnCollisionExit2D(Collision2D collision)
    {
        if (collision.Object is { } o)
            Leave(o);
    }

    private void Arrive(SceneObject o)
    {
        if (!CharacterSpot.IsCharacter(o))
            return;
        CharacterSpot.TakeIn(this, o);
        chk = true;
        CharacterSpot.Effect(this)?.Play();
    }

    private void Leave(SceneObject o)
    {
        if (!CharacterSpot.IsCharacter(o))
            return;
        chk = false;
        CharacterSpot.Effect(this)?.Stop();
    }
}
