/*
 * Checks which image receives the pointer at a given canvas point and which images let it through.
 * Tests place images by canvas coordinates and ask TopAt or RaycastAll for the hits, while some
 * also tap to confirm that the click goes where the raycast says. The topmost hit comes first, the
 * reverse of drawing order. Images are centred on their position unless the pivot is changed, so a
 * width of 100 reaches 50 units to either side.
 */
using System.Numerics;
using Playcastle.Engine.Ui;

namespace Playcastle.Engine.Tests.Ui;

public sealed class RaycastTests
{
    /// <summary>
    /// Both buttons cover the same spot, so the canvas order alone decides. The click and the
    /// raycast are checked separately, since they must agree on the winner.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "second")] // equal sort orders: the later root is on top
    [InlineData(5, 0, "first")]
    [InlineData(-5, 0, "second")]
    [InlineData(0, -5, "first")]
    public void The_canvas_with_the_higher_sort_order_takes_the_press(int firstOrder, int secondOrder, string winner)
    {
        var f = new UiFixture();
        var first = f.Button(f.Canvas("first", firstOrder).Object, "first", 0, 0);
        var second = f.Button(f.Canvas("second", secondOrder).Object, "second", 0, 0);
        var clicked = new List<string>();
        first.AddListener(() => clicked.Add("first"));
        second.AddListener(() => clicked.Add("second"));

        f.Tap(0, 0);

        Assert.Equal([winner], clicked);
        Assert.Equal(winner, f.TopAt(0, 0)!.Name);
    }

    [Fact]
    public void RaycastAll_lists_targets_topmost_first_and_skips_non_targets_hidden_and_disabled_images()
    {
        var f = new UiFixture();
        var low = f.Canvas("low");
        var high = f.Canvas("high", 1);
        // At the origin this lies under everything else, while child and sibling test the order
        // within one canvas: the later sibling is above the earlier one's child.
        var back = f.Image(low.Object, "back", 0, 0, 500, 500);
        var child = f.Image(back.Object, "child", 0, 0);
        var sibling = f.Image(low.Object, "sibling", 0, 0);
        var glass = f.Image(high.Object, "glass", 0, 0, 500, 500);
        // From here on come the images to be skipped: one that is no target, one inactive, one
        // disabled, and one at x 600 that spans 550 to 650 and misses the point.
        glass.RaycastTarget = false;
        f.Image(high.Object, "hidden", 0, 0).Object.SetActive(false);
        f.Image(high.Object, "disabled", 0, 0).Enabled = false;
        var top = f.Image(high.Object, "top", 0, 0);
        f.Image(high.Object, "elsewhere", 600, 0);

        var hits = f.World.Ui.RaycastAll(Canvas.CanvasToScreen(Vector2.Zero));

        Assert.Equal(new[] { top, sibling, child, back }, hits);
    }

    [Fact]
    public void A_non_raycast_image_on_top_lets_the_press_through_to_the_button_below()
    {
        var f = new UiFixture();
        var canvas = f.Canvas("ui");
        var button = f.Button(canvas.Object, "b", 0, 0);
        // Created after the button and larger than it, so the overlay lies on top throughout; the
        // test changes nothing but whether it is a target.
        var overlay = f.Image(canvas.Object, "sparkle", 0, 0, 400, 400);
        overlay.RaycastTarget = false;
        var clicks = 0;
        button.AddListener(() => clicks++);

        f.Tap(0, 0);
        Assert.Equal(1, clicks);

        overlay.RaycastTarget = true;
        f.Tap(0, 0);
        // The count stays at 1 because the overlay now takes the press and has no button of its
        // own. It still counts as interface, so the pointer is reported as over it.
        Assert.Equal(1, clicks);
        Assert.True(f.World.Ui.IsPointerOverUi);
    }

    [Fact]
    public void A_switched_off_canvas_takes_no_presses()
    {
        var f = new UiFixture();
        var canvas = f.Canvas("ui");
        f.Image(canvas.Object, "i", 0, 0);
        // The image itself stays enabled and active, so the canvas switch alone must hide it from
        // raycasts.
        canvas.Enabled = false;

        Assert.Null(f.TopAt(0, 0));
        f.Press(0, 0);
        Assert.False(f.World.Ui.IsPointerOverUi);
    }

    /// <summary>
    /// The unscaled image reaches 150 units sideways and 50 up and down. Points at 140 therefore
    /// fall inside along the long side and outside along the short one, which makes a quarter turn
    /// swap the two answers.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 140f, 0f, true)]   // 300 x 100 image, unrotated: (140, 0) is inside
    [InlineData(0f, 1f, 0f, 140f, false)]
    [InlineData(90f, 1f, 140f, 0f, false)] // turned a quarter: the long side is now vertical
    [InlineData(90f, 1f, 0f, 140f, true)]
    [InlineData(0f, 0.5f, 140f, 0f, false)] // halved: it reaches only 75 units out
    [InlineData(0f, 0f, 0f, 0f, false)]    // scaled to nothing covers nothing
    public void The_hit_test_follows_rotation_and_scale(float rotation, float scale, float x, float y, bool hit)
    {
        var f = new UiFixture();
        var image = f.Image(f.Canvas("ui").Object, "bar", 0, 0, 300, 100);
        image.Transform.LocalRotation = rotation;
        // With scale 0 even the centre must miss. Such a transform has no inverse, so the hit test
        // cannot simply map the point back into local space.
        image.Transform.LocalScale = new Vector3(scale, scale, 1);

        Assert.Equal(hit, f.TopAt(x, y) == image);
    }

    [Fact]
    public void The_pivot_places_the_rectangle_that_presses_hit()
    {
        var f = new UiFixture();
        var image = f.Image(f.Canvas("ui").Object, "corner", 0, 0, 100, 100);
        // With the pivot at zero the rectangle runs from 0 to 100 on both axes, so it lies wholly
        // up and right of its position.
        image.Pivot = Vector2.Zero;

        Assert.Same(image, f.TopAt(50, 50));
        Assert.Null(f.TopAt(-50, -50));
    }

    [Fact]
    public void A_canvas_follows_the_camera_so_a_canvas_point_stays_on_the_same_screen_point()
    {
        var f = new UiFixture();
        var canvas = f.Canvas("ui");
        var image = f.Image(canvas.Object, "i", 960 - 50, 0);
        // The camera moves after the canvas has been built and filled, so the canvas has to follow
        // it later and not just when it is created.
        f.World.Camera.Position = new Vector2(30, -4);

        Assert.Same(image, f.TopAt(960 - 50, 0));
        var world = image.Transform.Position;
        // The world position is the camera's plus the canvas offset of 910 converted to world
        // units, while the same canvas point still hits the image.
        Assert.Equal(30 + ((960 - 50) * f.World.Camera.UnitsPerPixel), world.X, 4);
        Assert.Equal(-4f, world.Y, 4);
    }
}
