/*
 * Checks how a ScrollView moves its content under dragging, paging, free gliding and direct
 * positioning. Tests start from Pager, which gives a 1000 wide viewport over 3000 of content at
 * its left end, and then drive the pointer or call the view. Content x runs from 1000 at the left
 * end to -1000 at the right, so dragging left lowers it. Settling takes several frames, so tests
 * run frames after a release before reading the final place.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Engine.Tests.Ui;

public sealed class ScrollViewTests
{
    /// <summary>
    /// Counts the calls that arrive through a binding by name, separately from listeners added in
    /// code.
    /// </summary>
    private sealed class Follower : Behaviour
    {
        public int Moves;

        public void scrolling() => Moves++;
    }

    // A 1000 wide viewport over three pages of 1000: page 0 puts the content at x 1000, page 1 at 0, page 2 at -1000.
    private static (UiFixture F, ScrollView View, Transform Content) Pager(float pageWidth = 1000)
    {
        var f = new UiFixture();
        var canvas = f.Canvas("ui");
        var view = f.World.Create<ScrollView>("wardrobe", canvas.Object);
        view.ViewportSize = new Vector2(1000, 600);
        var content = f.World.Create("content", view.Object).Transform;
        view.Content = content;
        view.ContentWidth = 3000;
        view.PageWidth = pageWidth;
        // Set last because the position depends on the widths: content can move (3000 - 1000) / 2
        // = 1000 units either side of centre, so 0 puts it at x 1000.
        view.NormalizedPosition = 0;
        return (f, view, content);
    }

    /// <summary>
    /// The nearest page is judged from where the content was let go. A drag of -600 leaves it at
    /// 400, which is 400 from page 1 and 600 from page 0, so page 1 wins.
    /// </summary>
    [Theory]
    [InlineData(-600f, true, 1)]   // past half a page: the next page
    [InlineData(-400f, true, 0)]   // less than half: back
    [InlineData(-1600f, true, 2)]
    [InlineData(-2600f, true, 2)]  // past the last page
    [InlineData(600f, true, 0)]    // before the first page
    [InlineData(-600f, false, 0)]  // scrolling switched off
    public void A_release_settles_on_the_nearest_page(float dx, bool horizontal, int page)
    {
        var (f, view, content) = Pager();
        view.Horizontal = horizontal;

        f.Press(0, 0);
        f.DragTo(dx, 0, 6);
        Assert.Equal(horizontal, view.IsDragging);
        f.Release(dx, 0);
        // The target page is already reported on release, before the glide has run; the check
        // after 60 frames shows that the content really arrives there.
        Assert.Equal(page, view.CurrentPage);
        f.Frames(60);

        Assert.Equal(3, view.PageCount);
        Assert.Equal(page, view.CurrentPage);
        Assert.Equal(1000f - (page * 1000f), content.LocalPosition.X, 3);
    }

    /// <summary>
    /// A drag from 100 to -150 must move the content by the full -250, from 1000 to 750, so the
    /// distance spent passing the drag threshold is not lost. The vertical part has no effect.
    /// </summary>
    [Fact]
    public void The_content_follows_the_finger_exactly_while_dragged()
    {
        var (f, _, content) = Pager();

        f.Press(100, 0);
        f.DragTo(-150, 50, 5);

        Assert.Equal(750f, content.LocalPosition.X, 3);
    }

    [Fact]
    public void Switching_scrolling_off_mid_drag_freezes_the_content_and_back_on_resumes_without_a_jump()
    {
        var (f, view, content) = Pager();
        f.Press(0, 0);
        f.DragTo(-100, 0, 2);
        view.Horizontal = false;
        // The finger travels 400 units while scrolling is off, and the content must stay at 900.
        f.DragTo(-500, 0, 4);
        Assert.Equal(900f, content.LocalPosition.X, 3);

        view.Horizontal = true;
        // Only the last 50 units count, giving 850. Measuring from the point of the press would
        // jump to 450.
        f.DragTo(-550, 0, 1);
        Assert.Equal(850f, content.LocalPosition.X, 3);
    }

    [Fact]
    public void ScrollToPage_glides_on_real_time_and_clamps_the_page()
    {
        var (f, view, content) = Pager();
        // A time scale of 0 stops scaled time, so the glide can finish only if it runs on unscaled
        // frame time.
        f.World.Time.Scale = 0;

        view.ScrollToPage(2);
        Assert.Equal(2, view.CurrentPage);
        f.Frames(60);
        Assert.Equal(-1000f, content.LocalPosition.X, 3);

        // Already on the last page, so this changes nothing; likewise -4 is clamped to page 0
        // below, and going back from there stays on it.
        view.NextPage();
        Assert.Equal(2, view.CurrentPage);
        view.ScrollToPage(-4, animated: false);
        Assert.Equal(1000f, content.LocalPosition.X, 3);
        view.PreviousPage();
        Assert.Equal(0, view.CurrentPage);
    }

    /// <summary>
    /// x follows 1000 - 2000 * value, so 0.5 is centred at 0. Values above 1 stop at the right end,
    /// and NaN counts as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1000f, 0f)]
    [InlineData(0.5f, 0f, 0.5f)]
    [InlineData(1f, -1000f, 1f)]
    [InlineData(3f, -1000f, 1f)]
    [InlineData(float.NaN, 1000f, 0f)]
    public void NormalizedPosition_runs_from_the_left_end_to_the_right_end(float value, float x, float reads)
    {
        var (_, view, content) = Pager(pageWidth: 0);

        view.NormalizedPosition = value;

        Assert.Equal(x, content.LocalPosition.X, 3);
        Assert.Equal(reads, view.NormalizedPosition, 4);
    }

    [Fact]
    public void Content_no_wider_than_the_viewport_stays_centred()
    {
        var (f, view, content) = Pager(pageWidth: 0);
        // At 800 the content fits inside the viewport and has no range to travel. It sits at x 0
        // despite the drag, and the position reads 0, where a division by the empty range would
        // give no usable number.
        view.ContentWidth = 800;

        f.Press(0, 0);
        f.DragTo(-300, 0, 3);

        Assert.Equal(0f, content.LocalPosition.X);
        Assert.Equal(0f, view.NormalizedPosition);
    }

    [Fact]
    public void A_free_release_glides_on_a_little_and_stops_at_the_end()
    {
        var (f, view, content) = Pager(pageWidth: 0);

        f.Press(0, 0);
        f.DragTo(-200, 0, 4);
        f.Release(-200, 0);
        f.Frames(120);
        var glided = content.LocalPosition.X;
        // The release happened at 800, so anything below 799 shows that the content went on in the
        // direction of the drag, and -1000 is the furthest it may go.
        Assert.InRange(glided, -1000f, 800f - 1f);
        Assert.Equal(0f, view.Velocity);

        f.Press(0, 0);
        // A drag of -1500 reaches the end only if the first glide stopped at 500 or lower, since
        // 500 - 1500 = -1000. Any excess is cut off while dragging, before the release.
        f.DragTo(-1500, 0, 2);
        Assert.Equal(-1000f, content.LocalPosition.X, 3);
        f.Release(-1500, 0);
        f.Frames(120);
        Assert.Equal(-1000f, content.LocalPosition.X, 3);
    }

    /// <summary>
    /// The same press can become a click or a scroll, and the distance moved decides. Both are
    /// tried on one button to show that the scroll takes the press away from it.
    /// </summary>
    [Fact]
    public void Dragging_a_button_inside_the_view_scrolls_instead_of_clicking_and_a_still_tap_clicks()
    {
        var (f, view, _) = Pager();
        // Page 0 has the content at x 1000, so a local x of -1000 puts the button at the origin,
        // where the presses land.
        var button = f.Button(view.Content!.Object, "dress", -1000, 0);
        var clicks = 0;
        button.AddListener(() => clicks++);

        f.Press(0, 0);
        f.DragTo(4, 3, 2); // within the drag threshold
        f.Release(4, 3);
        Assert.Equal(1, clicks);

        f.Press(0, 0);
        f.DragTo(-600, 0, 6);
        // The press is dropped during the drag, before the release, and the button's scale is
        // restored at that same point.
        Assert.Null(f.World.Ui.PressedButton);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        f.Release(-600, 0);
        f.Frames(60);
        Assert.Equal(1, clicks);
        Assert.Equal(1, view.CurrentPage);
    }

    [Fact]
    public void A_press_on_ui_outside_the_view_does_not_scroll_it()
    {
        var (f, view, content) = Pager();
        var overlay = f.Canvas("overlay", 1);
        // The bar belongs to another canvas above the view, so it takes the press even though the
        // point also lies inside the viewport.
        f.Image(overlay.Object, "bar", 0, 0, 300, 300);

        f.Press(0, 0);
        f.DragTo(-600, 0, 6);

        Assert.False(view.IsDragging);
        Assert.Equal(1000f, content.LocalPosition.X);
    }

    [Fact]
    public void Moving_the_content_calls_the_value_changed_bindings_once_per_change()
    {
        var (f, view, _) = Pager();
        var follower = f.World.Create<Follower>("follower");
        // Bound after Pager has positioned the content, so the setup is not counted.
        view.BindValueChanged(follower, nameof(Follower.scrolling));
        var heard = 0;
        view.AddValueChangedListener(() => heard++);

        view.ScrollToPage(1, animated: false);
        // The content is already at page 1, so the repeated call moves nothing and must not
        // notify.
        view.ScrollToPage(1, animated: false);
        Assert.Equal(1, follower.Moves);
        Assert.Equal(1, heard);

        // The first 20 units pass the drag threshold; then each dragged frame is one change.
        f.Press(0, 0);
        f.DragTo(-60, 0, 3);
        // One call from the jump to page 1, plus three from the dragged frames of 20 units each,
        // makes 4.
        Assert.Equal(4, follower.Moves);
    }
}
