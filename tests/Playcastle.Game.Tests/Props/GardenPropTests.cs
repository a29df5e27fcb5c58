/*
 * Checks garden props at their limits: the wrong order, an unknown name, a second bag, or a repeat
 * before a prop is ready. Rooms with dragged things put the hole, mud or bin at HoleAt, because
 * CarryInto and Sweep aim there and do not look for a target. Both helpers do a whole gesture,
 * from press to release, and then let things settle. The two plant tests need no dragging, so they
 * use a bare canvas and tap through a button.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Props;
using Playcastle.Game.Tests.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Props;

/// <summary>The garden's edge cases in small rooms: seeds and holes, shaking plants, mud and the bin.</summary>
public sealed class GardenPropTests : GameTest
{
    /// <summary>
    /// The helpers drag to this place, so whatever a test wants touched must be built here.
    /// </summary>
    private static readonly Vector2 HoleAt = new(300f, -300f);

    /// <summary>
    /// The first two cases drop the same seeds in opposite order: seed5 last gives yellow, seed3
    /// last gives red. No seeds, or a hole with an unknown name, must leave the flower without a
    /// sprite.
    /// </summary>
    [Theory]
    [InlineData("hole2", new[] { "seed3", "seed5" }, "yellowf")]
    [InlineData("hole2", new[] { "seed5", "seed3" }, "redf")]
    [InlineData("hole6", new[] { "seed1" }, "whitef")]
    [InlineData("hole2", new string[0], null)]
    [InlineData("holeX", new[] { "seed2" }, null)]
    public void The_last_seed_in_a_hole_chooses_the_colour_the_can_grows(string hole, string[] seeds, string? flower)
    {
        shower_actions holeActions = null!;
        Use(DragRoom.Run(r =>
        {
            var o = r.Solid(hole, HoleAt, new Vector2(160f, 160f), trigger: true);
            holeActions = o.AddComponent<shower_actions>();
            holeActions.whitef = new Sprite("whitef", 100f, 100f);
            holeActions.pinkf = new Sprite("pinkf", 100f, 100f);
            holeActions.redf = new Sprite("redf", 100f, 100f);
            holeActions.orangef = new Sprite("orangef", 100f, 100f);
            holeActions.yellowf = new Sprite("yellowf", 100f, 100f);
            holeActions.purplef = new Sprite("purplef", 100f, 100f);
            holeActions.flower2 = r.World.Create<Image>("Flower2", r.Room);
            holeActions.flower6 = r.World.Create<Image>("Flower6", r.Room);
            holeActions.jar2 = r.World.Create("Jar2", r.Room);
            holeActions.jar6 = r.World.Create("Jar6", r.Room);
            // The jars start at scale zero, so a scale of 1 at the end can only come from growing.
            holeActions.jar2.Transform.LocalScale = holeActions.jar6.Transform.LocalScale = Vector3.Zero;
            for (var i = 0; i < seeds.Length; i++)
                r.Item(seeds[i], new Vector2(-600f + (200f * i), -350f));
            r.Item("shower", new Vector2(700f, -350f));
        }));
        // The shower comes last in each case, because it is the watering that makes the chosen
        // flower grow.
        foreach (var name in seeds.Append("shower"))
            Step($"drop {name} in the hole", () => CarryInto(name));
        Advance(shower_actions.GrowSeconds);

        // An unknown hole is checked against the second flower and jar, which must then have
        // stayed empty.
        var (image, jar) = hole == "hole6" ? (holeActions.flower6, holeActions.jar6) : (holeActions.flower2, holeActions.jar2);
        Assert.Equal(flower, image!.Sprite?.Name);
        Assert.Equal(flower is null ? 0f : 1f, jar!.Transform.LocalScale.X);
    }

    [Fact]
    public void A_seeded_hole_takes_no_second_bag_and_an_empty_hole_grows_nothing_when_watered()
    {
        GrowPlant hole = null!;
        Use(DragRoom.Run(r =>
        {
            var o = r.Solid("Hole", HoleAt, new Vector2(160f, 160f), trigger: true);
            hole = o.AddComponent<GrowPlant>();
            hole.flowers = r.World.Create<Image>("Flowers", r.Room);
            hole.flowers.Transform.LocalScale = Vector3.Zero;
            r.World.Create<Playcastle.Game.Rooms.castleoutdoor>("Grounds");
            r.Item("Can", new Vector2(-700f, -350f)).AddComponent<WaterCannon>();
            foreach (var (name, x) in new[] { ("Red", -400f), ("Blue", 0f) })
                r.Item(name, new Vector2(x, -350f)).AddComponent<PlantSeeding>().plantSeed = new Sprite(name, 100f, 200f);
        }));

        // Watering comes before any seeds, so flowers that appeared here would have grown from
        // nothing.
        Step("water the empty hole", () => CarryInto("Can"));
        Advance(3.5f);
        Assert.False(hole.isGrow);
        Assert.Equal(0f, hole.flowers!.Transform.LocalScale.X);
        Step("drop the red seeds in", () => CarryInto("Red"));
        Step("drop the blue seeds in", () => CarryInto("Blue"));
        // The blue bag was dropped second but the flowers still show the red sprite. This hole
        // keeps its first seeds, unlike the one in the test above, where the last seed wins.
        Assert.Equal("Red", hole.flowers.Sprite?.Name);
        Assert.True(World.Find("Blue")!.ActiveSelf, "the second bag stays out");
        // The red bag went away when it was used and comes back by itself; the blue one was
        // refused and so never left.
        Advance(2.1f);
        Assert.True(World.Find("Red")!.ActiveSelf, "the first bag is back");
    }

    [Theory]
    [InlineData("par1", true)]
    [InlineData("par2", true)]
    [InlineData("Tulips", false)]
    public void A_swaying_plant_named_par1_or_par2_stops_by_itself_after_1_3_s_others_sway_until_tapped(string name, bool stopsItself)
    {
        plant_shake plant = null!;
        Build(w =>
        {
            var canvas = w.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var image = w.Create<Image>(name, canvas);
            image.Size = new Vector2(150f, 200f);
            plant = image.Object.AddComponent<plant_shake>();
            (plant.rotate, plant.rotate_value, plant.rotate_time, plant.rotate_type) = (true, 10f, 0.3f, 1);
            image.Object.AddComponent<Button>().Bind(plant, nameof(plant_shake.plantshaking));
        });
        Tick();
        Step("tap the plant", () => Tap(name));
        // Just short of 1.3 s, so even a plant that stops by itself must still be turned.
        Advance(1.2f);
        Assert.NotEqual(0f, plant.Transform.LocalRotation);
        Advance(0.2f);
        var swayed = plant.Transform.LocalRotation;
        Advance(0.2f);
        // Two samples 0.2 s apart are needed because a swaying plant may pass through zero at one
        // of them. Only a plant at zero in both counts as stopped.
        Assert.Equal(stopsItself, plant.Transform.LocalRotation == 0f && swayed == 0f);
        // A plant that stopped has its counter back at 0; one still swaying must stand at 1, its
        // single tap, and 1 - 1 is 0 as well.
        Assert.Equal(0, stopsItself ? plant.counter : plant.counter - 1);
    }

    [Fact]
    public void A_bush_that_empties_cannot_be_tapped_again_until_it_has_filled_up_4_s_later()
    {
        Image bush = null!;
        Build(w =>
        {
            var canvas = w.Create("Canvas");
            canvas.AddComponent<Canvas>();
            bush = w.Create<Image>("Bush", canvas);
            bush.Size = new Vector2(200f, 200f);
            var shake = bush.Object.AddComponent<plant_shake>();
            (shake.shake, shake.empty_plant, shake.full_plant) = (true, new Sprite("empty", 200f, 200f), new Sprite("full", 200f, 200f));
            bush.Object.AddComponent<Button>().Bind(shake, nameof(plant_shake.plantshaking));
        });
        Tick();
        Step("tap the bush", () => Tap("Bush"));
        Assert.Equal("empty", bush.Sprite?.Name);
        Assert.False(bush.GetComponent<Button>()!.Interactable);
        // The checks at 3.9 s and 4.1 s enclose the refill at 4 s.
        Advance(3.9f);
        Assert.False(bush.GetComponent<Button>()!.Interactable);
        Advance(0.2f);
        Assert.Equal("full", bush.Sprite?.Name);
        Assert.True(bush.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void Mud_at_a_twentieth_is_swept_below_nothing_then_switched_off_and_back_5_s_later()
    {
        Image mud = null!;
        Use(DragRoom.Run(r =>
        {
            var o = r.Solid("Mud", HoleAt, new Vector2(200f, 100f), trigger: true);
            o.AddComponent<MudController>();
            mud = o.GetComponent<Image>()!;
            // Less is left than one sweep takes away, so the first sweep carries the alpha past
            // zero.
            mud.Color = Color.White.WithAlpha(0.05f);
            r.Item("Broom", new Vector2(-300f, -350f)).AddComponent<BroomController>();
        }));
        var box = mud.GetComponent<BoxCollider>()!;

        Step("sweep once", () => Sweep());
        Assert.True(mud.Color.A < 0f);
        // Going below zero does not switch the mud off at once; the next sweep finds nothing left
        // and does it.
        Assert.True(box.Enabled);
        Step("sweep again", () => Sweep());
        Assert.False(box.Enabled, $"mud alpha {mud.Color.A}, broom at {DragRoom.CanvasOf(World.Find("Broom")!)}");
        // The end of the sweep already used about 0.6 s of the five, so 4 s more is still too
        // early, and the wait after it allows for the rest.
        Advance(4f);
        Assert.False(box.Enabled);
        Until("the mud is back, 5 s after it was swept off", () => box.Enabled, 1.2f);
        Assert.Equal(1f, mud.Color.A);
    }

    [Fact]
    public void Four_things_in_the_bin_turn_its_needle_by_100_degrees_and_each_leaves_the_finger()
    {
        Image needle = null!;
        SceneObject bin = null!;
        Use(DragRoom.Run(r =>
        {
            bin = r.Solid("Bin", HoleAt, new Vector2(200f, 200f), trigger: true);
            needle = r.World.Create<Image>("Needle", r.Room);
            bin.AddComponent<BinController>().niddle = needle;
            // The rubbish alternates between two tags, both of which the bin must take; the toy
            // has neither and must be refused.
            for (var i = 0; i < 4; i++)
                r.Item($"Rubbish{i}", new Vector2(-700f + (160f * i), -350f), tag: i % 2 == 0 ? "BinItem" : "Eatable3Parts");
            r.Item("Toy", new Vector2(-100f, -350f));
        }));

        for (var i = 0; i < 4; i++)
            Step($"drop rubbish {i} in the bin", () => CarryInto($"Rubbish{i}"));
        Step("drop the toy on the bin", () => CarryInto("Toy"));

        // Four things at 25 degrees each make -100, so a toy that was counted would show as a
        // further turn.
        Assert.Equal(-100f, needle.Transform.LocalRotation);
        // What the bin has taken hangs under it by this name, whatever the thing was called
        // before.
        Assert.Equal(4, bin.Transform.Children.Count(c => c.Object.Name == "cokeBottle"));
        // The refused toy is back under the parent for loose items, no longer held and not in the
        // bin.
        Assert.Equal("ItemParent", World.Find("Toy")!.Transform.Parent?.Object.Name);
    }

    /// <summary>
    /// Asks for the broom's position each time, as it may have moved since it was last let go. The
    /// second drag ends well off the mud, so each call is one separate sweep.
    /// </summary>
    private void Sweep()
    {
        PressCanvas(DragRoom.CanvasOf(World.Find("Broom")!));
        DragToCanvas(HoleAt - new Vector2(0f, DragRoom.Unit(World)), 0.3f);
        DragToCanvas(new Vector2(-300f, 100f), 0.3f);
        Release();
        Advance(0.3f);
    }

    /// <summary>
    /// Goes to a point 300 units above the target first and then comes down, so the thing enters
    /// from above. The last drag stops one unit low because a held thing floats above the finger,
    /// and the pause after release lets the drop take effect.
    /// </summary>
    private void CarryInto(string name)
    {
        PressCanvas(DragRoom.CanvasOf(World.Find(name)!));
        DragToCanvas(HoleAt + new Vector2(0f, 300f), 0.2f);
        DragToCanvas(HoleAt - new Vector2(0f, DragRoom.Unit(World)), 0.3f);
        Release();
        Advance(0.3f);
    }
}
