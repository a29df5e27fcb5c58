/*
 * Checks that carrying an item into a zone at the left or right edge slides the room, and that the
 * slide stops at its limit, when the item leaves the zone or when it is let go. `Room` builds the
 * scene: a scroll view with two fixed trigger zones, and a container that slides under them with
 * the items inside. A `drag_Scroll` on the item holds the limit and speed. The tests read the
 * container's X through `RoomX`, so the fields must be filled by `Build(Room)` before anything is
 * checked.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Core;

/// <summary>Carrying something against the screen's edges slides a room two screens wide.</summary>
public sealed class EdgeScrollTests : GameTest
{
    /// <summary>
    /// The furthest the container may go either way from 0, so a slide from one end to the other
    /// covers 960 units, which takes 1.6 seconds at `Speed`.
    /// </summary>
    private const float Limit = 480f;
    private const float Speed = 600f;

    private SceneObject _container = null!;
    private SceneObject _items = null!;

    private float RoomX => _container.Transform.LocalPosition.X;

    /// <summary>
    /// The room moves against the edge: an item held at the right pushes the container to the
    /// negative end, which brings the right part into view.
    /// </summary>
    [Theory]
    [InlineData(900f, -Limit)]
    [InlineData(-900f, Limit)]
    public void Holding_an_item_at_an_edge_slides_the_room_to_its_end_and_no_further(float edgeX, float end)
    {
        Build(Room);
        Tick();

        Step("pick up the cup", () => PressCanvas(Vector2.Zero));
        Step("carry it to the edge", () => DragToCanvas(new Vector2(edgeX, 0f), 0.2f));
        // An exact comparison, so the slide has to land on the limit and not just pass near it.
        // The full way takes 480 / 600 = 0.8 seconds; the lower bound below leaves room for the
        // part already covered while the cup was still being dragged into the zone.
        var took = Until("the room reaches its end", () => RoomX == end, 3f);
        Step("keep holding", () => Advance(0.5f));

        // At 600 units a second from wherever it was when the cup reached the zone.
        Assert.InRange(took, 0.5f, (Limit / Speed) + 0.1f);
        Assert.Equal(end, RoomX);
        AssertNoErrors();
    }

    [Fact]
    public void The_room_stops_where_it_is_when_the_item_leaves_the_edge_or_is_let_go_there()
    {
        Build(Room);
        Tick();

        Step("carry the cup to the right edge", () =>
        {
            PressCanvas(Vector2.Zero);
            DragToCanvas(new Vector2(900f, 0f), 0.2f);
        });
        Step("hold it there a moment", () => Advance(0.3f));
        Step("bring it back to the middle", () => DragToCanvas(Vector2.Zero, 0.1f));
        // Read once the cup is back in the middle. Holding for 0.3 seconds gives about 180 units,
        // so the room has clearly moved but is well short of -480, and a stop can't be confused
        // with reaching the end.
        var left = RoomX;
        Step("wait", () => Advance(0.5f));
        Assert.InRange(left, -Limit + 1f, -50f);
        Assert.Equal(left, RoomX);

        Step("to the left edge", () => DragToCanvas(new Vector2(-900f, 0f), 0.1f));
        Step("hold it there a moment", () => Advance(0.3f));
        // The cup is still inside the zone here, so the release itself has to end the slide.
        Step("let go at the edge", Release);
        var dropped = RoomX;
        Step("wait", () => Advance(0.5f));
        Assert.True(dropped > left, $"the room did not slide back ({left} to {dropped})");
        Assert.Equal(dropped, RoomX, 1);
    }

    [Fact]
    public void A_thing_resting_at_the_edge_does_not_slide_the_room_while_another_is_carried()
    {
        Build(w =>
        {
            Room(w);
            var ball = w.Create("Ball", _items);
            // The right zone spans x 840 to 960 and y -540 to 540, so the ball rests inside it
            // from the start. Without gravity it stays there.
            ball.Transform.LocalPosition = new Vector3(900f, 300f, 0f);
            ball.AddComponent<Image>().Size = new Vector2(100f, 100f);
            ball.AddComponent<BoxCollider>().Size = new Vector2(100f, 100f);
            ball.AddComponent<RigidBody>().GravityScale = 0f;
            ball.AddComponent<drag_Scroll>();
        });
        Tick();

        Step("carry the cup about the middle", () =>
        {
            PressCanvas(Vector2.Zero);
            DragToCanvas(new Vector2(200f, 100f), 0.5f);
            DragToCanvas(new Vector2(-200f, -100f), 0.5f);
        });

        // The cup stayed between -200 and 200, far from both zones, so any movement would have
        // come from the resting ball.
        Assert.Equal(0f, RoomX);
    }

    [Fact]
    public void A_slide_that_one_thing_left_paused_does_not_pull_against_the_next_thing_held_at_the_other_edge()
    {
        Build(w =>
        {
            Room(w);
            var ball = w.Create("Ball", _items);
            ball.Transform.LocalPosition = new Vector3(-400f, 0f, 0f);
            ball.AddComponent<Image>().Size = new Vector2(100f, 100f);
            ball.AddComponent<BoxCollider>().Size = new Vector2(100f, 100f);
            ball.AddComponent<RigidBody>().GravityScale = 0f;
            // The ball has its own `drag_Scroll` with the same limits as the cup's, so two
            // components can each slide the one container.
            var edge = ball.AddComponent<drag_Scroll>();
            (edge.scrollLimit, edge.scrollSpeed) = (Limit, Speed);
        });
        Tick();

        Step("slide the room to its right end with the cup, and let go", () =>
        {
            PressCanvas(Vector2.Zero);
            DragToCanvas(new Vector2(900f, 0f), 0.2f);
            // Longer than the 0.8 seconds the slide needs, so the room is at its end before the
            // cup leaves the zone.
            Advance(1f);
            DragToCanvas(new Vector2(0f, -300f), 0.1f);
            Release();
        });
        Assert.Equal(-Limit, RoomX);

        // The ball's slide back towards the left end has far to go when the ball leaves the edge.
        Step("carry the ball to the left edge a moment and back, and let go", () =>
        {
            // Pressed by name because the ball moved with the room: at a container X of -480, its
            // local -400 shows at -880.
            Runner.Press("Ball");
            DragToCanvas(new Vector2(-900f, 300f), 0.1f);
            Advance(0.2f);
            DragToCanvas(new Vector2(-400f, 300f), 0.1f);
            Release();
        });
        // The short hold covers only a small part of the 960 units to the other end, so the ball's
        // slide is left unfinished, which the next step depends on.
        Assert.InRange(RoomX, -Limit + 1f, 0f);
        Step("carry the cup to the right edge again", () =>
        {
            Runner.Press("Cup");
            DragToCanvas(new Vector2(900f, 0f), 0.2f);
        });
        Until("the room is back at its end", () => RoomX == -Limit, 3f);

        // Held there, the room stays at its end: nothing slides it back.
        for (var i = 0; i < 20; i++)
        {
            // Twenty checks of 0.1 seconds make 2 seconds, more than the 1.6 a full slide takes,
            // so a leftover slide by the ball would show up.
            Advance(0.1f);
            Assert.Equal(-Limit, RoomX);
        }

        AssertNoErrors();
    }

    private void Room(World w)
    {
        var canvas = w.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var scroll = w.Create<ScrollView>("Scroll", canvas);

        // The edge zones sit on the view, which stays put while the room under it slides.
        Zone(w, scroll.Object, drag_Scroll.RightEdge, 900f);
        Zone(w, scroll.Object, drag_Scroll.LeftEdge, -900f);
        _container = w.Create("Container", scroll.Object);
        scroll.Content = _container.Transform;
        scroll.ContentWidth = 2880f;
        // Inside the container, so loose items travel with the room. The controller uses it as its
        // item parent, which keeps dropped items there too.
        var items = _items = w.Create("ItemParent", _container);
        var drag = w.Create<DragAndDropOrlo>("Controller");
        (drag.ItemParent, drag.CurrentScroll) = (items, scroll);

        var cup = w.Create("Cup", items);
        cup.AddComponent<Image>().Size = new Vector2(100f, 100f);
        cup.AddComponent<BoxCollider>().Size = new Vector2(100f, 100f);
        // With no gravity the cup stays at the height where it is let go, and no floor is needed.
        cup.AddComponent<RigidBody>().GravityScale = 0f;
        var edge = cup.AddComponent<drag_Scroll>();
        (edge.scrollLimit, edge.scrollSpeed) = (Limit, Speed);
    }

    /// <summary>
    /// The name is what marks the object as an edge, so callers pass the `drag_Scroll` constants.
    /// As a trigger the zone notices items without blocking them.
    /// </summary>
    private static void Zone(World w, SceneObject parent, string name, float x)
    {
        var zone = w.Create(name, parent);
        zone.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector2(120f, 1080f);
        box.IsTrigger = true;
    }
}
