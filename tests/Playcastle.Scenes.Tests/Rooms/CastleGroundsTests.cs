/*
 * Plays the castle grounds, scene 5, headlessly: presses, drags and frames go in, and the scene's
 * objects and the store are read to see what came of them. A typical test loads the scene, lets it
 * settle for half a second, scrolls to the end of the room it needs, carries things with the
 * shared helpers and checks places, sizes, tags or sprites. Tests of what is kept repeat their
 * checks after a visit to the map, and some after a restart from a store folder of their own.
 * Scene objects are looked up again after each load.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Game.Props;
using Playcastle.Game.Rooms;
using Playcastle.Game.Save;
using Playcastle.Game.Shell.Run;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

/// <summary>The castle grounds played as a child would: the sky, the garden, tidying, the snowy corner and the things that fly.</summary>
public sealed class CastleGroundsTests : GameTest
{
    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so the run state, which is
    /// static, is cleared before the scene loads.
    /// </summary>
    public CastleGroundsTests() => RunState.Reset();

    [Fact]
    public void The_grounds_load_by_index_and_name_with_their_controllers_wired_and_the_music_turned_down()
    {
        Load(Catalog.Build(), "Castle Grounds");
        Advance(0.3f);

        Assert.Equal(5, World.ActiveScene.BuildIndex);
        Assert.Equal(0.55f, DragAndDropOrlo.CharacterDragScale(World.ActiveScene.BuildIndex));
        Assert.Equal(outdoor.MusicVolume, World.Find("BgSound")!.GetComponent<AudioSource>()!.Volume);
        var taps = World.FindObjectOfType<outdoor>()!;
        Assert.All(new object?[] { taps.t1, taps.t2, taps.t3, taps.t4, taps.tp1, taps.tp2, taps.tp3, taps.tp4, taps.prtcl }, Assert.NotNull);
        var grounds = World.FindObjectOfType<castleoutdoor>()!;
        Assert.All(new object?[] { grounds.l1, grounds.l6, grounds.cl1, grounds.cl2, grounds.star1, grounds.star2, grounds.crocodile }, Assert.NotNull);
        Assert.Equal(3, grounds.tempPlants.Length);
        AssertNoErrors();
    }

    /// <summary>
    /// Walks one whole cycle in timed stretches: dusk, sunset, night, dawn, moonset, day. Each wait
    /// starts where the one before it ended, so a change to one duration in the weather shifts the
    /// later checks too.
    /// </summary>
    [Fact]
    public void A_whole_day_and_night_ends_where_it_began_with_the_right_sky_in_every_phase()
    {
        Load(Catalog.Build(), 5);
        Tick();
        var weather = World.FindObjectOfType<weather_controller>()!;
        var sky = weather.skyday!;
        var land = weather.mountains_day!;
        // Local functions, not values, because the sun and the moon move between the checks and
        // have to be read anew.
        float SunY() => weather.sun!.Transform.LocalPosition.Y;
        float MoonY() => weather.moon!.Transform.LocalPosition.Y;
        Assert.Equal((weather_controller.RiseY, weather_controller.SetY), (SunY(), MoonY()));
        // One frame has run, so the sky has lost at most one fade step.
        Assert.InRange(sky.Color.A, 1f - weather_controller.FadeStep, 1f);

        // Until gives back the seconds it waited, so this also times the dusk. As the sky passes
        // one half, the mountains are already a little darker, at 0.47 to 0.49.
        var dusk = Until("the sky is more night than day", () => sky.Color.A < 0.5f, 12f);
        Assert.InRange(dusk, 9.8f, 10.4f);
        Assert.InRange(land.Color.A, 0.47f, 0.49f);
        Advance(2.5f);
        Assert.InRange(SunY(), 100f, 250f);
        // The comparison is exact on purpose: the sky has to land on 0 itself and not just come
        // near it.
        Until("night falls at once", () => sky.Color.A == 0f, 3f);
        Assert.Equal(0f, land.Color.A);
        Advance(2.2f);
        Assert.Equal(weather_controller.RiseY, MoonY());
        Assert.Equal(weather_controller.SetY, SunY(), 1);

        // Twenty seconds later the sky is still exactly 0, so the night holds before the dawn is
        // awaited.
        Advance(20f);
        Assert.Equal(0f, sky.Color.A);
        Until("dawn brings the day back past half", () => sky.Color.A > 0.5f, 20f);
        Advance(2.5f);
        Assert.InRange(MoonY(), 100f, 250f);
        Until("day returns at once", () => sky.Color.A == 1f, 3f);
        Advance(2.2f);

        Assert.Equal((1f, 1f, weather_controller.RiseY, weather_controller.SetY), (sky.Color.A, land.Color.A, SunY(), MoonY()));
        // Counted from the return of full day, 2.2 + 22 = 24.2 s pass with the sky still at 1. The
        // 1.5 s after that reach 25.7 s, so the dusk has to begin between those two marks.
        Advance(22f);
        Assert.Equal(1f, sky.Color.A);
        Advance(1.5f);
        Assert.True(sky.Color.A < 1f, "the next dusk begins 25 s after sunrise");
        AssertNoErrors();
    }

    /// <summary>
    /// Follows one hole through its round: seeds in, bag hidden and returned, water, growth,
    /// picking, hole free again. The order matters, as the flower's colour is set by the seeds and
    /// its growth is started by the can.
    /// </summary>
    [Fact]
    public void A_seed_planted_in_a_bed_and_watered_grows_its_flower_and_the_bag_comes_back()
    {
        Load(Catalog.Build(), 5);
        Advance(0.5f);
        var bag = World.Find("Seeds_yellow")!;
        var home = bag.Transform.LocalPosition;
        // The hint marks a place to plant. It shows while a bag is carried and takes the sprite of
        // the flower those seeds will give.
        var hint = World.FindObjectOfType<castleoutdoor>()!.tempPlants[0];

        Step("pick up the yellow seeds", () => Press("Seeds_yellow"));
        Assert.True(hint.Object.ActiveSelf, "the places to plant light up");
        Assert.Equal("grounds_flower_yellow", hint.Sprite?.Name);
        Step("carry them over the bed and down into the first hole", () =>
        {
            // Goes to a point 350 units above the hole and then down, so the bag comes in from
            // above instead of sideways across the bed.
            DragToCanvas(Canvas(World.Find("Hole1")!) + new Vector2(0f, 350f), 0.5f);
            DragTo("Hole1", 0.3f);
        });
        Assert.False(bag.ActiveSelf);
        Assert.False(hint.Object.ActiveSelf);
        Step("let go", Release);
        var hole = World.Find("Hole1")!.GetComponent<GrowPlant>()!;
        Assert.True(hole.isSeeding);
        // The bag stays hidden for a while after planting; 2.1 s is enough for it to be back at
        // its home place.
        Advance(2.1f);
        Assert.True(bag.ActiveSelf);
        Assert.Equal(home, bag.Transform.LocalPosition);

        var flower = hole.flowers!;
        Assert.Equal("grounds_flower_yellow", flower.Sprite?.Name);
        Step("bring the watering can to the hole", () =>
        {
            Press("shower");
            DragToCanvas(Canvas(World.Find("Hole1")!) + new Vector2(0f, 350f), 0.5f);
            DragTo("Hole1", 0.3f);
            Release();
        });
        Assert.True(hole.isGrow);
        Advance(1.5f);
        // Growth takes about three seconds: 1.5 s in, the flower is partly grown, and after 1.5 +
        // 1.7 = 3.2 s it is at full size.
        Assert.InRange(flower.Transform.LocalScale.X, 0.2f, 0.95f);
        Advance(1.7f);
        Assert.Equal(1f, flower.Transform.LocalScale.X, 3);

        Step("pull the flower up", () => Runner.Tap(flower.Object));
        Advance(0.3f);
        Assert.Equal(0f, flower.Transform.LocalScale.X, 3);
        // Picking clears isSeeding as well as the flower's size, so the hole no longer counts as
        // planted.
        Assert.False(hole.isSeeding);
        AssertNoErrors();
    }

    /// <summary>
    /// Shows three rules of the long bed in one play: water without seeds grows nothing, later
    /// seeds take the place of earlier ones, and the watered hole alone brings up its pot. It also
    /// checks the drawing order of can and pots, and that tapping a grown pot leaves the packets
    /// where they are.
    /// </summary>
    [Fact]
    public void A_seed_packet_dropped_in_a_hole_of_the_long_bed_grows_its_colour_in_a_pot_when_watered_and_no_other_hole_grows()
    {
        Load(Catalog.Build(), 5);
        Advance(0.5f);
        var chime = World.Find("task_unlock")!.GetComponent<AudioSource>()!;
        string[] pots = ["Jar1", "Jar2", "Jar3", "Jar4", "Jar5", "Jar6"];
        // The pots are in the scene from the start at size 0, so a pot that has come up is told by
        // its scale and not by its presence.
        Assert.All(pots, p => Assert.Equal(0f, World.Find(p)!.Transform.LocalScale.X));

        Step("water the empty first hole", () => CarryInto("shower", "hole1"));
        Assert.True(chime.IsPlaying, "the first hole chimes when watered");
        Assert.True(Hole(1).soakSound!.IsPlaying, "the first hole drinks with its own sound");
        Assert.All(pots, p => Assert.Equal(0f, World.Find(p)!.Transform.LocalScale.X));

        var red = World.Find("seed3")!.GetComponent<SeedPacket>()!;
        Step("drop the red seeds in the third hole", () => CarryInto("seed3", "hole3"));
        Assert.True(Hole(3).red, "the red seeds went in");
        // IsPlanting covers the packet's drop and its way back. Waiting for it to clear keeps the
        // next carry from starting while the packet is still moving.
        Until("the red packet is back at its place", () => !red.IsPlanting, 2f);
        AssertAtPlace(red);
        Assert.Null(Colour(Hole(2)));
        Assert.Null(Colour(Hole(4)));
        // Yellow goes in over red, and the sprite checked after the growth is the yellow one: the
        // last seeds decide.
        Step("then the yellow seeds on top", () => CarryInto("seed5", "hole3"));

        var jar = World.Find("Jar3")!.Transform;
        var flower = World.Find("JarFlower3")!.Transform;
        Step("bring the watering can down onto the third hole and hold it there", () =>
        {
            Press("shower");
            DragToCanvas(Canvas(World.Find("shower")!) + new Vector2(0f, 400f), 0.3f);
            // The water falls from the spout, right of the can's middle: the spout comes down over the hole.
            var spout = Canvas(World.Find("Spout")!) - Canvas(World.Find("shower")!);
            // Taking away the spout's sideways offset puts the spout over the hole instead of the
            // can's middle. With a spout 60 units to the right, the can would be aimed 60 units
            // left of the hole.
            var over = Canvas(World.Find("hole3")!) - new Vector2(spout.X, 0f);
            DragToCanvas(over + new Vector2(0f, 200f), 0.4f);
            // Lowers the can 3 units a frame and stops as soon as the pot begins to show. The cap
            // of 120 frames ends the descent at 200 - 357 = -157 units if nothing grows, and the
            // range check below then fails on size 0.
            for (var f = 0; f < 120 && jar.LocalScale.X == 0f; f++)
                Runner.MoveToCanvas(over + new Vector2(0f, 200f - (3f * f)));
        });
        Assert.InRange(jar.LocalScale.X, 0.001f, 0.5f);
        Assert.True(Hole(3).growSound!.IsPlaying, "the pot comes up with its sound");
        // Siblings are drawn in order, so the sign tells who is in front: below zero the pots come
        // first and the items cover them, above zero the pots cover the items.
        int PotsBeforeItems() => World.Find("FlowerBedPots")!.Transform.SiblingIndex - World.Find("ItemParent")!.Transform.SiblingIndex;
        Assert.True(PotsBeforeItems() < 0, "the carried can is drawn in front of the pots");
        Advance(shower_actions.GrowSeconds / 2f);
        // The upper bound lies above 1, so a pot that swells past its full size on the way still
        // passes.
        Assert.InRange(jar.LocalScale.X, 0.5f, 1.2f);
        Step("take the can away", () =>
        {
            DragToCanvas(new Vector2(-300f, 100f), 0.3f);
            Release();
        });
        // The can has been taken away half way through, and the pot still has to finish: once
        // begun, its growth does not depend on the water.
        Advance(shower_actions.GrowSeconds);
        Assert.True(PotsBeforeItems() > 0, "let go, the can is behind the pots again, like every loose thing");

        Assert.Equal(Vector3.One, jar.LocalScale);
        Assert.Equal(Vector3.One, flower.LocalScale);
        Assert.Equal("garden_flower_yellow", flower.Object.GetComponent<Image>()!.Sprite?.Name);
        Assert.All(pots.Where(p => p != "Jar3"), p => Assert.Equal(0f, World.Find(p)!.Transform.LocalScale.X));
        var potAt = jar.LocalPosition;
        Step("tap the pot low down", () => Runner.TapCanvas(Canvas(jar.Object) + new Vector2(0f, 20f)));
        Assert.True(jar.Object.GetComponent<AudioSource>()!.IsPlaying, "the pot answers a tap with a sound");
        Advance(0.1f);
        Assert.True(jar.LocalPosition.Y > potAt.Y, "the pot hops");
        // The flower's picture overlaps the packets' places, so this tap could lift one by
        // mistake. After 1.5 s the two packets checked have to be at their places.
        Step("tap its flower, whose edges reach the packets lying beside it", () => Runner.Tap(flower.Object));
        Advance(1.5f);
        AssertAtPlace(World.Find("seed2")!.GetComponent<SeedPacket>()!);
        AssertAtPlace(red);
        AssertNoErrors();
    }

    /// <summary>
    /// Even holes are seeded and odd ones are watered bare, so both outcomes are seen along the
    /// bed. Neighbours are filtered to 1 to 6: hole 1 is compared with hole 2 alone, hole 3 with
    /// holes 2 and 4.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void Every_hole_of_the_long_bed_answers_the_can_with_drops_and_its_own_sound_and_a_seeded_one_grows(int n, bool seeded)
    {
        Load(Catalog.Build(), 5);
        Advance(0.5f);
        // Brings the left end of the room, where the packets and the long bed are, into view
        // before anything is pressed.
        ScrollTo(480f);
        var hole = Hole(n);
        var jar = World.Find($"Jar{n}")!.Transform;
        if (seeded)
        {
            var packet = World.Find($"seed{n}")!.GetComponent<SeedPacket>()!;
            Step($"drop packet {n} in hole {n}", () => CarryInto($"seed{n}", $"hole{n}"));
            Until("the packet is back at its place", () => !packet.IsPlanting, 2f);
            AssertAtPlace(packet);
            Assert.NotNull(Colour(hole));
            Assert.All(new[] { n - 1, n + 1 }.Where(k => k is >= 1 and <= 6), k => Assert.Null(Colour(Hole(k))));
        }

        Step($"bring the watering can to hole {n}", () => CarryInto("shower", $"hole{n}"));

        Assert.True(hole.soakSound!.IsPlaying, $"hole {n} drinks with its own sound");
        Assert.True(hole.splash!.ParticleCount > 0, $"drops jump on the soil of hole {n}");
        // The water falls from the spout only: the holes beside it, under the can's body, stay dry.
        Assert.All(new[] { n - 1, n + 1 }.Where(k => k is >= 1 and <= 6), k =>
        {
            Assert.False(Hole(k).soakSound!.IsPlaying, $"hole {k} beside hole {n} drinks too");
            Assert.Equal(0, Hole(k).splash!.ParticleCount);
        });
        Advance(shower_actions.GrowSeconds);
        // The sound and the drops are the same for both kinds of hole; the pot's size is what
        // tells them apart, and it stays zero without seeds.
        Assert.Equal(seeded ? Vector3.One : Vector3.Zero, jar.LocalScale);
        AssertNoErrors();
    }

    /// <summary>
    /// Covers the two ends of a packet's free fall: over other things it comes to rest on the path
    /// beside them, and over a hole it plants itself even when let go well above it.
    /// </summary>
    [Fact]
    public void A_seed_packet_let_go_over_the_butterfly_net_rests_on_the_path_beside_it_and_one_let_go_high_over_a_hole_drops_into_it()
    {
        Load(Catalog.Build(), 5);
        Advance(0.5f);
        ScrollTo(480f);
        var white = World.Find("seed1")!;
        var net = World.Find("Net")!.GetComponent<BoxCollider>()!;
        var netAt = net.Transform.LocalPosition;

        Step("carry the white packet round the bed and let it go over the butterfly net", () =>
        {
            Press("seed1");
            DragToCanvas(Canvas(white) + new Vector2(0f, 150f), 0.3f);
            // Down beside the net and over it from above, so the carried packet never pushes it aside.
            DragToCanvas(new Vector2(-300f, 0f), 0.4f);
            DragToCanvas(new Vector2(-300f, -200f), 0.4f);
            DragToCanvas(new Vector2(Canvas(net.Object).X, -200f), 0.5f);
            Release();
        });
        Advance(1.5f);

        var box = white.GetComponent<BoxCollider>()!;
        var floorTop = World.Find("Floor")!.GetComponent<BoxCollider>()!.Bounds.Max.Y;
        // The underside of the packet's box has to meet the top of the floor. There the box is
        // solid, unlike that of a packet at its own place, which is a trigger.
        Assert.Equal(floorTop, box.Bounds.Min.Y, 3);
        Assert.False(box.IsTrigger);
        var loose = World.Find("ItemParent")!.GetComponentsInChildren<BoxCollider>()
            .Where(c => c != box && c.AttachedRigidBody is not null && c.Object.ActiveInHierarchy).ToList();
        // Makes sure the list of loose things really holds the net; otherwise the overlap check
        // below could pass without having looked at it.
        Assert.Contains(net, loose);
        Assert.Equal(netAt, net.Transform.LocalPosition);
        Assert.All(loose, c => Assert.False(Shrunk(c.Bounds).Overlaps(Shrunk(box.Bounds)), $"the packet lies over {c.Object.Name}"));
        // The packet may be set aside to clear the net, but by no more than three of its own
        // widths from either edge.
        Assert.InRange(box.Bounds.Center.X, net.Bounds.Min.X - (3f * box.Bounds.Size.X), net.Bounds.Max.X + (3f * box.Bounds.Size.X));
        Assert.All(Enumerable.Range(1, 6), k => Assert.Null(Colour(Hole(k))));

        var purple = World.Find("seed6")!.GetComponent<SeedPacket>()!;
        Step("let the purple packet go high over the fourth hole", () =>
        {
            Press("seed6");
            DragToCanvas(Canvas(World.Find("hole4")!) + new Vector2(0f, 200f), 0.4f);
            Release();
        });
        // True straight after the release: the packet is already on its way to the hole by itself,
        // with no finger on it.
        Assert.True(purple.IsPlanting);
        Until("the purple packet is back at its place", () => !purple.IsPlanting, 3f);
        Assert.True(Hole(4).purple, "it dropped into the fourth hole");
        Assert.All(Enumerable.Range(1, 6).Where(k => k != 4), k => Assert.Null(Colour(Hole(k))));
        AssertAtPlace(purple);
        AssertNoErrors();
    }

    /// <summary>
    /// The room is left while the packet is still falling, so its return is cut short. On coming
    /// back it must be at its place, and not in mid-air or marked as planting.
    /// </summary>
    [Fact]
    public void A_packet_let_go_over_a_hole_just_before_a_visit_to_the_map_is_at_its_place_when_the_child_comes_back()
    {
        Load(Catalog.Build(), 5);
        Advance(0.5f);
        Step("let the pink packet go high over the second hole", () =>
        {
            Press("seed2");
            DragToCanvas(Canvas(World.Find("hole2")!) + new Vector2(0f, 200f), 0.4f);
            Release();
        });
        Assert.True(World.Find("seed2")!.GetComponent<SeedPacket>()!.IsPlanting, "it drops towards the hole");

        Step("go to the map at once and come back", () =>
        {
            Assert.True(World.Scenes.LoadNow(2));
            Advance(0.5f);
            Assert.True(World.Scenes.LoadNow(5));
            Advance(1f);
        });
        var packet = World.Find("seed2")!.GetComponent<SeedPacket>()!;
        Assert.False(packet.IsPlanting);
        AssertAtPlace(packet);
        AssertNoErrors();
    }

    /// <summary>
    /// Works out where the six pots would stand when grown and checks the butterfly against those
    /// boxes, at rest and then frame by frame for five seconds of flight.
    /// </summary>
    [Fact]
    public void The_pink_butterfly_rests_and_flies_its_round_clear_of_the_grown_pots_of_the_long_bed()
    {
        Load(Catalog.Build(), 5);
        Advance(0.5f);
        var fly = World.Find("Butterfly_pink")!.GetComponent<Image>()!;

        // Where the pots stand once grown: each jar with its flower on top, and the height of its hop.
        var pots = Enumerable.Range(1, 6).Select(n =>
        {
            var jar = World.Find($"Jar{n}")!;
            var flower = World.Find($"JarFlower{n}")!.GetComponent<Image>()!;
            var at = jar.Transform.LocalPosition;
            var width = Math.Max(jar.GetComponent<Image>()!.Size.X, flower.Size.X);
            // Heights add up because the flower's place is relative to its jar: a foot at 10, a
            // flower 50 up and 40 high and a hop of 20 give a top of 120. The pots are still at
            // size 0 here, so places and full picture sizes are used instead of drawn bounds.
            var top = at.Y + flower.Transform.LocalPosition.Y + flower.Size.Y + jar.GetComponent<plant_shake>()!.jump;
            return new Bounds2D(new Vector2(at.X - (width / 2f), at.Y), new Vector2(at.X + (width / 2f), top));
        }).ToList();
        // Takes the butterfly's position as the middle of its picture, and reads it anew at each
        // call since it moves.
        Bounds2D Fly()
        {
            var at = fly.Transform.LocalPosition;
            return new Bounds2D(new Vector2(at.X, at.Y) - (fly.Size / 2f), new Vector2(at.X, at.Y) + (fly.Size / 2f));
        }

        Assert.All(pots, pot => Assert.False(pot.Overlaps(Fly()), "the butterfly rests on a pot"));
        Step("tap the butterfly", () => Runner.Tap(fly.Object));
        Assert.True(fly.GetComponent<AudioSource>()!.IsPlaying);
        var moved = false;
        var rest = fly.Transform.LocalPosition;
        for (var f = 0; f < HeadlessRunner.FramesFor(5f); f++)
        {
            Tick();
            // Remembers whether the butterfly left its resting place at some point; without this,
            // one that sat still would pass the crossing check.
            moved |= fly.Transform.LocalPosition != rest;
            Assert.All(pots, pot => Assert.False(pot.Overlaps(Fly()), $"the butterfly crosses a pot at {fly.Transform.LocalPosition}"));
        }

        Assert.True(moved, "the butterfly flew");
        AssertNoErrors();
    }

    [Fact]
    public void A_pot_come_up_in_the_long_bed_stands_with_its_flower_after_a_visit_to_the_map_and_after_a_restart()
    {
        InAStoreFolderOfItsOwn(restart =>
        {
            Step("drop the purple seeds in the fourth hole", () => CarryInto("seed6", "hole4"));
            Until("the purple packet is back at its place", () => !World.Find("seed6")!.GetComponent<SeedPacket>()!.IsPlanting, 2f);
            Step("water the fourth hole", () => CarryInto("shower", "hole4"));
            // Half a second beyond the growing time, so the pot is checked and left at its final
            // size and not part grown.
            Advance(shower_actions.GrowSeconds + 0.5f);
            AssertPotUp(4, "garden_flower_purple");

            // Two separate ways of coming back: the map visit rebuilds the scene in the same
            // world, the restart reads the store from its folder into a new one.
            VisitTheMap();
            AssertPotUp(4, "garden_flower_purple");
            restart();
            AssertPotUp(4, "garden_flower_purple");
            foreach (var other in (int[])[1, 2, 3, 5, 6])
                Assert.Equal(Vector3.Zero, World.Find($"Jar{other}")!.Transform.LocalScale);
        });
        AssertNoErrors();
    }

    private void AssertPotUp(int n, string flower)
    {
        Assert.Equal(Vector3.One, World.Find($"Jar{n}")!.Transform.LocalScale);
        Assert.Equal(flower, World.Find($"JarFlower{n}")!.GetComponent<Image>()!.Sprite?.Name);
    }

    // Picks a thing up, carries it over the hole from above and lets it go with the thing itself (held a little
    // above the finger) on the hole.
    // A packet is aimed by its middle. The watering can is aimed by its spout, where the water falls: it comes straight
    // down with the spout over the hole, so it never passes over another hole on the way.
    private void CarryInto(string thing, string hole)
    {
        Press(thing);
        // A thing with a spout takes this branch and is aimed by the spout; anything else falls
        // through and is aimed by its own position.
        if (World.Find(thing)!.GetComponent<WateringCanSpout>()?.spout?.Object is { } spout)
        {
            // Only the sideways distance from can to spout goes into the aim; the height is dealt
            // with in the drags below.
            var over = Canvas(World.Find(hole)!) - new Vector2(Canvas(spout).X - Canvas(World.Find(thing)!).X, 0f);
            DragToCanvas(Canvas(World.Find(thing)!) + new Vector2(0f, 350f), 0.3f);
            DragToCanvas(over + new Vector2(0f, 250f), 0.4f);
            // The finger ends 108 - 88 = 20 units below the hole. As the can rides 108 units above
            // the finger, its middle comes to rest 88 units above the hole.
            DragToCanvas(over - new Vector2(0f, Lift - 88f), 0.3f);
            Release();
            return;
        }

        DragToCanvas(Canvas(World.Find(hole)!) + new Vector2(0f, 250f), 0.4f);
        DragTo(hole, 0.3f);
        // DragTo has brought the finger to the hole, but the thing hangs off it by its lift. The
        // remaining gap is measured on the screen and the finger moved by the same amount: a thing
        // 50 pixels off moves the finger 50 pixels.
        var miss = Runner.ScreenPointOf(World.Find(hole)!) - Runner.ScreenPointOf(World.Find(thing)!);
        Runner.DragToScreen(Runner.PointerScreen + miss, 0.3f);
        Release();
    }

    private shower_actions Hole(int n) => World.Find($"hole{n}")!.GetComponent<shower_actions>()!;

    /// <summary>
    /// Gives the first colour flag that is set, in the order written, and null for a hole without
    /// seeds, which is how the tests ask whether a hole is empty.
    /// </summary>
    private static string? Colour(shower_actions h) =>
        h.white ? "white" : h.pink ? "pink" : h.red ? "red" : h.orange ? "orange" : h.yellow ? "yellow" : h.purple ? "purple" : null;

    /// <summary>
    /// Takes 2% of the size off each side, so boxes that merely touch do not count as overlapping:
    /// a box 100 wide is compared as one 96 wide.
    /// </summary>
    private static Bounds2D Shrunk(Bounds2D b) => new(b.Min + (b.Size * 0.02f), b.Max - (b.Size * 0.02f));

    // Back at its place above the bed, still, with its box on (passed through, so nothing shoves it), not on the path.
    private static void AssertAtPlace(SeedPacket packet)
    {
        Assert.Equal(packet.myPosition.X, packet.Transform.LocalPosition.X, 1);
        Assert.Equal(packet.myPosition.Y, packet.Transform.LocalPosition.Y, 1);
        Assert.Equal(0f, packet.Transform.LocalRotation);
        Assert.Equal(0f, packet.GetComponent<RigidBody>()!.GravityScale);
        Assert.True(packet.GetComponent<BoxCollider>() is { Enabled: true, IsTrigger: true });
        // The checks above measure against myPosition and would still pass if that place itself
        // had moved down to the path. This one pins it to the lawn.
        Assert.True(packet.myPosition.Y > Playcastle.Scenes.Rooms.CastleGrounds.FloorTop + 200f, "its place is on the lawn, well above the path");
    }

    [Fact]
    public void The_single_flower_grows_only_while_watered_and_is_picked_with_a_tap()
    {
        Load(Catalog.Build(), 5);
        Advance(0.5f);
        var flower = World.Find("flower")!;
        var before = World.Store.GetFloat("Plant grow");

        Step("hold the can over the flower's hole for a second", () =>
        {
            Press("shower");
            DragTo("hole", 0.3f);
        });
        // Read once the can is over the hole, because points are already added while it is being
        // brought there.
        var watering = World.Store.GetFloat("Plant grow");
        Advance(1f);
        // Points come with each physics step, and one second has 50 of them, so the store must
        // have grown by 50 times PointsPerStep, compared to whole numbers.
        Assert.Equal(watering + (50 * shower_col.PointsPerStep), World.Store.GetFloat("Plant grow"), 0);
        Step("take it away", () => DragToCanvas(new Vector2(-700f, 100f), 0.3f));
        var size = flower.Transform.LocalScale.X;
        Assert.InRange(size, 0.3f, 1.1f);
        Advance(1f);
        // Exactly the same size a second later: with the can gone there is no growth left to run
        // out.
        Assert.Equal(size, flower.Transform.LocalScale.X);
        Assert.True(World.Store.GetFloat("Plant grow") > before);
        Step("let go", Release);

        Step("pick the flower", () => Tap("flower"));
        Advance(0.3f);
        Assert.Equal(0f, flower.Transform.LocalScale.X, 3);
        AssertNoErrors();
    }

    [Fact]
    public void The_broom_sweeps_the_mud_away_pass_by_pass_and_the_mud_comes_back()
    {
        Load(Catalog.Build(), 5);
        Advance(0.5f);
        var mud = World.Find("Mud")!;
        var image = mud.GetComponent<Image>()!;
        var box = mud.GetComponent<BoxCollider>()!;
        var broom = World.Find("Broom")!;
        var home = broom.Transform.LocalPosition;
        var over = Canvas(mud);
        // A point 300 units above the mud. A pass goes onto the mud and out to here, so the broom
        // comes in afresh each time.
        var beside = over + new Vector2(0f, 300f);

        Step("pick up the broom", () => Press("Broom"));
        // Stops as soon as the mud's box is switched off, the sign that it is swept away, and
        // gives up after 11 passes.
        for (var pass = 0; pass < 11 && box.Enabled; pass++)
        {
            Step($"sweep pass {pass + 1}", () =>
            {
                DragToCanvas(over, 0.15f);
                DragToCanvas(beside, 0.15f);
            });
        }

        Assert.False(box.Enabled);
        Assert.True(image.Color.A <= 0f);
        Step("let go", Release);
        Advance(0.1f);
        Assert.Equal((home.X, home.Y), (broom.Transform.LocalPosition.X, broom.Transform.LocalPosition.Y));
        // The mud returns after about five seconds, with its box on again and its picture at full
        // strength, so it can be swept once more.
        Advance(5.1f);
        Assert.True(box.Enabled);
        Assert.Equal(1f, image.Color.A);
        AssertNoErrors();
    }

    [Fact]
    public void Rubbish_dropped_in_the_bin_goes_in_turns_the_needle_and_is_gone_when_the_bin_has_gulped()
    {
        Load(Catalog.Build(), 5);
        Advance(0.5f);
        var needle = World.Find("BinNeedle")!;
        var bin = World.Find("Bin")!;

        Step("carry the can to the bin", () =>
        {
            Press("Can");
            DragTo("Bin", 0.4f);
        });
        // Picked up under the name Can, the thing is called cokeBottle inside the bin, so it is
        // reached as the bin's child. Single also fails if the bin holds nothing or two things.
        var can = bin.Transform.Children.Single().Object;
        Assert.Equal("cokeBottle", can.Name);
        // The finger is still down here: the bin has taken the can out of the drag by itself,
        // before the release.
        Assert.Null(World.FindObjectOfType<DragAndDropOrlo>()!.draggedObject);
        Assert.Equal(BinController.NeedleStep, needle.Transform.LocalRotation);
        Step("let go", Release);
        Advance(1f);
        Assert.True(can.IsDestroyed);
        Assert.Equal(0, bin.Transform.ChildCount);
        Assert.Equal(Vector3.One, bin.Transform.LocalScale);
        AssertNoErrors();
    }

    [Fact]
    public void The_snowman_takes_its_parts_the_scarf_only_over_a_body_and_dances_once_complete()
    {
        Load(Catalog.Build(), 5);
        Advance(0.5f);
        var snowman = World.Find("Snowman")!.GetComponent<SnowManColliderController>()!;
        var before = World.Store.GetFloat("Snow Man");
        ScrollTo(-480f);

        // Without a body to sit on the scarf is refused: the count stays at 0 and the loose scarf
        // stays in the scene.
        Step("carry the scarf onto the bare snowman", () => CarryTo("roomal", Canvas(snowman.Object)));
        Assert.Equal(0, snowman.count);
        Assert.True(World.Find("roomal")!.ActiveSelf, "the scarf is still loose");
        // Carried clear of the snowman, so that its acceptance below comes from a new carry after
        // the head and not from lying there already.
        Step("take the scarf off again", () => CarryTo("roomal", Canvas(snowman.Object) + new Vector2(330f, 150f)));

        // The head has to come before the scarf; the scarf would be refused in the other order.
        foreach (var part in new[] { "SnowHead", "roomal", "SnowHat", "SnowArms" })
            Step($"carry {part} onto the snowman", () => CarryTo(part, Canvas(snowman.Object)));
        Assert.True(snowman.count == 4, "placed: " + string.Join(",", snowman.parts.Select(p => $"{p.Name}={p.ActiveSelf}")) + " loose at " + string.Join(",", World.Find("Snowman")!.Transform.Position));
        Assert.False(snowman.GetComponent<Button>()!.Interactable);
        // Four parts leave the snowman's button off. The boots are the fifth, and with them it can
        // be tapped.
        BringTheBootsToTheSnowman();
        Assert.Equal(5, snowman.count);
        Assert.True(snowman.GetComponent<Button>()!.Interactable);

        Step("tap the snowman", () => Tap("Snowman"));
        Advance(2.5f);
        Assert.NotEqual(0f, snowman.arm1!.Transform.LocalRotation);
        Assert.Equal(before + 50f, World.Store.GetFloat("Snow Man"));
        AssertNoErrors();
    }

    [Fact]
    public void Two_blows_free_the_turtle_and_the_hammer_dazes_the_mole_and_counts()
    {
        Load(Catalog.Build(), 5);
        Advance(0.5f);
        var ice = World.Find("IceBlock")!.GetComponent<HammerIceHit>()!;
        var turtle = ice.turtle!;

        Step("knock on the ice", () => Tap("Ice"));
        Advance(0.5f);
        Assert.Equal(1, ice.count);
        Assert.Equal(0.5f, ice.crack!.Transform.LocalScale.X);
        Step("knock again", () => Tap("Ice"));
        // 1.5 s after the second blow the turtle is still unseen, and 0.8 s later, at 2.3 s, the
        // ice is gone and the turtle can be tapped.
        Advance(1.5f);
        Assert.Equal(0f, turtle.Color.A);
        Advance(0.8f);
        Assert.False(ice.Object.ActiveSelf);
        Assert.Equal(1f, turtle.Color.A);
        Assert.True(turtle.GetComponent<Button>()!.Interactable);

        var mole = World.Find("Mole")!.GetComponent<HammerMouseController>()!;
        // Waits for a duck first and a pop-up second, so the hammer starts at the beginning of the
        // mole's time above ground. A mole already up might duck before the blow lands.
        Until("the mole ducks", () => mole.Transform.LocalScale.X == 0f, 5f);
        Until("the mole pops up", () => mole.Transform.LocalScale.X == 1f, 5f);
        Step("bring the hammer down on the mole", () => CarryTo("Hammer", Canvas(mole.Object) + new Vector2(0f, 40f)));
        Assert.True(mole.hammerHit);
        Assert.True(mole.hits == 1, $"mole at {mole.Transform.Position} scale {mole.Transform.LocalScale}, hammer at {World.Find("Hammer")?.Transform.Position}");
        Assert.Equal("grounds_mole_hit", mole.myImage!.Sprite?.Name);
        Assert.True(mole.stars!.ActiveSelf);
        // After these four seconds the mole still stands, and the next wait allows 1.2 s more, so
        // the two together bracket the five seconds of its daze.
        Advance(4f);
        Assert.Equal(1f, mole.Transform.LocalScale.X);
        Until("the dazed mole ducks, 5 s after the blow", () => mole.Transform.LocalScale.X == 0f, 1.2f);
        Assert.False(mole.stars.ActiveSelf);
        AssertNoErrors();
    }

    [Fact]
    public void The_net_catches_a_bee_and_lets_it_go_where_it_was_caught()
    {
        Load(Catalog.Build(), 5);
        Advance(0.5f);
        var net = World.Find("Net")!.GetComponent<BeeNet>()!;
        var bee = World.Find("Bee3")!;

        Step("pick up the net", () => Press("Net"));
        Step("follow the bee with the net", () =>
        {
            // The hoop rides 178 units above the finger, so the finger aims that far below the
            // bee.
            DragToCanvas(Canvas(bee) - new Vector2(0f, NetReach), 0.4f);
            // The bee flies on, so the aim is taken anew each frame. The chase ends when the bee
            // is switched off, or after 60 frames without a catch.
            for (var frame = 0; frame < 60 && bee.ActiveSelf; frame++)
                Runner.MoveToCanvas(Canvas(bee) - new Vector2(0f, NetReach));
        });
        Assert.False(bee.ActiveSelf);
        Assert.True(net.netBee!.ActiveSelf);
        // A caught bee is hidden where it was, not carried in the net: the bee shown in the net is
        // an object of its own. This place is compared with the one where the bee comes back.
        var caughtAt = bee.Transform.LocalPosition;
        Step("carry the net away from the bees and let go", () =>
        {
            DragToCanvas(new Vector2(-900f, -250f), 0.3f);
            Release();
        });
        Until("the bee is let go", () => bee.ActiveSelf, 5.5f);
        Assert.False(net.netBee.ActiveSelf);
        Assert.Equal(1, net.caught);
        Assert.InRange(Vector3.Distance(caughtAt, bee.Transform.LocalPosition), 0f, 5f);
        AssertNoErrors();
    }

    [Fact]
    public void A_press_on_a_bee_does_not_lift_it_but_the_net_still_catches_it()
    {
        Load(Catalog.Build(), 5);
        Advance(0.5f);
        var bee = World.Find("Bee3")!;
        var hive = bee.Transform.Parent;
        var flightY = bee.Transform.LocalPosition.Y;

        Step("press the bee and drag the finger down to the lawn", () =>
        {
            Runner.PressCanvas(Canvas(bee));
            DragToCanvas(new Vector2(-600f, -300f), 0.4f);
        });
        // Something else under the finger may have been picked up, or nothing at all; what counts
        // is that it is not the bee. The same parent and the same flight height confirm that the
        // bee kept to its own course.
        Assert.NotSame(bee, DragAndDropOrlo.Instance!.draggedObject);
        Assert.Same(hive, bee.Transform.Parent);
        Assert.Equal(flightY, bee.Transform.LocalPosition.Y);
        Release();
        Advance(0.2f);

        var net = World.Find("Net")!.GetComponent<BeeNet>()!;
        Step("pick up the net and follow the bee with it", () =>
        {
            Press("Net");
            DragToCanvas(Canvas(bee) - new Vector2(0f, NetReach), 0.4f);
            for (var frame = 0; frame < 60 && bee.ActiveSelf; frame++)
                Runner.MoveToCanvas(Canvas(bee) - new Vector2(0f, NetReach));
        });
        Assert.False(bee.ActiveSelf);
        Assert.Equal(1, net.caught);
        Release();
        AssertNoErrors();
    }

    [Fact]
    public void The_props_dim_with_the_sky_at_night_and_brighten_by_day_while_the_lights_and_hidden_things_keep_theirs()
    {
        Load(Catalog.Build(), 5);
        Advance(0.3f);
        var sky = World.FindObjectOfType<weather_controller>()!.skyday!;
        Image Picture(string name) => World.Find(name)!.GetComponent<Image>()!;
        // A sample of different kinds of things: snowman, fountain, tree, tool, seeds and bee.
        // Their blue channel serves as the measure of how dark they are.
        string[] props = ["Snowman", "Fountain", "Tree1", "Net", "Seeds_red", "Bee1"];

        Assert.All(props, p => Assert.InRange(Picture(p).Color.B, 0.99f, 1f));
        Until("dusk is half way", () => sky.Color.A < 0.5f, 12f);
        Assert.All(props, p => Assert.InRange(Picture(p).Color.B, NightShade.NightTint.B, 0.99f));

        Until("night falls", () => sky.Color.A == 0f, 8f);
        // One more frame, so the props have taken the colour that goes with the finished night
        // sky. The same is done when day returns.
        Tick();
        Assert.All(props, p => Assert.Equal(NightShade.NightTint, Picture(p).Color));
        // The jewel hidden in the rock has alpha 0 and must keep it: a night tint written whole
        // over its colour would bring it into view.
        Assert.Equal(0f, Picture("j1").Color.A);
        Assert.True(Picture("Lantern1").Color.R > NightShade.NightTint.R, "a lantern dimmed with the props");
        Assert.All(World.Find("Stars")!.GetComponentsInChildren<Image>(), star => Assert.Equal(1f, star.Color.R));
        Assert.Equal(Color.White, World.Find("boy1")!.GetComponentsInChildren<Image>()[0].Color);

        // The night has to pass first, hence the long limit.
        Until("day returns", () => sky.Color.A == 1f, 50f);
        Tick();
        Assert.All(props, p => Assert.Equal(Color.White, Picture(p).Color));
        AssertNoErrors();
    }

    [Fact]
    public void A_balloon_drifts_up_and_comes_back_down_and_a_buried_diamond_is_found_once()
    {
        Load(Catalog.Build(), 5);
        Tick();
        var balloon = World.Find("Balloon1")!.GetComponent<SmallAirBalloonFly>()!;
        Assert.InRange(balloon.Transform.LocalPosition.Y, balloon.y_lower, balloon.y_lower + 5f);
        // The margins of 0.01 let the balloon count as arrived without having to hit its limits
        // exactly.
        Until("it reaches the top of its area", () => balloon.Transform.LocalPosition.Y >= balloon.y_max - 0.01f, 5.1f);
        Until("it comes back down", () => balloon.Transform.LocalPosition.Y <= balloon.y_lower + 0.01f, 5.1f);

        var diamond = World.Find("Diamond")!;
        var found = diamond.GetComponent<DiammondCollider>()!;
        ScrollTo(-480f);
        Step("rest the hammer on the snow where the diamond is", () =>
        {
            Press("Hammer");
            // The hammer's tip is 183 units above the finger, so the finger goes that far below
            // the diamond to rest the tip on it.
            DragToCanvas(Canvas(diamond) - new Vector2(0f, ToolReach), 1f);
        });
        Until("the diamond is fully shown", () => diamond.GetComponent<Image>()!.Color.A >= 1f, 6f);
        // The hammer stays on the spot for another second after the find, so a second count would
        // show: found has to remain 1.
        Advance(1f);
        Step("let go", Release);
        Assert.Equal(SceneObject.Untagged, diamond.Tag);
        Assert.Equal(1, found.found);
        AssertNoErrors();
    }

    [Fact]
    public void The_hammer_and_the_prince_stay_where_they_were_left_after_a_visit_to_the_map()
    {
        Load(Catalog.Build(), 5);
        Advance(0.5f);
        Step("carry the hammer to the fountain", () => CarryTo("Hammer", new Vector2(-600f, -300f)));
        Step("carry the prince next to it", () => CarryTo("boy1", new Vector2(-450f, -150f)));
        Advance(1f);
        var hammer = World.Find("Hammer")!.Transform.LocalPosition;
        var prince = World.Find("boy1")!.Transform.LocalPosition;

        Step("go to the map and come back", () =>
        {
            Assert.True(World.Scenes.LoadNow(2));
            Advance(0.5f);
            Assert.True(World.Scenes.LoadNow(5));
            Advance(1f);
        });
        // Only the sideways places are compared here, to whole units.
        Assert.Equal(hammer.X, World.Find("Hammer")!.Transform.LocalPosition.X, 0);
        Assert.Equal(prince.X, World.Find("boy1")!.Transform.LocalPosition.X, 0);
        AssertNoErrors();
    }

    [Fact]
    public void A_seed_bag_and_a_snowman_part_stay_where_they_were_put_after_a_visit_to_the_map_and_after_a_restart()
    {
        InAStoreFolderOfItsOwn(restart =>
        {
            var bagFrom = World.Find("Seeds_red")!.Transform.LocalPosition;
            var hatFrom = World.Find("SnowHat")!.Transform.LocalPosition;
            var packetFrom = World.Find("seed4")!.Transform.LocalPosition;
            // The bags and packets are at the far left, the hat at the far right: each is carried from its own end of
            // the room to the middle of the path (room x -250, past the garden bed's last hole, -100 and 100).
            ScrollTo(480f);
            Step("carry the red seeds over the garden bed to the fountain", () =>
            {
                Press("Seeds_red");
                DragToCanvas(new Vector2(-400f, 100f), 0.4f);
                // Canvas x is room x plus the scroll: with the room at 480, -250 is reached at
                // 230. For the hat the room is at -480, so -100 is reached at -580.
                DragToCanvas(new Vector2(-250f + 480f, 100f), 0.4f);
                DragToCanvas(new Vector2(-250f + 480f, -250f), 0.3f);
                Release();
                Advance(0.2f);
            });
            ScrollTo(-480f);
            Step("carry the snowman's hat beside them", () => CarryTo("SnowHat", new Vector2(-100f - 480f, -250f)));
            ScrollTo(480f);
            Step("carry the orange seed packet past the hat", () => CarryTo("seed4", new Vector2(100f + 480f, -250f)));
            Advance(1f);
            // A packet turns solid when it comes to rest, so its box no longer being a trigger
            // tells that its place is final and can be noted.
            Until("the packet has come to rest on the path", () => !World.Find("seed4")!.GetComponent<BoxCollider>()!.IsTrigger, 2f);
            var bag = World.Find("Seeds_red")!.Transform.LocalPosition;
            var hat = World.Find("SnowHat")!.Transform.LocalPosition;
            var packet = World.Find("seed4")!.Transform.LocalPosition;
            // Without these three checks the test would pass if nothing had been picked up, since
            // things never moved also stay where they were.
            Assert.True(Vector3.Distance(bag, bagFrom) > 100f, "the seed bag was not carried");
            Assert.True(Vector3.Distance(packet, packetFrom) > 100f, "the seed packet was not carried");
            Assert.True(Vector3.Distance(hat, hatFrom) > 100f, "the hat was not carried");

            void AssertWherePut()
            {
                foreach (var (name, at) in new[] { ("Seeds_red", bag), ("SnowHat", hat), ("seed4", packet) })
                {
                    // Found again by name, because the load has built new objects and the earlier
                    // ones belong to the scene that was left.
                    var now = World.Find(name)!.Transform.LocalPosition;
                    Assert.Equal(at.X, now.X, 1);
                    Assert.Equal(at.Y, now.Y, 1);
                }
            }

            Step("go to the map and come back", () =>
            {
                Assert.True(World.Scenes.LoadNow(2));
                Advance(0.5f);
                Assert.True(World.Scenes.LoadNow(5));
                Advance(1f);
            });
            AssertWherePut();
            restart();
            AssertWherePut();
            AssertNoErrors();
        });
    }

    [Fact]
    public void Coconuts_from_the_palm_lie_where_they_were_after_the_map_and_a_restart_each_with_a_number_of_its_own()
    {
        InAStoreFolderOfItsOwn(restart =>
        {
            for (var i = 0; i < 3; i++)
            {
                Step("shake the palm", ShakeThePalm);
                // Gives the coconut time to fall and settle before the next shake; three shakes
                // make three coconuts.
                Advance(1.5f);
            }

            Assert.Equal(3, Coconuts().Count);
            Step("carry one coconut by the pond", () => CarryTo(Coconuts()[0], new Vector2(560f, -250f)));
            Step("and one up to the pond's edge", () => CarryTo(Coconuts()[1], new Vector2(700f, -120f)));
            Advance(1.5f);
            var lying = Places(Coconuts());
            // The places must differ, or two coconuts brought back onto one spot could not be told
            // from a correct return.
            Assert.Equal(3, lying.Distinct().Count());

            void AssertAsLeft()
            {
                var now = Coconuts();
                Assert.Equal(lying, Places(now));
                var ids = now.Select(c => c.GetComponent<SetLastPosition>()!.ItemID).ToList();
                // A number is part of the store keys under which a thing is kept, so two things
                // with the same one would overwrite each other. The checks below also compare the
                // coconuts with the room's other kept things and with the block of numbers for
                // scene 5.
                Assert.Equal(ids.Count, ids.Distinct().Count());
                var others = World.FindObjectsOfType<SetLastPosition>(includeHidden: true).Where(k => k.Object.Name != "Coconut").Select(k => k.ItemID);
                Assert.Empty(ids.Intersect(others));
                Assert.All(ids, id => Assert.True(Playcastle.Scenes.Kit.SaveKit.IsInBlock(5, id), $"{id} is outside the grounds' numbers"));
            }

            Step("go to the map and come back", () => VisitTheMap());
            AssertAsLeft();
            restart();
            AssertAsLeft();

            // They are the palm's own: night falls on them as on the rest of the grounds.
            var sky = World.FindObjectOfType<weather_controller>()!.skyday!;
            Until("night falls", () => sky.Color.A == 0f, 20f);
            Tick();
            Assert.All(Coconuts(), c => Assert.Equal(NightShade.NightTint, c.GetComponent<Image>()!.Color));
            AssertNoErrors();
        });
    }

    [Fact]
    public void A_binned_coconut_and_the_binned_can_are_not_back_in_the_bin_and_the_palm_never_piles_up_more_than_five()
    {
        Load(Catalog.Build(), 5);
        Advance(0.5f);
        var canHome = World.Find("Can")!.Transform.LocalPosition;
        // Puts the can down away from its home first, so a return to its home afterwards cannot be
        // confused with a return to the last place it was put.
        Step("carry the can aside and put it down", () => CarryTo("Can", new Vector2(0f, -250f)));
        for (var i = 0; i < 3; i++)
        {
            Step("shake the palm", ShakeThePalm);
            Advance(1.5f);
        }

        Step("carry a coconut to the bin", () => CarryTo("Coconut", Canvas(World.Find("Bin")!)));
        Step("and the can", () => CarryTo("Can", Canvas(World.Find("Bin")!)));
        Advance(1f);
        // Three coconuts fell and one went into the bin, which leaves two.
        Assert.Equal(2, Coconuts().Count);

        Step("go to the map and come back", () => VisitTheMap());
        Assert.Equal(2, Coconuts().Count);
        Assert.Equal(0, World.Find("Bin")!.Transform.ChildCount);
        var can = World.Find("Can")!;
        // Binned things differ in what comes back: the coconut is gone for good, while the can
        // lies at its first place again, outside the bin.
        Assert.Equal("ItemParent", can.Transform.Parent!.Object.Name);
        Assert.Equal((canHome.X, canHome.Y), (can.Transform.LocalPosition.X, can.Transform.LocalPosition.Y));

        // Three visits of six shakes ask for 18 more coconuts. The limit has to hold within a
        // visit, and the ones kept from earlier visits must count towards it.
        for (var visit = 0; visit < 3; visit++)
        {
            for (var i = 0; i < 6; i++)
            {
                Step("shake the palm", ShakeThePalm);
                Advance(0.6f);
            }

            Assert.Equal(ItemSpawner.MaxCoconuts, Coconuts().Count);
            Step("go to the map and come back", () => VisitTheMap());
        }

        Assert.Equal(ItemSpawner.MaxCoconuts, Coconuts().Count);
        AssertNoErrors();
    }

    [Fact]
    public void Jewels_knocked_free_and_the_diamond_found_stay_so_and_a_jewel_set_in_the_crown_stays_set_after_the_map_and_a_restart()
    {
        InAStoreFolderOfItsOwn(restart =>
        {
            ScrollTo(-480f);
            var (red, blue, diamond) = (World.Find("j1")!, World.Find("j2")!, World.Find("Diamond")!);
            Step("knock the red jewel out of the rock with the hammer", () =>
            {
                Press("Hammer");
                DragToCanvas(Canvas(red) - new Vector2(0f, ToolReach), 1f);
            });
            // The tag is what tells a jewel that has come loose from one still in the rock, so the
            // test waits for it instead of for a fixed time.
            Until("the red jewel comes loose", () => red.CompareTag(hammer_collision.RevealedTag), 3f);
            // The hammer is still held: one carry serves both jewels and the diamond, and it is
            // let go after the third.
            Step("and the blue one", () => DragToCanvas(Canvas(blue) - new Vector2(0f, ToolReach), 0.5f));
            Until("the blue jewel comes loose", () => blue.CompareTag(hammer_collision.RevealedTag), 3f);
            Step("dig for the buried diamond", () => DragToCanvas(Canvas(diamond) - new Vector2(0f, ToolReach), 0.5f));
            Until("the diamond is found", () => diamond.Tag == SceneObject.Untagged, 6f);
            Step("put the hammer down", Release);
            Advance(1.5f);
            Step("carry the red jewel onto the snow", () => CarryTo(red, new Vector2(250f, -250f)));
            Step("set the blue jewel in the crown", () => CarryInto("j2", "CrownSlot2"));
            Advance(1f);
            Assert.False(blue.ActiveSelf, "the blue jewel went into the crown");
            var redAt = red.Transform.LocalPosition;

            // The green jewel is free or still in the rock as the hammer left it.
            var green = (World.Find("j3")!.Tag, World.Find("j3")!.GetComponent<Image>()!.Color.A >= 1f);
            Assert.InRange(redAt.Y, Playcastle.Scenes.Rooms.CastleGrounds.FloorTop, 0f);

            void AssertAsLeft()
            {
                var j1 = World.Find("j1")!;
                // A loose jewel is told by three things together: its tag, full visibility and a
                // body that falls. A jewel restored in place but still fixed would fail here.
                Assert.Equal((hammer_collision.RevealedTag, 1f, RigidBodyType.Dynamic), (j1.Tag, j1.GetComponent<Image>()!.Color.A, j1.GetComponent<RigidBody>()!.BodyType));
                Assert.Equal(redAt.X, j1.Transform.LocalPosition.X, 0);
                Assert.Equal(redAt.Y, j1.Transform.LocalPosition.Y, 0);
                // The jewel set in the crown is no longer in the room as a thing; its slot shows
                // the blue picture instead and has its box switched off.
                Assert.Null(World.Find("j2"));
                var slot = World.Find("CrownSlot2")!;
                Assert.Equal(("grounds_gem_blue", 1f), (slot.GetComponent<Image>()!.Sprite?.Name, slot.GetComponent<Image>()!.Color.A));
                Assert.False(slot.GetComponent<BoxCollider>()!.Enabled, "a filled slot takes no other jewel");
                var j3 = World.Find("j3")!;
                Assert.Equal(green, (j3.Tag, j3.GetComponent<Image>()!.Color.A >= 1f));
                var found = World.Find("Diamond")!;
                Assert.Equal((SceneObject.Untagged, 1f), (found.Tag, found.GetComponent<Image>()!.Color.A));
            }

            Step("go to the map and come back", () => VisitTheMap());
            AssertAsLeft();
            restart();
            AssertAsLeft();
            // The restart has put the view back, so the room is scrolled again before the red
            // jewel is carried. Its slot has to take it even after the reload.
            ScrollTo(-480f);
            Step("carry the red jewel into the crown now", () => CarryInto("j1", "CrownSlot1"));
            Assert.Equal(1f, World.Find("CrownSlot1")!.GetComponent<Image>()!.Color.A);
            AssertNoErrors();
        });
    }

    [Fact]
    public void The_snowman_keeps_the_parts_put_on_it_after_the_map_and_a_restart_and_once_complete_still_dances()
    {
        InAStoreFolderOfItsOwn(restart =>
        {
            ScrollTo(-480f);
            string[] first = ["SnowHead", "roomal", "SnowHat"];
            foreach (var part in first)
                Step($"carry {part} onto the snowman", () => CarryTo(part, Canvas(World.Find("Snowman")!)));
            // The arms stay loose through the first round, so their place can show that a part not
            // yet worn is left alone by the reload.
            var armsAt = LoosePart("SnowArms").Transform.LocalPosition;

            void AssertWearing(params string[] on)
            {
                var snowman = World.Find("Snowman")!.GetComponent<SnowManColliderController>()!;
                Assert.Equal(on.Length, snowman.count);
                foreach (var part in snowman.parts)
                {
                    // A part exists twice under one name, on the snowman and loose in the snow,
                    // and exactly one of the two may show: worn means the loose one is hidden.
                    var worn = on.Contains(part.Name);
                    Assert.True(part.ActiveSelf == worn, $"{part.Name} on the snowman: {part.ActiveSelf}");
                    Assert.True(LoosePart(part.Name).ActiveSelf != worn, $"the loose {part.Name} shows: {!worn}");
                }

                Assert.Equal(on.Length == SnowManColliderController.PartsToComplete, snowman.GetComponent<Button>()!.Interactable);
            }

            AssertWearing("SnowHead", "roomal", "SnowHat");
            Step("go to the map and come back", () =>
            {
                Assert.True(World.Scenes.LoadNow(2));
                Advance(0.5f);
                Assert.True(World.Scenes.LoadNow(5));
                // Only three frames, so a sound started as the room opened would still be playing
                // when it is checked below.
                Frames(3);
            });
            Assert.False(World.Find("Snowman")!.GetComponent<AudioSource>()!.IsPlaying, "the snowman pats its parts on again as the room opens");
            AssertWearing("SnowHead", "roomal", "SnowHat");
            Assert.Equal(armsAt, LoosePart("SnowArms").Transform.LocalPosition);

            ScrollTo(-480f);
            Step("carry the arms onto the snowman", () => CarryTo("SnowArms", Canvas(World.Find("Snowman")!)));
            BringTheBootsToTheSnowman();
            Advance(0.5f);
            restart();
            AssertWearing("SnowHead", "roomal", "SnowHat", "SnowArms", "SnowBoots");
            var before = World.Store.GetFloat("Snow Man");
            Step("tap the snowman", () => Tap("Snowman"));
            Advance(2.5f);
            Assert.NotEqual(0f, World.Find("Snowman")!.GetComponent<SnowManColliderController>()!.arm1!.Transform.LocalRotation);
            Assert.Equal(before + 50f, World.Store.GetFloat("Snow Man"));
            AssertNoErrors();
        });
    }

    // The boots lie in the snow beside the snowman.
    private void BringTheBootsToTheSnowman()
    {
        ScrollTo(-480f);
        Step("carry the boots onto the snowman", () => CarryTo("SnowBoots", Canvas(World.Find("Snowman")!)));
    }

    // The loose part of that name the child carries (the snowman's own part has the same name).
    private SceneObject LoosePart(string name) =>
        World.FindObjectsOfType<SetLastPosition>(includeHidden: true).Single(k => k.Object.Name == name).Object;

    [Fact]
    public void The_turtle_let_out_and_a_flower_grown_are_so_on_the_next_visit_and_a_flower_pulled_up_stays_gone()
    {
        Load(Catalog.Build(), 5);
        Advance(0.5f);
        Step("knock on the ice twice", () =>
        {
            Tap("Ice");
            Advance(0.5f);
            Tap("Ice");
        });
        Until("the turtle is out", () => World.Find("IceBlock") is null, 3f);
        GrowInTheFirstHole("Seeds_yellow");

        void AssertFlower(bool grown)
        {
            var hole = World.Find("Hole1")!.GetComponent<GrowPlant>()!;
            // A grown hole has both flags set and its box off, so it takes no more seeds; an
            // emptied one is the reverse on all three.
            Assert.Equal((grown, grown, !grown), (hole.isGrow, hole.isSeeding, hole.GetComponent<BoxCollider>()!.Enabled));
            Assert.Equal(grown ? 1f : 0f, hole.flowers!.Transform.LocalScale.X, 3);
            Assert.Equal(0f, World.Find("Flower2")!.Transform.LocalScale.X);
        }

        AssertFlower(grown: true);
        Step("go to the map and come back", () =>
        {
            Assert.True(World.Scenes.LoadNow(2));
            Advance(0.5f);
            Assert.True(World.Scenes.LoadNow(5));
            // A single frame after the load the flower must already be at full size and the turtle
            // silent: the kept state is set outright, not played again.
            Tick();
        });
        Assert.Equal("grounds_flower_yellow", World.Find("Flower1")!.GetComponent<Image>()!.Sprite?.Name);
        var turtle = World.Find("Turtle")!;
        Assert.Null(World.Find("IceBlock"));
        Assert.Equal(1f, turtle.GetComponent<Image>()!.Color.A);
        Assert.False(turtle.GetComponent<AudioSource>()!.IsPlaying, "the turtle calls as the room opens");
        AssertFlower(grown: true);
        Step("tap the turtle", () => Tap("Turtle"));
        Assert.True(turtle.GetComponent<AudioSource>()!.IsPlaying, "the freed turtle answers a tap");

        Step("pull the flower up", () => Runner.Tap(World.Find("Flower1")!));
        Advance(0.3f);
        // The second visit checks the other direction, that pulling the flower up is kept too and
        // the grown flower does not come back.
        Step("go to the map and come back", () => VisitTheMap());
        AssertFlower(grown: false);
        AssertNoErrors();
    }

    [Fact]
    public void The_ice_broken_just_before_the_child_leaves_lets_the_turtle_out_on_the_next_visit()
    {
        Load(Catalog.Build(), 5);
        Advance(0.5f);
        Step("knock on the ice twice", () =>
        {
            Tap("Ice");
            Advance(0.5f);
            Tap("Ice");
        });
        // Half a second after the second blow the ice is still there, as the next line checks, so
        // the visit to the map cuts the thaw short. The blow alone must be enough for the next
        // visit to find the turtle free.
        Advance(0.5f);
        Assert.NotNull(World.Find("IceBlock"));
        Step("go to the map at once and come back", () => VisitTheMap());
        Assert.Null(World.Find("IceBlock"));
        Assert.True(World.Find("Turtle")!.GetComponent<Button>()!.Interactable);
        AssertNoErrors();
    }

    [Fact]
    public void Kept_values_of_the_wrong_type_are_ignored_with_a_line_each_and_the_grounds_stay_playable()
    {
        Load(Catalog.Build(), 5);
        Tick();
        // The numbers are read from a first world and used to spoil the store of a second one.
        // Both are built from the same catalogue, so the numbers match.
        var coconutIds = World.Find("Tree3")!.GetComponent<ItemSpawner>()!.keptItemIDs;
        var turtleId = World.FindObjectOfType<HammerIceHit>()!.keptItemID;
        var holeId = World.Find("Hole1")!.GetComponent<GrowPlant>()!.keptItemID;
        var diamondId = World.Find("Diamond")!.GetComponent<SetLastPosition>()!.ItemID;

        var store = Playcastle.Engine.Storage.PersistentStore.InMemory(new Log(() => 0));
        // Each row pairs a key with a write of the wrong type for it: text or a whole number where
        // the room expects something else. The row count is the number of warnings expected later.
        var bad = new (string Key, Action<string> Write)[]
        {
            ($"savebool{coconutIds[0]}", k => store.SetString(k, "yes")),
            ($"p_x{coconutIds[1]}", k => store.SetString(k, "left")),
            ($"savebool{turtleId}", k => store.SetInt(k, 1)),
            ($"savebool{holeId}", k => store.SetString(k, "grown")),
            ("Castle Grounds,Flower1", k => store.SetInt(k, 2)),
            ($"savebool{diamondId}", k => store.SetString(k, "found")),
        };
        foreach (var (key, write) in bad)
            write(key);
        // This flag is well formed: the second coconut counts as kept, and just its x is
        // unreadable. The first coconut's flag is text, which is why one coconut is in the room
        // below and not two.
        store.SetFloat($"savebool{coconutIds[1]}", 1f);
        Use(HeadlessRunner.NewWorld(new WorldOptions { Store = store, Catalog = Catalog.Build() }));
        // The warnings are announced before the scene is opened, since opening it is what raises
        // them.
        foreach (var (key, _) in bad)
            ExpectWarning($"'{key}'");
        Step("open the grounds", () => World.Scenes.LoadNow(5));
        Advance(0.5f);
        Assert.Equal(bad.Length, World.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("saved room:", StringComparison.Ordinal)));

        Assert.Single(Coconuts());
        for (var i = 0; i < 6; i++)
        {
            Step("shake the palm", ShakeThePalm);
            Advance(0.6f);
        }

        Assert.Equal(ItemSpawner.MaxCoconuts, Coconuts().Count);
        Assert.NotNull(World.Find("IceBlock"));
        Assert.Equal(0f, World.Find("Flower1")!.Transform.LocalScale.X);
        Assert.Equal(0f, World.Find("Diamond")!.GetComponent<Image>()!.Color.A);
        Step("knock on the ice twice", () =>
        {
            Tap("Ice");
            Advance(0.5f);
            Tap("Ice");
        });
        Until("the turtle is out", () => World.Find("IceBlock") is null, 3f);
        // Counted again after shaking, knocking and thawing: the number is still one per spoiled
        // key, so playing on raises no further ones.
        Assert.Equal(bad.Length, World.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("saved room:", StringComparison.Ordinal)));
        AssertNoErrors();
    }

    [Fact]
    public void Tidy_the_room_puts_the_grounds_back_as_built_after_coconuts_a_jewel_the_snowman_the_turtle_and_a_flower()
    {
        Load(Catalog.Build(), 5);
        Advance(0.5f);
        // Goes through LoosePart because the snowman's head exists twice under one name, and the
        // loose one is the one that moves.
        Vector3 Home(string name) => LoosePart(name).Transform.LocalPosition;
        string[] moved = ["Hammer", "SnowHead", "j1"];
        var built = moved.ToDictionary(n => n, Home);

        Step("shake the palm twice", () =>
        {
            ShakeThePalm();
            Advance(0.6f);
            ShakeThePalm();
        });
        Step("knock on the ice twice", () =>
        {
            Tap("Ice");
            Advance(0.5f);
            Tap("Ice");
        });
        GrowInTheFirstHole("Seeds_red");
        ScrollTo(-480f);
        Step("put the head on the snowman", () => CarryTo("SnowHead", Canvas(World.Find("Snowman")!)));
        Step("knock the red jewel out of the rock", () =>
        {
            Press("Hammer");
            DragToCanvas(Canvas(World.Find("j1")!) - new Vector2(0f, ToolReach), 1f);
        });
        Until("the red jewel comes loose", () => World.Find("j1")!.CompareTag(hammer_collision.RevealedTag), 3f);
        Step("put the hammer down", Release);
        Advance(1f);
        // A map visit first, with three checks after it, proves that the changes were really kept.
        // Otherwise the tidying could seem to work on a room that had nothing to undo.
        Step("go to the map and back", () => VisitTheMap());
        Assert.Equal(2, Coconuts().Count);
        Assert.Null(World.Find("IceBlock"));
        Assert.Equal(1f, World.Find("Flower1")!.Transform.LocalScale.X);

        Step("go home to the menu", () => Assert.True(World.Scenes.LoadNow(1)));
        Advance(0.5f);
        Step("open the parent area and tidy the grounds behind the grown-up check", () =>
        {
            // The panel with the OK button does not have to be there, so it is closed only if
            // found.
            if (World.Find("OkButton") is not null)
                Tap("OkButton");
            Tap("ParentButton");
            Tap("TidyButton");
            foreach (var digit in Playcastle.Game.Ads.ParentalGate.instance!.expected.ToString(System.Globalization.CultureInfo.InvariantCulture))
                Tap($"Key{digit}");
            // The button's name ends in the scene's index, so this tidies the grounds and no other
            // room.
            Tap($"Tidy{Playcastle.Scenes.Rooms.CastleGrounds.SceneIndex}");
        });
        Assert.Null(World.Find("TidyPanel"));
        Step("visit the grounds", () => Assert.True(World.Scenes.LoadNow(5)));
        Advance(1f);

        Assert.Empty(Coconuts());
        Assert.NotNull(World.Find("IceBlock"));
        Assert.Equal(0f, World.Find("Turtle")!.GetComponent<Image>()!.Color.A);
        Assert.Equal(0f, World.Find("Flower1")!.Transform.LocalScale.X);
        Assert.False(World.Find("Hole1")!.GetComponent<GrowPlant>()!.isGrow);
        Assert.Equal(0, World.Find("Snowman")!.GetComponent<SnowManColliderController>()!.count);
        Assert.True(LoosePart("SnowHead").ActiveSelf);
        // Alpha 0 and the tag temp are the state of a jewel still in the rock, before the hammer
        // has freed it.
        Assert.Equal((0f, "temp"), (World.Find("j1")!.GetComponent<Image>()!.Color.A, World.Find("j1")!.Tag));
        foreach (var (name, at) in built)
            Assert.Equal(at, Home(name));
        AssertNoErrors();
    }

    // Carries the seeds over the bed and down into its first hole, then the watering can, and lets the flower grow.
    private void GrowInTheFirstHole(string seeds)
    {
        // Seeds first, then the can: the wait of 2.1 s after the seeds lets the bag get home.
        // After the can the same wait and the 1.5 s at the end make 3.6 s, enough for the flower
        // to reach full size.
        foreach (var thing in new[] { seeds, "shower" })
        {
            Step($"carry {thing} to the first hole", () =>
            {
                Press(thing);
                DragToCanvas(Canvas(World.Find("Hole1")!) + new Vector2(0f, 350f), 0.5f);
                DragTo("Hole1", 0.3f);
                Release();
            });
            Advance(2.1f);
        }

        Advance(1.5f);
    }

    [Fact]
    public void Every_seed_packet_of_the_long_bed_is_big_enough_to_touch_and_lifts_with_a_press_near_its_edge()
    {
        Load(Catalog.Build(), 5);
        Advance(0.5f);
        ScrollTo(480f);
        for (var i = 1; i <= 6; i++)
        {
            var packet = World.Find($"seed{i}")!;
            var size = packet.GetComponent<BoxCollider>()!.Size;
            // The touch box is held to at least 90 units each way, which is what lets the press 40
            // units off the middle, below, still land on it.
            Assert.True(size.X >= 90f && size.Y >= 90f, $"seed{i}'s box is {size}");
            var from = packet.Transform.LocalPosition;
            // Pressed 40 units left of its middle, past the edge of its picture, it is still the packet that rises.
            var edge = Canvas(packet) + new Vector2(-40f, 0f);
            Step($"lift seed{i} by its edge", () =>
            {
                Runner.PressCanvas(edge);
                Runner.DragToCanvas(edge + new Vector2(0f, 120f), 0.3f);
            });
            // The finger went up 120 units; half of that is asked of the packet, enough to tell a
            // lift from a swipe that moved something else.
            Assert.True(packet.Transform.LocalPosition.Y > from.Y + 60f, $"seed{i} rises from a press by its edge");
            Step("put it back at its place", () =>
            {
                Runner.DragToCanvas(edge, 0.2f);
                Release();
            });
            // Both signs are needed: no longer planting, and a trigger box again, which a packet
            // resting on the path does not have.
            Until($"seed{i} is back at its place", () => !packet.GetComponent<SeedPacket>()!.IsPlanting && packet.GetComponent<BoxCollider>()!.IsTrigger, 3f);
        }

        AssertNoErrors();
    }

    [Fact]
    public void A_tap_anywhere_up_the_palms_trunk_shakes_it_before_and_after_the_snowman_is_built()
    {
        Load(Catalog.Build(), 5);
        Advance(0.5f);
        ScrollTo(-480f);
        var palm = World.Find("Tree3")!;
        // The falling effect is the sign that a tap reached the palm.
        var falling = World.Find("Falling3")!.GetComponent<ParticleEffect>()!;
        var misses = new List<string>();
        void TapUpTheTrunk(string when)
        {
            // From just above the pond's ice, which hides the trunk's very foot.
            for (var up = 25f; up <= 460f; up += 15f)
            {
                // The trunk leans left towards the crown; its middle, in the picture's units from the foot.
                var middle = 233f - (13f * (up - 10f) / 460f) - 210f;
                // At 25 units up the tap lands about 22.6 units right of the foot, and at 460
                // units up about 10.3, following the lean. Steps of 15 make 30 taps for each pass.
                var at = Canvas(palm) + new Vector2(middle, up);
                // A reward star flying past is over everything for a moment: the child waits for it.
                Until("no star flies over the trunk", () => World.Ui.RaycastAll(HeadlessRunner.CanvasToScreen(at))[0].Object.Name != "flying_star", 3f);
                // Noted before the tap, so a miss can name what lay over the trunk at that spot.
                // Misses are collected and reported together at the end.
                var hits = World.Ui.RaycastAll(HeadlessRunner.CanvasToScreen(at)).Select(i => i.Object.Name).ToList();
                Runner.TapCanvas(at);
                Advance(0.05f);
                if (!falling.IsPlaying)
                    misses.Add($"{when} {up}: {string.Join("/", hits)}");
                // Stopped by hand, or the effect of this tap could still be playing at the next
                // one and hide a miss.
                falling.Stop();
                Advance(0.6f);
            }
        }

        TapUpTheTrunk("bare");
        foreach (var part in new[] { "SnowHead", "roomal", "SnowHat", "SnowArms" })
            Step($"carry {part} onto the snowman", () => CarryTo(part, Canvas(World.Find("Snowman")!)));
        BringTheBootsToTheSnowman();
        Advance(1f);
        TapUpTheTrunk("built");
        Assert.True(misses.Count == 0, string.Join("; ", misses));
        AssertNoErrors();
    }

    /// <summary>
    /// Coconuts now lying in the room, in sibling order. Those taken into the bin have another
    /// parent and are not counted, nor are hidden ones.
    /// </summary>
    private List<SceneObject> Coconuts() =>
        [.. World.Find("ItemParent")!.Transform.Children.Select(t => t.Object).Where(o => o.Name == "Coconut" && o.ActiveSelf)];

    /// <summary>
    /// Rounded to whole units and sorted, so two lists are equal when the things lie in the same
    /// places, whatever their order in the room.
    /// </summary>
    private static List<(float X, float Y)> Places(IEnumerable<SceneObject> things) =>
        [.. things.Select(o => (MathF.Round(o.Transform.LocalPosition.X), MathF.Round(o.Transform.LocalPosition.Y))).Order()];

    // The palm's foot stands behind the snowman: the child taps its crown.
    private void ShakeThePalm() => Runner.TapCanvas(Canvas(World.Find("Tree3")!) + new Vector2(0f, 420f));

    /// <summary>
    /// Leaves the grounds and comes back in the same world. Objects fetched before the call belong
    /// to the scene that was left, so callers find theirs again afterwards.
    /// </summary>
    private void VisitTheMap()
    {
        Assert.True(World.Scenes.LoadNow(2));
        Advance(0.5f);
        Assert.True(World.Scenes.LoadNow(5));
        Advance(1f);
    }

    /// <summary>
    /// Opens the grounds on a store in a folder of the test's own and plays; the play's restart saves the store and
    /// starts the grounds again from that folder, as a new start of the program would.
    /// </summary>
    private void InAStoreFolderOfItsOwn(Action<Action> play)
    {
        // A new identifier in the name keeps tests that run side by side out of each other's
        // stores.
        var folder = Path.Combine(Path.GetTempPath(), "pc-grounds-" + Guid.NewGuid().ToString("N"));
        void Open() => Load(Catalog.Build(), 5, new WorldOptions { StoreFolder = folder });
        try
        {
            Open();
            Advance(0.5f);
            play(() =>
            {
                // Saved first, because the new world reads the folder and knows nothing of what
                // the old one held in memory. World refers to the new one from here on.
                World.Store.Save();
                Open();
                Advance(1f);
            });
        }
        finally
        {
            // The folder may not exist if the test failed before the store wrote to it; deleting
            // it then would throw and hide the real failure.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    // A carried thing rides a lift above the finger; the hammer's tip and the net's hoop sit above its centre.
    private const float Lift = 108f;
    /// <summary>
    /// Finger to hammer tip is 108 + 75 = 183 units, and finger to hoop 108 + 70 = 178. Subtract it
    /// from a target's height to get the point for the finger.
    /// </summary>
    private const float ToolReach = Lift + 75f;
    private const float NetReach = Lift + 70f;

    /// <summary>
    /// Only the sign of contentX steers the swipe, which has the same length either way, so this
    /// reaches the two ends where the room stops, 480 and -480, and nothing between. A positive
    /// value shows the left part of the room, a negative one the right.
    /// </summary>
    private void ScrollTo(float contentX)
    {
        var room = World.Find("Room")!.Transform;
        var from = contentX < 0f ? new Vector2(700f, 250f) : new Vector2(-700f, 250f);
        Step($"swipe the sky to {contentX}", () =>
        {
            Runner.PressCanvas(from);
            Runner.DragToCanvas(-from, 0.5f);
            Runner.Release();
            // Gives the room time to glide to a stop, as the check below wants its exact place.
            Advance(0.8f);
        });
        Assert.Equal(contentX, room.LocalPosition.X);
    }

    private void CarryTo(string name, Vector2 canvasPoint) => CarryTo(Runner.FindShown(name), canvasPoint);

    /// <summary>
    /// Takes the object itself, which is needed where several share a name, as the coconuts do. The
    /// point is where the finger lets go; the thing hangs above it and then drops.
    /// </summary>
    private void CarryTo(SceneObject thing, Vector2 canvasPoint)
    {
        Runner.PressScreen(Runner.ScreenPointOf(thing));
        DragToCanvas(canvasPoint, 0.5f);
        Release();
        Advance(0.2f);
    }

    /// <summary>
    /// Turns a world position into canvas units, the measure the drags use: at 0.01 units per
    /// pixel, a world x of 3.2 is 320. The result is already shifted by the scroll, so a point
    /// taken before ScrollTo no longer fits after it.
    /// </summary>
    private Vector2 Canvas(SceneObject o)
    {
        var p = o.Transform.Position;
        return new Vector2(p.X, p.Y) / World.Camera.UnitsPerPixel;
    }
}
