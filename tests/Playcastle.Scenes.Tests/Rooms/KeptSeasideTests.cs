/*
 * Checks that the seaside room keeps moved toys, visiting characters and baked biscuits. A test
 * prepares an in-memory store, loads the room over it, acts through the pointer and notes the
 * local positions reached. MapAndBack then rebuilds the room within the same world, while Restart
 * builds a new world over the same store, so only saved values can survive it. Some tests write
 * saved values before the room loads, since that is when they are read. After either kind of
 * return, objects must be found again by name.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Storage;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Characters;
using Playcastle.Game.DressEat;
using Playcastle.Game.Save;
using Playcastle.Game.Shell.Run;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

/// <summary>What the child did at the seaside is there on the next visit and after a restart.</summary>
public sealed class KeptSeasideTests : GameTest
{
    private const int Seaside = 14;
    private const int Map = 2;

    [Theory]
    [InlineData("Bunny1", -150f, 60f)]
    [InlineData("BasketBall1", -260f, 40f)]
    [InlineData("CenterYellow", 150f, -150f)]
    public void A_toy_moved_is_where_it_was_put_after_the_map_and_after_a_restart(string toy, float dx, float dy)
    {
        var store = UnlockedStore();
        Load(Catalog.Build(), Seaside, new WorldOptions { Store = store });
        Advance(0.5f);
        var from = World.Find(toy)!.Transform.Position;
        Step($"carry {toy} elsewhere", () =>
        {
            Press(toy);
            // The offsets are in canvas pixels and positions in world units, hence the factor:
            // -150 and 60 mean 150 pixels left and 60 up, whatever the camera's scale.
            DragTo(new Vector2(from.X + (dx * World.Camera.UnitsPerPixel), from.Y + (dy * World.Camera.UnitsPerPixel)), 0.5f);
            Release();
        });
        Advance(2f);
        // Measured after two seconds and not at the drop point, because the toy may go on moving
        // once it is let go.
        var put = World.Find(toy)!.Transform.LocalPosition;
        // Without this check, a toy that never left its built place would pass the comparisons
        // below.
        Assert.True(Vector2.Distance(new Vector2(put.X, put.Y), BuiltAt(toy)) > 50f, $"{toy} was not moved");

        MapAndBack();
        AssertAt(toy, put);
        Restart(store);
        AssertAt(toy, put);
        AssertNoErrors();
    }

    [Theory]
    [InlineData("Bunny1", "SmallSlide")]
    [InlineData("Bunny1", "Slide")]
    [InlineData("BasketBall1", "Hoop")]
    public void A_toy_that_rode_the_slide_or_the_hoop_lies_on_the_ground_at_its_foot_and_is_there_after_the_map(string toy, string ride)
    {
        var store = UnlockedStore();
        Load(Catalog.Build(), Seaside, new WorldOptions { Store = store });
        Advance(0.5f);
        var mouth = World.Find(ride)!.GetComponent<BoxCollider>()!.Bounds.Center;
        // Taken before the first ride, so that both rides are compared with the original size; a
        // size lost a little at a time would show on the second.
        var size = World.Find(toy)!.GetComponent<BoxCollider>()!.Bounds.Size;
        SceneObject? back = null;
        var at = Vector3.Zero;

        // Twice: the second ride starts from a toy the first handed back, and already counted as put down.
        for (var ridden = 1; ridden <= 2; ridden++)
        {
            var from = Centre(back ?? World.Find(toy)!);
            Step($"let {toy} go into the {ride}, ride {ridden}", () =>
            {
                Press(from);
                DragTo(new Vector2(mouth.X, mouth.Y), 0.5f);
                DragTo(new Vector2(mouth.X, mouth.Y - 1f), 0.2f);
                Release();
            });
            // The toy must first be seen to leave. Waiting only for its return would succeed at
            // once, on a toy that never entered the ride.
            Until($"{toy} is on its ride", () => InRoom(toy) is null, 1f);
            Until($"{toy} is back in the room", () => InRoom(toy) is not null, 3f);
            Advance(3f);

            // Back under its own name at its own size, solid, resting on the lawn (not fallen through it) and not riding again.
            back = InRoom(toy);
            Assert.True(back is not null, $"{toy} is on its ride again");
            var box = back.GetComponent<BoxCollider>()!;
            Assert.False(box.IsTrigger);
            Assert.Equal(size.X, box.Bounds.Size.X, 1);
            // The underside of the toy may sink at most 40 pixels below the floor's top edge,
            // which tells resting on the lawn from falling through it.
            Assert.InRange(box.Bounds.Min.Y, (Playcastle.Scenes.Rooms.Seaside.FloorTop - 40f) * World.Camera.UnitsPerPixel, 0f);
            at = back.Transform.LocalPosition;
            // Two more seconds must leave the same object in the same place, which shows that it
            // has come to rest and was not replaced.
            Advance(2f);
            Assert.Same(back, InRoom(toy));
            AssertAt(back, at);
        }

        MapAndBack();
        AssertAt(toy, at);

        AssertNoErrors();
    }

    [Fact]
    public void A_character_brought_from_the_panel_is_still_in_the_room_after_the_map_and_after_a_restart()
    {
        var store = UnlockedStore();
        Load(Catalog.Build(), Seaside, new WorldOptions { Store = store });
        Advance(0.5f);
        var girl = BringFromPanel("girl", "girl2", BesideTheBunny());
        // The panel holds characters too, so this makes sure that the one returned is the one in
        // the room.
        Assert.False(girl.GetComponent<TovelleCharacters>()!.inPanel);
        var at = girl.Transform.LocalPosition;

        MapAndBack();
        AssertInRoom("girl2", at);
        Restart(store);
        AssertInRoom("girl2", at);
        AssertNoErrors();
    }

    [Fact]
    public void A_save_of_the_earlier_game_still_finds_its_toys_under_their_numbers_and_no_two_kept_things_share_one()
    {
        // The bunny was kept under 1412 before the room kept everything (after the tray's three cells and the train's seven pieces).
        var store = UnlockedStore();
        store.SetFloat(SetLastPosition.Key(SetLastPosition.GateKey, 1412), 1f);
        store.SetString(SetLastPosition.Key(SetLastPosition.ParentKey, 1412), "ItemParent");
        store.SetFloat(SetLastPosition.Key(SetLastPosition.PositionXKey, 1412), -700f);
        store.SetFloat(SetLastPosition.Key(SetLastPosition.PositionYKey, 1412), -320f);
        // The values above are stored before the load. The bunny reaches x -700 only if it still
        // goes by number 1412; a shifted numbering would leave it elsewhere.
        Load(Catalog.Build(), Seaside, new WorldOptions { Store = store });
        Advance(0.5f);

        Assert.Equal(-700f, World.Find("Bunny1")!.Transform.LocalPosition.X, 1);
        // Only characters still in the panel are left out. Things with no character at all have a
        // null temchar and pass the pattern, so toys are counted.
        var numbers = World.FindObjectsOfType<SetLastPosition>().Where(k => k.temchar is not { inPanel: true }).Select(k => k.ItemID).ToList();
        Assert.Equal(numbers.Count, numbers.Distinct().Count());
        Assert.All(numbers, n => Assert.InRange(n, 1400, 1449));
        AssertNoErrors();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_baked_balcony_biscuit_is_food_to_carry_and_eat_also_when_it_was_baked_on_an_earlier_visit_and_eaten_is_dough_again(bool comeBack)
    {
        var store = UnlockedStore();
        Load(Catalog.Build(), Seaside, new WorldOptions { Store = store });
        Advance(0.5f);
        BringFromPanel("girl", "girl1", BesideTheBunny());
        Step("bake the star biscuit", () => Runner.Tap(World.Find("BalconyBiscuit2")!));
        if (comeBack)
        {
            MapAndBack();
            Advance(0.5f);
        }

        // Found only after the possible trip to the map, because the reload replaces the biscuit
        // that was tapped.
        var biscuit = World.Find("BalconyBiscuit2")!;
        var image = biscuit.GetComponent<Image>()!;
        Assert.Equal("kitchen_cookie_star", image.Sprite!.Name);
        Assert.False(biscuit.GetComponent<Button>()!.Enabled);
        Assert.False(image.RaycastTarget);

        Step("carry it to the princess's mouth", () =>
        {
            // The finger first, then the biscuit itself (it hangs off the finger) to the mouth.
            Press(Centre(biscuit));
            DragTo(MouthOf("girl1"), 0.4f);
            // Aiming at twice the mouth minus the biscuit moves the finger past the mouth by the
            // gap still left. With the mouth at (5, 2) and both finger at (5, 2) and biscuit at
            // (5, 3), the finger goes to (5, 1) and the biscuit arrives at (5, 2).
            DragTo((2f * MouthOf("girl1")) - Centre(biscuit), 0.2f);
        });
        // A single frame, so that the amount eaten is still exactly one bite when it is read. The
        // finger stays down until the biscuit is gone.
        Tick();
        Assert.Equal("ItemParent", biscuit.Transform.Parent!.Object.Name);
        Assert.Equal(DestroyEatable.Bite, biscuit.GetComponent<RightClipEffect>()!.amount, 3);
        Assert.Contains("bite_crunch", World.Audio.Played);
        Until("the biscuit is eaten up", () => biscuit.IsDestroyed, 2f);
        Release();

        // Eaten up, it is dough on the tray again on the next visit, to bake once more.
        MapAndBack();
        var again = World.Find("BalconyBiscuit2")!;
        Assert.Equal("kitchen_dough_star", again.GetComponent<Image>()!.Sprite!.Name);
        Assert.True(again.GetComponent<Button>()!.Enabled);
        Assert.Equal("BalconyTray", again.Transform.Parent!.Object.Name);
        AssertNoErrors();
    }

    [Theory]
    [InlineData("Seaside,Enginr", "int")]
    [InlineData("p_x1412", "string")]
    public void A_stored_value_of_the_wrong_type_logs_one_line_and_the_room_is_as_built(string key, string kind)
    {
        var store = UnlockedStore();
        if (kind == "int")
            store.SetInt(key, 3);
        else
            store.SetString(key, "left");
        // The gate is set in both rows, so the bunny is marked as having a saved place although no
        // usable x is stored for it. It must then stand at its built x.
        store.SetFloat(SetLastPosition.Key(SetLastPosition.GateKey, 1412), 1f);
        // The world is made first and the room opened in a later step, so that the expected
        // warning can be registered before the loading that logs it.
        Use(HeadlessRunner.NewWorld(new WorldOptions { Store = store, Catalog = Catalog.Build() }));
        ExpectWarning($"'{key}'");
        Step("open the seaside", () => World.Scenes.LoadNow(Seaside));
        Advance(0.5f);

        // Counts only the lines about saved rooms, so a value reported twice fails while unrelated
        // warnings don't matter.
        Assert.Single(World.Log.Warnings, w => w.Message.StartsWith("saved room:", StringComparison.Ordinal));
        Assert.Equal("seaside_train_slot", World.Find("Enginr")!.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(BuiltAt("Bunny1").X, World.Find("Bunny1")!.Transform.LocalPosition.X, 1);
        // Goes beyond the look of the slot: the unreadable value must not have left the train
        // unable to take an engine.
        Step("the train still takes an engine", () =>
        {
            Press("ToyTrain2");
            DragTo("Enginr", 0.6f);
            Release();
        });
        Advance(1f);
        Assert.Equal("seaside_train_slot_engine_1", World.Find("Enginr")!.GetComponent<Image>()!.Sprite!.Name);
        AssertNoErrors();
    }

    /// <summary>
    /// Gives a separate store per call, with the balcony unlocked before any room is loaded.
    /// Handing the same store to two loads is what lets a test imitate a restart.
    /// </summary>
    private static PersistentStore UnlockedStore()
    {
        var store = PersistentStore.InMemory(new Log(() => 0));
        RoomUnlocks.Open(store, RoomUnlocks.Balcony);
        return store;
    }

    /// <summary>
    /// Reads the position that the toy's own SetLastPosition holds as its default, so the tests
    /// need no copy of the room's layout. The object must carry that component.
    /// </summary>
    private Vector2 BuiltAt(string name)
    {
        var keep = World.Find(name)!.GetComponent<SetLastPosition>()!;
        return new Vector2(keep.defaultx, keep.defaulty);
    }

    /// <summary>
    /// The half second on the map lets the change of scene take place before the next one is asked
    /// for, and the second after it lets the rebuilt room settle.
    /// </summary>
    private void MapAndBack() => Step("go to the map and come back", () =>
    {
        World.Scenes.Load(Map);
        Advance(0.5f);
        World.Scenes.Load(Seaside);
        Advance(1f);
    });

    /// <summary>
    /// The room is left before the store is saved, so that whatever it writes on leaving is
    /// included. RunState is static and would outlive the old world, so it is reset; otherwise
    /// values still in memory could pass for saved ones.
    /// </summary>
    private void Restart(PersistentStore store)
    {
        Step("close the game", () =>
        {
            World.Scenes.Load(Map);
            Advance(0.5f);
        });
        store.Save();
        RunState.Reset();
        Load(Catalog.Build(), Seaside, new WorldOptions { Store = store });
        Advance(1f);
    }

    private void AssertAt(string name, Vector3 at) => AssertAt(World.Find(name)!, at);

    /// <summary>
    /// Allows just under 2 local units of drift and ignores depth, so a toy may settle slightly
    /// without failing.
    /// </summary>
    private static void AssertAt(SceneObject o, Vector3 at)
    {
        var name = o.Name;
        var now = o.Transform.LocalPosition;
        Assert.True(Vector2.Distance(new Vector2(now.X, now.Y), new Vector2(at.X, at.Y)) < 2f, $"{name} is at {now}, not {at}");
    }

    /// <summary>The toy of that name (a copy handed back by the hoop carries its copy's name) lying loose in the room.</summary>
    private SceneObject? InRoom(string toy) =>
        World.AllObjects().FirstOrDefault(o => o.Name.StartsWith(toy, StringComparison.Ordinal) && !o.IsDestroyed && !o.PendingDestroy
            && o.ActiveInHierarchy && o.Transform.Parent?.Object.Name == "ItemParent");

    private void AssertInRoom(string name, Vector3 at)
    {
        // A character of the same name may sit in the panel, so those are filtered out. Single
        // then fails both when the character is missing and when the room holds it twice.
        var c = World.FindObjectsOfType<TovelleCharacters>().Single(c => c.Name == name && !c.inPanel);
        Assert.Equal("ItemParent", c.Transform.Parent!.Object.Name);
        AssertAt(name, at);
    }

    /// <summary>A canvas point on the open lawn over the bunny, between the two slides.</summary>
    private Vector2 BesideTheBunny() => (Centre(World.Find("Bunny1")!) / World.Camera.UnitsPerPixel) + new Vector2(-60f, 120f);

    private static Vector2 Centre(SceneObject o)
    {
        var p = o.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The mouth is the object carrying TovelleEating beneath the named character, and the pattern
    /// also skips mouths that have no character above them or one still in the panel.
    /// </summary>
    private Vector2 MouthOf(string character) => Centre(World.FindObjectsOfType<TovelleEating>()
        .Single(m => m.GetComponentInParent<TovelleCharacters>() is { inPanel: false } c && c.Name == character).Object);
}
