/*
 * Works the things of Kids' Corner by pointer and checks what they show, play and store. Open
 * loads the room with a given store or the default one, and SlideRoom then brings the wanted part
 * under the pointer, so it has to come before the taps. The waits after a tap are chosen to fall
 * inside or just after an animation, so changing a duration in the room can mean changing them
 * here. Shown is used for things that must be visible, while World.Find serves where being absent
 * is a valid answer.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Storage;
using Playcastle.Engine.Ui;
using Playcastle.Game.DressEat;
using Playcastle.Game.Rooms;
using Playcastle.Scenes.Rooms;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

/// <summary>Kids' Corner played through the pointer: the TV's channels, the juicer, the star box, the piano, the magic box and the dummy.</summary>
public sealed class KidsCornerTests : GameTest
{
    /// <summary>
    /// How far, in world units, a carried thing is taken to hang above the finger. CarryTo aims
    /// lower by this much: for a target at height 3 the finger stops at 2.
    /// </summary>
    private const float Lift = 1f;

    private static readonly string[] Jokers = ["Joker1", "Joker2"];

    [Fact]
    public void Each_tv_press_shows_the_next_channel_and_the_fifth_comes_back_to_the_first()
    {
        Open();
        SlideRoom(-800f);
        var shown = new List<int>();
        for (var press = 0; press < 6; press++)
        {
            Step($"tap the TV ({press + 1})", () => Tap("TV"));
            Advance(0.3f);
            // Counts the visible channels instead of looking for the expected one, so a channel
            // left on beneath the next would fail the check for a single one.
            var on = Enumerable.Range(1, 4).Where(n => World.Find($"Channel{n}") is not null).ToList();
            Assert.Single(on);
            shown.Add(on[0]);
        }

        Assert.Equal([1, 2, 3, 4, 1, 2], shown);
        // Six presses at 10 apiece, starting from nothing stored.
        Assert.Equal(60f, World.Store.GetFloat(KidsRoom2.TvKey));
        // The channel shown plays its cartoon: its second drawing is up after two frame times.
        Advance(0.1f);
        Assert.Equal("kids_tv_ch2_2", Shown("Channel2").GetComponent<Image>()!.Sprite!.Name);
        AssertNoErrors();
    }

    [Fact]
    public void The_juicer_turns_only_the_fruit_in_the_jug_into_the_next_juice()
    {
        Open();
        SlideRoom(1100f);
        // These are fetched while visible and held, because the orange is hidden once juiced and a
        // lookup by name would then no longer find it.
        var juice = Shown("Juice").GetComponent<Image>()!;
        var orange = Shown("Orange");
        var grapes = Shown("Grapes");
        Step("carry the orange into the jug", () => CarryTo(orange, Centre(Shown("JugMouth"))));
        Release();
        Advance(0.5f);
        Assert.Equal("JugMouth", orange.Transform.Parent!.Object.Name);

        Step("switch the juicer on", () => Tap("JuicerButton"));
        Advance(0.35f);
        Assert.True(orange.ActiveInHierarchy, "the fruit stays until the juicer stops");
        Assert.Contains("juicer_whirr", World.Audio.Played);
        Step("switch it off", () => Tap("JuicerButton"));
        Advance(0.4f);

        Assert.False(orange.ActiveInHierarchy);
        Assert.True(grapes.ActiveInHierarchy, "fruit left on the counter is not juiced");
        Assert.Equal(KidsCorner.JuiceSprites[0], juice.Sprite!.Name);
        Assert.Equal(Vector3.One, juice.Transform.LocalScale);
        Assert.Equal("kids_juicer_btn_off", Shown("JuicerButton").GetComponent<Image>()!.Sprite!.Name);
        AssertNoErrors();
    }

    [Fact]
    public void A_juicer_switched_on_and_off_at_once_juices_the_fruit_after_a_single_flicker()
    {
        Open();
        SlideRoom(1100f);
        var orange = Shown("Orange");
        Step("carry the orange into the jug", () => CarryTo(orange, Centre(Shown("JugMouth"))));
        Release();
        Advance(0.5f);
        Step("switch the juicer on and straight off", () =>
        {
            // No time passes between the two taps, so the switching off arrives before the juicer
            // has run. The juice must still be made, and the juicer must end up stopped.
            Tap("JuicerButton");
            Tap("JuicerButton");
        });
        Advance(0.25f);

        Assert.False(orange.ActiveInHierarchy);
        Assert.Equal(Vector3.One, Shown("Juice").Transform.LocalScale);
        Assert.Equal(KidsCorner.JuiceSprites[0], Shown("Juice").GetComponent<Image>()!.Sprite!.Name);
        Assert.False(World.FindObjectOfType<Cafeteria>()!.juicerPlay);
        AssertNoErrors();
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, false)]
    public void The_cafeteria_oven_shows_its_item_hint_at_every_opening_until_the_kitchen_oven_is_first_opened(int? kitchenOpened, bool hint)
    {
        var store = PersistentStore.InMemory(new Log(() => 0));
        // With null nothing is stored, which stands for a kitchen oven never opened; the final
        // check reads that missing key as 0.
        if (kitchenOpened is { } opened)
            store.SetInt(Cafeteria.FirstTimeKey, opened);
        Open(store);
        SlideRoom(2000f);
        // Opened twice to show that the hint doesn't use itself up. The stored value is checked
        // afterwards, since this oven must leave the kitchen's key as it was.
        for (var opening = 0; opening < 2; opening++)
        {
            Step("open the oven", () => Tap("oven_door_close"));
            Advance(0.2f);
            Assert.Equal(hint, World.Find("OvenItemHint") is not null);
            Step("shut the oven", () => Tap("oven_door_open"));
            Advance(0.2f);
            Assert.Null(World.Find("OvenItemHint"));
        }

        Assert.Equal(kitchenOpened ?? 0, World.Store.GetInt(Cafeteria.FirstTimeKey));
        AssertNoErrors();
    }

    [Fact]
    public void The_main_door_swings_once_and_takes_no_second_press_until_it_is_back()
    {
        Open();
        SlideRoom(2000f);
        var door = Shown("MainDoor");
        var swing = door.GetComponent<ClipPlayer>()!;
        Step("tap the door", () => Tap("MainDoor"));
        // Caught in mid-swing, when the door is drawn open by narrowing its x scale. At 2.2
        // seconds after the tap it must be back at full width and take presses again.
        Advance(0.4f);
        Assert.True(swing.IsPlaying);
        Assert.True(door.Transform.LocalScale.X < 0.5f, "the door is open");
        Assert.False(door.GetComponent<Button>()!.Interactable);
        Advance(1.8f);
        Assert.True(door.GetComponent<Button>()!.Interactable);
        Assert.Equal(1f, door.Transform.LocalScale.X, 3);
        AssertNoErrors();
    }

    [Fact]
    public void The_juice_made_and_a_fruit_moved_are_there_on_the_next_visit()
    {
        Open();
        SlideRoom(1100f);
        var plum = Shown("Plum");
        var start = plum.Transform.LocalPosition.X;
        Step("carry the plum along the counter", () => CarryTo(plum, Centre(plum) + new Vector2(-1.5f, 0.5f)));
        Release();
        Step("run the juicer once", () =>
        {
            Tap("JuicerButton");
            Tap("JuicerButton");
        });
        Advance(1.5f);
        // Read after the wait, so that it is the place where the plum came to rest and not where
        // the finger let go.
        var at = plum.Transform.LocalPosition;
        Assert.True(MathF.Abs(at.X - start) > 50f, "the plum was carried");
        Assert.Equal(KidsCorner.JuiceSprites[0], Shown("Juice").GetComponent<Image>()!.Sprite!.Name);

        // Loads the room anew in the same world and store. The old plum and juice objects are of
        // no use from here on, so both are looked up again.
        Step("leave and come back", () => World.Scenes.LoadNow(13));
        Advance(1f);
        Assert.Equal(KidsCorner.JuiceSprites[0], Shown("Juice").GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(at.X, Shown("Plum").Transform.LocalPosition.X, 1);
        AssertNoErrors();
    }

    [Fact]
    public void The_star_box_opens_on_a_tap_and_shuts_itself_after_five_and_a_half_seconds()
    {
        Open();
        SlideRoom(-800f);
        Step("tap the star box", () => Tap("StarBoxClosed"));
        // The two waits close in on the time: at 5.2 seconds the box must still be open and at 5.7
        // it must be shut. Open and closed are two objects, of which just one may be visible.
        Advance(5.2f);
        Assert.NotNull(World.Find("StarBoxOpen"));
        Assert.Null(World.Find("StarBoxClosed"));
        Advance(0.5f);
        Assert.Null(World.Find("StarBoxOpen"));
        Assert.NotNull(World.Find("StarBoxClosed"));
        AssertNoErrors();
    }

    [Fact]
    public void The_piano_plays_the_next_note_at_every_press_and_starts_again_after_the_last()
    {
        Open();
        SlideRoom(-1900f);
        var notes = new List<string>();
        for (var press = 0; press < 10; press++)
        {
            // Remembering the count lets the lines below read only the sounds this press added.
            // The tune is left out by name because it shares the prefix of the notes.
            var before = World.Audio.Played.Count;
            Step($"tap the piano ({press + 1})", () => Tap("Piano"));
            Tick();
            notes.AddRange(World.Audio.Played.Skip(before).Where(n => n.StartsWith("piano_", StringComparison.Ordinal) && n != "piano_tune"));
        }

        string[] scale = ["piano_C4", "piano_D4", "piano_E4", "piano_F4", "piano_G4", "piano_A4", "piano_B4", "piano_C5"];
        Assert.Equal([.. scale, scale[0], scale[1]], notes);
        // Only the presses that start the piano count towards its achievement: every other one.
        Assert.Equal(5 * 50f, World.Store.GetFloat(BedRoom1.PianoKey));
        AssertNoErrors();
    }

    [Fact]
    public void Stopping_an_instrument_shrinks_its_own_notes_and_leaves_the_other_playing()
    {
        Open();
        SlideRoom(-1900f);
        Step("start the piano and the guitar", () =>
        {
            Tap("Piano");
            Tap("Guitar");
        });
        Advance(0.5f);
        // The notes are taken from beneath their own instrument, since both use names that begin
        // with Note; a search of the whole room would mix them up.
        var piano = Shown("Piano").GetComponentsInChildren<Image>().Where(i => i.Object.Name.StartsWith("Note", StringComparison.Ordinal)).ToList();
        var guitar = Shown("Guitar").GetComponentsInChildren<Image>().Where(i => i.Object.Name.StartsWith("Note", StringComparison.Ordinal)).ToList();
        Assert.All(piano.Concat(guitar), n => Assert.Equal(1f, n.Transform.LocalScale.X, 3));

        Step("stop the guitar", () => Tap("Guitar"));
        Advance(0.3f);
        Assert.All(guitar, n => Assert.Equal(Vector3.Zero, n.Transform.LocalScale));
        Assert.All(piano, n => Assert.Equal(1f, n.Transform.LocalScale.X, 3));
        AssertNoErrors();
    }

    [Fact]
    public void The_magic_box_gives_its_two_jokers_in_turn_and_rests_between()
    {
        Open();
        SlideRoom(-800f);
        var popped = new List<string>();
        for (var press = 0; press < 3; press++)
        {
            Step($"tap the magic box ({press + 1})", () => Tap("MagicBox"));
            Advance(0.3f);
            popped.AddRange(Jokers.Where(j => World.Find(j) is not null));
            // The second tap comes 0.3 seconds after the first and must not bring out the other
            // joker. By 2.5 seconds the first joker is gone and the box answers again, so three
            // rounds give 1, 2, 1.
            Step("tap it again while it rests", () => Runner.Tap(Shown("MagicBox")));
            Advance(0.2f);
            Assert.Single(Jokers, j => World.Find(j) is not null);
            Advance(2f);
            Assert.Null(World.Find("Joker1"));
            Assert.Null(World.Find("Joker2"));
        }

        Assert.Equal(["Joker1", "Joker2", "Joker1"], popped);
        AssertNoErrors();
    }

    [Fact]
    public void A_dress_let_go_on_the_dummy_sits_at_its_chest_place()
    {
        Open();
        SlideRoom(-1900f);
        var dress = Shown("child3_garment");
        // Let go 0.9 units above the middle of the body, so that the exact position checked below
        // must come from the dummy placing the dress and not from where it was dropped.
        Step("carry the dress onto the dummy", () => CarryTo(dress, Centre(Shown("DressFormBody")) + new Vector2(0f, 0.9f)));
        Release();
        Advance(0.5f);

        Assert.Equal("DressFormBody", dress.Transform.Parent!.Object.Name);
        Assert.Equal(DummyClothsColiderController.KidsCornerDressPosition, dress.Transform.LocalPosition);
        AssertNoErrors();
    }

    [Theory]
    [InlineData(0, "FilmScreen", "Film1", true)]
    [InlineData(5, "FilmScreen", "Film1", true)]
    [InlineData(4, "HintScreen4", "Film4", false)]
    public void The_film_tv_plays_the_hint_due_at_the_hints_stage_and_its_default_film_otherwise(int tasksDone, string screen, string film, bool notice)
    {
        var store = PersistentStore.InMemory(new Log(() => 0));
        // Marks tasks 1 to tasksDone as done: 4 stores SaveTask1 to SaveTask4, and 0 stores
        // nothing.
        for (var i = 1; i <= tasksDone; i++)
            store.SetInt($"SaveTask{i}", 1);
        Open(store);
        SlideRoom(-1900f);
        // The hint button now due sets the hint the films are at (with every task done there is none).
        if (World.FindObjectsOfType<Button>().FirstOrDefault(b => b.Object.Name.StartsWith("HintButton", StringComparison.Ordinal)) is { } hint)
            Step("tap the hint button", () => Runner.Tap(hint.Object));
        // An open hint is closed before the TV is tapped. The step is skipped when no hint came
        // up, as when no hint button was there to tap.
        if (World.FindObjectsOfType<Button>().FirstOrDefault(b => b.Object.Name == "Close") is { } close)
            Step("close the hint", () => Runner.Tap(close.Object));
        Step("tap the film TV", () => Tap("FilmTV"));
        Advance(1.5f);

        // Hidden players are searched as well, so that a film that failed to start is reported by
        // the check below and not as a missing object.
        var player = World.FindObjectsOfType<VideoPlayer>(includeHidden: true).Single(v => v.Object.Name == film);
        Assert.True(player.IsPlaying, $"{film} plays");
        Assert.Same(Shown(screen).GetComponent<Image>(), player.Target);
        Assert.Equal(notice, World.Find("FilmNotice") is not null);
        AssertNoErrors();
    }

    private void Open(PersistentStore? store = null)
    {
        Load(Catalog.Build(), "Kids' Corner", store is null ? null : new WorldOptions { Store = store });
        Advance(0.5f);
    }

    /// <summary>Slides the room by dragging bare wall, as a child would (positive shows more of the left).</summary>
    private void SlideRoom(float by)
    {
        // A long slide is cut into drags of at most 1000, because the finger must stay on the
        // canvas: -1900 becomes -1000 and then -900. A drag is centred, so 1000 runs from -500 to
        // 500. The loop ends once no more than 1 unit is left.
        var left = by;
        while (MathF.Abs(left) > 1f)
        {
            var step = Math.Clamp(left, -1000f, 1000f);
            left -= step;
            Step("slide the room", () =>
            {
                Runner.PressCanvas(new Vector2(-step / 2f, 330f));
                Runner.DragToCanvas(new Vector2(step / 2f, 330f), 1.2f);
                // The finger rests before it lifts, and the room gets another second after that,
                // so the next lookup of a position finds it still.
                Advance(0.3f);
                Release();
            });
            Advance(1f);
        }
    }

    /// <summary>
    /// Leaves the finger down, so the caller must call Release before the thing counts as dropped.
    /// </summary>
    private void CarryTo(SceneObject thing, Vector2 to)
    {
        Press(Centre(thing));
        DragTo(to - new Vector2(0f, Lift), 0.6f);
    }

    /// <summary>
    /// Fails with the name of the missing thing, which says more than a null reference later in the
    /// test.
    /// </summary>
    private SceneObject Shown(string name) => World.Find(name) ?? throw new InvalidOperationException($"no shown '{name}'");

    private static Vector2 Centre(SceneObject o)
    {
        var p = o.Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
