using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Props;

/// <summary>
/// A character spot that also puts its first child back to its starting scale and size at every arrival, and
/// takes no one else while it holds exactly one child.
/// </summary>
public sealed class FrigItemColliderController1 : Behaviour
{
    public bool chk;
    public Vector2 scale;
    public Vector2 rectscale;

    public override void Start()
    {
        if (Transform.ChildCount == 0)
            return;
        var first = Transform.GetChild(0);
        scale = new Vector2(first.LocalScale.X, first.LocalScale.Y);
        rectscale = first.Object.GetComponent<Image>()?.Size ?? Vector2.Zero;
    }

    public override void Update()
    {
        if (GetComponent<BoxCollider>() is not { } box)
            return;
        if (Transform.ChildCount == 1)
            box.Enabled = false;
        else if (Transform.ChildCount == 0)
            box.Enabled = true;
    }

    public override void OnTriggerEnter2D(BoxCollider other) => Arrive(other.Object);

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Object is { } o)
            Arrive(o);
    }

    public override void OnCollisionStay2D(Collision2D collision)
    {
        if (collision.Object is { } o)
            CharacterSpot.KeepMale(this, o, Normalise);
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
        Normalise();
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

    private void Normalise()
    {
        if (Transform.ChildCount == 0)
            return;
        var first = Transform.GetChild(0);
        first.LocalScale = new Vector3(scale.X, scale.Y, 0f);
        if (first.Object.GetComponent<Image>() is { } image)
            image.Size = rectscale;
    }
}
