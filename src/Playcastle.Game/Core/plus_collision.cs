using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Core;

/// <summary>
/// A key that opens its own door: the "plus" opens "closedoor1", the "key" opens "closedoor" and with it the
/// <see cref="skeleton"/>'s button. The key shrinks away, the door's button wakes and its inside shows.
/// </summary>
public sealed class plus_collision : Behaviour
{
    public SceneObject? skeleton;

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        var door = other.Object;
        var opens = (Name == "plus" && door.Name == "closedoor1") || (Name == "key" && door.Name == "closedoor");
        if (!opens)
            return;
        Transform.LocalScale = Vector3.Zero;
        if (door.GetComponent<Button>() is { } button)
            button.Enabled = true;
        if (door.Transform.ChildCount > 0)
            door.Transform.GetChild(0).LocalScale = new Vector3(1f, 1f, 0f);
        if (Name == "key" && skeleton?.GetComponent<Button>() is { } bones)
            bones.Enabled = true;
    }
}
