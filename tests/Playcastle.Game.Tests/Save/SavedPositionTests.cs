/*
 * Checks how SetLastPosition keeps an object's parent and local place in the store, under keys
 * that end in its item id. Furnish puts the component on an object made by the test and records
 * its starting place as the default. Hiding the object writes and showing it reads, but a restore
 * happens only when the savebool key for that id is set. Most tests therefore hide the object,
 * plant values in the store, show it and compare. The two that write the store by letting the
 * component work first check what hiding itself saves.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Game.Save;
using Playcastle.Game.Tests.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Save;

public sealed class SavedPositionTests : GameTest
{
    private DragRoom _room = null!;

    [Fact]
    public void Without_the_gate_showing_changes_nothing_while_hiding_still_writes_the_place_and_flushes()
    {
        var cup = Furnish(r => r.Item("Cup", new Vector2(100f, -340f)), itemId: 12);
        Advance(0.5f);
        var at = cup.Transform.LocalPosition;

        // Hiding is the save step: x and y are written even though savebool12 was never set, while
        // no parent key appears.
        Step("hide the cup", () => cup.SetActive(false));
        Assert.Equal(at.X, World.Store.GetFloat("p_x12"));
        Assert.Equal(at.Y, World.Store.GetFloat("p_y12"));
        Assert.False(World.Store.HasKey("parent12"));
        // One frame later the store has nothing pending, so the save was also flushed.
        Tick();
        Assert.False(World.Store.HasUnsavedChanges);

        // A value far from the real place, so that a restore would be noticed. With no gate set,
        // the cup must stay where it was.
        World.Store.SetFloat("p_x12", -500f);
        Step("show it", () => cup.SetActive(true));
        Assert.Equal(at, cup.Transform.LocalPosition);
    }

    [Fact]
    public void Putting_an_object_down_opens_the_gate_so_its_parent_and_place_come_back()
    {
        SceneObject shelf = null!;
        var cup = Furnish(r =>
        {
            shelf = r.Solid("Shelf", new Vector2(400f, -200f), new Vector2(300f, 40f), "surface");
            return r.Item("Cup", new Vector2(-300f, -340f));
        }, itemId: 3);

        // A real press, drag and release is used because letting go is what sets savebool3 to 1.
        Step("pick the cup up", () => Press(cup.Transform.Position.AsVector2()));
        Step("carry it over the room", () => DragTo(new Vector2(1f, 0f), 0.3f));
        Step("let go", Release);
        Assert.Equal(1f, World.Store.GetFloat("savebool3"));

        // The room keeps the cup in whatever it was put in: here, the shelf.
        cup.Transform.SetParent(shelf.Transform, keepWorldPosition: true);
        cup.Transform.LocalPosition = new Vector3(12f, 30f, 0f);
        Step("leave", () => cup.SetActive(false));
        Assert.Equal("Shelf", World.Store.GetString("parent3"));

        // Moves the cup away from the saved state while it is hidden. Without this, the checks
        // after showing would pass even if nothing had been restored.
        cup.Transform.SetParent(_room.Room.Transform, keepWorldPosition: false);
        cup.Transform.LocalPosition = new Vector3(-300f, -340f, 0f);
        Step("come back", () => cup.SetActive(true));
        Assert.Same(shelf.Transform, cup.Transform.Parent);
        Assert.Equal(new Vector3(12f, 30f, 0f), cup.Transform.LocalPosition);
    }

    [Fact]
    public void A_stored_parent_that_is_not_shown_leaves_the_object_under_its_scene_parent_at_the_stored_place()
    {
        var cup = Furnish(r => r.Item("Cup", new Vector2(-300f, -340f)), itemId: 4);
        // The cup is hidden before the store is filled, because hiding writes the cup's own place
        // and would overwrite the planted x.
        cup.SetActive(false);
        World.Store.SetFloat("savebool4", 1f);
        // No object in the room has this name, so the parent lookup finds nothing and the cup
        // keeps the room as its parent, while the stored x of 77 still applies.
        World.Store.SetString("parent4", "NoSuchShelf");
        World.Store.SetFloat("p_x4", 77f);
        cup.SetActive(true);

        Assert.Same(_room.Room.Transform, cup.Transform.Parent);
        Assert.Equal(77f, cup.Transform.LocalPosition.X);

        // A missing y falls back to the scene's default.
        Assert.Equal(-340f, cup.Transform.LocalPosition.Y);
    }

    [Theory]
    [InlineData("savebool5", true)]
    [InlineData("p_x5", false)]
    public void A_stored_value_of_the_wrong_type_is_ignored_with_one_log_line(string key, bool gateBroken)
    {
        var cup = Furnish(r => r.Item("Cup", new Vector2(-300f, -340f)), itemId: 5);
        cup.SetActive(false);
        World.Store.SetFloat("savebool5", 1f);
        World.Store.SetFloat("p_x5", 50f);
        // Replaces one of the two good floats with text. For "savebool5" the gate is broken and
        // p_x5 stays 50; for "p_x5" the gate stays 1 and only x is unreadable.
        World.Store.SetString(key, "oops");
        // An x that is neither the default -300 nor the stored 50, so the three outcomes can be
        // told apart: untouched gives 999, fallback gives -300 and a restore gives 50.
        cup.Transform.LocalPosition = new Vector3(999f, -340f, 0f);
        // Counted before showing, so that warnings logged during setup do not affect the check for
        // exactly one more.
        var warningsBefore = World.Log.Entries.Count(e => e.Level == LogLevel.Warning);
        ExpectWarning(key);
        cup.SetActive(true);

        // A broken gate restores nothing; a broken x falls back to the scene's default x.
        Assert.Equal(gateBroken ? 999f : -300f, cup.Transform.LocalPosition.X);
        Assert.Equal(warningsBefore + 1, World.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains(key, StringComparison.Ordinal)));
        AssertNoErrors();
    }

    [Fact]
    public void Put_back_onto_the_fourth_beach_chair_the_hands_go_off()
    {
        Image hands = null!;
        var who = Furnish(r =>
        {
            r.Solid("Beach_Chair4", new Vector2(400f, -250f), new Vector2(200f, 100f));
            var c = r.Item("Sunbather", new Vector2(-300f, -340f));
            hands = r.World.Create<Image>("hands", c);
            return c;
        }, itemId: 6);
        // Set after the room is built, because hands is only known once the furnish callback has
        // run. The chair's name and this reference together are what the restore acts on.
        who.GetComponent<SetLastPosition>()!.hands = hands;
        who.SetActive(false);
        World.Store.SetFloat("savebool6", 1f);
        World.Store.SetString("parent6", "Beach_Chair4");
        who.SetActive(true);

        Assert.Equal("Beach_Chair4", who.Transform.Parent!.Object.Name);
        Assert.False(hands.Enabled);
    }

    [Fact]
    public void A_kept_item_put_back_into_a_hand_is_held_there_again()
    {
        TestCharacter who = null!;
        var cup = Furnish(r =>
        {
            who = r.Character("holder", "Male", new Vector2(300f, -190f));
            var item = r.Holdable("Cup", new Vector2(-300f, -340f), ItemType.hand).Object;
            return item;
        }, itemId: 8);
        // Lets the character and the item settle before the item is hidden and its stored state is
        // replaced.
        Advance(0.3f);
        cup.SetActive(false);
        World.Store.SetFloat("savebool8", 1f);
        // The parent is stored by object name, and the name is that of the character's hand.
        World.Store.SetString("parent8", "hand");
        World.Store.SetFloat("p_x8", 0f);
        World.Store.SetFloat("p_y8", 0f);
        cup.SetActive(true);
        // The restore goes further than setting a parent: after a second the hand must also report
        // that it is holding something, with the cup at its exact origin.
        Advance(1f);

        Assert.Same(who.Hand.Transform, cup.Transform.Parent);
        Assert.True(who.Hand.isPickingItem);
        Assert.Equal(Vector3.Zero, cup.Transform.LocalPosition);
    }

    /// <summary>
    /// Creates the object through the callback, then adds the component and takes the object's
    /// current local place as its defaults. The id must match the number at the end of the keys
    /// that a test uses. Also sets _room, which tests read for the scene parent.
    /// </summary>
    private SceneObject Furnish(Func<DragRoom, SceneObject> furnish, int itemId)
    {
        DragRoom? room = null;
        SceneObject made = null!;
        Use(DragRoom.Run(r =>
        {
            room = r;
            made = furnish(r);
            var keep = made.AddComponent<SetLastPosition>();
            keep.ItemID = itemId;
            var at = made.Transform.LocalPosition;
            (keep.defaultx, keep.defaulty) = (at.X, at.Y);
        }));
        _room = room!;
        return made;
    }
}
