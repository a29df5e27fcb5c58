/*
 * Checks how a 1920 by 1080 design area is scaled and centred in a window, and how points convert
 * between window, design and script units.
 */
using System.Numerics;
using Playcastle.Desktop.Hosting;

namespace Playcastle.Desktop.Tests.Hosting;

public sealed class LetterboxTests
{
    /// <summary>
    /// The smaller of the two ratios sets the scale. For 800 x 600 that is 800 / 1920, so the
    /// design is 450 high and (600 - 450) / 2 = 75 is left above it. For 2000 x 720 it is 1280
    /// wide, leaving 360 at the side.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2f / 3f, 0f, 0f)]
    [InlineData(800, 600, 800f / 1920f, 0f, 75f)]
    [InlineData(2000, 720, 2f / 3f, 360f, 0f)]
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    public void The_design_fits_and_is_centred(int w, int h, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.For(w, h);

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(offsetX, box.OffsetX, 3);
        Assert.Equal(offsetY, box.OffsetY, 3);
    }

    [Fact]
    public void Window_and_design_points_convert_both_ways()
    {
        var box = Letterbox.For(800, 600);
        var window = new Vector2(400, 300);

        Assert.Equal(new Vector2(960, 540), box.WindowToDesign(window));
        Assert.Equal(window, box.DesignToWindow(new Vector2(960, 540)));
        Assert.Equal(box.DesignToWindow(new Vector2(100, 200)), Vector2.Transform(new Vector2(100, 200), box.DesignToWindowMatrix));
        // The bar above the design is 75 high, so y = 10 is outside it and y = 80 inside.
        Assert.False(box.Contains(new Vector2(400, 10)));
        Assert.True(box.Contains(new Vector2(400, 80)));
    }

    [Fact]
    public void A_minimised_window_does_not_divide_by_zero()
    {
        var box = Letterbox.For(0, 0);

        Assert.True(float.IsFinite(box.WindowToDesign(Vector2.Zero).X));
    }

    [Fact]
    public void Script_units_have_the_origin_at_the_centre_and_y_up()
    {
        Assert.Equal(new Vector2(960, 540), DesignUnits.ToScreen(Vector2.Zero));
        // 960 + 100 = 1060 across, and 540 - 200 = 340 because y is flipped.
        Assert.Equal(new Vector2(1060, 340), DesignUnits.ToScreen(new Vector2(100, 200)));
        Assert.Equal(new Vector2(-960, 540), DesignUnits.FromScreen(Vector2.Zero));
    }
}
