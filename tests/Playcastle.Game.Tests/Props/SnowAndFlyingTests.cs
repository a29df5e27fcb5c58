/*
 * Plays out small scenes for several props and checks the state each one ends in. A test builds
 * its own room or bare canvas, keeps the component under test in a local that the builder fills,
 * then drives it by mouse steps, direct calls or passing time. The snowman tests share a drop
 * point and a helper that carries a named item there. World.Find passes over hidden objects, so a
 * hidden part may bear the same name as the loose item being dragged.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Props;
using Playcastle.Game.Rewards;
using Playcastle.Game.Tests.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Props;

/// <summary>The snowman, ice, jewels, diamonds, the bee net and the walking girl, in small rooms.</summary>
public sealed class SnowAndFlyingTests : GameTest
{
    private static readonly Vector2 TargetAt = new(300f, -250f);

    [Fact]
    public void A_snowman_of_six_parts_wakes_at_the_fifth_and_each_new_dance_counts()
    {
        SnowManColliderController snowman = null!;
        // The order matters: the upper body goes first because the scarf, \"roomal\", is refused
        // while that part is hidden.
        string[] names = ["Upper", "roomal", "Hat", "Arms", "Boots", "Pipe"];
        Use(DragRoom.Run(r =>
        {
            r.World.Create<AchievementUpdater>("Updater");
            var body = r.Solid("Snowman", TargetAt, new Vector2(240f, 300f), trigger: true);
            snowman = body.AddComponent<SnowManColliderController>();
            // The button starts off, so the test can see the very drop that switches it on.
            body.AddComponent<Button>().Interactable = false;
            // The parts bear the names of the loose items, which is how a dropped item is matched
            // with its place on the body. They start hidden, so World.Find still returns the loose
            // one.
            snowman.parts = [.. names.Select(n => r.World.Create(n, body))];
            snowman.uperBody = snowman.parts[0];
            foreach (var part in snowman.parts)
                part.SetActive(false);
            // Items lie 180 apart, from -800 for the first to 100 for the sixth.
            for (var i = 0; i < names.Length; i++)
                r.Item(names[i], new Vector2(-800f + (180f * i), -350f));
        }));
        var button = snowman.GetComponent<Button>()!;

        // Count and button are recorded after every drop, so one comparison shows both that no
        // drop is missed and that the button wakes at five, not at six.
        var counted = new List<(int Count, bool Awake)>();
        foreach (var name in names)
        {
            Step($"drop {name} on the snowman", () => CarryOnto(name));
            counted.Add((snowman.count, button.Interactable));
        }

        // The scarf comes before the upper body is on only in name order here, so it counts in its turn.
        Assert.Equal([(1, false), (2, false), (3, false), (4, false), (5, true), (6, true)], counted);
        // The dance number flips between 1 and 0, so three taps show it going round and back to 1.
        foreach (var tap in new[] { 1, 0, 1 })
        {
            Step("tap the snowman", snowman.PlayAnimation);
            Assert.Equal(tap, snowman.counts);
        }

        Assert.Equal(100f, World.Store.GetFloat("Snow Man"));
    }

    [Fact]
    public void The_scarf_dropped_before_the_upper_body_stays_loose()
    {
        SnowManColliderController snowman = null!;
        Use(DragRoom.Run(r =>
        {
            var body = r.Solid("Snowman", TargetAt, new Vector2(240f, 300f), trigger: true);
            snowman = body.AddComponent<SnowManColliderController>();
            snowman.uperBody = r.World.Create("Upper", body);
            // A hidden upper body is the condition that makes the snowman refuse the scarf.
            snowman.uperBody.SetActive(false);
            snowman.parts = [snowman.uperBody, r.World.Create("roomal", body)];
            snowman.parts[1].SetActive(false);
            r.Item("roomal", new Vector2(-500f, -350f));
        }));
        Step("drop the scarf", () => CarryOnto("roomal"));
        // Zero shows the scarf was not counted, and the next check that the loose one was not
        // hidden as a used part would be.
        Assert.Equal(0, snowman.count);
        Assert.True(World.Find("roomal")!.ActiveSelf);
    }

    [Fact]
    public void A_third_blow_on_broken_ice_does_not_free_the_turtle_again()
    {
        HammerIceHit ice = null!;
        Image turtle = null!;
        Build(w =>
        {
            var canvas = w.Create("Canvas");
            canvas.AddComponent<Canvas>();
            turtle = w.Create<Image>("Turtle", canvas);
            turtle.Color = Color.White.WithAlpha(0f);
            ice = w.Create<HammerIceHit>("Ice", canvas);
            (ice.turtle, ice.crack) = (turtle, w.Create<Image>("Crack", ice.Object));
            // The crack starts at no size, so the final scale of 1.5 comes from the blows alone.
            ice.crack.Transform.LocalScale = Vector3.Zero;
        });
        Tick();
        for (var blow = 0; blow < 3; blow++)
            Step($"blow {blow + 1}", ice.HammerHitSound);
        Assert.Equal(1.5f, ice.crack!.Transform.LocalScale.X);
        // The turtle appears by a delayed call to ShowTurtle; 2.1 seconds is long enough for it to
        // run.
        Advance(2.1f);
        Assert.False(ice.Object.ActiveSelf);
        Assert.Equal(1f, turtle.Color.A);
        // A call still waiting here would mean the third blow had queued a second release.
        Assert.False(ice.IsInvoking(nameof(HammerIceHit.ShowTurtle)));
    }

    [Fact]
    public void A_hidden_jewel_comes_fully_into_view_after_ten_steps_under_the_hammer_then_falls_tagged_js()
    {
        SceneObject jewel = null!;
        Use(DragRoom.Run(r =>
        {
            jewel = r.Solid("j3", TargetAt, new Vector2(100f, 100f), "temp", trigger: true);
            // The jewel starts clear, so its alpha measures how far the hammer has revealed it.
            jewel.GetComponent<Image>()!.Color = Color.White.WithAlpha(0f);
            var body = jewel.AddComponent<RigidBody>();
            (body.BodyType, body.GravityScale) = (RigidBodyType.Kinematic, 0f);
            var hammer = r.Item("Hammer", new Vector2(-500f, -350f));
            // The tip is a child of the hammer, so dragging the hammer carries the trigger box
            // along.
            var tip = r.World.Create("HammerTip", hammer);
            tip.AddComponent<hammer_collision>();
            var box = tip.AddComponent<BoxCollider>();
            (box.Size, box.IsTrigger) = (new Vector2(100f, 100f), true);
        }));

        Step("rest the hammer on the jewel", () =>
        {
            PressCanvas(new Vector2(-500f, -350f));
            DragToCanvas(TargetAt - new Vector2(0f, DragRoom.Unit(World)), 0.3f);
        });
        var image = jewel.GetComponent<Image>()!;
        var seen = new List<float> { image.Color.A };
        // Alpha is sampled each time the condition is tested, so the list holds the whole fade and
        // not just its end.
        Until("the jewel is fully shown", () =>
        {
            seen.Add(image.Color.A);
            return jewel.Tag == hammer_collision.RevealedTag;
        }, 1f);

        // A tenth more with every physics step it rests under the hammer, so ten steps from nothing.
        Assert.All(seen.Zip(seen.Skip(1), (a, b) => b - a), d => Assert.True(Math.Abs(d) < 1e-4f || Math.Abs(d - 0.1f) < 1e-4f, $"a step of {d}"));
        // Ten float additions of 0.1 can end slightly above 1, so the check is not for equality.
        Assert.True(image.Color.A >= 1f);
        Assert.Equal(RigidBodyType.Dynamic, jewel.GetComponent<RigidBody>()!.BodyType);
        Release();
    }

    [Fact]
    public void Pressing_a_jewel_lights_only_the_free_slots_and_none_once_all_are_filled()
    {
        Image[] slots = null!;
        DiamondColliderController gem = null!;
        Build(w =>
        {
            var canvas = w.Create("Canvas");
            canvas.AddComponent<Canvas>();
            slots = [.. Enumerable.Range(0, 2).Select(i => w.Create<Image>($"Slot{i}", canvas))];
            // Alpha tells the slots apart: the opaque one counts as filled, and the clear one
            // below as free.
            slots[0].Color = Color.White;
            slots[1].Color = Color.White.WithAlpha(0f);
            var o = w.Create<Image>("Gem", canvas);
            o.Sprite = new Sprite("gem", 100f, 100f);
            o.Size = new Vector2(100f, 100f);
            o.Object.AddComponent<BoxCollider>().Size = new Vector2(100f, 100f);
            gem = o.Object.AddComponent<DiamondColliderController>();
            gem.tempDiamonds = [.. slots];
        });
        Tick();
        Step("press the jewel", () => Runner.Press("Gem"));
        // The free slot becomes a half-clear preview with the gem's picture, while the filled one
        // keeps its alpha and gets no picture.
        Assert.Equal((1f, 0.5f), (slots[0].Color.A, slots[1].Color.A));
        Assert.Null(slots[0].Sprite);
        Assert.Equal("gem", slots[1].Sprite?.Name);
        Step("let go", Release);
        Assert.Equal(0f, slots[1].Color.A);

        slots[1].Color = Color.White;
        // The picture left from the first press is cleared by hand, so that the null check below
        // speaks only of the second press.
        slots[1].Sprite = null;
        Step("press it with every slot filled", () => Runner.Press("Gem"));
        Assert.All(slots, s => Assert.Equal(1f, s.Color.A));
        Assert.All(slots, s => Assert.Null(s.Sprite));
        Release();
    }

    [Fact]
    public void A_second_bee_flies_through_the_net_while_the_first_is_inside()
    {
        BeeNet net = null!;
        Use(DragRoom.Run(r =>
        {
            // Both bees carry the tag \"Bee\" and lie on one level, so a single sideways sweep
            // meets BeeA first and BeeB second.
            foreach (var (name, x) in new[] { ("BeeA", 100f), ("BeeB", 300f) })
                r.Solid(name, new Vector2(x, -100f), new Vector2(80f, 80f), "Bee", trigger: true);
            var o = r.Item("Net", new Vector2(-500f, -350f));
            net = o.AddComponent<BeeNet>();
            net.netBee = r.World.Create("NetBee", o);
            net.netBee.SetActive(false);
        }));

        Step("sweep the net across both bees", () =>
        {
            PressCanvas(new Vector2(-500f, -350f));
            DragToCanvas(new Vector2(100f, -100f - DragRoom.Unit(World)), 0.3f);
            DragToCanvas(new Vector2(300f, -100f - DragRoom.Unit(World)), 0.3f);
            // The net ends far to the left, away from the second bee, before it is let go.
            DragToCanvas(new Vector2(-600f, -350f), 0.3f);
            Release();
        });
        // World.Find would not return the caught bee, since it is hidden, so the search has to
        // include hidden objects.
        Assert.False(World.FindObjectsOfType<BoxCollider>(includeHidden: true).First(b => b.Object.Name == "BeeA").Object.ActiveSelf);
        Assert.NotNull(World.Find("BeeB"));
        Assert.Equal(1, net.caught);
        // World.Find returning BeeA again means it is visible once more, which is the sign of its
        // release.
        Until("the first bee is let go", () => World.Find("BeeA") is not null, 5f);
        Assert.False(net.netBee!.ActiveSelf);
    }

    [Fact]
    public void The_girl_faces_the_way_she_walks_and_puts_the_pick_away_on_the_way_back()
    {
        GirlCharMove girl = null!;
        Build(w =>
        {
            girl = w.Create<GirlCharMove>("Girl");
            girl.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
            (girl.Left_X_Pos, girl.Right_X_Pos, girl.tempScale, girl.MovingSpeed) = (0f, 100f, 1f, 100f);
            girl.toolice = w.Create<Image>("Pick", girl.Object);
        });
        Tick();
        Step("start her walk", girl.MovingStart);
        Advance(0.5f);
        // Half a second in she is midway on the way left; a positive X scale means facing left.
        Assert.True(girl.Transform.LocalScale.X > 0f && girl.Transform.LocalPosition.X < 100f);
        Assert.True(girl.toolice!.Object.ActiveSelf);
        // At 1.1 seconds she has just passed the left end and turned, so the scale is negative and
        // the pick is hidden.
        Advance(0.6f);
        Assert.True(girl.Transform.LocalScale.X < 0f);
        Assert.False(girl.toolice.Object.ActiveSelf);
        // At 2.3 seconds both ways, about two seconds, are over.
        Advance(1.2f);
        Assert.False(girl.isStart);
        Assert.True(girl.Transform.LocalScale.X > 0f, "she turns to face left again, ready for the next walk");
        // The walk leaves the pick hidden, and this call brings it out again.
        girl.PickIce2();
        Assert.True(girl.toolice!.Object.ActiveSelf);
    }

    /// <summary>
    /// Carries the visible object of that name onto the shared target and lets it go, then gives
    /// the drop time to take effect.
    /// </summary>
    private void CarryOnto(string name)
    {
        PressCanvas(DragRoom.CanvasOf(World.Find(name)!));
        // The item first goes to a point 350 above the target. The snowman's top is only 150 above
        // it, so the item enters from clear space.
        DragToCanvas(TargetAt + new Vector2(0f, 350f), 0.2f);
        DragToCanvas(TargetAt - new Vector2(0f, DragRoom.Unit(World)), 0.3f);
        Release();
        Advance(0.3f);
    }
}
