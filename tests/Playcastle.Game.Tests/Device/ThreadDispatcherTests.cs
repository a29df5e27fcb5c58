/*
 * Checks the queue that carries actions from other threads to the main one, where they run during
 * a tick. Make builds a fresh world and fetches its dispatcher; after that a test enqueues work
 * and calls Tick to have it run. xUnit creates the class anew for each test, so the constructor's
 * reset of RunState comes before each one.
 */
using Playcastle.Engine.Core;
using Playcastle.Game.Device;
using Playcastle.Game.Shell.Run;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Device;

public sealed class ThreadDispatcherTests : GameTest
{
    public ThreadDispatcherTests() => RunState.Reset();

    private ThreadDispatcher Make()
    {
        ThreadDispatcher? made = null;
        Build(w => made = ThreadDispatcher.InstanceIn(w));
        Tick();
        return made!;
    }

    [Fact]
    public void Actions_queued_from_eight_threads_at_once_all_run_on_the_main_thread_in_order_per_thread()
    {
        const int threads = 8;
        const int each = 1000;
        var dispatcher = Make();
        var mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int Thread, int Index)>();
        var offMain = 0;
        // Holds the workers back until all have been started, so that their enqueues overlap.
        using var go = new ManualResetEventSlim();
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            go.Wait();
            for (var i = 0; i < each; i++)
            {
                // The for loop shares one i among its closures, so each action needs its own copy
                // or it could record a later index.
                var (tt, ii) = (t, i);
                dispatcher.Enqueue(() =>
                {
                    if (Environment.CurrentManagedThreadId != mainThread)
                        offMain++;
                    ran.Add((tt, ii));
                });
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        go.Set();
        // Ticking while the workers still run makes draining and enqueuing overlap; the tick after
        // the joins takes whatever came in last.
        while (workers.Any(w => w.IsAlive))
            Tick();
        workers.ForEach(w => w.Join());
        Tick();

        Assert.Equal(0, offMain);
        Assert.Equal(threads * each, ran.Count);
        // Order is checked within each thread; between threads it may vary from run to run.
        for (var t = 0; t < threads; t++)
            Assert.Equal(Enumerable.Range(0, each), ran.Where(r => r.Thread == t).Select(r => r.Index));
        Assert.Equal(0, ThreadDispatcher.Pending);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_actions_after_it_still_run_and_one_queued_from_inside_runs_next_frame()
    {
        var dispatcher = Make();
        ExpectError("Dispatcher : boom");
        var ran = new List<string>();
        dispatcher.Enqueue(() => ran.Add("first"));
        dispatcher.Enqueue(() => throw new InvalidOperationException("boom"));
        dispatcher.Enqueue(() =>
        {
            ran.Add("second");
            dispatcher.Enqueue(() => ran.Add("queued inside"));
        });

        Tick();
        Assert.Equal(["first", "second"], ran);
        Assert.Contains(World.Log.Errors, e => e.Message.StartsWith("Dispatcher : boom (", StringComparison.Ordinal));
        Tick();
        Assert.Equal(["first", "second", "queued inside"], ran);
    }

    [Fact]
    public void A_new_run_gets_a_new_dispatcher_on_a_run_long_object()
    {
        var first = Make();
        Assert.Equal(ThreadDispatcher.ObjectName, first.Name);
        Assert.Same(first, ThreadDispatcher.InstanceIn(World));
        // Make builds another world, so this asks for the dispatcher of a different run.
        var second = Make();
        Assert.NotSame(first, second);
    }
}
