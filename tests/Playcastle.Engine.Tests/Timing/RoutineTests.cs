/*
 * Checks when routines start, resume and end against the frames of a headless world. A test makes
 * a world with one Host, starts an iterator on it, advances frames through Frames or
 * HeadlessRunner, then reads the handle's IsDone or the host's Trace. The iterators and LateUpdate
 * write into that shared Trace with the frame number attached, so one list comparison proves both
 * order and timing. Tests that warm up with a frame clear the Trace before the part they measure.
 */
using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Timing;

using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Timing;

public sealed class RoutineTests
{
    private sealed class Host : Behaviour
    {
        public List<string> Trace = [];
        /// <summary>
        /// An iterator to be started from inside the next Update, which puts the start in the
        /// middle of a frame; null means nothing is pending.
        /// </summary>
        public IEnumerator? StartOnUpdate;

        public override void Update()
        {
            if (StartOnUpdate is { } r)
            {
                // Cleared before the start so that later updates do not start the same iterator
                // again.
                StartOnUpdate = null;
                StartRoutine(r);
            }
        }

        /// <summary>
        /// Marks where late update falls in a frame. Tests that do not care about it filter out the
        /// entries beginning with "late".
        /// </summary>
        public override void LateUpdate() => Trace.Add($"late@{Time.FrameCount}");

        public void Mark(string what) => Trace.Add($"{what}@{Time.FrameCount}");

        /// <summary>
        /// Has no end of its own, so its handle becomes done only when something stops it.
        /// </summary>
        public IEnumerator Ticker()
        {
            while (true)
            {
                Mark("tick");
                yield return null;
            }
        }

        /// <summary>
        /// Leaves "begin", one "step" per yielded value, then "end". The last "step" and "end"
        /// share a frame because no yield stands between them.
        /// </summary>
        public IEnumerator Steps(params object?[] yields)
        {
            Mark("begin");
            foreach (var y in yields)
            {
                yield return y;
                Mark("step");
            }

            Mark("end");
        }

        public IEnumerator Inner()
        {
            Mark("inner");
            yield return null;
            Mark("inner");
            yield return null;
            Mark("inner done");
        }

        /// <summary>
        /// Yields the bare iterator rather than a started routine, so the routine running Outer has
        /// to step Inner itself.
        /// </summary>
        public IEnumerator Outer()
        {
            Mark("outer");
            yield return Inner();
            Mark("outer after");
        }

        /// <summary>
        /// Throws on its second step, so the exception arises while the world ticks and not inside
        /// the StartRoutine call.
        /// </summary>
        public IEnumerator Throws()
        {
            Mark("before");
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
    }

    private static (World World, Host Host) Make()
    {
        var world = new World();
        return (world, world.Create<Host>("host"));
    }

    [Fact]
    public void The_first_step_runs_inside_start_and_null_resumes_next_frame()
    {
        var (world, h) = Make();
        var r = h.StartRoutine(h.Steps(null, null));
        // No frame has run yet, so "begin@0" can only have come from the StartRoutine call itself.
        Assert.Equal(["begin@0"], h.Trace);
        Assert.False(r.IsDone);

        Frames.Run(world, 2);
        // Routines step before late update within a frame.
        Assert.Equal(["begin@0", "step@1", "late@1", "step@2", "end@2", "late@2"], h.Trace);
        Assert.True(r.IsDone);
        // A finished routine must also leave the world's list, not merely report that it is done.
        Assert.Equal(0, world.Routines.Count);
    }

    /// <summary>
    /// Both cases start the body during frame 2: Update picks it up there, and Starter, begun after
    /// frame 1, resumes there. Either way "begin" is at 2 and the null yield resumes at 3, not
    /// later in frame 2.
    /// </summary>
    [Theory]
    [InlineData("update")]
    [InlineData("routine")]
    public void A_routine_started_during_a_frame_resumes_in_the_next_frame(string startedFrom)
    {
        var (world, h) = Make();
        Frames.Run(world, 1);
        h.Trace.Clear();
        // The array is spelled out because a lone null would be taken as the params array itself,
        // and the foreach in Steps would then throw.
        var body = h.Steps(new object?[] { null });
        if (startedFrom == "update")
            h.StartOnUpdate = body;
        else
            h.StartRoutine(Starter(h, body));

        Frames.Run(world, 2);
        Assert.Equal(["begin@2", "step@3", "end@3"], h.Trace.Where(x => !x.StartsWith("late", StringComparison.Ordinal)));
    }

    private static IEnumerator Starter(Host h, IEnumerator body)
    {
        yield return null;
        h.StartRoutine(body);
    }

    /// <summary>
    /// A routine started from a method group takes the method's name, so both Ticker runs match the
    /// stop. The third runs the same iterator method under the name "other" and must survive as the
    /// one routine left.
    /// </summary>
    [Fact]
    public void Stopping_by_name_stops_every_run_of_that_name_only()
    {
        var (world, h) = Make();
        var a = h.StartRoutine(h.Ticker);
        var b = h.StartRoutine(h.Ticker);
        var other = h.StartRoutine("other", h.Ticker());
        Frames.Run(world, 1);

        h.StopRoutines(h.Ticker);
        Assert.True(a.IsDone);
        Assert.True(b.IsDone);
        Assert.False(other.IsDone);
        Assert.Equal("Ticker", a.Name);
        Frames.Run(world, 2);
        Assert.Equal(1, world.Routines.Count);
    }

    /// <summary>
    /// With scale 0 the scaled clock stands still. The real-time wait of 0.5 s ends within 30
    /// frames, while the scaled one is still pending after 2 s more.
    /// </summary>
    [Theory]
    [InlineData(WaitKind.Realtime, true)]
    [InlineData(WaitKind.Seconds, false)]
    public void At_time_scale_zero_only_real_time_waits_end(WaitKind kind, bool ends)
    {
        var (world, h) = Make();
        world.Time.Scale = 0f;
        var wait = kind == WaitKind.Realtime ? Wait.Realtime(0.5f) : Wait.Seconds(0.5f);
        var r = h.StartRoutine(h.Steps(wait));
        Frames.RunFor(world, 0.5f);
        Assert.Equal(ends, r.IsDone);
        Frames.RunFor(world, 2f);
        Assert.Equal(ends, r.IsDone);
    }

    /// <summary>
    /// At 60 frames a second, 0.5 s is 30 frames: after 29 the wait still holds, and the 30th must
    /// end it without a frame of lag.
    /// </summary>
    [Fact]
    public void A_timed_wait_resumes_on_the_frame_it_ends()
    {
        var (world, h) = Make();
        var r = h.StartRoutine(h.Steps(Wait.Seconds(0.5f)));
        Frames.Run(world, 29);
        Assert.False(r.IsDone);
        Frames.Run(world, 1);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void End_of_frame_resumes_after_late_update_of_the_same_frame()
    {
        var (world, h) = Make();
        Frames.Run(world, 1);
        h.Trace.Clear();
        var r = h.StartRoutine(h.Steps(Wait.EndOfFrame, Wait.EndOfFrame));
        HeadlessRunner.For(world).Tick(Frames.Step);

        // Started between frames 1 and 2: it resumes at the end of frame 2, and again at the end of frame 3.
        Assert.Equal(["begin@1", "late@2", "step@2"], h.Trace);
        HeadlessRunner.For(world).Tick(Frames.Step);
        Assert.Equal(["begin@1", "late@2", "step@2", "late@3", "step@3", "end@3"], h.Trace);
        Assert.True(r.IsDone);
    }

    /// <summary>
    /// Entering Inner costs no frame, so "outer" and "inner" both fall in frame 0. Its two null
    /// yields lead to frames 1 and 2, and Outer goes on within frame 2 as soon as Inner ends.
    /// </summary>
    [Fact]
    public void A_nested_iterator_runs_to_its_end_then_the_outer_goes_on_in_the_same_step()
    {
        var (world, h) = Make();
        h.StartRoutine(h.Outer());
        Frames.Run(world, 3);
        Assert.Equal(["outer@0", "inner@0", "inner@1", "inner done@2", "outer after@2"], h.Trace.Where(x => !x.StartsWith("late", StringComparison.Ordinal)));
    }

    [Fact]
    public void Yielding_a_routine_or_a_condition_waits_for_it()
    {
        var (world, h) = Make();
        var flag = false;
        // The wait takes 12 frames and the run below 30, which leaves room for the routine waiting
        // on this one to finish too.
        var inner = h.StartRoutine(h.Steps(Wait.Seconds(0.2f)));
        var byRoutine = h.StartRoutine(h.Steps(inner));
        var byCondition = h.StartRoutine(h.Steps(Wait.Until(() => flag)));

        Frames.RunFor(world, 0.5f);
        Assert.True(inner.IsDone);
        Assert.True(byRoutine.IsDone);
        Assert.False(byCondition.IsDone);
        flag = true;
        Frames.Run(world, 1);
        Assert.True(byCondition.IsDone);
    }

    /// <summary>
    /// Disabling the behaviour leaves its routine alive, whereas hiding the object ends it at once,
    /// before another frame runs. A start on the hidden object still returns a handle, but one that
    /// is already done, and logs a warning.
    /// </summary>
    [Fact]
    public void Hiding_the_object_stops_its_routines_and_a_hidden_object_starts_none()
    {
        var (world, h) = Make();
        // The '?' stands where a name would be, since this routine is started from a bare
        // iterator.
        HeadlessRunner.For(world).ExpectWarning("cannot start routine '?' on hidden 'host'");
        var r = h.StartRoutine(h.Ticker());
        h.Enabled = false;
        Frames.Run(world, 1);
        Assert.False(r.IsDone);

        h.Object.SetActive(false);
        Assert.True(r.IsDone);
        var refused = h.StartRoutine(h.Ticker());
        Assert.True(refused.IsDone);
        Assert.Contains(world.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("hidden 'host'", StringComparison.Ordinal));
        var ticks = h.Trace.Count(x => x.StartsWith("tick", StringComparison.Ordinal));
        Frames.Run(world, 3);
        Assert.Equal(ticks, h.Trace.Count(x => x.StartsWith("tick", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ended()
    {
        var (world, h) = Make();
        HeadlessRunner.For(world).ExpectError("routine broke");
        // The start itself succeeds and the throw comes in frame 1. The second frame shows that
        // the failure is not logged again.
        var r = h.StartRoutine(h.Throws);
        Frames.Run(world, 2);
        Assert.True(r.IsDone);
        var error = Assert.Single(world.Log.Errors);
        Assert.StartsWith("Host routine 'Throws' on 'host' failed: routine broke (InvalidOperationException)\n", error.Message);
        // Everything after the first line break must mention the method that threw, so the log
        // leads a reader to the source of the failure.
        Assert.Contains(nameof(Host.Throws), error.Message.Split('\n', 2)[1]);
    }

    /// <summary>
    /// An iterator suspended inside a try block runs its finally only when it is disposed, so
    /// stopping must dispose it and not just drop it. The 10 s wait cannot end by itself in the
    /// single frame run here.
    /// </summary>
    [Fact]
    public void A_routine_stopped_while_waiting_runs_its_finally_blocks()
    {
        var (world, h) = Make();
        var cleaned = false;
        IEnumerator Guarded()
        {
            try
            {
                yield return Wait.Seconds(10f);
            }
            finally
            {
                cleaned = true;
            }
        }

        var r = h.StartRoutine(Guarded());
        Frames.Run(world, 1);
        h.StopRoutine(r);
        Assert.True(cleaned);
    }
}
