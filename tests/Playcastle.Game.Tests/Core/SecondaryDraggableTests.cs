/*
 * Drives three draggable components and a scroll follower in small worlds built directly, without
 * a furnished room. Each test creates its objects in the Build callback, runs one Tick, then
 * performs the gestures as named steps and compares positions, looks and event counts. The canvas
 * tests give the pointer canvas units, while the held tool has no canvas and is pressed in world
 * units. Knob holds the setup of the sliding knob.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Core;

/// <summary>The knob, the stamp and the held tool, played through the pointer.</summary>
public sealed class SecondaryDraggableTests : GameTest
{
    private static readonly Vector2 KnobAt = new(0f, -300f);

    /// <summary>
    /// The rows cover two positions within the track and one beyond each end, where 900 is held to
    /// 400 and -900 to -400. The finger's height varies, but the knob's must not.
    /// </summary>
    [Theory]
    [InlineData(250f, 200f, 250f)]
    [InlineData(-120f, -500f, -120f)]
    [InlineData(900f, 100f, 400f)]
    [InlineData(-900f, 400f, -400f)]
    public void A_knob_follows_the_finger_sideways_at_its_own_height_within_its_track(float fingerX, float fingerY, float knobX)
    {
        Drag1 knob = null!;
        Build(w =>
        {
            var canvas = w.Create("Canvas");
            canvas.AddComponent<Canvas>();
            knob = Knob(w, canvas);
        });
        var (downs, moves, ups) = (0, 0, 0);
        knob.ActionDownEvent += () => downs++;
        knob.ActionMoveEvent += () => moves++;
        knob.ActionUpEvent += () => ups++;
        Tick();
        // World position before the drag, kept for the comparison with setPosOnUP.
        var before = knob.Transform.Position.AsVector2();

        // Grabbed off-centre: the knob keeps that offset rather than jumping under the finger.
        Step("press the knob a little right of its centre", () => PressCanvas(KnobAt + new Vector2(20f, 10f)));
        // The 20 added here cancels the 20 of the off-centre press, so the knob aims at fingerX
        // itself: 270 minus 20 gives 250.
        Step("slide the finger", () => DragToCanvas(new Vector2(fingerX + 20f, fingerY), 0.3f));
        // Read before the release, so the later comparison shows that letting go does not move the
        // knob.
        var held = knob.Transform.LocalPosition;
        Step("let go", Release);

        Assert.Equal(knobX, held.X, 2);
        Assert.Equal(KnobAt.Y, held.Y, 2);
        Assert.Equal(knob.Transform.LocalPosition, held);
        Assert.Equal((1, 1), (downs, ups));
        // The number of moves depends on the frames within the 0.3 s drag, so only a lower bound
        // is checked.
        Assert.True(moves >= 10, $"{moves} moves");
        // Despite its name, the static field is expected to hold the position from before the
        // drag, not the one at release.
        Assert.Equal(before, Drag1.setPosOnUP);
        Assert.False(World.Pointer.MultiTouchEnabled);
    }

    [Fact]
    public void A_stamp_leaves_one_mark_per_press_strictly_inside_the_drawing_area_and_none_outside()
    {
        Drag2 stamp = null!;
        SceneObject marks = null!;
        Build(w =>
        {
            var canvas = w.Create("Canvas");
            canvas.AddComponent<Canvas>();
            // Centred on the canvas, the area reaches from -300 to 300 across and from -200 to 200
            // up. No reference to it is handed to the stamp here.
            w.Create<Image>("rct1", canvas).Size = new Vector2(600f, 400f);
            marks = w.Create("Marks", canvas);
            var mask = w.Create<Image>("Mark", marks);
            mask.Size = new Vector2(40f, 40f);
            // The template mark lives among the real ones, so it is hidden and the count below
            // takes active children only.
            mask.Object.SetActive(false);
            stamp = w.Create<Drag2>("Stamp", canvas);
            stamp.mask = mask.Object;
            stamp.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
            // The box reaches 100 from the stamp's centre. The widest step between presses is 90,
            // from 380 to 290, so each press still hits the stamp where the last one left it.
            stamp.Object.AddComponent<BoxCollider>().Size = new Vector2(200f, 200f);
        });
        Tick();

        // Each press lands on the stamp where it stands after the one before.
        var presses = new (Vector2 At, int MarksAfter)[]
        {
            (new(150f, 50f), 1),
            (new(200f, 100f), 2),
            (new(200f, 100f), 3),
            (new(280f, 100f), 4),
            (new(300f, 100f), 4),
            (new(380f, 100f), 4),
            (new(290f, 100f), 5),
        };
        var (ups, moves, before) = (0, 0, 0);
        stamp.ActionUpEvent += () => ups++;
        stamp.ActionMoveEvent += () => moves++;
        foreach (var (at, expected) in presses)
        {
            Step($"press at {at}", () => PressCanvas(at));
            Step("lift", Release);
            Assert.Equal(at, stamp.Transform.LocalPosition.AsVector2());
            var shown = marks.Transform.Children.Where(c => c.Object.ActiveSelf).ToList();
            // A press at x 280 adds the fourth mark. At 300, exactly on the edge, and at 380 none
            // is added, and at 290 the fifth appears. Pressing (200, 100) twice leaves two marks,
            // so repeats are not merged.
            Assert.Equal(expected, shown.Count);
            // The position is checked only when a mark was added, and Last relies on new marks
            // being placed behind the older children.
            if (expected > before)
                Assert.Equal(at, shown.Last().LocalPosition.AsVector2());
            before = expected;
        }

        // Presses outside the area raise their events too: seven presses, seven ups and seven
        // moves.
        Assert.Equal((presses.Length, presses.Length), (ups, moves));
        AssertNoErrors();
    }

    [Fact]
    public void A_held_tool_rises_above_the_finger_shows_its_held_look_and_springs_back_exactly()
    {
        Draging tool = null!;
        SceneObject off = null!, on = null!;
        Sprite resting = new("brush", 100f, 100f), held = new("brush_wet", 100f, 100f);
        Build(w =>
        {
            var o = w.Create("Brush");
            o.Transform.Position = new Vector3(-2.3f, 0.7f, 0f);
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.Sprite = resting;
            renderer.SortingOrder = 3;
            // Centred on (-2.3, 0.7), the box covers x -2.8 to -1.8 and y 0.2 to 1.2. The press at
            // (0, 0) misses it and the one at (-2.1, 0.6) hits.
            o.AddComponent<BoxCollider>().Size = new Vector2(1f, 1f);
            tool = o.AddComponent<Draging>();
            (tool.moveAway, tool.changeSorting, tool.sortingLayer) = (0.5f, true, 20);
            // Index 0 is the resting look and index 1 the held one, as the checks during and after
            // the carry show.
            tool.spriteToChange = [resting, held];
            off = w.Create("Shadow", o);
            on = w.Create("Sparkle", o);
            on.SetActive(false);
            (tool.clickOff, tool.clickOn) = (off, on);
        });
        var start = tool.Transform.Position;
        var renderer = tool.GetComponent<SpriteRenderer>()!;
        Tick();

        Step("press beside the tool: nothing happens", () => Press(new Vector2(0f, 0f)));
        Assert.False(tool.check);
        Step("lift", Release);

        Step("press the tool off its centre", () => Press(new Vector2(-2.1f, 0.6f)));
        Step("carry it", () => DragTo(new Vector2(3f, -2f), 0.4f));
        Assert.True(tool.check);
        var at = tool.Transform.Position;
        // The press was 0.2 right of the centre and 0.1 below it, and that offset is kept: x is 3
        // - 0.2 = 2.8. For y, moveAway lifts the tool by another 0.5, giving -2 + 0.1 + 0.5 =
        // -1.4.
        Assert.Equal(3f - 0.2f, at.X, 3);
        Assert.Equal(-2f + 0.1f + 0.5f, at.Y, 3);
        Assert.Equal((held, 20, false, true), (renderer.Sprite, renderer.SortingOrder, off.ActiveSelf, on.ActiveSelf));

        Step("let go", Release);
        Assert.False(tool.check);
        // Compared without tolerance, so the tool has to get its stored position back and not
        // merely come close.
        Assert.Equal(start, tool.Transform.Position);
        Assert.Equal((resting, 3, true, false), (renderer.Sprite, renderer.SortingOrder, off.ActiveSelf, on.ActiveSelf));
    }

    [Fact]
    public void A_follower_stays_lined_up_with_the_scroll_content()
    {
        ScrollView view = null!;
        scroll_action follower = null!;
        Build(w =>
        {
            var canvas = w.Create("Canvas");
            canvas.AddComponent<Canvas>();
            view = w.Create<ScrollView>("Scroll", canvas);
            view.Content = w.Create("Content", view.Object).Transform;
            view.ContentWidth = 2880f;
            follower = w.Create<scroll_action>("Strip", view.Object);
            follower.content = view.Content;
            view.BindValueChanged(follower, nameof(scroll_action.scrolling));
        });
        Tick();

        Step("scroll to the right end", () => view.NormalizedPosition = 1f);
        // With content 2880 wide, the right end puts it at -480, the width left over on one side
        // of a view 1920 wide: (2880 - 1920) / 2.
        Assert.Equal(new Vector3(-480f, 0f, 0f), follower.Transform.LocalPosition);
        Step("drag the view back a little", () =>
        {
            PressCanvas(new Vector2(0f, 0f));
            DragToCanvas(new Vector2(200f, 0f), 0.3f);
        });
        Assert.Equal(view.Content!.LocalPosition, follower.Transform.LocalPosition);
        // Makes sure the drag really moved the content; otherwise the equality above would also
        // hold for a view that ignored it.
        Assert.NotEqual(-480f, follower.Transform.LocalPosition.X);
    }

    private static Drag1 Knob(World w, SceneObject canvas)
    {
        var knob = w.Create<Drag1>("Knob", canvas);
        knob.Transform.LocalPosition = new Vector3(KnobAt, 0f);
        knob.Object.AddComponent<BoxCollider>().Size = new Vector2(100f, 100f);
        // The knob's starting point in screen coordinates, converted from the same KnobAt as its
        // local position, so the two have to change together.
        knob.screenPoint = new Vector3(HeadlessRunner.CanvasToScreen(KnobAt), 0f);
        (knob.limitX, knob.xRange) = (true, new Vector2(-400f, 400f));
        return knob;
    }
}
