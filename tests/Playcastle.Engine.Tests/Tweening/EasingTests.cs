/*
 * Checks the easing curves as pure functions and then as driven by a running tween. The theories
 * feed Easing.Evaluate from the enum itself, from a table of curve families and from known values,
 * covering end points, shape, numbering and clamping. One theory plays a tween in a headless world
 * and compares it with the same function on successive frames.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Tweening;
using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// Built from the enum, so a newly added curve is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    /// <summary>
    /// Rows are ordered in, out, in-out, as the symmetry test expects. Linear and Unset have no
    /// such variants and are absent.
    /// </summary>
    public static TheoryData<Ease, Ease, Ease> Families => new()
    {
        { Ease.InSine, Ease.OutSine, Ease.InOutSine },
        { Ease.InQuad, Ease.OutQuad, Ease.InOutQuad },
        { Ease.InCubic, Ease.OutCubic, Ease.InOutCubic },
        { Ease.InQuart, Ease.OutQuart, Ease.InOutQuart },
        { Ease.InQuint, Ease.OutQuint, Ease.InOutQuint },
        { Ease.InExpo, Ease.OutExpo, Ease.InOutExpo },
        { Ease.InCirc, Ease.OutCirc, Ease.InOutCirc },
        { Ease.InElastic, Ease.OutElastic, Ease.InOutElastic },
        { Ease.InBack, Ease.OutBack, Ease.InOutBack },
        { Ease.InBounce, Ease.OutBounce, Ease.InOutBounce },
        { Ease.InFlash, Ease.OutFlash, Ease.InOutFlash },
    };

    /// <summary>
    /// Scene data refers to curves by number, so renumbering would change existing scenes.
    /// GetValues returns the values in ascending order, so a gap or a duplicate breaks the match
    /// with 0 to 35.
    /// </summary>
    [Fact]
    public void Curves_are_numbered_0_to_35_without_gaps()
    {
        Assert.Equal(Enumerable.Range(0, 36), Enum.GetValues<Ease>().Select(e => (int)e));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    // Values from the closed forms of each curve, looked up by the number scene data uses.
    [Theory]
    [InlineData(0, 0.5f, 0.75f)]
    [InlineData(1, 0.3f, 0.3f)]
    [InlineData(2, 0.5f, 0.2928932f)]
    [InlineData(4, 0.25f, 0.1464466f)]
    [InlineData(5, 0.5f, 0.25f)]
    [InlineData(6, 0.5f, 0.75f)]
    [InlineData(8, 0.5f, 0.125f)]
    [InlineData(11, 0.5f, 0.0625f)]
    [InlineData(13, 0.25f, 0.03125f)]
    [InlineData(14, 0.5f, 0.03125f)]
    [InlineData(17, 0.5f, 0.03125f)]
    [InlineData(20, 0.5f, 0.1339746f)]
    [InlineData(23, 0.5f, -0.015625f)]
    [InlineData(26, 0.5f, -0.0876975f)]
    [InlineData(29, 0.5f, 0.234375f)]
    [InlineData(30, 0.5f, 0.765625f)]
    [InlineData(32, 1f / 3f, 1f)]
    [InlineData(32, 2f / 3f, 0f)]
    [InlineData(99, 0.5f, 0.75f)]
    public void Curves_by_number_take_their_textbook_values(int number, float t, float expected)
    {
        // The cast accepts undefined numbers. The row for 99 expects 0.75, the same as number 0,
        // so an unknown curve falls back instead of throwing.
        Assert.Equal(expected, Easing.Evaluate((Ease)number, t), 4);
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Out_curves_mirror_in_curves_and_in_out_curves_are_point_symmetric(Ease easeIn, Ease easeOut, Ease easeInOut)
    {
        foreach (var t in new[] { 0.1f, 0.3f, 0.45f, 0.7f, 0.9f })
        {
            // An out curve is its in curve turned around: for quad at t = 0.3, 1 - 0.7 * 0.7 =
            // 0.51.
            Assert.Equal(1f - Easing.Evaluate(easeIn, 1f - t), Easing.Evaluate(easeOut, t), 4);
            // Values at equal distances from the middle add up to 1, which also forces 0.5 at the
            // midpoint checked below.
            Assert.Equal(1f, Easing.Evaluate(easeInOut, t) + Easing.Evaluate(easeInOut, 1f - t), 4);
        }

        Assert.Equal(0.5f, Easing.Evaluate(easeInOut, 0.5f), 4);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void A_tween_follows_its_curve_frame_by_frame_and_lands_exactly(Ease ease)
    {
        var world = new World();
        var value = 0f;
        // Going from 0 to 1 in one second makes the value equal to the eased progress, so it
        // compares directly with Evaluate.
        world.Tweens.DoValue(() => value, v => value = v, 1f, 1f).SetEase(ease);
        for (var frame = 1; frame < 60; frame++)
        {
            HeadlessRunner.For(world).Tick(1f / 60f);
            // The tolerance absorbs small differences in the summed frame times; the landing on
            // frame 60 is compared without one.
            Assert.Equal(Easing.Evaluate(ease, frame / 60f), value, 0.003f);
        }

        HeadlessRunner.For(world).Tick(1f / 60f);
        Assert.Equal(1f, value);
    }

    /// <summary>
    /// NaN needs care of its own, because an ordinary clamp passes it through; here it counts as no
    /// progress.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Progress_outside_the_range_is_clamped(float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(Ease.Linear, t));
    }
}
