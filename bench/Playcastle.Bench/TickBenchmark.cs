using System.Diagnostics;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Tweening;
using Playcastle.Testing;

namespace Playcastle.Bench;

/// <summary>
/// The cost of one frame of a busy room: 5,000 objects, 2,000 updating behaviours, 500 running tweens
/// and 500 pending delayed calls, beside a bare loop making the same 2,000 update calls. The ratio is
/// what the engine adds on top of the behaviours' own work.
/// </summary>
public sealed class TickBenchmark : IBenchmark
{
    private const int Objects = 5000;
    private const int Updaters = 2000;
    private const int Tweens = 500;
    private const int DelayedCalls = 500;
    private const int Rooms = 100;
    private const float Frame = 1f / 60f;
    private const int Samples = 3000;
    private static readonly TimeSpan WarmupTime = TimeSpan.FromSeconds(2);

    public string Name => "tick";

    public void Run(BenchReport report)
    {
        var (world, drifters) = Build();
        if (world.Lifecycle.UpdatingCount != Updaters || world.Tweens.Count != Tweens || world.Scheduler.Count != DelayedCalls)
            throw new InvalidOperationException("the benchmark world is not what it claims to be");

        void Tick() => world.Tick(Frame);
        void Bare()
        {
            foreach (var b in drifters)
                b.Update();
        }

        // Side by side: each sample times one frame and then one bare loop, so that both see the same
        // machine (these machines are shared, and a quiet second and a busy one differ several times over).
        // Warm up by the clock, not by a count: the JIT replaces first-tier code in the background a while
        // after start-up, and a count-based warm-up can end before it has.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < WarmupTime)
        {
            Tick();
            Bare();
        }

        var tickSamples = new double[Samples];
        var bareSamples = new double[Samples];
        for (var i = 0; i < Samples; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Tick();
            var middle = Stopwatch.GetTimestamp();
            Bare();
            var end = Stopwatch.GetTimestamp();
            tickSamples[i] = Stopwatch.GetElapsedTime(start, middle).TotalMilliseconds;
            bareSamples[i] = Stopwatch.GetElapsedTime(middle, end).TotalMilliseconds;
        }

        var tick = Median(tickSamples);
        var bare = Median(bareSamples);

        var before = GC.GetAllocatedBytesForCurrentThread();
        const int allocFrames = 600;
        for (var i = 0; i < allocFrames; i++)
            Tick();
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)allocFrames;

        if (world.Tweens.Count != Tweens || world.Scheduler.Count != DelayedCalls || world.Log.ErrorCount > 0)
            throw new InvalidOperationException("the benchmark world changed while it ran");

        report.Figure("tick.5000-objects.median", tick, "ms");
        report.Figure("tick.bare-loop.median", bare, "ms");
        report.Ratio("tick.ratio", tick / bare);
        report.Figure("tick.allocated-per-frame", allocated, "bytes");
    }

    private static (World World, Behaviour[] Drifters) Build()
    {
        var world = new World(new WorldOptions { Services = FakeServices.Make(), Seed = 7 });
        var random = new Random(7);
        var objects = new List<SceneObject>(Objects);
        for (var r = 0; r < Rooms; r++)
        {
            var room = world.Create($"room{r}");
            objects.Add(room);
            for (var i = 1; i < Objects / Rooms; i++)
                objects.Add(world.Create($"item{r}.{i}", room));
        }

        // Behaviours on the first 2,000 items, tweens on 500 of the others, so both kinds are spread over rooms.
        var items = objects.Where(o => o.Transform.Parent is not null).ToList();
        var drifters = new Behaviour[Updaters];
        for (var i = 0; i < Updaters; i++)
        {
            var d = items[i * 2].AddComponent<Drifter>();
            d.Speed = 0.5f + (float)random.NextDouble();
            drifters[i] = d;
            if (i < DelayedCalls)
                d.InvokeRepeating(nameof(Drifter.Pulse), 0.1f + (2f * (float)random.NextDouble()), 0.25f + (float)random.NextDouble());
        }

        var eases = Enum.GetValues<Ease>();
        for (var i = 0; i < Tweens; i++)
        {
            var t = items[(i * 2) + 1].Transform;
            var duration = 1f + (2f * (float)random.NextDouble());
            var tween = (i % 3) switch
            {
                0 => t.DoLocalMove(new Vector3((float)random.NextDouble() * 100f, 50f, 0f), duration),
                1 => t.DoScale(1.5f, duration),
                _ => t.DoLocalRotate(360f, duration),
            };
            tween.SetEase(eases[i % eases.Length]).SetLoops(-1, LoopType.Yoyo);
        }

        // Wake everything and let the starts run before anything is measured.
        world.Tick(Frame);
        return (world, drifters);
    }

    private static double Median(double[] samples)
    {
        Array.Sort(samples);
        return samples[samples.Length / 2];
    }

    /// <summary>A behaviour with a little arithmetic every frame, and an operation for delayed calls.</summary>
    private sealed class Drifter : Behaviour
    {
        private float _phase;

        public float Speed { get; set; } = 1f;

        public float Value { get; private set; }

        public int Pulses { get; private set; }

        public override void Update()
        {
            _phase += Time.Delta * Speed;
            if (_phase > 1f)
                _phase -= 1f;
            Value = (3f * _phase * _phase) - (2f * _phase * _phase * _phase);
        }

        public void Pulse() => Pulses++;
    }
}
