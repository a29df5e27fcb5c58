/*
 * Checks how images, texts and sprite renderers turn their properties into sizes and rectangles,
 * and what they do with unusable values. Most tests need just a bare World and one component,
 * since nothing is dispatched or ticked. A rectangle starts at minus pivot times size, which is
 * the arithmetic behind most expected numbers. The last test uses UiFixture because it compares a
 * drawable under a canvas with one outside.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Engine.Tests.Ui;

public sealed class ImageTests
{
    /// <summary>
    /// Shared by several tests. Its pivot is at the bottom centre, so a rectangle built from it
    /// starts at y 0, which a centred default could not produce.
    /// </summary>
    private static readonly Sprite Door = new("door", 200, 400) { Pivot = new Vector2(0.5f, 0f) };

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)] // points / target with a target of 0 and no points
    [InlineData(float.PositiveInfinity, 1f)] // points / target with a target of 0
    public void Fractions_are_kept_between_0_and_1(float value, float expected)
    {
        var image = new World().Create<Image>("bar");
        image.FillAmount = value;
        image.RightClip = value;
        image.Dissolve = value;

        Assert.Equal(expected, image.FillAmount);
        Assert.Equal(expected, image.RightClip);
        Assert.Equal(expected, image.Dissolve);
    }

    [Fact]
    public void SetNativeSize_takes_the_sprite_size_and_without_a_sprite_keeps_the_size()
    {
        var image = new World().Create<Image>("i");
        image.Size = new Vector2(30, 40);
        image.SetNativeSize();
        Assert.Equal(new Vector2(30, 40), image.Size);

        image.Sprite = Door;
        // Assigning a sprite leaves the size alone; only the explicit call below takes over 200 by
        // 400.
        Assert.Equal(new Vector2(30, 40), image.Size);
        image.SetNativeSize();
        Assert.Equal(new Vector2(200, 400), image.Size);
    }

    /// <summary>
    /// Follows the pivot through its sources: the centre without a sprite, then the sprite's own,
    /// then an explicit value that outlives a change of sprite until it is reset.
    /// </summary>
    [Fact]
    public void The_pivot_comes_from_the_sprite_unless_set_and_places_the_local_rectangle()
    {
        var image = new World().Create<Image>("i");
        Assert.Equal(new Vector2(0.5f, 0.5f), image.Pivot);

        image.Sprite = Door;
        image.SetNativeSize();
        Assert.Equal(new Rect(-100, 0, 200, 400), image.LocalRect);

        image.Pivot = new Vector2(1, 1);
        image.Sprite = new Sprite("other", 10, 10);
        // With pivot (1, 1) the rectangle ends at the origin, so it starts at (-200, -400). The
        // size stays that of the door, as the new 10 by 10 sprite brings neither its size nor its
        // pivot.
        Assert.Equal(new Rect(-200, -400, 200, 400), image.LocalRect);
        image.ResetPivot();
        Assert.Equal(new Vector2(0.5f, 0.5f), image.Pivot);
    }

    /// <summary>
    /// The smaller of the two box-to-sprite ratios decides. For a 200 by 400 sprite in a 400 by 100
    /// box these are 2 and 0.25, giving 50 by 100, centred at (-25, -50).
    /// </summary>
    [Theory]
    [InlineData(false, 400, 100, -200, -50, 400, 100)]
    [InlineData(true, 400, 100, -25, -50, 50, 100)]  // a tall door in a wide box: full height, door width
    [InlineData(true, 100, 400, -50, -100, 100, 200)] // in a tall box: full width
    public void Preserving_the_aspect_fits_the_sprite_inside_the_box(bool preserve, float w, float h, float x, float y, float dw, float dh)
    {
        var image = new World().Create<Image>("i");
        image.Sprite = new Sprite("door", 200, 400);
        image.Size = new Vector2(w, h);
        image.PreserveAspect = preserve;

        Assert.Equal(new Rect(x, y, dw, dh), image.DrawRect);
    }

    /// <summary>
    /// Negative and NaN sizes are stored as zero and a null text as an empty string, so readers of
    /// these properties never meet the bad value.
    /// </summary>
    [Fact]
    public void Bad_sizes_become_zero()
    {
        var world = new World();
        var image = world.Create<Image>("i");
        image.Size = new Vector2(-5, float.NaN);
        var text = world.Create<Text>("t");
        text.FontSize = -3;
        text.Value = null!;

        Assert.Equal(Vector2.Zero, image.Size);
        Assert.Equal(0f, text.FontSize);
        Assert.Equal(string.Empty, text.Value);
    }

    [Fact]
    public void A_sprite_renderer_uses_canvas_units_under_a_canvas_and_the_design_scale_outside()
    {
        var f = new UiFixture();
        var canvas = f.Canvas("ui");
        var onCanvas = f.World.Create<SpriteRenderer>("on", canvas.Object);
        var inRoom = f.World.Create<SpriteRenderer>("room");
        onCanvas.Sprite = inRoom.Sprite = Door;
        var image = f.Image(canvas.Object, "image", 0, 0);
        image.Sprite = Door;
        image.SetNativeSize();

        Assert.Equal(image.LocalRect, onCanvas.LocalRect);
        // Outside a canvas one sprite pixel is 10 / 1080 of a world unit, so 200 pixels are about
        // 1.85 units wide.
        Assert.Equal(200 * 10f / 1080f, inRoom.LocalSize.X, 5);

        // Both look the same size on screen.
        Span<Vector2> a = stackalloc Vector2[4];
        Span<Vector2> b = stackalloc Vector2[4];
        f.World.Ui.DrawOrder.Refresh();
        onCanvas.GetWorldCorners(a);
        inRoom.GetWorldCorners(b);
        // Entries 0 and 2 are opposite corners, so their difference in x is the width in world
        // space, where the canvas scale and the design scale must agree.
        Assert.Equal(a[2].X - a[0].X, b[2].X - b[0].X, 4);

        // The door stands on its pivot; flipped upside down it hangs from it.
        Assert.Equal(0f, inRoom.LocalRect.Y);
        // Flipping mirrors the rectangle about the pivot: it ran from 0 up to its height and now
        // runs from minus its height to 0.
        inRoom.FlipY = true;
        Assert.Equal(-inRoom.LocalSize.Y, inRoom.LocalRect.Y, 5);
    }
}
