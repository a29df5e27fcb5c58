/*
 * Checks the methods that build tweens on transforms, tintable components and plain floats. A
 * shared table pairs each transform builder with a way to read its result and the expected end,
 * and one theory plays them all to completion. The other tests look at what happens on the way:
 * jump height, path speed, shake bounds and colour channels, along with killing by target and
 * errors thrown by a setter. Time advances only through HeadlessRunner ticks, directly or by way
 * of Frames.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Tests.Timing;
using Playcastle.Engine.Tweening;

using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Tweening;

public sealed class TweenBuilderTests
{
    // The mover hangs under a parent at (100, 0) scaled by 2, so world and local forms differ.
    public static TheoryData<string, Func<Transform, Tween>, Func<Transform, Vector3>, Vector3> Ends => new()
    {
        { "move", t => t.DoMove(new Vector3(10, 20, 0), 0.5f), t => t.Position, new Vector3(10, 20, 0) },
        { "local move", t => t.DoLocalMove(new Vector3(10, 20, 0), 0.5f), t => t.LocalPosition, new Vector3(10, 20, 0) },
        { "move x", t => t.DoMoveX(10, 0.5f), t => t.Position, new Vector3(10, 6, 0) },
        { "move y", t => t.DoMoveY(10, 0.5f), t => t.Position, new Vector3(106, 10, 0) },
        { "local move x", t => t.DoLocalMoveX(10, 0.5f), t => t.LocalPosition, new Vector3(10, 3, 0) },
        { "local move y", t => t.DoLocalMoveY(10, 0.5f), t => t.LocalPosition, new Vector3(3, 10, 0) },
        { "scale", t => t.DoScale(new Vector3(2, 3, 1), 0.5f), t => t.LocalScale, new Vector3(2, 3, 1) },
        { "uniform scale", t => t.DoScale(0.5f, 0.5f), t => t.LocalScale, new Vector3(0.5f) },
        { "local rotate", t => t.DoLocalRotate(720f, 0.5f), t => new Vector3(0, 0, t.LocalRotation), new Vector3(0, 0, 720) },
        { "rotate", t => t.DoRotate(30f, 0.5f), t => new Vector3(0, 0, t.Rotation), new Vector3(0, 0, 30) },
        { "jump", t => t.DoJump(new Vector3(0, 0, 0), 50f, 2, 0.5f), t => t.Position, Vector3.Zero },
        { "local jump", t => t.DoLocalJump(new Vector3(3, 3, 0), 150f, 1, 0.5f), t => t.LocalPosition, new Vector3(3, 3, 0) },
        { "path", t => t.DoPath([new Vector3(0, 0, 0), new Vector3(0, 40, 0)], 0.5f), t => t.Position, new Vector3(0, 40, 0) },
        { "local path", t => t.DoLocalPath([new Vector3(5, 3, 0)], 0.5f), t => t.LocalPosition, new Vector3(5, 3, 0) },
        { "shake position", t => t.DoShakePosition(0.5f, 4f), t => t.LocalPosition, new Vector3(3, 3, 0) },
        { "shake rotation", t => t.DoShakeRotation(0.5f, 5f), t => new Vector3(0, 0, t.LocalRotation), Vector3.Zero },
        { "shake scale", t => t.DoShakeScale(0.5f, new Vector3(0, 0, 4)), t => t.LocalScale, Vector3.One },
    };

    /// <summary>
    /// Places the mover at local (3, 3), which is world (100 + 2 * 3, 2 * 3) = (106, 6). The
    /// single-axis world moves in the table therefore keep 6 for y or 106 for x, and the shakes
    /// must return to the local position, rotation and scale the mover has here.
    /// </summary>
    private static (World World, Transform T) Make()
    {
        var world = new World();
        var parent = world.Create("parent").Transform;
        parent.LocalPosition = new Vector3(100, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        var t = world.Create("mover", parent.Object).Transform;
        t.LocalPosition = new Vector3(3, 3, 0);
        return (world, t);
    }

    /// <summary>
    /// The tweens last 0.5 s, or 30 frames. After 15 a tween must still be playing, which rules out
    /// a builder that jumps straight to its end, and after 30 it must be complete.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ends))]
    public void Each_builder_lands_its_value_exactly(string what, Func<Transform, Tween> build, Func<Transform, Vector3> read, Vector3 end)
    {
        var (world, t) = Make();
        var tween = build(t);
        Frames.RunFor(world, 0.25f);
        Assert.True(tween.IsPlaying, what);
        Frames.RunFor(world, 0.25f);
        Assert.True(tween.IsComplete, what);
        // Rotations are read as the Z of a vector so that all rows share one comparison. The 720
        // degree row shows that full turns are kept and not reduced to 0.
        var v = read(t);
        Assert.Equal(end.X, v.X, 3);
        Assert.Equal(end.Y, v.Y, 3);
        Assert.Equal(end.Z, v.Z, 3);
    }

    /// <summary>
    /// The jump starts and ends at the same point, so the arc alone moves it. Its 0.3 s are the 18
    /// frames of the loop.
    /// </summary>
    [Fact]
    public void A_jump_in_place_rises_to_its_height_and_lands()
    {
        var (world, t) = Make();
        var start = t.LocalPosition;
        t.DoLocalJump(start, 150f, 1, 0.3f);
        var highest = float.MinValue;
        for (var i = 0; i < 18; i++)
        {
            HeadlessRunner.For(world).Tick(Frames.Step);
            highest = Math.Max(highest, t.LocalPosition.Y);
        }

        // Frames sample the arc at separate moments and can miss the very top, so a peak slightly
        // under 150 is accepted, but never one above it.
        Assert.InRange(highest - start.Y, 145f, 150f);
        Assert.Equal(start, t.LocalPosition);
    }

    /// <summary>
    /// The path begins where the target stands, at the origin, and is 10 + 10 = 20 units long. Over
    /// 2 s that is 10 units a second: 5 along the first leg after 0.5 s, the corner after 1 s, and
    /// 5 up the second leg after 1.5 s.
    /// </summary>
    [Fact]
    public void A_path_moves_at_one_speed_through_its_corners()
    {
        var world = new World();
        var t = world.Create("train").Transform;
        // Linear is set explicitly because any other ease would change the speed along the path.
        t.DoPath([new Vector3(10, 0, 0), new Vector3(10, 10, 0)], 2f).SetEase(Ease.Linear);
        Frames.RunFor(world, 0.5f);
        Assert.Equal(new Vector3(5, 0, 0), Round(t.Position));
        Frames.RunFor(world, 0.5f);
        Assert.Equal(new Vector3(10, 0, 0), Round(t.Position));
        Frames.RunFor(world, 0.5f);
        Assert.Equal(new Vector3(10, 5, 0), Round(t.Position));
    }

    /// <summary>
    /// Around a rest angle of 10, a strength of 5 allows 5 to 15. Requiring angles above 12 and
    /// below 8 shows that it really swings both ways, and the last of the 36 frames must restore
    /// the rest angle exactly.
    /// </summary>
    [Fact]
    public void A_rotation_shake_stays_within_its_strength_and_returns_to_rest()
    {
        var (world, t) = Make();
        t.LocalRotation = 10f;
        t.DoShakeRotation(0.6f, 5f).SetEase(Ease.Linear);
        var angles = new List<float>();
        for (var i = 0; i < 36; i++)
        {
            HeadlessRunner.For(world).Tick(Frames.Step);
            angles.Add(t.LocalRotation);
        }

        Assert.All(angles, a => Assert.InRange(a, 5f, 15f));
        Assert.Contains(angles, a => a > 12f);
        Assert.Contains(angles, a => a < 8f);
        Assert.Equal(10f, t.LocalRotation);
    }

    /// <summary>
    /// Halfway, the fade has taken alpha from 1 to 0.5 and left red alone. The other component
    /// starts from Tint's default white, so its midpoint towards (0, 0, 1, 0.5) is (0.5, 0.5, 1,
    /// 0.75).
    /// </summary>
    [Fact]
    public void Fade_changes_only_alpha_and_colour_changes_every_channel()
    {
        var world = new World();
        var fading = world.Create("a").AddComponent<Tint>();
        var colouring = world.Create("b").AddComponent<Tint>();
        fading.Color = new Color(1, 0, 0, 1);
        fading.DoFade(0f, 1f).SetEase(Ease.Linear);
        colouring.DoColor(new Color(0, 0, 1, 0.5f), 1f).SetEase(Ease.Linear);
        Frames.RunFor(world, 0.5f);
        AssertColor(new Color(1, 0, 0, 0.5f), fading.Color);
        AssertColor(new Color(0.5f, 0.5f, 1, 0.75f), colouring.Color);
        Frames.RunFor(world, 0.5f);
        AssertColor(new Color(1, 0, 0, 0), fading.Color);
        AssertColor(new Color(0, 0, 1, 0.5f), colouring.Color);
    }

    [Fact]
    public void A_value_tween_drives_any_float_and_is_killed_by_its_target()
    {
        var world = new World();
        var bar = world.Create("bar").AddComponent<Tint>();
        var fill = 0f;
        // The getter and setter touch only the local variable; passing the component as the last
        // argument is what ties the tween to an object.
        var tween = world.Tweens.DoValue(() => fill, v => fill = v, 1f, 1f, bar).SetEase(Ease.Linear);
        Frames.RunFor(world, 0.5f);
        Assert.Equal(0.5f, fill, 3);
        // The tween was given the component, yet it is found through the component's object. The
        // return value is the number of tweens killed.
        Assert.Equal(1, world.Tweens.KillAll(bar.Object));
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// The setter would fail on each of the 30 frames if the tween lived on. A single log entry
    /// shows that it is killed at the first failure, and the exception does not escape from the
    /// tick.
    /// </summary>
    [Fact]
    public void A_target_that_throws_is_logged_once_and_its_tween_killed()
    {
        var world = new World();
        HeadlessRunner.For(world).ExpectError("tween of a value failed: gone");
        var tween = world.Tweens.DoValue(() => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1f);
        Frames.RunFor(world, 0.5f);
        Assert.False(tween.IsActive);
        var error = Assert.Single(world.Log.Errors);
        Assert.Contains("gone", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Vector3 equality is exact, so positions are rounded to three decimals to hide float noise
    /// from the summed frame times.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    /// <summary>
    /// Compares channel by channel because a whole-colour comparison would leave no room for
    /// rounding.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }
}
