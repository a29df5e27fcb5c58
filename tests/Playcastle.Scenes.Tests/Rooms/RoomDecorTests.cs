/*
 * Covers movement that the map and rooms make by themselves or on a tap: edge scrolling, the
 * laughing portrait, welcome sparkles, the map's car, and flickering lights. The tests advance
 * simulated time and sample positions, sprite names or particle counts along the way. Where
 * progress is kept, they read it from the world's store, and the welcome test hands one store to
 * two loads to tell a first visit from a second.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Storage;
using Playcastle.Engine.Ui;
using Playcastle.Game.Decor;
using Playcastle.Game.Shell.Run;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

/// <summary>The movement the map and the rooms have by themselves or on a tap, played as a child would.</summary>
public sealed class RoomDecorTests : GameTest
{
    public RoomDecorTests() => RunState.Reset();

    /// <summary>
    /// The end is half of what the room has beyond a 1920-wide view: a width of 2880 would give
    /// -480. Carrying to the right edge moves the room to negative X, and to the left edge to
    /// positive X.
    /// </summary>
    [Theory]
    [InlineData(7, "female1", 900f, -(Playcastle.Scenes.Rooms.KingsBedchamber.RoomWidth - 1920f) / 2f)]
    [InlineData(10, "BabyGirl3", 900f, -480f)]
    [InlineData(10, "BabyBoy2", -900f, 480f)]
    public void Carrying_something_against_a_side_scrolls_the_room_to_its_end(int scene, string thing, float edgeX, float end)
    {
        Load(Catalog.Build(), scene);
        Advance(0.5f);
        var room = World.Find("Room")!.Transform;
        var start = room.LocalPosition.X;

        Step($"pick up {thing}", () => Press(thing));
        Step("carry it to the side", () => DragToCanvas(new Vector2(edgeX, 0f), 0.4f));
        // The comparison is exact, so the room must stop precisely on its end, within four
        // seconds.
        Until("the room reaches its end", () => room.LocalPosition.X == end, 4f);
        // Holding on at the edge shows that the room does not scroll past its end.
        Step("hold on a while", () => Advance(0.5f));
        Assert.Equal(end, room.LocalPosition.X);
        Step("let go", () => Runner.Release());
        Advance(0.5f);

        Assert.Equal(end, room.LocalPosition.X);
        // Without this, a room that began at its end would pass without having scrolled.
        Assert.True(start != end, $"the room started at its end ({start})");
        AssertNoErrors();
    }

    [Fact]
    public void The_nursery_portrait_laughs_through_its_frames_and_counts_towards_kid_frame()
    {
        Load(Catalog.Build(), "Nursery");
        Advance(0.5f);
        var portrait = World.Find("Potrait2")!.GetComponent<Image>()!;
        // Read before the tap, because the check further down is on the 25 added and not on a
        // total.
        var before = World.Store.GetFloat("kid_frame");

        Step("tap the portrait", () => Tap("Potrait2"));
        var laugh = portrait.GetComponent<AudioSource>()!;
        Assert.True(laugh.IsPlaying);
        Advance(0.6f);
        Assert.Equal("nursery_portrait2_3", portrait.Sprite?.Name);
        Advance(1.2f);

        // By 1.8 s in all the frames have run through and the first picture is back.
        Assert.Equal("nursery_portrait2_1", portrait.Sprite?.Name);
        Assert.Equal(before + 25f, World.Store.GetFloat("kid_frame"));
        Assert.True(portrait.GetComponent<Button>()!.Interactable);
        AssertNoErrors();
    }

    [Fact]
    public void The_nursery_greets_only_the_very_first_visit_with_sparkles()
    {
        // An in-memory store whose log clock stays at 0; keeping it in a variable lets both loads
        // share it.
        var store = PersistentStore.InMemory(new Log(() => 0));
        Load(Catalog.Build(), "Nursery", new WorldOptions { Store = store });
        Advance(1f);
        var sparkles = World.Find("WelcomeSparkles")!.GetComponent<ParticleEffect>()!;
        Assert.True(sparkles.ParticleCount > 0);
        // The effect has removed itself by 2.1 s, and the visit is marked in the store.
        Advance(1.1f);
        Assert.Null(World.Find("WelcomeSparkles"));
        Assert.Equal(1, store.GetInt("nursery_welcome"));

        Load(Catalog.Build(), "Nursery", new WorldOptions { Store = store });
        Tick();
        Assert.Null(World.Find("WelcomeSparkles"));
        AssertNoErrors();
    }

    [Fact]
    public void The_map_car_patrols_the_road_turning_at_its_ends_and_honks_when_tapped()
    {
        Load(Catalog.Build(), "2.Selection");
        var car = World.Find("Car")!.GetComponent<MoveLeftRight>()!;
        var turns = new List<float>();
        var facing = car.Transform.LocalScale.X;
        // 840 frames are 14 seconds at 60 a second, enough for the car to reach both ends of the
        // road.
        for (var frame = 0; frame < 60 * 14; frame++)
        {
            Tick();
            // The car faces the other way by changing its X scale, so a changed scale marks a
            // turn.
            if (car.Transform.LocalScale.X == facing)
                continue;
            facing = car.Transform.LocalScale.X;
            // Rounding to the nearest 50 absorbs the overshoot of a frame: a turn at 1237 is noted
            // as 1250.
            turns.Add(MathF.Round(car.Transform.LocalPosition.X / 50f) * 50f);
        }

        Assert.True(car.isStart);
        Assert.Equal([-1250f, 1250f], turns.Take(2));
        Step("tap the car", () => Runner.Tap(World.Find("Car")!.Transform.Find("Body")!.Object));
        Assert.True(car.carHorn!.IsPlaying);
        AssertNoErrors();
    }

    [Fact]
    public void The_bedchamber_chandelier_flickers_and_the_nursery_lamp_glows_by_themselves()
    {
        // The last number is how many different pictures each light must show.
        foreach (var (scene, name, frames) in new[] { (7, "Chandelier", 3), (10, "NightLamp", 2) })
        {
            Load(Catalog.Build(), scene);
            var image = World.Find(name)!.GetComponent<Image>()!;
            var seen = new HashSet<string>();
            // Forty samples 0.1 s apart watch four seconds; the set keeps each sprite name once,
            // so its size is the number of frames seen.
            for (var i = 0; i < 40; i++)
            {
                Advance(0.1f);
                seen.Add(image.Sprite!.Name);
            }

            Assert.Equal(frames, seen.Count);
        }

        AssertNoErrors();
    }
}
