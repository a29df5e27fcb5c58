/*
 * Two separate behaviours are tested. The door test carries a key in a DragRoom and checks the
 * door's button, what is inside, the key itself and the skeleton's button. The net test needs no
 * dragging: it builds four siblings, calls ChangeLayer once and reads the new sibling index, which
 * decides what is drawn over what.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Core;

/// <summary>The keys that open their own doors, and the drawing order kept against a net.</summary>
public sealed class DoorAndNetTests : GameTest
{
    /// <summary>
    /// The plus belongs to closedoor1 and the key to closedoor; the crossed rows must change
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("plus", "closedoor1", true)]
    [InlineData("key", "closedoor", true)]
    [InlineData("plus", "closedoor", false)]
    [InlineData("key", "closedoor1", false)]
    public void A_key_opens_only_its_own_door(string key, string door, bool opens)
    {
        SceneObject keyObject = null!;
        Button doorButton = null!;
        Button bones = null!;
        SceneObject inside = null!;
        Use(DragRoom.Run(r =>
        {
            var d = r.Solid(door, new Vector2(400f, 0f), new Vector2(200f, 300f), "rect", trigger: true);
            doorButton = d.AddComponent<Button>();
            // Buttons start disabled and the inside at scale zero, so an opened door shows as a
            // change in both.
            doorButton.Enabled = false;
            inside = r.World.Create("Inside", d);
            inside.Transform.LocalScale = Vector3.Zero;
            var skeleton = r.Solid("Skeleton", new Vector2(-600f, 300f), new Vector2(150f, 150f), "rect");
            bones = skeleton.AddComponent<Button>();
            bones.Enabled = false;
            keyObject = r.Item(key, new Vector2(-300f, -340f), parent: r.ItemParent);
            keyObject.AddComponent<plus_collision>().skeleton = skeleton;
        }));

        Step("pick the key up", () => PressCanvas(new Vector2(-300f, -340f)));
        // A carried item hangs above the finger, so the finger aims one unit below the door's
        // centre to bring the key onto it.
        Step("bring it to the door", () => DragToCanvas(new Vector2(400f, -DragRoom.Unit(World)), 0.4f));

        Assert.Equal(opens, doorButton.Enabled);
        Assert.Equal(opens ? new Vector3(1f, 1f, 0f) : Vector3.Zero, inside.Transform.LocalScale);
        // A used key is shrunk to nothing, not destroyed, and this happens while it is still held:
        // Release comes after the checks.
        Assert.Equal(opens, keyObject.Transform.LocalScale == Vector3.Zero);
        Assert.Equal(opens && key == "key", bones.Enabled);
        Release();
        AssertNoErrors();
    }

    /// <summary>
    /// With the fish at 0, a net at 1 or 2 sends it last, but a net at 3 leaves it alone. With the
    /// net at 1, a fish at 2 goes first and one at 3 stays.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "last")]
    [InlineData(1, 0, "last")]
    [InlineData(1, 2, "first")]
    [InlineData(1, 3, "unchanged")]
    [InlineData(0, 3, "first")]
    [InlineData(3, 0, "unchanged")]
    public void Layer_changes_by_where_the_net_stands(int netAt, int fishAt, string expected)
    {
        ChangeChildIndex fish = null!;
        SceneObject parent = null!;
        Build(w =>
        {
            parent = w.Create("Pond");
            var children = new SceneObject[4];
            for (var i = 0; i < 4; i++)
                children[i] = w.Create($"Thing{i}", parent);
            children[netAt].Name = "Net";
            children[fishAt].Name = "Fish";
            fish = children[fishAt].AddComponent<ChangeChildIndex>();
            (fish.parent, fish.net) = (parent, children[netAt]);
        });
        Tick();

        fish.ChangeLayer();

        // Both fields keep the indices from before the move, so they still equal the starting
        // places even when the fish has changed its own.
        Assert.Equal((fishAt, netAt), (fish.myLayer, fish.netLayer));
        var index = fish.Transform.SiblingIndex;
        Assert.Equal(expected switch { "last" => 3, "first" => 0, _ => fishAt }, index);
        AssertNoErrors();
    }
}
