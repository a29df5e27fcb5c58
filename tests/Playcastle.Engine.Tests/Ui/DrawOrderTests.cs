/*
 * Pins down the order in which drawables are painted, from bottom to top, as World.Ui.DrawOrder
 * produces it. Each test builds a small scene whose creation order differs from the expected
 * drawing order, calls Refresh and compares the entries with a written-out list. World objects
 * form the lowest group, each canvas forms its own group above them, and sorting orders act within
 * a group. Further tests hold Compare to the same order and require repeated refreshes to allocate
 * nothing.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
namespace Playcastle.Engine.Tests.Ui;

public sealed class DrawOrderTests
{
    /// <summary>
    /// A drawable that is neither an image, a text nor a sprite renderer, showing that implementing
    /// IDrawable on a behaviour is enough to be listed.
    /// </summary>
    private sealed class Sparks : Behaviour, IDrawable
    {
        public int SortingOrder { get; set; }
    }

    /// <summary>
    /// Refreshes the order and copies the names out at once, so later changes to the scene cannot
    /// affect the array being compared.
    /// </summary>
    private static string[] Names(World world)
    {
        var names = new List<string>();
        foreach (var entry in world.Ui.DrawOrder.Refresh())
            names.Add(entry.Component.Name);
        return [.. names];
    }

    [Fact]
    public void World_objects_come_first_then_canvases_by_sort_order_each_depth_first()
    {
        var f = new UiFixture();
        // The canvas with the higher sort order is created first and lamp, a world object, is
        // created last, so plain creation order would give a different list.
        var top = f.Canvas("top", 2);
        var bottom = f.Canvas("bottom", -3);
        var room = f.World.Create<SpriteRenderer>("room");
        f.World.Create<SpriteRenderer>("chair", room.Object);
        var panel = f.Image(top.Object, "panel", 0, 0);
        f.Image(panel.Object, "icon", 0, 0);
        f.World.Create<Text>("label", top.Object);
        f.Image(bottom.Object, "back", 0, 0);
        f.World.Create<Sparks>("sparks", bottom.Object);
        // One drawable is disabled and the next sits on an inactive object; neither may appear in
        // the list.
        f.World.Create<Sparks>("off", bottom.Object).Enabled = false;
        f.Image(bottom.Object, "hidden", 0, 0).Object.SetActive(false);
        f.World.Create<SpriteRenderer>("lamp");

        Assert.Equal(["room", "chair", "lamp", "back", "sparks", "panel", "icon", "label"], Names(f.World));
    }

    [Fact]
    public void A_sorting_order_moves_a_drawable_within_its_canvas_but_not_past_another_canvas()
    {
        var f = new UiFixture();
        var a = f.Canvas("a");
        var b = f.Canvas("b", 1);
        var raised = f.World.Create<SpriteRenderer>("raised", a.Object);
        // Order 10 lifts this above its later sibling at 0, yet "above" at 0 still follows it
        // because canvas b has the higher sort order.
        raised.SortingOrder = 10;
        f.Image(a.Object, "after", 0, 0);
        var lowered = f.World.Create<Sparks>("lowered", a.Object);
        lowered.SortingOrder = -1;
        f.Image(b.Object, "above", 0, 0);
        var world = f.World.Create<SpriteRenderer>("world");
        // Even 99 only moves this past world2 at 0; it stays below the canvas contents, including
        // the one at -1.
        world.SortingOrder = 99;
        f.World.Create<SpriteRenderer>("world2");

        Assert.Equal(["world2", "world", "lowered", "after", "raised", "above"], Names(f.World));
    }

    /// <summary>
    /// Compare has to give the same answer as a position in the refreshed list, so the scene mixes
    /// nesting, a raised sibling, two canvases and an object kept across loads.
    /// </summary>
    [Fact]
    public void Compare_agrees_with_the_drawn_list_and_puts_ancestors_below_descendants()
    {
        var f = new UiFixture();
        var low = f.Canvas("low");
        var high = f.Canvas("high", 4);
        var room = f.World.Create<SpriteRenderer>("room");
        var chair = f.World.Create<SpriteRenderer>("chair", room.Object);
        var seat = f.World.Create<SpriteRenderer>("seat", chair.Object);
        var raised = f.World.Create<SpriteRenderer>("raised", room.Object);
        raised.SortingOrder = 3;
        var later = f.World.Create<SpriteRenderer>("later", room.Object);
        var panel = f.Image(high.Object, "panel", 0, 0);
        var icon = f.Image(panel.Object, "icon", 0, 0);
        var back = f.Image(low.Object, "back", 0, 0);
        var survivor = f.World.Create<SpriteRenderer>("survivor");
        // Created last, yet expected first: objects marked this way are drawn below the other
        // world objects.
        f.World.DontDestroyOnLoad(survivor.Object);

        var order = new List<SceneObject>();
        foreach (var entry in f.World.Ui.DrawOrder.Refresh())
            order.Add(entry.Component.Object);
        Assert.Equal(new[] { survivor.Object, room.Object, chair.Object, seat.Object, later.Object, raised.Object, back.Object, panel.Object, icon.Object }, order);

        var compare = f.World.Ui.DrawOrder;
        for (var i = 0; i < order.Count; i++)
        {
            // Every pair is compared in both directions, and each object with itself, so the signs
            // must be antisymmetric and zero on the diagonal.
            for (var j = 0; j < order.Count; j++)
                Assert.Equal(Math.Sign(i.CompareTo(j)), Math.Sign(compare.Compare(order[i], order[j])));
        }

        // Objects with nothing drawn still have a place: the canvas root sits below its children.
        Assert.True(compare.Compare(high.Object, icon.Object) < 0);
        Assert.True(compare.Compare(low.Object, panel.Object) < 0);
    }

    [Fact]
    public void Refreshing_the_draw_order_allocates_nothing_once_warm()
    {
        var f = new UiFixture();
        var canvas = f.Canvas("ui");
        for (var i = 0; i < 50; i++)
        {
            var image = f.Image(canvas.Object, $"i{i}", i, 0);
            f.World.Create<SpriteRenderer>($"s{i}", image.Object).SortingOrder = i % 3;
            f.World.Create<SpriteRenderer>($"w{i}");
        }

        f.Canvas("second", 1);
        // The first refresh runs before the measurement, so any buffers that grow to fit the scene
        // do so outside it.
        f.World.Ui.DrawOrder.Refresh();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var drawn = 0;
        for (var frame = 0; frame < 10; frame++)
        {
            foreach (var entry in f.World.Ui.DrawOrder.Refresh())
                drawn += entry.Drawable.SortingOrder >= 0 ? 1 : 0;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Three drawables per pass of the setup loop give 150, and ten refreshes give 1500, which
        // proves that the measured loop did walk the whole scene.
        Assert.Equal(1500, drawn);
    }
}
