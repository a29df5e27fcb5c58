/*
 * Checks the delayed and repeating calls that a behaviour schedules on its world's scheduler. Make
 * builds a world with one Caller, whose operations note the frame they ran in; a test schedules
 * some of them, runs frames and compares the notes. Time moves at 60 frames a second unless a test
 * ticks by hand, so delays translate into exact frame numbers. The scheduler's count shows whether
 * anything is still queued once the calls are over.
 */
using Playcastle.Engine.Core;
using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Timing;

public sealed class DelayedCallTests
{
    private sealed class Caller : Behaviour
    {
        /// <summary>
        /// Holds this caller's own calls with their frames. Heard serves tests that need the calls
        /// of several callers in one common order; only Ping and Pong raise it.
        /// </summary>
        public List<(string Name, int Frame)> Calls = [];
        public Action<string>? Heard;

        public void Ping() => Record("Ping");

        public void Pong() => Record("Pong");

        public void Boom() => throw new InvalidOperationException("kaboom");

        // Reschedules itself with no delay, as a chain of zero-delay calls would.
        public void Again()
        {
            Calls.Add(("Again", Time.FrameCount));
            Invoke(nameof(Again), 0f);
        }

        public void StopMe()
        {
            Calls.Add(("StopMe", Time.FrameCount));
            // Cancels from inside the running call, at a moment when the scheduler is in the
            // middle of handling that same entry.
            CancelInvoke(nameof(StopMe));
        }

        private void Record(string name)
        {
            Calls.Add((name, Time.FrameCount));
            Heard?.Invoke(name);
        }
    }

    private static (World World, Caller Caller) Make()
    {
        var world = new World();
        return (world, world.Create<Caller>("caller"));
    }

    /// <summary>
    /// Scheduling does not replace an earlier call of the same operation: three rounds without
    /// cancelling leave three pending, while cancelling first leaves one.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void Cancelling_before_scheduling_keeps_exactly_one_pending_call(bool cancelFirst, int expectedCalls)
    {
        var (world, c) = Make();
        for (var i = 0; i < 3; i++)
        {
            // In the first round nothing is pending yet, so this also shows that cancelling
            // nothing does no harm.
            if (cancelFirst)
                c.CancelInvoke(c.Ping);
            c.Invoke(c.Ping, 0.5f);
        }

        Assert.Equal(expectedCalls, world.Scheduler.Count);
        Frames.RunFor(world, 1f);
        Assert.Equal(expectedCalls, c.Calls.Count);
        Assert.False(c.IsInvoking(c.Ping));
        Assert.Equal(0, world.Scheduler.Count);
    }

    [Fact]
    public void A_call_runs_on_the_frame_its_delay_ends_and_repeats_at_its_rate()
    {
        var (world, c) = Make();
        c.Invoke(c.Pong, 0.1f);
        c.InvokeRepeating(c.Ping, 0.1f, 0.2f);
        Frames.RunFor(world, 1f);

        // At 60 frames a second, 0.1 s is frame 6 and every 0.2 s is 12 frames.
        Assert.Equal([("Pong", 6), ("Ping", 6), ("Ping", 18), ("Ping", 30), ("Ping", 42), ("Ping", 54)],
            c.Calls.OrderBy(x => x.Frame).ThenByDescending(x => x.Name).ToList());
        // The repeating call is still queued, with its next run at frame 66, after the 60 frames
        // of this test. The single call left the queue when it ran.
        Assert.True(c.IsInvoking(c.Ping));
        Assert.False(c.IsInvoking(c.Pong));
    }

    [Fact]
    public void Calls_keep_running_while_disabled_or_hidden_and_end_when_destroyed()
    {
        var (world, c) = Make();
        c.InvokeRepeating(c.Ping, 0.1f, 0.1f);

        // Each stretch of 0.2 s has room for two calls at a rate of 0.1 s, so the count goes from
        // 2 to 4 and then stays there after the object is destroyed.
        c.Enabled = false;
        Frames.RunFor(world, 0.2f);
        Assert.Equal(2, c.Calls.Count);

        c.Object.SetActive(false);
        Frames.RunFor(world, 0.2f);
        Assert.Equal(4, c.Calls.Count);

        world.Destroy(c.Object);
        // Gives the destruction a frame to take effect before the queue is checked.
        Frames.Run(world, 1);
        Assert.False(c.IsInvoking());
        Frames.RunFor(world, 0.5f);
        Assert.Equal(4, c.Calls.Count);
        Assert.Equal(0, world.Scheduler.Count);
    }

    [Fact]
    public void Due_calls_run_in_due_time_order_and_ties_in_scheduling_order()
    {
        var (world, a) = Make();
        var b = a.Object.AddComponent<Caller>();
        var c = a.Object.AddComponent<Caller>();
        var order = new List<string>();
        a.Heard = x => order.Add("a." + x);
        b.Heard = x => order.Add("b." + x);
        c.Heard = x => order.Add("c." + x);
        // Callers and names are mixed on purpose. The four calls due at 0.05 s must run as they
        // were scheduled, so sorting by component or by name would give another order, and the
        // calls at 0.07 and 0.09 s follow although the latter was scheduled first.
        a.Invoke(a.Ping, 0.09f);
        b.Invoke(b.Pong, 0.05f);
        a.Invoke(a.Pong, 0.05f);
        c.Invoke(c.Ping, 0.05f);
        c.Invoke(c.Pong, 0.05f);
        b.Invoke(b.Ping, 0.07f);

        // One long frame makes them all due in the same pass.
        HeadlessRunner.For(world).Tick(0.1f);
        Assert.Equal(["b.Pong", "a.Pong", "c.Ping", "c.Pong", "b.Ping", "a.Ping"], order);
    }

    [Fact]
    public void Among_hundreds_of_calls_cancelled_ones_never_run_and_the_rest_run_in_due_order()
    {
        var world = new World();
        // A fixed seed gives the same delays and cancellations on each run, so a failure can be
        // repeated.
        var random = new Random(3);
        var heard = new List<(int Id, double Due)>();
        var callers = new List<(Caller Caller, double Due)>();
        for (var i = 0; i < 300; i++)
        {
            var c = world.Create<Caller>($"c{i}");
            // The lambda needs its own copy: a for loop has one variable for all its rounds, so
            // capturing i would make every caller report 300.
            var id = i;
            var delay = (float)random.NextDouble();
            c.Heard = _ => heard.Add((id, world.Time.Elapsed));
            c.Invoke(c.Ping, delay);
            callers.Add((c, delay));
        }

        // Cancel a shuffled half, so that calls leave from every depth of the queue.
        var cancelled = Enumerable.Range(0, 300).OrderBy(_ => random.Next()).Take(150).ToHashSet();
        foreach (var i in cancelled.OrderBy(_ => random.Next()))
            callers[i].Caller.CancelInvoke(callers[i].Caller.Ping);

        // NextDouble stays below 1, so 1.1 s is enough for every remaining call to fall due.
        Frames.RunFor(world, 1.1f);
        Assert.Equal(Enumerable.Range(0, 300).Where(i => !cancelled.Contains(i)).Order(), heard.Select(h => h.Id).Order());

        // Within a frame the order is by delay, so across the whole run it is too.
        var expected = heard.OrderBy(h => callers[h.Id].Due).ThenBy(h => h.Id).Select(h => h.Id);
        // The line above checks which calls ran, this one in what order. Equal delays fall back to
        // the id, which is also the scheduling order.
        Assert.Equal(expected, heard.Select(h => h.Id));
    }

    /// <summary>
    /// Both rows are due again the moment they have run. If the scheduler took them up in the same
    /// pass, the frame would never end; instead there is one call per frame, with one always left
    /// waiting.
    /// </summary>
    [Theory]
    [InlineData("chained zero delay")]
    [InlineData("zero repeat rate")]
    public void A_call_made_while_calls_run_waits_for_the_next_frame(string how)
    {
        var (world, c) = Make();
        if (how == "chained zero delay")
            c.Invoke(c.Again, 0f);
        else
            c.InvokeRepeating(c.Ping, 0f, 0f);

        Frames.Run(world, 3);
        Assert.Equal([1, 2, 3], c.Calls.Select(x => x.Frame));
        Assert.Equal(1, world.Scheduler.Count);
    }

    [Fact]
    public void A_failing_call_is_logged_and_keeps_repeating()
    {
        var (world, c) = Make();
        // Announced beforehand because the runner fails on log entries it was not told to expect.
        HeadlessRunner.For(world).ExpectError("Caller.Boom on 'caller' failed: kaboom");
        c.InvokeRepeating(nameof(Caller.Boom), 0.1f, 0.1f);
        Frames.RunFor(world, 0.35f);

        // 0.35 s is 21 frames, so the call fails three times, at frames 6, 12 and 18. Only the
        // first is logged as an error; the other two raise RepeatedFailures to 2, which keeps a
        // call that fails again and again from flooding the log.
        var error = Assert.Single(world.Log.Errors);
        Assert.StartsWith("Caller.Boom on 'caller' failed: kaboom (", error.Message);
        Assert.Equal(2, world.Log.RepeatedFailures);
        Assert.True(c.IsInvoking(nameof(Caller.Boom)));
    }

    [Fact]
    public void A_repeating_call_that_cancels_itself_stops()
    {
        var (world, c) = Make();
        // Half a second would leave room for several repeats. Only one call is noted, so the entry
        // must not be put back in the queue after it cancelled itself.
        c.InvokeRepeating(c.StopMe, 0.1f, 0.1f);
        Frames.RunFor(world, 0.5f);
        Assert.Single(c.Calls);
        Assert.Equal(0, world.Scheduler.Count);
    }

    [Fact]
    public void An_unknown_operation_is_logged_and_not_scheduled()
    {
        var (world, c) = Make();
        HeadlessRunner.For(world).ExpectError("no operation 'NoSuchThing'");
        // Only the overload that takes a name can ask for an operation that does not exist. The
        // error is logged at once and not when the call would be due, so the ten frames run later
        // add no second line.
        c.Invoke("NoSuchThing", 0.1f);
        Assert.False(c.IsInvoking("NoSuchThing"));
        Assert.Contains(world.Log.Errors, e => e.Message.Contains("NoSuchThing", StringComparison.Ordinal));
        Frames.Run(world, 10);
        Assert.Single(world.Log.Errors);
    }

    [Fact]
    public void Scaled_time_at_zero_holds_delayed_calls()
    {
        var (world, c) = Make();
        c.Invoke(c.Ping, 0.1f);
        // At scale 0 a second of frames passes without using up any of the delay. Once the scale
        // is back to 1 the call still needs its full 0.1 s.
        world.Time.Scale = 0f;
        Frames.RunFor(world, 1f);
        Assert.Empty(c.Calls);
        world.Time.Scale = 1f;
        Frames.RunFor(world, 0.1f);
        Assert.Single(c.Calls);
    }
}
