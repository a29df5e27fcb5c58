using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Props;

/// <summary>
/// A character spot that also puts its first child back to its starting scale and size at every arrival, and
/// takes no one else while it holds exactly one child.
/// </summary>
public sealed class FrigItemColliderController1 : CharacterSpot
{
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

    protected override void OnTakenIn() => Normalise();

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
