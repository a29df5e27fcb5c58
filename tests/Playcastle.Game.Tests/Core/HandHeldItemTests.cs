/*
 * Checks when a character's hand, mask or hat zone takes an item and how it gives it back.
 * `Furnish` builds a room with one boy and one holdable item and must run first, as it sets
 * `_room` and `_boy`. `CarryInto` then brings the item over a zone, and the test releases it there
 * or elsewhere. The outcome is read from both sides: `pickedBy` on the item and `isPickingItem` on
 * the zone.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Core;

public sealed class HandHeldItemTests : GameTest
{
    private DragRoom _room = null!;
    private TestCharacter _boy = null!;

    /// <summary>
    /// The item type has to suit the zone. The tag matters too: a hand item normally sits at the
    /// zone's origin, while one tagged "Glove" sits at (-0.1, -78.6).
    /// </summary>
    [Theory]
    [InlineData(ItemType.hand, "hand", "", 0f, 0f)]
    [InlineData(ItemType.hand, "hand", "Glove", -0.1f, -78.6f)]
    [InlineData(ItemType.mask, "maskzone", "", 0f, 0f)]
    [InlineData(ItemType.hat, "hatzone", "", 0f, 0f)]
    public void A_zone_takes_a_fitting_item_let_go_inside_it(ItemType type, string zoneName, string tag, float x, float y)
    {
        var item = Furnish(type, tag);
        var zone = _boy.Root.Transform.Find(zoneName)!.Object.GetComponent<ItemPickController>()!;

        CarryInto(item.Object, zone.Object);
        // Twenty frames inside the zone with the finger down: hanging there must not be enough,
        // only letting go is.
        Frames(20);
        Assert.Null(item.pickedBy);
        Release();
        Frames(3);

        Assert.Same(zone, item.pickedBy);
        Assert.True(zone.isPickingItem);
        Assert.Same(zone.Transform, item.Transform.Parent);
        Assert.Equal(new Vector3(x, y, 0f), item.Transform.LocalPosition);
        Assert.Equal(Vector3.One, item.Transform.LocalScale);
        Assert.Equal(DragAndDropOrlo.HeldItemLayer, item.Object.Layer);
        // A kinematic body is not pulled down by gravity, so the item stays in the zone that now
        // parents it.
        Assert.Equal(RigidBodyType.Kinematic, item.GetComponent<RigidBody>()!.BodyType);

        // Held, it goes where the character goes.
        var before = item.Transform.Position - _boy.Root.Transform.Position;
        // Compares the distance to the character and not the position itself, so the check also
        // holds if the character moves meanwhile.
        Advance(0.5f);
        Assert.Equal(before, item.Transform.Position - _boy.Root.Transform.Position);
    }

    [Fact]
    public void A_held_hat_shows_its_worn_look()
    {
        var hat = Furnish(ItemType.hat);
        // The child starts hidden; once the hat is taken, the hat's own image and this one change
        // places.
        var worn = _room.World.Create("worn", hat.Object).AddComponent<Image>();
        worn.Enabled = false;
        Tick();

        CarryInto(hat.Object, _boy.Hat.Object);
        Release();
        Frames(3);

        Assert.False(hat.GetComponent<Image>()!.Enabled);
        Assert.True(worn.Enabled);
    }

    [Fact]
    public void An_item_of_the_wrong_kind_stays_where_it_falls()
    {
        // Small enough to hang in the mask zone without touching a hand on its way down.
        var cup = Furnish(ItemType.hand, size: new Vector2(50f, 50f));

        CarryInto(cup.Object, _boy.Mask.Object);
        Release();
        Frames(10);

        Assert.Null(cup.pickedBy);
        Assert.False(_boy.Mask.isPickingItem);
        // Refused by the zone, the cup stays under the item parent where the carry had put it.
        Assert.Same(_room.Drag.ItemParent!.Transform, cup.Transform.Parent);
    }

    [Fact]
    public void An_item_carried_through_the_zone_but_let_go_elsewhere_is_not_taken()
    {
        var cup = Furnish(ItemType.hand);

        CarryInto(cup.Object, _boy.Hand.Object);
        Frames(5);
        // `DragTo` takes world units, so this is far from the hand. The five frames before it make
        // sure the cup was really in the zone.
        DragTo(new Vector2(6f, 3f), 0.3f);
        Release();
        Advance(1f);

        Assert.Null(cup.pickedBy);
        Assert.False(_boy.Hand.isPickingItem);
    }

    [Fact]
    public void A_sleeping_character_takes_nothing()
    {
        var cup = Furnish(ItemType.hand);
        _boy.Character.isSleeping = true;

        CarryInto(cup.Object, _boy.Hand.Object);
        Release();
        Frames(10);

        Assert.Null(cup.pickedBy);
    }

    [Fact]
    public void An_item_merely_lying_in_the_zone_is_not_taken()
    {
        var cup = Furnish(ItemType.hand);

        // Something else is carried out of the hand and let go: no item is the one that was dropped there.
        cup.Transform.Position = _boy.Hand.Transform.Position;
        // A plain item without `GroundDetect`, dropped far from the boy. It makes a release happen
        // while the cup lies in the hand zone.
        _room.Item("Ball", new Vector2(600f, 300f));
        Frames(3);
        PressCanvas(new Vector2(600f, 300f));
        DragToCanvas(new Vector2(700f, 300f), 0.2f);
        Release();
        Advance(0.5f);

        Assert.Null(cup.pickedBy);
    }

    [Fact]
    public void Taking_a_held_item_elsewhere_frees_the_zone_and_gives_it_back_its_size_and_layer()
    {
        var cup = Furnish(ItemType.hand);
        // A size other than 1, so that getting it back can be told apart from simply keeping the
        // default. `myLocalScale` is set to match, as the item has already run for some frames at
        // its first size.
        cup.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0f);
        cup.myLocalScale = cup.Transform.LocalScale;
        CarryInto(cup.Object, _boy.Hand.Object);
        Release();
        Frames(3);
        Assert.Same(_boy.Hand, cup.pickedBy);

        // The cup hangs in the hand now, so the press goes to its current position, and the
        // pick-up has to win over the character behind it.
        Press(cup.Transform.Position.AsVector2());
        DragTo(new Vector2(5f, 2f), 0.4f);
        Release();
        Frames(3);

        Assert.Null(cup.pickedBy);
        Assert.False(_boy.Hand.isPickingItem);
        Assert.Equal(new Vector3(0.8f, 0.8f, 0f), cup.Transform.LocalScale);
        Assert.Equal(DragAndDropOrlo.DroppedItemLayer, cup.Object.Layer);
        Assert.Equal(RigidBodyType.Dynamic, cup.GetComponent<RigidBody>()!.BodyType);
    }

    [Fact]
    public void A_carried_character_cannot_grab_and_gets_its_arms_back_where_it_is_put_down()
    {
        Furnish(ItemType.hand);
        // A wide trigger from y -450 to 50 that carries `autopickerenable`. The room's own floor
        // has no such component, so the test adds this area for the character to be put down in.
        var area = _room.Solid("PlayArea", new Vector2(0f, -200f), new Vector2(3000f, 500f), "surface", trigger: true);
        area.AddComponent<autopickerenable>();

        // Beneath the characters, as in a room: a press on one meets the character first.
        area.Transform.SetAsFirstSibling();
        Tick();

        Press(_boy.Root.Transform.Position.AsVector2());
        DragToCanvas(new Vector2(300f, 100f), 0.3f);
        // Both arm colliders are off during the carry, so the arms can't touch an item on the way.
        Assert.False(_boy.Character.arm1col!.Enabled);
        Assert.False(_boy.Character.arm2col!.Enabled);
        Release();
        Frames(5);

        Assert.True(_boy.Character.arm1col.Enabled);
        Assert.True(_boy.Character.arm2col.Enabled);
    }

    /// <summary>Presses the item at its centre and carries it so that it hangs over the zone (a carried item hangs a unit above the finger).</summary>
    private void CarryInto(SceneObject item, SceneObject zone)
    {
        Press(item.Transform.Position.AsVector2());
        // The finger goes one lift below the zone, so the item above it ends up at the zone's
        // centre. Both values are in world units. This holds only for an item grabbed at its
        // centre.
        var target = zone.Transform.Position.AsVector2() - new Vector2(0f, DragAndDropOrlo.ItemLift);
        DragTo(target, 0.4f);
        Frames(2);
    }

    /// <summary>
    /// The item starts to the left, clear of the boy, and the ten frames give it time to begin
    /// settling before a test moves it. An empty tag becomes `Untagged`, and a null size gives the
    /// room's default of 100 by 100.
    /// </summary>
    private GroundDetect Furnish(ItemType type, string tag = "", Vector2? size = null)
    {
        DragRoom? room = null;
        GroundDetect? item = null;
        Use(DragRoom.Run(r =>
        {
            room = r;
            _boy = r.Character("boy1", "Boy", new Vector2(0f, -250f));
            item = r.Holdable("Thing", new Vector2(-600f, -300f), type, tag.Length > 0 ? tag : SceneObject.Untagged, size);
        }));
        _room = room!;
        Frames(10);
        return item!;
    }
}
