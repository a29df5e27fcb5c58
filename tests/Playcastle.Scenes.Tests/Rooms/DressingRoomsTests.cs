/*
 * Plays the Royal Wardrobe and the Princess Bedroom with simulated taps and drags, then reads the
 * scene objects to see what changed. A test loads a room, lets some time pass, acts inside named
 * steps and waits again before it asserts, because doors, arms and falling things need time to
 * arrive. The tests about keeping things load a second world on the same store folder, which
 * stands for a restart of the game. One last test goes through all scene definitions and checks
 * that the numbers and names used for saving do not clash.
 */
using System.Numerics;
using System.Reflection;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.DressEat;
using Playcastle.Game.Rooms;
using Playcastle.Game.Save;
using Playcastle.Scenes.Art;
using Playcastle.Scenes.Tests.Shell;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

public sealed class DressingRoomsTests : ShellScenesTest
{
    /// <summary>
    /// The index does more than identify the room: the theory below picks the controller type by
    /// it, and an index other than 6 is taken for the princess's room. A third room would need its
    /// own branch there.
    /// </summary>
    public static TheoryData<int, string> Rooms => new() { { 6, "Royal Wardrobe" }, { 9, "Princess Bedroom" } };

    // Wiring, names and idling of every scene are checked for all rooms alike; these are what the dressing rooms add.
    [Theory]
    [MemberData(nameof(Rooms))]
    public void The_room_has_its_wardrobe_wired_its_garments_and_the_cloth_change_sound(int index, string name)
    {
        // The room is loaded by name and then checked by build index, so a row of Rooms fails if
        // the catalogue pairs them differently.
        Load(Catalog.Build(), name);
        Tick();
        Assert.Equal(index, World.ActiveScene.BuildIndex);

        Component controller = index == 6 ? World.FindObjectOfType<king_bedroom>()! : World.FindObjectOfType<princess_and_prince>()!;
        // Reflection finds references nobody wired. Value types are skipped because a plain one is
        // never null when boxed; a nullable value type is skipped too, so its being empty goes
        // unnoticed here. Comparing names rather than a count makes a failure list the unwired
        // fields. A new public reference field that may rightly be null would break this test.
        var unset = controller.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.FieldType.IsValueType && f.GetValue(controller) is null).Select(f => f.Name);
        Assert.Empty(unset);
        Assert.NotNull(World.Find("clothchange")?.GetComponent<AudioSource>());
        // Hidden garments count too. FoldingDress is left out by its object name, so it is held
        // neither to the minimum of ten nor to the sprite check that follows.
        var garments = World.FindObjectsOfType<PlayerDress>(includeHidden: true).Where(g => g.Object.Name != "FoldingDress").ToList();
        Assert.True(garments.Count >= 10);
        Assert.All(garments, g => Assert.True(SpriteCatalog.Default.Contains(g.newDressFolding!.Name) && SpriteCatalog.Default.Contains(g.newFrogSit!.Name)));
        if (index == 9)
        {
            Assert.NotNull(World.Find("bed_pos"));
            Assert.NotNull(World.Find("bed_pos2"));
            // The dress form has to start empty, since the test that hangs a dress on it relies on
            // that.
            Assert.False(World.FindObjectOfType<DummyClothsColiderController>()!.hasDress);
        }

        AssertNoErrors();
    }

    [Fact]
    public void The_king_s_wardrobe_lets_only_the_dress_of_the_page_shown_at_the_opening_be_taken()
    {
        Load(Catalog.Build(), "Royal Wardrobe");
        Advance(0.5f);
        var room = World.FindObjectOfType<king_bedroom>()!;
        var pager = room.scroll!.GetComponent<ScrollView>()!;

        // Pages count from zero, so page 1 belongs to dress2 and page 2 to dress3. Without
        // animation the page is already in place when the doors are tapped, and the tap decides
        // which dress is enabled.
        Step("page on once", () => pager.ScrollToPage(1, animated: false));
        Step("open the wardrobe", () => TapButton("dleft"));
        Advance(1.2f);
        Assert.Equal([false, true, false], new[] { room.dress1!.Enabled, room.dress2!.Enabled, room.dress3!.Enabled });
        // This is an exact comparison of floats, so the 1.2 seconds above must be enough for both
        // doors to reach their end positions.
        Assert.Equal(WardrobeDoorsOpen, (room.dleft!.Transform.LocalPosition.X, room.dright!.Transform.LocalPosition.X));
        Assert.True(room.next!.Enabled);

        // The same door button opens and shuts the wardrobe. After shutting, no dress may be
        // enabled, not even the one whose page is still shown.
        Step("shut it", () => TapButton("dleft"));
        Advance(1.2f);
        Assert.All(new[] { room.dress1, room.dress2, room.dress3 }, d => Assert.False(d!.Enabled));
        Assert.False(room.next.Enabled);

        Step("page on again and reopen", () =>
        {
            // The page turns while the doors are shut, and the other door does the opening this
            // time, so the choice must be made afresh at each opening and from either button.
            pager.ScrollToPage(2, animated: false);
            TapButton("dright");
        });
        Advance(1.2f);
        Assert.Equal([false, false, true], new[] { room.dress1.Enabled, room.dress2.Enabled, room.dress3.Enabled });
        AssertNoErrors();
    }

    private static readonly (float, float) WardrobeDoorsOpen = (WardrobeDoors.LeftOpenX, WardrobeDoors.RightOpenX);

    [Fact]
    public void The_king_s_lamps_report_lights_on_once_each_per_visit_and_switch_their_pictures()
    {
        Load(Catalog.Build(), "Royal Wardrobe");
        Advance(0.5f);
        var room = World.FindObjectOfType<king_bedroom>()!;

        Step("lamp 1 on", () => TapButton("SideLamp1"));
        Assert.False(room.lightoff!.ActiveSelf);
        Assert.True(room.glow1!.IsPlaying);
        Step("lamp 1 off and on again", () =>
        {
            TapButton("SideLamp1");
            TapButton("SideLamp1");
        });
        // One tap on this lamp has to hide two unlit pictures, lightoff1 and lightoff2.
        Step("lamp 2 on", () => TapButton("Sconce1"));
        Assert.False(room.lightoff1!.ActiveSelf);
        Assert.False(room.lightoff2!.ActiveSelf);

        // The counters count taps, on or off: SideLamp1 was tapped three times and Sconce1 once.
        Assert.Equal((3, 1), (room.countach1, room.countach2));
        // The lights went on three times in all, twice at lamp 1 and once at lamp 2, yet the
        // stored total is two awards. Lighting lamp 1 again in the same visit must add nothing.
        Assert.Equal(king_bedroom.LightsOnPoints * 2, World.Store.GetFloat(king_bedroom.LightsOnKey));
    }

    [Fact]
    public void The_paper_plane_flies_across_the_room_and_jumps_back_to_its_start()
    {
        Load(Catalog.Build(), "Royal Wardrobe");
        Advance(0.5f);
        var plane = World.FindObjectOfType<king_bedroom>()!.plane!;
        var scroll = World.Find("Scroll")!.GetComponent<ScrollView>()!;
        // Sets the room's content directly to x -480, the place another test here calls the room's
        // right end, before the plane is tapped.
        scroll.Content!.LocalPosition = new Vector3(-480f, 0f, 0f);

        Step("tap the plane", () => TapButton("plane"));
        Advance(1.6f);
        var mid = plane.Transform.LocalPosition;
        // The flight goes towards smaller x, from PlaneStart to PlaneEnd. The margin of one unit
        // at both ends proves that the plane is really under way and not resting at either point.
        Assert.InRange(mid.X, king_bedroom.PlaneEnd.X + 1f, king_bedroom.PlaneStart.X - 1f);
        Assert.True(plane.Transform.LocalRotation < 0f);
        // By now 3.4 seconds have passed since the tap. The position must equal the start exactly,
        // while the rotation is compared to two decimals.
        Advance(1.8f);
        Assert.Equal(king_bedroom.PlaneStart, plane.Transform.LocalPosition);
        Assert.Equal(0f, plane.Transform.LocalRotation, 2);
        AssertNoErrors();
    }

    [Fact]
    public void A_king_dressed_in_the_wardrobe_is_still_dressed_after_a_trip_to_the_map_and_after_a_restart()
    {
        // A new GUID gives each run its own folder, so nothing saved by an earlier or parallel run
        // can dress the king beforehand.
        var folder = Path.Combine(Path.GetTempPath(), "pc-dress-" + Guid.NewGuid().ToString("N"));
        try
        {
            Load(Catalog.Build(), 6, new WorldOptions { StoreFolder = folder });
            Advance(0.5f);
            Step("carry the king's red robe onto the king", () => Carry("king2_garment", "male1"));
            Advance(0.5f);
            var king = World.Find("male1")!.GetComponent<TovelleCharacters>()!;
            Assert.Equal("king2", king.shirt.Sprite!.Name);
            // Read after the half second of settling, so that it is the resting place and not a
            // point on the way there.
            var at = king.Transform.LocalPosition;

            Step("go to the map and come back", () =>
            {
                // Leaving and returning within one world tests what the room keeps between visits.
                // The second Load further down tests what can be read back from the folder.
                World.Scenes.Load(2);
                Advance(0.5f);
                World.Scenes.Load(6);
            });
            Advance(0.5f);
            AssertDressed(at);
            // Writes the store to its folder before the next world opens it.
            World.Store.Save();

            Load(Catalog.Build(), 6, new WorldOptions { StoreFolder = folder });
            Advance(0.5f);
            AssertDressed(at);
            AssertNoErrors();
        }
        finally
        {
            // Runs in the finally block so that a failed assertion does not leave the folder
            // behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_character_brought_in_from_the_panel_is_back_in_the_room_after_leaving_and_after_a_restart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pc-panel-" + Guid.NewGuid().ToString("N"));
        try
        {
            Load(Catalog.Build(), 6, new WorldOptions { StoreFolder = folder });
            Advance(0.5f);
            // The bar has to be open before the family button can be tapped, and the girls' panel
            // before a girl can be pressed, so each tap is followed by a wait.
            Step("open the bar and the girls' panel", () =>
            {
                Runner.Tap("CharacterBarButton");
                Advance(1.2f);
                Runner.Tap("Family_girl");
                Advance(1f);
            });
            Step("carry the princess into the room", () =>
            {
                Runner.Press("girl1");
                Runner.DragToCanvas(new Vector2(250f, -150f), 0.6f);
                Runner.Release();
            });
            Advance(1.5f);
            // Taken after 1.5 seconds, when she has come to rest. Both later checks compare her x
            // with this value.
            var placed = World.Find("girl1")!.Transform.LocalPosition;

            Step("go to the map and come back", () =>
            {
                World.Scenes.Load(2);
                Advance(0.5f);
                World.Scenes.Load(6);
            });
            Advance(0.5f);
            AssertInTheRoom(placed);

            Load(Catalog.Build(), 6, new WorldOptions { StoreFolder = folder });
            Advance(0.5f);
            AssertInTheRoom(placed);
            AssertNoErrors();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Tells a girl standing in the room from one still in the panel by her parent, her inPanel
    /// flag and her solid collider. Only x is compared, with both sides rounded to whole units, so
    /// 250.2 and 249.8 agree; a change in height alone would pass.
    /// </summary>
    private void AssertInTheRoom(Vector3 placed)
    {
        var girl = World.Find("girl1")?.GetComponent<TovelleCharacters>();
        Assert.NotNull(girl);
        Assert.Equal("ItemParent", girl.Transform.Parent!.Object.Name);
        Assert.False(girl.inPanel);
        Assert.Equal(placed.X, girl.Transform.LocalPosition.X, 0);
        Assert.False(girl.GetComponent<Playcastle.Engine.Physics.BoxCollider>()!.IsTrigger);
    }

    [Fact]
    public void Stored_values_of_the_wrong_type_are_ignored_with_a_line_each_and_the_wardrobe_stays_playable()
    {
        var store = Playcastle.Engine.Storage.PersistentStore.InMemory(new Log(() => 0));
        // The key is the scene name, a comma and the object's name. An int is put where the name
        // of a picture is read.
        store.SetInt("Royal Wardrobe,male1_shirt", 3);
        store.SetString("savebool600", "yes");
        // The world is made without opening a scene, because the warnings must be announced before
        // the load that logs them.
        Use(HeadlessRunner.NewWorld(new WorldOptions { Store = store, Catalog = Catalog.Build() }));
        ExpectWarning("'savebool600'");
        ExpectWarning("'Royal Wardrobe,male1_shirt'");
        Step("open the wardrobe", () => World.Scenes.LoadNow(6));
        Advance(0.5f);

        // Exactly two lines for two bad values: neither may be reported twice, and no other kept
        // value may complain.
        Assert.Equal(2, World.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("saved room:", StringComparison.Ordinal)));
        var king = World.Find("male1")!.GetComponent<TovelleCharacters>()!;
        // The bad value is passed over, so the king wears the shirt he was built with. Dressing
        // him afterwards shows that the slot still works.
        Assert.Equal("male1_shirt", king.shirt.Sprite!.Name);
        Step("dress the king", () => Carry("king2_garment", "male1"));
        Advance(0.5f);
        Assert.Equal("king2", king.shirt.Sprite!.Name);
        AssertNoErrors();
    }

    [Fact]
    public void The_princess_s_santa_swings_and_strikes_and_her_props_toggle()
    {
        Load(Catalog.Build(), "Princess Bedroom");
        Advance(0.5f);
        var room = World.FindObjectOfType<princess_and_prince>()!;

        Step("tap Santa", () => TapButton("Santa"));
        // The two arms are read at different moments of one movement: arm2 at 30 degrees after 0.7
        // seconds, arm1 at -25 after 1.2. Changing the swing's timing moves these readings.
        Advance(0.7f);
        Assert.True(room.hit!.IsAlive);
        Assert.Equal(30f, room.arm2!.Transform.LocalRotation, 1);
        Advance(0.5f);
        Assert.Equal(-25f, room.arm1!.Transform.LocalRotation, 1);

        // The pictures are given as functions so that each is looked up when its turn comes. The
        // check asks only for a change of state, so a prop may start shown or hidden.
        foreach (var (button, shown) in new (string, Func<SceneObject>)[]
                 { ("Lamp", () => room.lamp1!), ("Radio", () => room.radio!.Transform.GetChild(0).Object), ("SideTable1", () => room.drawer1!), ("SideTable2", () => room.drawer2!) })
        {
            var before = shown().ActiveSelf;
            Step($"tap {button}", () => TapButton(button));
            Assert.NotEqual(before, shown().ActiveSelf);
        }

        AssertNoErrors();
    }

    [Fact]
    public void The_princess_s_dress_form_takes_a_girl_s_dress_at_its_middle()
    {
        Load(Catalog.Build(), "Princess Bedroom");
        Advance(0.5f);
        var form = World.FindObjectOfType<DummyClothsColiderController>()!;
        // This has to come before the carry, because Carry reads both positions when it starts and
        // a later slide would make them wrong.
        Step("slide the room to its right end", () => World.Find("Scroll")!.GetComponent<ScrollView>()!.Content!.LocalPosition = new Vector3(-480f, 0f, 0f));
        Advance(0.2f);

        Step("carry a dress onto the form", () => Carry("child3_garment", "DressFormBody"));
        Advance(0.3f);

        var dress = World.Find("child3_garment")!;
        Assert.Same(form.Transform, dress.Transform.Parent);
        // A local position of zero under the form means the dress snapped to its middle, wherever
        // on the body it was let go.
        Assert.Equal(Vector3.Zero, dress.Transform.LocalPosition);
        Assert.True(form.hasDress);
        AssertNoErrors();
    }

    [Fact]
    public void Every_kept_object_of_the_game_has_its_own_position_number_and_every_kept_picture_its_own_name_in_its_room()
    {
        var catalog = Catalog.Build();
        // Position numbers are gathered across all scenes, while the set of picture names starts
        // anew in each. The save keys explain this: one such as savebool600 holds only the number,
        // whereas a picture's key begins with its scene's name.
        var ids = new Dictionary<int, string>();
        foreach (var scene in Catalog.Definitions())
        {
            Load(catalog, scene.Index);
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var keep in World.FindObjectsOfType<SetLastPosition>(includeHidden: true))
            {
                Assert.True(ids.TryAdd(keep.ItemID, $"{scene.Name}/{keep.Object.Path}"), $"{keep.Object.Path} in {scene.Name} shares {keep.ItemID} with {ids.GetValueOrDefault(keep.ItemID)}");
                Assert.True(Playcastle.Scenes.Kit.SaveKit.IsInBlock(scene.Index, keep.ItemID), $"{keep.Object.Path}: {keep.ItemID} is outside the block of {scene.Name}");
            }

            // An object carrying both SaveState and SaveState_dress appears twice in this sequence
            // and fails as a duplicate of itself.
            var pictures = World.FindObjectsOfType<SaveState>(includeHidden: true).Select(s => s.Object)
                .Concat(World.FindObjectsOfType<SaveState_dress>(includeHidden: true).Select(s => s.Object));
            foreach (var o in pictures)
                Assert.True(names.Add(o.Name), $"two kept pictures are named '{o.Name}' in {scene.Name}");
        }

        // Guards against passing on nothing: if the scenes held no kept objects, the loops above
        // would assert nothing.
        Assert.True(ids.Count > 20);
    }

    /// <summary>
    /// Checks the worn sprite as well as the standing and sitting pictures, since a king restored
    /// with only the first would change clothes on sitting down. The height is not compared.
    /// </summary>
    private void AssertDressed(Vector3 at)
    {
        var king = World.Find("male1")!.GetComponent<TovelleCharacters>()!;
        Assert.Equal("king2", king.shirt.Sprite!.Name);
        Assert.Equal("king2", king.normalShirts!.Name);
        Assert.Equal("king2_sit", king.sittingPant!.Name);
        Assert.Equal(at.X, king.Transform.LocalPosition.X, 0);
    }

    private void Carry(string thing, string onto)
    {
        // Both points are read before the press, in world units, so the target must already be
        // where it will stay.
        var from = World.Find(thing)!.Transform.Position;
        var to = World.Find(onto)!.Transform.Position;
        Runner.Press(new Vector2(from.X, from.Y));
        Runner.DragTo(new Vector2(to.X, to.Y), 0.5f);
        // Holds the thing over its target for three more frames before letting go.
        Runner.Frames(3);
        Runner.Release();
    }
}
