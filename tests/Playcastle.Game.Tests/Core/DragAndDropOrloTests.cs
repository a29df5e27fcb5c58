/*
 * Checks how the drag controller picks up, carries and drops objects in a headless room, driven
 * through a simulated finger. Each test calls `Furnish`, which builds a `DragRoom`, hands its
 * runner to the base class and stores the room in `_room`; `Drag` then reads the controller from
 * there. After that the test presses, drags and releases, and checks the controller's state and
 * the scene. Canvas units and world units are both in use: `PressCanvas` and `DragToCanvas` take
 * the former, while `Press`, `Transform.Position` and the lift constants use the latter.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Core;

public sealed class DragAndDropOrloTests : GameTest
{
    /// <summary>
    /// Null until `Furnish` has returned, so `Drag` can't be read before that, nor inside a furnish
    /// callback.
    /// </summary>
    private DragRoom _room = null!;

    private DragAndDropOrlo Drag => _room.Drag;

    [Theory]
    [InlineData("Chair")]
    [InlineData("Bed")]
    [InlineData("CharacterPanel")]
    [InlineData("Boat")]
    [InlineData("temp")]
    [InlineData("surface")]
    public void Pressing_a_fixed_object_picks_nothing_even_with_an_item_beneath_it(string tag)
    {
        // Both objects share one centre, and the fixed one is created second, so it lies in front
        // of the cup. With the cup alone there, the same press would land on an item.
        Furnish(r =>
        {
            r.Item("Cup", new Vector2(300f, 0f));
            r.Solid("Fixed", new Vector2(300f, 0f), new Vector2(220f, 260f), tag, trigger: true);
        });

        Step("press where the fixed object covers the cup", () => PressCanvas(new Vector2(300f, 0f)));
        // The finger stays down and still for these frames, so a pick-up that came late, by
        // looking past the fixed object, would show as well.
        Frames(3);

        Assert.False(Drag.draggingItem);
        Assert.Null(Drag.draggedObject);
    }

    [Fact]
    public void Sliding_the_finger_from_a_fixed_object_onto_an_item_picks_the_item()
    {
        Furnish(r =>
        {
            r.Solid("Chair", new Vector2(-300f, 0f), new Vector2(220f, 260f), "Chair", trigger: true);
            r.Item("Cup", new Vector2(0f, 0f));
        });

        Step("press on the chair", () => PressCanvas(new Vector2(-300f, 0f)));
        Assert.Null(Drag.draggedObject);
        // There is no release between the two steps, so the pick-up has to come from a finger that
        // is already down and moves over the cup.
        Step("slide onto the cup", () => DragToCanvas(Vector2.Zero, 0.3f));

        Assert.Equal("Cup", Drag.draggedObject?.Name);
    }

    [Theory]
    [InlineData(false, DragAndDropOrlo.ItemLift)]
    [InlineData(true, DragAndDropOrlo.ButtonLift)]
    public void A_carried_item_hangs_above_the_finger_without_adding_up(bool hasButton, float lift)
    {
        SceneObject cup = null!;
        Furnish(r =>
        {
            cup = r.Item("Cup", new Vector2(0f, 0f));
            if (hasButton)
                cup.AddComponent<Button>();
        });
        // Off the cup's centre on purpose: a press at the centre would leave no grab offset to
        // check.
        var grab = new Vector2(20f, -30f);

        PressCanvas(grab);
        // Taken before the finger moves, so an offset that drifted during the carry would make the
        // final position wrong.
        var offset = Drag.touchOffset;
        DragToCanvas(new Vector2(400f, 100f), 0.5f);
        // The finger rests here. If the lift were added again on each frame, the cup would climb
        // by ten more lifts and miss the expected point.
        Frames(10);

        var finger = World.Pointer.WorldPosition;
        // Everything here is in world units, so the lift needs no conversion. The button case
        // differs only in which lift constant applies.
        var expected = finger + offset + new Vector2(0f, lift);
        AssertNear(expected, cup.Transform.Position);
        // The cup was created directly under the room, so this shows that the carry moved it to
        // the item parent.
        Assert.Equal(Drag.ItemParent, cup.Transform.Parent?.Object);
    }

    [Fact]
    public void A_carried_character_hangs_exactly_at_its_grab_offset()
    {
        TestCharacter girl = null!;
        Furnish(r => girl = r.Character("girl1", "Girl", new Vector2(0f, -190f)));
        var grab = DragRoom.CanvasOf(girl.Root) + new Vector2(30f, -40f);

        PressCanvas(grab);
        var offset = Drag.touchOffset;
        DragToCanvas(new Vector2(-300f, 100f), 0.5f);

        // No lift is added here, unlike for an item: the root keeps just the distance it had from
        // the finger at the press.
        AssertNear(World.Pointer.WorldPosition + offset, girl.Root.Transform.Position);
        Assert.Same(girl.Character, Drag._tempPlayer);
    }

    [Theory]
    [InlineData(2, 0.9f)]
    [InlineData(3, 0.7f)]
    [InlineData(4, 0.8f)]
    [InlineData(5, 0.55f)]
    [InlineData(7, 0.7f)]
    public void A_carried_character_takes_the_drag_scale_of_its_scene_and_keeps_it(int sceneIndex, float scale)
    {
        TestCharacter boy = null!;
        Furnish(r => boy = r.Character("boy1", "Boy", new Vector2(0f, -190f)), sceneIndex);
        // The zero depth is deliberate: the last assertion compares all three components, so
        // scaling must leave Z at 0.
        boy.Root.Transform.LocalScale = new Vector3(1f, 1f, 0f);

        // `Press` takes a world position, so the root's own position goes in without conversion to
        // canvas units.
        Press(boy.Root.Transform.Position.AsVector2());
        DragToCanvas(new Vector2(300f, 0f), 0.3f);
        Assert.Equal(scale, boy.Root.Transform.LocalScale.X, 3);
        Release();
        Frames(5);

        Assert.Equal(new Vector3(scale, scale, 0f), boy.Root.Transform.LocalScale);
    }

    [Fact]
    public void A_bin_that_captures_the_item_leaves_nothing_dropped_and_the_finger_can_pick_again()
    {
        Bin bin = null!;
        Furnish(r =>
        {
            r.Item("Cup", new Vector2(-400f, 0f));
            r.Item("Toy", new Vector2(400f, -300f));
            bin = r.Solid("Bin", new Vector2(0f, 0f), new Vector2(200f, 200f), "Finish", trigger: true).AddComponent<Bin>();
        });
        // The finger is steered in canvas units, so the world lift is converted. With the finger
        // this far below the bin's centre at (0, 0), the item hanging above it arrives in the
        // middle of the bin.
        var lift = DragAndDropOrlo.ItemLift * DragRoom.Unit(World);

        PressCanvas(new Vector2(-400f, 0f));
        Step("carry the cup into the bin", () => DragToCanvas(new Vector2(0f, -lift), 0.4f));
        Until("the bin takes the cup", () => bin.Taken is not null, 1f);
        // The two fields part ways here: nothing is held any more, yet the drag goes on because
        // the finger is still down. That is what lets the next slide pick up the toy without a new
        // press.
        Assert.True(Drag.draggingItem);
        Assert.Null(Drag.draggedObject);

        Step("slide on to the toy with the finger still down", () => DragToCanvas(new Vector2(400f, -300f), 0.4f));
        Assert.Equal("Toy", Drag.draggedObject?.Name);
        Step("put the toy back into the bin and let go there", () => DragToCanvas(new Vector2(0f, -lift), 0.4f));
        // Checked by name, since `Taken` is already set from the cup and a null check would pass
        // at once.
        Until("the bin takes the toy", () => bin.Taken?.Name == "Toy", 1f);
        Release();

        // The bin had the toy before the finger lifted, so the release has nothing to record as
        // dropped and only resets the drag flags.
        Assert.Null(Drag.recenetDropObject);
        Assert.False(Drag.draggingItem);
        Assert.False(Drag.chk);
    }

    [Fact]
    public void Lifting_the_finger_without_a_pick_up_runs_no_drop()
    {
        SceneObject hint = null!;
        SceneObject earlier = null!;
        Furnish(r =>
        {
            hint = r.World.Create("Hint", r.Room);
            earlier = r.Item("Cup", new Vector2(600f, 0f));
            r.Drag.indicator = hint;
        });
        // A marker value: if the release ran the drop steps, this reference would be replaced or
        // cleared. The tap lands far from the cup, which stands at x 600.
        Drag.recenetDropObject = earlier;

        TapCanvasAt(new Vector2(-500f, 200f));

        Assert.Same(earlier, Drag.recenetDropObject);
        // A real drop hides the indicator, as the scrolling test below shows, so a visible hint
        // means that no drop took place.
        Assert.True(hint.ActiveSelf);
    }

    [Fact]
    public void The_room_stops_scrolling_while_something_is_carried_and_scrolls_again_once_the_finger_lifts()
    {
        ScrollView scroll = null!;
        SceneObject hint = null!;
        Furnish(r =>
        {
            scroll = r.World.Create<ScrollView>("Scroll", r.Room);
            scroll.Content = r.World.Create("Content", scroll.Object).Transform;
            scroll.ContentWidth = 3000f;
            hint = r.World.Create("Hint", r.Room);
            r.Drag.CurrentScroll = scroll;
            r.Drag.indicator = hint;

            // The cup lies in the scrolling room, so the press is one the room could take for a scroll.
            r.Item("Cup", Vector2.Zero, parent: scroll.Content.Object);
        });

        PressCanvas(Vector2.Zero);
        Assert.False(scroll.Horizontal);
        DragToCanvas(new Vector2(200f, 0f), 0.2f);
        Assert.False(scroll.Horizontal);
        // The finger has moved 200 units by now. Content still at 0 shows that the movement went
        // to the cup alone and not to the room as well.
        Assert.Equal(0f, scroll.Content?.LocalPosition.X ?? 0f);
        Assert.True(Drag.chk);
        Release();

        Assert.True(scroll.Horizontal);
        Assert.False(hint.ActiveSelf);
        Assert.Equal("Cup", Drag.recenetDropObject?.Name);
        Assert.False(Drag.chk);
    }

    [Fact]
    public void A_dropped_item_rests_on_the_floor_upright()
    {
        SceneObject cup = null!;
        Furnish(r => cup = r.Item("Cup", new Vector2(0f, 0f)));
        PressCanvas(Vector2.Zero);
        DragToCanvas(new Vector2(300f, 0f), 0.2f);
        // Tilted by hand, because a plain cup would be upright anyway and the rotation check would
        // prove nothing.
        cup.Transform.LocalRotation = 15f;
        Release();

        // Zero velocity alone could already hold at the moment of release. The cup is let go above
        // y 0, so asking for a height below 0 makes sure it has fallen first.
        Until("the cup lands", () => cup.GetComponent<RigidBody>()!.Velocity == Vector2.Zero && DragRoom.CanvasOf(cup).Y < 0f, 3f);
        Advance(0.5f);

        Assert.False(cup.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal(0f, cup.Transform.LocalRotation);
        // The cup is 100 high, so its centre rests 50 above the floor's top: -400 + 50 = -350,
        // compared to the nearest whole unit.
        Assert.Equal(DragRoom.FloorTop + 50f, DragRoom.CanvasOf(cup).Y, 0);
    }

    [Fact]
    public void A_dropped_towel_goes_back_on_its_rail()
    {
        SceneObject rail = null!;
        SceneObject towel = null!;
        Furnish(r =>
        {
            rail = r.Solid("TowelRail", new Vector2(-300f, 100f), new Vector2(260f, 330f), "surface", trigger: true);
            // Created before the towel, so it is the rail's child 0, which the lookup below relies
            // on. At the start only the rail's own image shows; the bare rail and the loose towel
            // are hidden.
            var bare = r.World.Create("RailBare", rail);
            bare.AddComponent<Image>().Enabled = false;
            towel = r.Item("Towel", new Vector2(0f, 30f), new Vector2(170f, 220f), "Towel", parent: rail);
            towel.GetComponent<Image>()!.Enabled = false;

            // On the rail the towel hangs still and passes through things.
            towel.GetComponent<RigidBody>()!.GravityScale = 0f;
            towel.GetComponent<BoxCollider>()!.IsTrigger = true;
        });
        var railImage = rail.GetComponent<Image>()!;
        var bareImage = rail.Transform.GetChild(0).Object.GetComponent<Image>()!;

        // The towel's position is local to the rail, so the press goes to about (-300, 130) on the
        // canvas. Picking it up swaps the pictures: bare rail and loose towel on, full rail off.
        PressCanvas(DragRoom.CanvasOf(towel));
        Assert.False(railImage.Enabled);
        Assert.True(bareImage.Enabled);
        Assert.True(towel.GetComponent<Image>()!.Enabled);
        DragToCanvas(new Vector2(400f, -200f), 0.4f);
        Release();
        Frames(3);

        Assert.Same(rail.Transform, towel.Transform.Parent);
        Assert.Equal(new Vector2(0f, 30f), towel.Transform.LocalPosition.AsVector2());
        Assert.True(railImage.Enabled);
        Assert.False(bareImage.Enabled);
        Assert.False(towel.GetComponent<Image>()!.Enabled);
        // Going home doesn't count as a drop: the towel is not left behind as the most recently
        // dropped object.
        Assert.Null(Drag.recenetDropObject);
    }

    /// <summary>
    /// The props are built alike, so the object's name alone decides the angle. Renaming one of
    /// these objects would lose its tilt.
    /// </summary>
    [Theory]
    [InlineData("kattle", 50f)]
    [InlineData("water_pot", -60f)]
    [InlineData("WaterCannon", 30f)]
    [InlineData("b2", -75f)]
    public void A_prop_that_pours_tilts_and_plays_while_held_and_stands_silent_when_dropped(string name, float tilt)
    {
        SceneObject prop = null!;
        Furnish(r =>
        {
            prop = r.Item(name, Vector2.Zero, new Vector2(190f, 180f));
            DragRoom.Effect(r.World, prop, "Steam");
        });
        var steam = prop.Transform.GetChild(0).Object;

        PressCanvas(Vector2.Zero);
        DragToCanvas(new Vector2(200f, 0f), 0.3f);
        Assert.Equal(tilt, prop.Transform.LocalRotation);
        Assert.True(steam.GetComponent<ParticleEffect>()!.IsPlaying);
        Assert.True(steam.GetComponent<AudioSource>()!.IsPlaying);
        Release();

        Assert.Equal(0f, prop.Transform.LocalRotation);
        // Checks emission and not `IsPlaying`, so the test says nothing about particles that are
        // already out.
        Assert.False(steam.GetComponent<ParticleEffect>()!.IsEmitting);
        Assert.False(steam.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void The_hammer_swing_pauses_at_the_drop_and_goes_on_at_the_next_pick_up()
    {
        SceneObject hammer = null!;
        Furnish(r => hammer = r.Item("hammer", Vector2.Zero, new Vector2(130f, 220f)));

        PressCanvas(Vector2.Zero);
        Advance(0.2f);
        var swinging = hammer.Transform.LocalRotation;
        Assert.InRange(swinging, 0.5f, 50f);
        Release();
        Advance(0.5f);
        Assert.Equal(0f, hammer.Transform.LocalRotation);
        // `playingOnly` leaves paused tweens out. The swing is therefore still registered, and the
        // count of 1 after the next pick-up shows it was neither removed nor doubled.
        Assert.False(World.Tweens.IsTweening(hammer.Transform, playingOnly: true));

        // The hammer has had half a second to fall, so the press goes to where it is now and not
        // to where it began.
        PressCanvas(DragRoom.CanvasOf(hammer));

        // The same swing goes on from a fifth of a second in (about 11 degrees); a new one would start near 0.
        Assert.Equal(1, World.Tweens.Count);
        Assert.True(World.Tweens.IsTweening(hammer.Transform, playingOnly: true));
        Assert.InRange(hammer.Transform.LocalRotation, 5f, 50f);
    }

    [Fact]
    public void The_net_always_rests_tilted_and_the_plus_hint_shows_only_while_plus_is_held()
    {
        SceneObject net = null!;
        SceneObject hint = null!;
        Furnish(r =>
        {
            net = r.Item("Net", new Vector2(-400f, 0f));
            r.Item("plus", new Vector2(400f, 0f));
            // The controller gets no reference to this object here, so the name has to match
            // exactly.
            hint = r.World.Create("indicate_plus", r.Room);
            hint.Transform.LocalScale = Vector3.Zero;
        });

        PressCanvas(new Vector2(-400f, 0f));
        Frames(2);
        Assert.Equal(0f, net.Transform.LocalRotation);
        Release();
        // The tilt is set by the drop: the net is level while held and turns to -60 on release.
        Assert.Equal(-60f, net.Transform.LocalRotation);

        PressCanvas(new Vector2(400f, 0f));
        Assert.Equal(new Vector3(1f, 1f, 0f), hint.Transform.LocalScale);
        Release();
        Assert.Equal(Vector3.Zero, hint.Transform.LocalScale);
    }

    [Fact]
    public void The_magic_wand_sparkles_only_while_held()
    {
        ParticleEffect sparkle = null!;
        Furnish(r =>
        {
            var wand = r.Item("magicwand", Vector2.Zero, new Vector2(100f, 250f));
            // Made a child of the wand, and nothing else links the two.
            sparkle = r.World.Create<ParticleEffect>("Sparkle", wand);
        });

        PressCanvas(Vector2.Zero);
        Advance(0.2f);
        Assert.True(sparkle.IsPlaying);
        Release();

        Assert.False(sparkle.IsEmitting);
    }

    /// <summary>
    /// Runs the callback while the world is being built, then one tick, and only afterwards sets
    /// `_room`. Callbacks must therefore use the room they are given. The scene index matters
    /// because the carried characters' scale depends on it.
    /// </summary>
    private void Furnish(Action<DragRoom> furnish, int sceneIndex = 3)
    {
        DragRoom? room = null;
        Use(DragRoom.Run(r =>
        {
            room = r;
            furnish(r);
        }, sceneIndex));
        _room = room!;
    }

    private void TapCanvasAt(Vector2 at)
    {
        PressCanvas(at);
        Release();
        Frames(2);
    }

    /// <summary>
    /// Compares X and Y to three decimals and ignores Z, as carrying works in the plane.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
