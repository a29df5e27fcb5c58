/*
 * Measures the tick that runs a full batch of queued actions. In each round a worker thread fills
 * the dispatcher and is joined before the clock starts, so the timing covers the draining and not
 * the queueing. The first five rounds are warm-up and their times are dropped.
 */
using System.Diagnostics;
using Playcastle.Engine.Core;
using Playcastle.Game.Device;
using Playcastle.Game.Shell.Run;
using Playcastle.Testing;

namespace Playcastle.Bench;

/// <summary>The frame that drains 10,000 actions queued on the dispatcher (queued from a worker thread beforehand).</summary>
public sealed class DispatcherBenchmark : IBenchmark
{
    private const int Actions = 10_000;
    private const int Runs = 60;

    public string Name => "dispatcher";

    public void Run(BenchReport report)
    {
        RunState.Reset();
        var world = new World(new WorldOptions { Services = FakeServices.Make() });
        var scene = world.BuildScene("Bench", 2, _ => { });
        world.ActivateScene(scene);
        var dispatcher = ThreadDispatcher.InstanceIn(world);
        world.Tick(1f / 60f);
        var count = 0;
        var samples = new double[Runs];
        for (var run = 0; run < Runs + 5; run++)
        {
            var worker = new Thread(() =>
            {
                for (var i = 0; i < Actions; i++)
                    dispatcher.Enqueue(() => count++);
            });
            worker.Start();
            worker.Join();
            var t0 = Stopwatch.GetTimestamp();
            world.Tick(1f / 60f);
            var ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (run >= 5)
                samples[run - 5] = ms;
        }

        // Warm-up rounds count here as well, so 65 rounds of 10,000 must give 650,000. A smaller
        // count, a leftover action or a logged error means some frame did not do the whole job,
        // and no figure is reported.
        if (count != (Runs + 5) * Actions || ThreadDispatcher.Pending != 0 || world.Log.ErrorCount > 0)
            throw new InvalidOperationException($"ran {count} actions, {ThreadDispatcher.Pending} left");
        Array.Sort(samples);
        report.Figure("dispatcher.drain-10000.median", samples[Runs / 2], "ms");
        report.Figure("dispatcher.drain-10000.max", samples[^1], "ms");
    }
}
