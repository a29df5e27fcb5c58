/*
 * Builds one world of moving decorations and measures it in stages that must keep their order:
 * warm up, check that everything runs, time the frames, prove that things move, then count
 * allocated bytes. The tween and routine counts taken after the warm-up serve as the baseline, and
 * the run throws without reporting if they differ at the end or if an error was logged. All stages
 * tick the same world, so each begins where the last one stopped.
 */
using System.Diagnostics;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Decor;
using Playcastle.Testing;

namespace Playcastle.Bench;

/// <summary>
/// One headless frame of a scene full of decorations: 500 of five kinds (drifting clouds, spinning wheels,
/// swaying flags, patrolling cars with turning tyres and looping four-frame pictures), each kind a fifth,
/// all running. Reports the median frame and the bytes allocated per frame once they run.
/// </summary>
public sealed class DecorBenchmark : IBenchmark
{
    private const int PerKind = 100;
    private const float Frame = 1f / 60f;
    private const int Samples = 3000;
    /// <summary>
    /// Wall-clock time, not game time: a faster machine runs more warm-up ticks before the
    /// measuring starts.
    /// </summary>
    private static readonly TimeSpan WarmupTime = TimeSpan.FromSeconds(2);

    public string Name => "decor";

    public void Run(BenchReport report)
    {
        var world = Build();
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < WarmupTime)
            world.Tick(Frame);
        var tweens = world.Tweens.Count;
        var routines = world.Routines.Count;
        // The scene should give 300 tweens and 100 routines. A decoration that failed to start
        // would make the frame look cheaper than it is, so a wrong count ends the run.
        if (tweens != 3 * PerKind || routines != PerKind)
            throw new InvalidOperationException($"the decorations are not all running ({tweens} tweens, {routines} routines)");

        var samples = new double[Samples];
        for (var i = 0; i < Samples; i++)
        {
            var start = Stopwatch.GetTimestamp();
            world.Tick(Frame);
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(samples);
        // Placed between the two measurements so that the lists and sets it creates count towards
        // neither.
        StillMoving(world);

        // Long enough for every looping picture to go round several times and every car to turn.
        const int allocFrames = 1200;
        // This counter covers the calling thread only, which is the one that ticks the world. The
        // cast below keeps fractions, so 600 bytes over 1200 frames gives 0.5.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < allocFrames; i++)
            world.Tick(Frame);
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)allocFrames;

        if (world.Log.ErrorCount > 0 || world.Tweens.Count != tweens || world.Routines.Count != routines)
            throw new InvalidOperationException("the decorations changed while they were measured");
        // The samples are sorted by now: the median is index 1500 of 3000, and the 95th percentile
        // below is index 2850.
        report.Figure("decor.500-animations.median", samples[Samples / 2], "ms");
        report.Figure("decor.500-animations.p95", samples[Samples * 95 / 100], "ms");
        report.Figure("decor.allocated-per-frame", allocated, "bytes");
    }

    /// <summary>Every decoration must really be moving while it is timed: still ones would cost nothing.</summary>
    private static void StillMoving(World world)
    {
        var cars = world.FindObjectsOfType<MoveLeftRight>();
        var pictures = world.FindObjectsOfType<SpriteAnimation>();
        var turning = world.FindObjectsOfType<Image>().Where(i => i.Name.StartsWith("Cloud", StringComparison.Ordinal)
            || i.Name.StartsWith("Wheel", StringComparison.Ordinal) || i.Name.StartsWith("Flag", StringComparison.Ordinal)).ToList();
        // Starting values to compare with after twelve frames. A cloud, wheel or flag passes if
        // either its X or its rotation has changed, so one test serves all three kinds.
        var carsAt = cars.Select(c => c.Transform.LocalPosition.X).ToArray();
        var turnedAt = turning.Select(t => (t.Transform.Position.X, t.Transform.Rotation)).ToArray();
        // Each set collects the different sprites one picture has shown. The twelve frames span
        // 0.2 s, longer than the largest timeDeleay that Build sets, 0.149, and fewer than two
        // sprites counts as standing still.
        var shown = pictures.Select(p => new HashSet<Sprite?> { p.myImage!.Sprite }).ToArray();
        for (var i = 0; i < 12; i++)
        {
            world.Tick(Frame);
            for (var p = 0; p < pictures.Count; p++)
                shown[p].Add(pictures[p].myImage!.Sprite);
        }

        var still = cars.Where((c, i) => c.Transform.LocalPosition.X == carsAt[i]).Count()
            + turning.Where((t, i) => (t.Transform.Position.X, t.Transform.Rotation) == turnedAt[i]).Count()
            + shown.Count(s => s.Count < 2);
        // The counts are checked too, because an empty list would have nothing standing still and
        // would pass.
        if (cars.Count != PerKind || pictures.Count != PerKind || turning.Count != 3 * PerKind || still > 0)
            throw new InvalidOperationException($"{still} decorations stood still while they were timed");
    }

    private static World Build()
    {
        // The fixed seed makes the world's random choices repeat from run to run.
        var world = new World(new WorldOptions { Services = FakeServices.Make(), Seed = 3 });

        // The map's name: cars set off by themselves there.
        world.ActivateScene(world.BuildScene("2.Selection", 2, w =>
        {
            var canvas = w.Create("Canvas");
            canvas.AddComponent<Canvas>();
            Sprite[] frames = [new("f0", 100f, 100f), new("f1", 100f, 100f), new("f2", 100f, 100f), new("f3", 100f, 100f)];
            for (var i = 0; i < PerKind; i++)
            {
                // The hundred columns run from -900 to 882 in steps of 18, and each kind has its
                // own row.
                var x = -900f + (18f * i);
                Picture(w, canvas, $"Cloud{i}", x, 400f).AddComponent<CloudMovement>();
                Picture(w, canvas, $"Wheel{i}", x, 200f).AddComponent<Rotation>();
                var flag = Picture(w, canvas, $"Flag{i}", x, 0f).AddComponent<wavy>();
                (flag.value, flag.time) = (-12f, 0.5f + (0.01f * i));

                var car = Picture(w, canvas, $"Car{i}", x, -200f);
                var patrol = car.AddComponent<MoveLeftRight>();
                (patrol.Left_X_Pos, patrol.Right_X_Pos, patrol.MovingSpeed) = (x - 100f, x + 100f, 150f + i);
                // The tyres are children of the car, so these offsets are relative to it and they
                // travel with it.
                patrol.tyre1 = Picture(w, car, "Tyre1", -40f, -30f);
                patrol.tyre2 = Picture(w, car, "Tyre2", 40f, -30f);

                var picture = Picture(w, canvas, $"Picture{i}", x, -400f);
                var anim = picture.AddComponent<SpriteAnimation>();
                (anim.pics, anim.myImage, anim.timeDeleay) = (frames, picture.GetComponent<Image>(), 0.05f + (0.001f * i));
                (anim.repeat, anim.isPlaying) = (true, true);
            }
        }));
        // One frame runs here so that first-frame work is over before the caller starts its clock.
        world.Tick(Frame);
        return world;
    }

    private static SceneObject Picture(World world, SceneObject parent, string name, float x, float y)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        o.AddComponent<Image>().Size = new Vector2(100f, 100f);
        return o;
    }
}
