using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;

namespace Playcastle.Engine.Tests.Physics;

public sealed class QueryTests
{
    public enum Layout
    {
        ChairIsLaterSibling,
        ChairIsChildOfTheToy,
        ChairIsInALaterRoot,
        ChairParentIsLaterSibling,
    }

    [Theory]
    [InlineData(Layout.ChairIsLaterSibling)]
    [InlineData(Layout.ChairIsChildOfTheToy)]
    [InlineData(Layout.ChairIsInALaterRoot)]
    [InlineData(Layout.ChairParentIsLaterSibling)]
    public void At_the_same_distance_the_object_drawn_on_top_is_hit_first(Layout layout)
    {
        var world = new World();
        var room = world.Create("room");
        var shelf = world.Create("shelf", room);
        var toy = world.Box("toy", 0, 0, 2, 2, shelf);
        var chairParent = layout switch
        {
            Layout.ChairIsLaterSibling => shelf,
            Layout.ChairIsChildOfTheToy => toy.Object,
            Layout.ChairIsInALaterRoot => world.Create("overlay"),
            _ => world.Create("front", room),
        };
        var chair = world.Box("chair", 0, 0, 2, 2, chairParent);

        // The drag controller's ray: from the touch point along the point's own direction, 0.7 long.
        var p = new Vector2(0.3f, 0.2f);
        var hits = world.Physics.RaycastAll(p, p, 0.7f);

        Assert.Equal(["chair", "toy"], hits.Select(h => h.Object.Name));
        Assert.All(hits, h => Assert.Equal(0f, h.Distance));
        Assert.Equal(["chair", "toy"], world.Physics.OverlapPoint(p).Select(c => c.Name));

        // Bring the toy to the front of the shelf's parent: when it no longer sits under the chair it wins.
        if (layout == Layout.ChairIsLaterSibling)
        {
            chair.Transform.SetAsFirstSibling();
            Assert.Equal("toy", world.Physics.RaycastAll(p, p, 0.7f)[0].Object.Name);
        }
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_on_top_for_ray_ties_even_when_its_root_comes_first()
    {
        var world = new World();
        var front = world.Create("front");
        front.AddComponent<Canvas>().SortOrder = 5;
        var back = world.Create("back");
        back.AddComponent<Canvas>().SortOrder = 0;
        world.Box("toy", 0, 0, 200, 200, back);
        world.Box("chair", 0, 0, 200, 200, front);

        var p = new Vector2(0.3f, 0.2f);
        Assert.Equal(["chair", "toy"], world.Physics.RaycastAll(p, p, 0.7f).Select(h => h.Object.Name));
    }

    [Fact]
    public void Hits_come_nearest_first_with_their_distance_point_and_face_normal()
    {
        var world = new World();
        world.Box("far", 5, 0);
        world.Box("near", 2, 0);
        world.Box("beyond", 9, 0);
        world.Box("aside", 2, 3);

        var hits = world.Physics.RaycastAll(Vector2.Zero, new Vector2(3, 0), 8f);

        Assert.Equal(["near", "far"], hits.Select(h => h.Object.Name));
        Assert.Equal([1.5f, 4.5f], hits.Select(h => h.Distance));
        Assert.Equal(new Vector2(1.5f, 0), hits[0].Point);
        Assert.Equal(new Vector2(-1, 0), hits[0].Normal);
        Assert.Equal("near", world.Physics.Raycast(Vector2.Zero, Vector2.UnitX)!.Value.Object.Name);
        Assert.Null(world.Physics.Raycast(Vector2.Zero, -Vector2.UnitX));
    }

    [Fact]
    public void Rays_and_points_follow_the_turned_and_scaled_box()
    {
        var world = new World();
        var parent = world.Create("parent");
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var diamond = world.Box("diamond", 0, 0, parent: parent);
        diamond.Transform.LocalRotation = 45;
        diamond.Offset = new Vector2(0.5f, 0);

        // The offset turns by 45 degrees and doubles, so the centre is (0.707, 0.707) and the box a 2 x 2 diamond.
        var centre = new Vector2(MathF.Sqrt(0.5f), MathF.Sqrt(0.5f));
        Assert.True(diamond.OverlapPoint(centre));
        Assert.True(diamond.OverlapPoint(centre + new Vector2(0, 1.4f)));
        Assert.False(diamond.OverlapPoint(centre + new Vector2(1f, 1f)));
        // From far left along y = centre.y the ray meets the diamond's left corner, sqrt 2 from the centre.
        var hit = world.Physics.Raycast(new Vector2(-10, centre.Y), Vector2.UnitX)!.Value;
        Assert.Equal(10 + centre.X - MathF.Sqrt(2), hit.Distance, 3);
        Assert.Equal(centre.X - MathF.Sqrt(2), diamond.Bounds.Min.X, 4);
    }

    [Fact]
    public void Only_enabled_colliders_on_shown_objects_answer_queries()
    {
        var world = new World();
        world.Box("shown", 0, 0);
        world.Box("disabled", 0, 0).Enabled = false;
        world.Box("hidden", 0, 0).Object.SetActive(false);
        var trigger = world.Box("trigger", 0, 0);
        trigger.IsTrigger = true;
        var gone = world.Box("gone", 0, 0);
        world.Destroy(gone.Object);

        Assert.Equal(["trigger", "shown"], world.Physics.OverlapPoint(Vector2.Zero).Select(c => c.Name));
        Assert.Equal(["trigger", "shown"], world.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 1f).Select(h => h.Object.Name));
    }

    [Fact]
    public void The_draw_order_hook_reorders_equal_hits()
    {
        var world = new World();
        world.Box("back", 0, 0);
        world.Box("front", 0, 0);
        Assert.Equal("front", world.Physics.OverlapPoint(Vector2.Zero)[0].Name);

        world.Physics.DrawOrderComparer = (a, b) => -HierarchyOrder.Compare(a, b);
        Assert.Equal("back", world.Physics.OverlapPoint(Vector2.Zero)[0].Name);

        world.Physics.DrawOrderComparer = (_, _) => throw new InvalidOperationException("broken");
        Assert.Equal("front", world.Physics.OverlapPoint(Vector2.Zero)[0].Name);
        Assert.Equal("front", world.Physics.OverlapPoint(Vector2.Zero)[0].Name);
        Assert.Single(world.Log.Errors);
    }

    [Fact]
    public void Odd_rays_fall_back_without_failing()
    {
        var world = new World();
        world.Box("under", 0, 0);
        world.Box("ahead", 3, 0);

        // Touching at the origin (the drag ray from a touch at the camera centre has no direction).
        Assert.Equal(["under"], world.Physics.RaycastAll(Vector2.Zero, Vector2.Zero, 0.7f).Select(h => h.Object.Name));
        Assert.Equal(["under"], world.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, -5f).Select(h => h.Object.Name));
        Assert.Equal(["under", "ahead"], world.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX).Select(h => h.Object.Name));
        Assert.Empty(world.Physics.RaycastAll(new Vector2(float.NaN, 0), Vector2.UnitX, 1f));
        Assert.Empty(world.Physics.OverlapPoint(new Vector2(0, float.PositiveInfinity)));
        Assert.Equal(2, world.Log.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void Overlap_box_finds_what_a_turned_box_covers_topmost_first()
    {
        var world = new World();
        world.Box("left", -1.2f, 0);
        world.Box("right", 1.2f, 0);
        world.Box("top", 0, 1.3f);
        world.Box("middle", 0, 0, 0.2f, 0.2f);

        // A long thin box along x reaches left, middle and right; turned 90 degrees it reaches middle and top.
        Assert.Equal(["middle", "right", "left"], world.Physics.OverlapBox(Vector2.Zero, new Vector2(2, 0.2f)).Select(c => c.Name));
        Assert.Equal(["middle", "top"], world.Physics.OverlapBox(Vector2.Zero, new Vector2(2, 0.2f), 90).Select(c => c.Name));
    }
}
