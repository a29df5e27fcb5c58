/*
 * Plays three rooms of the game, Castle Hall, basemenr_meuseum and Dining Hall, by simulated touch
 * and checks what the scene and the store hold afterwards. A test loads a room from the catalog,
 * lets it settle with Advance, scrolls the wanted part into view and then makes its gestures
 * inside named steps. Time moves only when a test asks for it, so the waits between gesture and
 * assertion are part of what is tested. Tests that depend on a saved flag build their own
 * in-memory store and fill it before loading the room. Each test ends with AssertNoErrors, so a
 * room that looks right but reports an error still fails.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Storage;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Game.Decor;
using Playcastle.Game.Props;
using Playcastle.Game.Shell.Sound;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

public sealed class ChambersTests : GameTest
{
    private void ScrollTo(float position)
    {
        // Needs a loaded room with an object named Scroll. The two frames let the new position
        // take effect before a caller looks up or touches anything.
        World.Find("Scroll")!.GetComponent<ScrollView>()!.NormalizedPosition = position;
        Frames(2);
    }

    // Finds shown and hidden objects alike (every object here carries a picture).
    private SceneObject Named(string name) =>
        World.FindObjectsOfType<Image>(includeHidden: true).Select(i => i.Object).First(o => o.Name == name && !o.IsDestroyed);

    // A carried thing hangs a unit above the finger: the finger goes that far below where it should land.
    private System.Numerics.Vector2 Under(string target)
    {
        // The position is read once, at the call, so call this after any ScrollTo and just before
        // the drag.
        var at = World.Find(target)!.Transform.Position;
        return new System.Numerics.Vector2(at.X, at.Y - DragAndDropOrlo.ItemLift);
    }

    /// <summary>
    /// Looks only at direct children of LiftArrivals and skips destroyed ones. Null means either no
    /// such child or no LiftArrivals at all, and a returned object may still be hidden, so callers
    /// check ActiveInHierarchy themselves.
    /// </summary>
    private SceneObject? Arrival(string name) =>
        World.Find("LiftArrivals")?.Transform.Children.Select(c => c.Object).FirstOrDefault(o => o.Name == name && !o.IsDestroyed);

    /// <summary>
    /// Starts in Castle Hall with the character free to be picked up, and ends in the basement with
    /// the hall unloaded from view. Objects found in the hall before this call should be looked up
    /// again afterwards.
    /// </summary>
    private void RideDown(string character)
    {
        ScrollTo(1f);
        Step($"stand {character} on the lid", () =>
        {
            Press(character);
            DragTo("Lift", 0.6f);
            Release();
        });
        // The lid must own the character before it is tapped, because the ride takes whoever is
        // parented to Lift at that moment.
        Until($"{character} rides on the lid", () => World.Find(character)?.Transform.Parent?.Object.Name == "Lift");
        Step("tap the lid", () => Tap("Lift"));
        Until("the basement is shown", () => World.ActiveScene.Name == "basemenr_meuseum", 4f);
        Advance(0.5f);
    }

    [Fact]
    public void The_lift_takes_the_character_on_its_lid_down_and_the_basement_shows_that_one()
    {
        Load(Catalog.Build(), "Castle Hall");
        Advance(0.5f);
        RideDown("boy2");

        var shown = Arrival("boy2");
        Assert.NotNull(shown);
        Assert.True(shown.ActiveInHierarchy);
        // One live child in all, so no second character came down alongside boy2.
        Assert.Single(World.Find("LiftArrivals")!.Transform.Children, c => !c.Object.IsDestroyed);

        // Scene 3 is Castle Hall, as the wait that follows confirms.
        Step("back up to the hall", () => World.Scenes.Load(3));
        Until("the hall is shown", () => World.ActiveScene.Name == "Castle Hall");
        Advance(0.5f);
        ScrollTo(1f);
        // The hall remembers who stood on the lid, so boy2 has to be taken off before girl1 can
        // ride alone.
        Assert.Equal("Lift", World.Find("boy2")!.Transform.Parent!.Object.Name);
        Step("take boy2 off the lid", () =>
        {
            Press("boy2");
            // One unbroken drag by way of the lever to the table; boy2 is let go only at the
            // second point.
            DragTo("LiftLever", 0.5f);
            DragTo("MusicTable", 0.5f);
            Release();
        });
        Advance(1f);
        RideDown("girl1");
        Assert.True(Arrival("girl1")?.ActiveInHierarchy);
        // The check on girl1 just before proves that LiftArrivals exists, so null here really
        // means that boy2 stayed upstairs.
        Assert.Null(Arrival("boy2"));
        AssertNoErrors();
    }

    [Fact]
    public void The_wall_clock_turns_its_hands_every_frame_while_it_runs_and_counts_towards_clock()
    {
        Load(Catalog.Build(), "Castle Hall");
        Advance(0.5f);
        var clock = World.Find("WallClock")!;
        var (minute, hour) = (World.Find("Mint")!.Transform, World.Find("Hour")!.Transform);
        var (m0, h0) = (minute.LocalRotation, hour.LocalRotation);
        Step("start the clock", () => Tap("ClockFace"));
        Assert.True(clock.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(50f, World.Store.GetFloat("clock"));
        // Read again after the tap, since the tap itself may let frames pass in which the hands
        // already move. The values from before the tap serve only to show that the hands moved at
        // all.
        var start = (minute.LocalRotation, hour.LocalRotation);
        Frames(30);

        // Over 30 frames the minute hand turns 150 degrees, 5 a frame, and the hour hand 60, 2 a
        // frame, both towards smaller angles. The angles are compared without wrapping at 360.
        Assert.Equal(start.Item1 - 150f, minute.LocalRotation, 2);
        Assert.Equal(start.Item2 - 60f, hour.LocalRotation, 2);
        Assert.NotEqual(m0, minute.LocalRotation);
        Assert.NotEqual(h0, hour.LocalRotation);

        Step("stop the clock", () => Tap("ClockFace"));
        var stopped = minute.LocalRotation;
        Frames(10);
        Assert.Equal(stopped, minute.LocalRotation);
        Assert.False(clock.GetComponent<AudioSource>()!.IsPlaying);
        AssertNoErrors();
    }

    [Fact]
    public void The_hourglass_runs_its_sand_down_turns_over_and_again_until_pressed_twice()
    {
        Load(Catalog.Build(), "Castle Hall");
        Advance(0.5f);
        ScrollTo(0.75f);
        var (top, bottom, glass) = (World.Find("SandTop")!.Transform, World.Find("SandBottom")!.Transform, World.Find("Hourglass")!.Transform);
        var sand = World.Find("FallingSand")!.GetComponent<ParticleEffect>()!;

        Step("press the hourglass", () => Tap("Hourglass"));
        // Moments counted from the press: at 1.1 s the sand has run down, at 1.5 s the glass is
        // turning with the top already full again, and at 3.3 s it is turning once more.
        Advance(1.1f);
        Assert.True(sand.IsPlaying);
        Assert.True(top.LocalScale.Y < 0.2f && bottom.LocalScale.Y > 0.8f, "the sand has run down");
        Advance(0.4f);
        Assert.True(World.Tweens.IsTweening(glass), "the glass turns over");
        Assert.Equal(1f, top.LocalScale.Y, 3);
        Assert.False(sand.IsPlaying);

        // The next cycle turns the glass again.
        Advance(1.8f);
        Assert.True(World.Tweens.IsTweening(glass), "and turns again in the next cycle");

        Step("stop it", () => Tap("Hourglass"));
        // Keeps the stopping tap well apart from the next pair, so that it is not taken as the
        // first of two quick presses.
        Advance(0.6f);
        Step("press it twice within 0.2 s", () =>
        {
            Tap("Hourglass");
            Runner.Advance(0.1f);
            Tap("Hourglass");
        });
        Advance(1f);
        // After a single press the sand was still falling at 1.1 s, so its stillness 1 s after
        // this pair shows that the second press cancelled the first.
        Assert.False(sand.IsPlaying);
        AssertNoErrors();
    }

    [Fact]
    public void Each_gem_fits_only_its_own_slot_and_five_break_the_magic_door_and_open_the_gate_next_visit()
    {
        // Kept in a local so that the flag and the counter can be read directly after the door
        // breaks. It starts without q1, which gives the unfinished room: gate shown, newwall
        // hidden.
        var store = PersistentStore.InMemory(new Log(() => 0));
        Load(Catalog.Build(), "basemenr_meuseum", new WorldOptions { Store = store });
        Advance(0.5f);
        Assert.True(Named("gate").ActiveSelf);
        Assert.False(Named("newwall").ActiveSelf);

        string[] gems = ["blue", "green", "pink", "purple", "orange"];
        foreach (var gem in gems)
        {
            ScrollTo(1f);
            // Picks the next colour in the list, wrapping at the end: blue tries green, and
            // orange, at index 4, tries (4 + 1) % 5 = 0, blue. Orange therefore meets a slot that
            // is already filled, while the other four meet an empty one.
            var wrong = gems[(Array.IndexOf(gems, gem) + 1) % gems.Length];
            Step($"bring the {gem} gem to the {wrong} slot", () =>
            {
                Press($"Gem_{gem}");
                DragTo(Under($"Slot_{wrong}"), 0.5f);
                Release();
            });
            Advance(0.3f);
            Assert.False(World.Find($"Gem_{gem}")!.IsDestroyed, "a wrong gem stays");
            // A gem's index equals the number of gems placed before it, 0 for blue and 3 for
            // purple, so a wrong drop must leave the count alone and the count must start from 0.
            Assert.Equal(Array.IndexOf(gems, gem), matching.count);

            Step($"bring it to its own slot", () =>
            {
                Press($"Gem_{gem}");
                DragTo(Under($"Slot_{gem}"), 0.5f);
                Release();
            });
            Advance(0.3f);
            // A matched gem leaves the scene; its slot shines and the fire listed for its colour
            // burns in its place.
            Assert.Null(World.Find($"Gem_{gem}"));
            Assert.True(World.Find($"Slot_{gem}")!.GetComponent<Shine>()!.Enabled);
            Assert.True(World.Find(matching.Fires[gem])!.GetComponent<ParticleEffect>()!.IsPlaying);
        }

        Assert.Equal(5, matching.count);
        Until("the magic door is gone", () => World.Find("MagicDoorLeft") is null && World.Find("MagicDoorRight") is null, 4f);
        Assert.Equal(1, store.GetInt("q1"));
        Assert.Equal(50f, store.GetFloat("Magic Door"));

        // Scene 12 is this same basement. The stored q1 of 1 shows in the walls on this new visit,
        // where gate gives way to newwall and lockmirel to unloackmirel.
        Step("come back", () => World.Scenes.Load(12));
        Until("the basement is shown again", () => World.ActiveScene.Name == "basemenr_meuseum" && World.Find("meuseum") is not null);
        Advance(0.3f);
        Assert.False(Named("gate").ActiveSelf);
        Assert.True(Named("newwall").ActiveSelf);
        Assert.True(Named("unloackmirel").ActiveSelf);
        Assert.False(Named("lockmirel").ActiveSelf);
        AssertNoErrors();
    }

    [Theory]
    [InlineData("Numbers", 3, "num_1", "num_2", "num_3")]
    [InlineData("Letters", 3, "letter_A", "letter_B", "letter_C")]
    public void Each_tap_of_a_talking_board_says_what_it_shows(string board, int taps, params string[] voices)
    {
        Load(Catalog.Build(), "basemenr_meuseum");
        Advance(0.5f);
        // Spoken clips go through the shared SoundManager source, so its current clip tells what
        // was said last.
        var manager = SoundManager.Instance!.GetComponent<AudioSource>()!;
        var picture = World.Find(board)!.GetComponent<Image>()!;
        for (var i = 0; i < taps; i++)
        {
            // Low on the board, clear of any star resting over its top.
            Step($"tap the {board} board", () =>
            {
                var corners = new System.Numerics.Vector2[4];
                picture.GetWorldCorners(corners);
                // Goes 30% along the diagonal between two opposite corners: a board from (0, 0) to
                // (10, 20) is pressed at (3, 6).
                Press(corners[0] + ((corners[2] - corners[0]) * 0.3f));
                Release();
            });
            Assert.Equal(voices[i], manager.Clip?.Name);
            Advance(0.3f);
        }

        // The first tap shows the first picture (already shown) and says it; each tap after shows the next.
        Assert.EndsWith(board == "Numbers" ? "number3" : "letter_c", picture.Sprite!.Name);
        AssertNoErrors();
    }

    [Theory]
    [InlineData("Castle Hall", 0f, "GardenDoorClosed", "GardenDoorOpen")]
    [InlineData("basemenr_meuseum", 0.35f, "SkeletonShut", "SkeletonInside")]
    public void A_door_opens_and_shuts_with_its_pictures(string scene, float scroll, string shut, string open)
    {
        Load(Catalog.Build(), scene);
        Advance(0.5f);
        ScrollTo(scroll);
        Step("open the door", () => Tap(shut));
        Assert.False(Named(shut).ActiveSelf);
        Assert.True(Named(open).ActiveInHierarchy);
        // Each state is an object of its own, and the shut one is hidden by now, so the tap that
        // shuts the door goes to the open picture.
        Step("shut it", () => Tap(open));
        Assert.True(Named(shut).ActiveSelf);
        AssertNoErrors();
    }

    [Fact]
    public void A_stored_flag_of_the_wrong_type_is_named_once_and_the_basement_starts_unfinished_and_playable()
    {
        var store = PersistentStore.InMemory(new Log(() => 0));
        // Stored before Load, so the basement meets the text value when it first reads the flag as
        // a number.
        store.SetString("q1", "open");
        Load(Catalog.Build(), "basemenr_meuseum", new WorldOptions { Store = store });
        ExpectWarning("'q1' holds a String where a Int belongs");
        Advance(0.3f);
        // The unreadable flag gives the same walls as a store with no flag at all.
        Assert.True(Named("gate").ActiveSelf);
        Assert.False(Named("newwall").ActiveSelf);
        Step("tap the dragon", () => Tap("Dragon"));
        Assert.True(Named("DragonFire").ActiveSelf);
        AssertNoErrors();
    }

    [Fact]
    public void The_basement_with_a_stored_flag_of_another_value_leaves_its_walls_as_built()
    {
        var store = PersistentStore.InMemory(new Log(() => 0));
        store.SetInt("q1", 2);
        Load(Catalog.Build(), "basemenr_meuseum", new WorldOptions { Store = store });
        Advance(0.3f);
        // A missing flag hides newwall and a flag of 1 hides gate, but 2 matches neither case.
        // Nothing is switched, so even these two, otherwise exclusive, are both active.
        foreach (var name in new[] { "lockmirel", "unloackmirel", "gate", "gateback", "backwall", "newwall" })
            Assert.True(Named(name).ActiveSelf, name);
        AssertNoErrors();
    }

    [Fact]
    public void The_cupboard_gives_its_cup_only_while_open_and_takes_a_thing_in_at_its_side_but_never_a_character()
    {
        Load(Catalog.Build(), "Castle Hall");
        Advance(0.5f);
        ScrollTo(0.45f);
        var cup = World.Find("Teacup")!;
        Assert.False(cup.GetComponent<BoxCollider>()!.Enabled, "shut, the cup cannot be taken");

        Step("open the glass doors", () => Tap("CupboardGlass"));
        Assert.True(cup.GetComponent<BoxCollider>()!.Enabled);
        Step("take the cup out to the floor", () =>
        {
            Press("Teacup");
            // Canvas coordinates here, not a named target: straight down from the centre, away
            // from the shelf.
            DragToCanvas(new System.Numerics.Vector2(0f, -300f), 0.5f);
            Release();
        });
        Advance(1f);
        Assert.NotEqual("Shelf1", cup.Transform.Parent!.Object.Name);

        Step("bring it to the cupboard's side", () =>
        {
            Press("Teacup");
            DragTo(Under("CupboardSide"), 0.5f);
            Release();
        });
        Advance(1f);
        var cupboard = World.Find("Cupboard")!.Transform;
        Assert.Same(cupboard, cup.Transform.Parent);
        // The place among the cupboard's children is fixed by CabinetLeftCollider.Place, so the
        // cup must land at that index and not merely at the end.
        Assert.Equal(CabinetLeftCollider.Place, cup.Transform.SiblingIndex);
        // Without gravity the cup cannot fall out of the cupboard; the two equal positions a
        // second apart confirm that it rests.
        Assert.Equal(0f, cup.GetComponent<RigidBody>()!.GravityScale);
        var kept = cup.Transform.Position;
        Advance(1f);
        Assert.Equal(kept, cup.Transform.Position);

        Step("bring the king to the cupboard's side", () =>
        {
            Press("male1");
            DragTo(Under("CupboardSide"), 0.5f);
            Release();
        });
        Advance(1f);
        // The very same gesture that stored the cup must leave a character outside.
        Assert.NotSame(cupboard, World.Find("male1")!.Transform.Parent);
        AssertNoErrors();
    }

    [Fact]
    public void The_warrior_strikes_shakes_the_room_and_it_comes_back_exactly_as_it_was()
    {
        Load(Catalog.Build(), "Dining Hall");
        Advance(0.5f);
        var wall = World.Find("Bg")!.Transform;
        var (sword, arm) = (World.Find("sword")!.Transform, World.Find("arm2")!.Transform);
        // Taken before the tap, as the shaking has to end on exactly these values.
        var (rest, at) = (wall.LocalRotation, wall.LocalPosition);
        var shook = false;

        Step("tap the warrior", () => Tap("Warrior"));
        Advance(0.6f);
        Assert.NotEqual(0f, sword.LocalRotation);
        Assert.NotEqual(0f, arm.LocalRotation);
        // Looks after every tick and remembers any difference, because a single look could fall on
        // a moment when the wall passes through its resting angle.
        for (var i = 0; i < 90; i++)
        {
            Tick();
            shook |= wall.LocalRotation != rest;
        }

        Advance(1f);
        Assert.True(shook, "the room shook");
        Assert.Equal(rest, wall.LocalRotation);
        Assert.Equal(at, wall.LocalPosition);
        Assert.Equal(0f, sword.LocalRotation, 3);
        Assert.Equal(0f, arm.LocalRotation, 3);
        // Exactly one vibration for one strike; IsType also hands back the device as the fake that
        // counts them.
        Assert.Equal(1, Assert.IsType<FakeDevice>(World.Services.Device).Vibrations);
        Assert.Equal(50f, World.Store.GetFloat("Warrior"));
        AssertNoErrors();
    }

    [Fact]
    public void The_magic_lamp_brings_out_a_genie_sends_it_back_and_then_brings_out_the_other()
    {
        Load(Catalog.Build(), "Dining Hall");
        Advance(0.5f);
        ScrollTo(0.5f);
        var (pink, blue) = (Named("Genie1").Transform, Named("Genie2").Transform);

        Step("rub the lamp", () => Tap("MagicLamp"));
        Advance(1.9f);
        // The genie does not appear at once: 1.9 s after the rub Genie2 still has no size, and by
        // 5.2 s it is fully grown.
        Assert.Equal(0f, blue.LocalScale.X);
        Advance(3.3f);
        Assert.Equal(1f, blue.LocalScale.X, 3);
        Assert.Equal(0f, pink.LocalScale.X);

        Step("rub it again", () => Tap("MagicLamp"));
        Advance(5.3f);
        Assert.Equal(0f, blue.LocalScale.X, 3);

        Step("and once more", () => Tap("MagicLamp"));
        Advance(5.3f);
        Assert.Equal(1f, pink.LocalScale.X, 3);
        Assert.Equal(0f, blue.LocalScale.X, 3);
        // The total is 100 after three rubs, so not every rub adds 50; that fits 50 for each of
        // the two genies brought out and nothing for the one sent back.
        Assert.Equal(50f, World.Store.GetFloat("lamp") - 50f);
        AssertNoErrors();
    }
}
