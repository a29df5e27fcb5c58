/*
 * Checks the life of a tween from start to end: easing, loops, pausing, delays, killing, callbacks
 * and the time scale. Most tests move a transform along x with the linear MoveX helper, so the
 * expected position follows directly from the elapsed time. They advance the world through Frames
 * and then read the position, the tween's state flags or the world's tween count. The last test
 * joins tweens to routines through a small behaviour that yields a tween.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Tests.Timing;
using Playcastle.Engine.Tweening;

using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Tweening;

public sealed class TweenTests
{
    private static (World World, Transform T) Make()
    {
        var world = new World();
        return (world, world.Create("mover").Transform);
    }

    /// <summary>
    /// Starting from 0 with the defaults, x is ten times the elapsed seconds. Linear is set because
    /// an unset ease is not linear.
    /// </summary>
    private static Tween MoveX(Transform t, float to = 10f, float duration = 1f) =>
        t.DoLocalMoveX(to, duration).SetEase(Ease.Linear);

    /// <summary>
    /// At half time, linear gives 5 and InQuad 10 * 0.5 * 0.5 = 2.5. Unset gives 10 * (1 - 0.5 *
    /// 0.5) = 7.5, so the default slows towards the end.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 5f)]
    [InlineData(Ease.Unset, 7.5f)]
    [InlineData(Ease.InQuad, 2.5f)]
    public void A_move_follows_its_ease_reaches_its_end_and_calls_back_once(Ease ease, float atHalf)
    {
        var (world, t) = Make();
        var calls = 0;
        var tween = t.DoLocalMoveX(10f, 1f).SetEase(ease).OnComplete(() => calls++);

        Frames.RunFor(world, 0.5f);
        Assert.Equal(atHalf, t.LocalPosition.X, 3);
        Assert.True(tween.IsPlaying);

        Frames.RunFor(world, 0.5f);
        Assert.Equal(10f, t.LocalPosition.X);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        // One more second shows that the callback is not repeated and that the finished tween has
        // left the world's list.
        Frames.RunFor(world, 1f);
        Assert.Equal(1, calls);
        Assert.Equal(0, world.Tweens.Count);
    }

    /// <summary>
    /// Each pass takes 1 s. At 1.25 s a yoyo is a quarter of the way back, at 7.5, while a restart
    /// is at 2.5. Twelfth and other even passes run backwards, so 11.25 s gives 7.5 and 12.25 s
    /// gives 2.5. A finished yoyo rests at 0 after two passes and at 10 after three.
    /// </summary>
    [Theory]
    [InlineData(2, LoopType.Yoyo, 1.25f, 7.5f, true)]
    [InlineData(2, LoopType.Yoyo, 2f, 0f, false)]
    [InlineData(3, LoopType.Yoyo, 3f, 10f, false)]
    [InlineData(3, LoopType.Restart, 1.25f, 2.5f, true)]
    [InlineData(-1, LoopType.Yoyo, 11.25f, 7.5f, true)]
    [InlineData(-1, LoopType.Yoyo, 12.25f, 2.5f, true)]
    [InlineData(-1, LoopType.Restart, 10.25f, 2.5f, true)]
    public void Loops_restart_or_come_back_and_endless_loops_never_complete(int loops, LoopType type, float seconds, float x, bool active)
    {
        var (world, t) = Make();
        var completed = false;
        var tween = MoveX(t).SetLoops(loops, type).OnComplete(() => completed = true);
        Frames.RunFor(world, seconds);
        Assert.Equal(x, t.LocalPosition.X, 2);
        Assert.Equal(active, tween.IsActive);
        Assert.Equal(!active, completed);
    }

    /// <summary>
    /// The second spent paused must not count: a quarter second after resuming, x is 7.5, not the
    /// end value. Both routes, through the tween and through the world by object, must behave
    /// alike.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_paused_tween_holds_and_resumes_where_it_stopped(bool throughTheSystem)
    {
        var (world, t) = Make();
        var tween = MoveX(t);
        Frames.RunFor(world, 0.5f);
        if (throughTheSystem)
            world.Tweens.PauseAll(t.Object);
        else
            tween.Pause();
        Assert.False(tween.IsPlaying);

        Frames.RunFor(world, 1f);
        Assert.Equal(5f, t.LocalPosition.X, 3);
        if (throughTheSystem)
            world.Tweens.ResumeAll(t.Object);
        else
            tween.Resume();
        Frames.RunFor(world, 0.25f);
        Assert.Equal(7.5f, t.LocalPosition.X, 3);
        Frames.RunFor(world, 0.25f);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Killing_by_target_kills_only_that_target()
    {
        var world = new World();
        var a = world.Create("a").Transform;
        var b = world.Create("b").Transform;
        var tint = a.Object.AddComponent<Tint>();
        var moveA = MoveX(a);
        var scaleA = a.DoScale(2f, 1f);
        var fadeA = tint.DoFade(0f, 1f);
        var moveB = MoveX(b);
        Frames.RunFor(world, 0.25f);

        // A tintable is its own target; its object holds every tween on it.
        Assert.Equal(1, world.Tweens.KillAll(tint));
        Assert.False(fadeA.IsActive);
        Assert.True(moveA.IsActive);
        // The fade is already gone, so the object's count is its move and its scale, although
        // those tweens were built on the transform.
        Assert.Equal(2, world.Tweens.KillAll(a.Object));
        Assert.False(moveA.IsActive || scaleA.IsActive);
        Assert.False(world.Tweens.IsTweening(a.Object));
        Assert.True(world.Tweens.IsTweening(b));

        var x = a.LocalPosition.X;
        // The other object's move has had 0.25 s, so this second carries it past its end while the
        // killed one must stay where it was.
        Frames.RunFor(world, 1f);
        Assert.Equal(x, a.LocalPosition.X);
        Assert.True(moveB.IsComplete);
    }

    /// <summary>
    /// The tween is on a child and the parent is destroyed, so the kill has to reach down the
    /// hierarchy. One frame later the tween is gone, and the empty error log shows that it did not
    /// write to a destroyed target.
    /// </summary>
    [Fact]
    public void Destroying_the_target_object_kills_its_tweens_without_a_callback()
    {
        var (world, t) = Make();
        var child = world.Create("child", t.Object).Transform;
        var called = false;
        var tween = child.DoScale(0f, 1f).OnComplete(() => called = true);
        Frames.Run(world, 2);
        world.Destroy(t.Object);
        Frames.Run(world, 1);
        Assert.False(tween.IsActive);
        Assert.Equal(0, world.Tweens.Count);
        Frames.RunFor(world, 1f);
        Assert.False(called);
        Assert.Empty(world.Log.Errors);
    }

    /// <summary>
    /// An endless yoyo has no last pass, so completing it means landing on the end of a forward
    /// pass, 10, and calling back once. A plain kill leaves x where it was. With 0 s no frame runs
    /// before the kill, and completing still reaches 10.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 10f, 1)]
    [InlineData(false, 0.5f, 5f, 0)]
    [InlineData(true, 0f, 10f, 1)]
    [InlineData(false, 0f, 0f, 0)]
    public void Kill_with_complete_jumps_to_the_end_and_calls_back(bool complete, float after, float x, int calls)
    {
        var (world, t) = Make();
        var n = 0;
        var tween = MoveX(t).SetLoops(-1, LoopType.Yoyo).OnComplete(() => n++);
        Frames.RunFor(world, after);
        tween.Kill(complete);
        // Frames after the kill prove that nothing moves the target or calls back later.
        Frames.RunFor(world, 0.5f);
        Assert.Equal(x, t.LocalPosition.X, 3);
        Assert.Equal(calls, n);
        Assert.Equal(complete, tween.IsComplete);
    }

    /// <summary>
    /// With SetSpeedBased the 5 is units per second, not seconds. From 0 the move takes 10 / 5 = 2
    /// s; if the target is moved to 6 during the delay, it takes (10 - 6) / 5 = 0.8 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(6f, 0.8f)]
    public void A_speed_based_tween_takes_its_duration_from_the_distance_left_when_it_starts(float xDuringDelay, float seconds)
    {
        var (world, t) = Make();
        var tween = MoveX(t, 10f, 5f).SetSpeedBased().SetDelay(0.5f);
        Frames.RunFor(world, 0.25f);
        t.LocalPosition = new Vector3(xDuringDelay, 0f, 0f);
        Frames.RunFor(world, 0.25f);
        Assert.False(tween.IsComplete);

        // Stops three frames short of the expected end, and the step below supplies those three,
        // which pins the length from both sides.
        Frames.RunFor(world, seconds - 0.05f);
        Assert.False(tween.IsComplete);
        Assert.Equal(seconds, tween.Duration, 4);
        Frames.RunFor(world, 0.05f);
        Assert.True(tween.IsComplete);
        Assert.Equal(10f, t.LocalPosition.X);
    }

    /// <summary>
    /// The start value is read when the delay ends, not when the tween is built. Moved to 6
    /// meanwhile, the target has 4 units to go and stands at 8 halfway through.
    /// </summary>
    [Fact]
    public void A_delayed_tween_starts_from_where_the_target_stands_when_the_delay_ends()
    {
        var (world, t) = Make();
        var tween = MoveX(t).SetDelay(0.5f);
        Frames.RunFor(world, 0.25f);
        Assert.False(tween.HasStarted);
        t.LocalPosition = new Vector3(6f, 0f, 0f);
        Frames.RunFor(world, 0.25f);
        Assert.Equal(6f, t.LocalPosition.X, 3);
        Frames.RunFor(world, 0.5f);
        Assert.Equal(8f, t.LocalPosition.X, 3);
        Frames.RunFor(world, 0.5f);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// SetUpdate(true) puts the tween on real time, so it finishes its second although scaled time
    /// stands still.
    /// </summary>
    [Theory]
    [InlineData(true, 10f)]
    [InlineData(false, 0f)]
    public void At_time_scale_zero_only_real_time_tweens_play(bool realtime, float x)
    {
        var (world, t) = Make();
        world.Time.Scale = 0f;
        MoveX(t).SetUpdate(realtime);
        Frames.RunFor(world, 1f);
        Assert.Equal(x, t.LocalPosition.X, 3);
    }

    /// <summary>
    /// The target stands at 2. Relative turns the end 10 into 2 + 10 = 12, and From swaps the two
    /// ends, so the tween begins at the far value and returns to 2.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2f, 10f)]
    [InlineData(true, false, 10f, 2f)]
    [InlineData(false, true, 2f, 12f)]
    [InlineData(true, true, 12f, 2f)]
    public void From_and_relative_change_where_it_goes(bool from, bool relative, float first, float last)
    {
        var (world, t) = Make();
        t.LocalPosition = new Vector3(2f, 0f, 0f);
        var tween = MoveX(t);
        if (from)
            tween.From();
        if (relative)
            tween.SetRelative();
        // A tick of zero length starts the tween without advancing it, which makes its first value
        // visible.
        HeadlessRunner.For(world).Tick(0f);
        Assert.Equal(first, t.LocalPosition.X, 3);
        Frames.RunFor(world, 1f);
        Assert.Equal(last, t.LocalPosition.X, 3);
    }

    /// <summary>
    /// The new tween is made before the callback throws, so it must survive the exception and carry
    /// x back to 0 in the next half second. The first tween still lands exactly on 10.
    /// </summary>
    [Fact]
    public void A_throwing_callback_is_logged_and_a_tween_made_on_completion_plays_next()
    {
        var (world, t) = Make();
        HeadlessRunner.For(world).ExpectError("callback broke");
        MoveX(t, 10f, 0.5f).OnComplete(() =>
        {
            MoveX(t, 0f, 0.5f);
            throw new InvalidOperationException("callback broke");
        });
        Frames.RunFor(world, 0.5f);
        Assert.Equal(10f, t.LocalPosition.X);
        Frames.RunFor(world, 0.5f);
        Assert.Equal(0f, t.LocalPosition.X, 3);
        var error = Assert.Single(world.Log.Errors);
        Assert.Contains("callback broke", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The tween takes 30 frames. After 24 the routine must still wait, and after 36 it must be
    /// done, which leaves a few frames for it to resume.
    /// </summary>
    [Fact]
    public void A_routine_that_yields_a_tween_waits_for_it()
    {
        var (world, t) = Make();
        var host = t.Object.AddComponent<Waiter>();
        var tween = MoveX(t, 10f, 0.5f);
        var r = host.StartRoutine(host.AwaitTween(tween));
        Frames.RunFor(world, 0.4f);
        Assert.False(r.IsDone);
        Frames.RunFor(world, 0.2f);
        Assert.True(r.IsDone);
    }

    /// <summary>
    /// Routines are started on a behaviour, so the bare mover needs this one to host the wait.
    /// </summary>
    private sealed class Waiter : Behaviour
    {
        public System.Collections.IEnumerator AwaitTween(Tween tween)
        {
            yield return tween;
        }
    }
}
