using System.Diagnostics;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Timing;
using Playcastle.Testing;

namespace Playcastle.Bench;

/// <summary>
/// Physics step cost for rooms of 1,000 and 4,000 boxes at the same density (a fifth of them dynamic
/// bodies falling onto shelves and a floor, a tenth triggers), and the drag controller's short ray cast
/// among 1,000 colliders. Rooms of 2,000 and 8,000 boxes show how the cost grows past the point where a
/// room's data no longer fits the processor's caches.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    public string Name => "physics";

    public void Run(BenchReport report)
    {
        // The runtime recompiles hot code in stages; run a throwaway room long enough for that to finish.
        var practice = BuildRoom(1000, out _);
        WarmUp(() => practice.Physics.Step(GameTime.FixedDelta), 2000);

        var small = BuildRoom(1000, out var smallBox);
        var step1000 = MedianStep(small);
        var step2000 = MedianStep(BuildRoom(2000, out _));
        var step4000 = MedianStep(BuildRoom(4000, out _));
        var step8000 = MedianStep(BuildRoom(8000, out _));
        report.Figure("physics.step.1000-boxes.median", step1000, "ms");
        report.Figure("physics.step.4000-boxes.median", step4000, "ms");
        report.Ratio("physics.step.4000-vs-1000", step4000 / step1000);
        report.Figure("physics.step.1000-boxes.pairs", small.Physics.PairCount, "pairs");
        report.Figure("physics.step.2000-boxes.median", step2000, "ms");
        report.Figure("physics.step.8000-boxes.median", step8000, "ms");
        report.Ratio("physics.step.8000-vs-4000", step8000 / step4000);

        var random = new Random(11);
        var touches = Enumerable.Range(0, 256)
            .Select(_ => new Vector2(smallBox.Min.X + (random.NextSingle() * smallBox.Size.X), smallBox.Min.Y + (random.NextSingle() * smallBox.Size.Y)))
            .ToArray();
        var next = 0;
        var hitCount = 0;
        void CastOne()
        {
            var p = touches[next++ & 255];
            hitCount += small.Physics.RaycastAll(p, p, 0.7f).Count;
        }

        WarmUp(CastOne, 1000);
        var ray = BenchReport.MedianMs(CastOne, runs: 2000, warmup: 200);
        report.Figure("physics.raycast.1000-colliders.median", ray * 1000, "us");
        GC.KeepAlive(hitCount);
    }

    private static World BuildRoom(int boxes, out Bounds2D area)
    {
        var world = new World(new WorldOptions { Services = FakeServices.Make() });
        var random = new Random(boxes);
        var room = world.Create("room");

        // 40 x 20 world units per 1,000 boxes, growing in both directions.
        var scale = MathF.Sqrt(boxes / 1000f);
        var width = 40f * scale;
        var height = 20f * scale;
        area = new Bounds2D(new Vector2(-width / 2, 0), new Vector2(width / 2, height));

        Add(world, room, "floor", new Vector2(0, -0.5f), new Vector2(width + 2, 1), 0);
        var dynamic = boxes / 5;
        var triggers = boxes / 10;
        var solids = boxes - dynamic - triggers - 1;
        for (var i = 0; i < solids; i++)
            Add(world, room, "shelf", RandomPoint(random, area), new Vector2(0.4f + random.NextSingle(), 0.2f + (random.NextSingle() * 0.3f)), random.Next(-10, 10));
        for (var i = 0; i < triggers; i++)
            Add(world, room, "spot", RandomPoint(random, area), new Vector2(0.6f, 0.6f), 0).IsTrigger = true;
        for (var i = 0; i < dynamic; i++)
        {
            var c = Add(world, room, "toy", RandomPoint(random, area), new Vector2(0.3f + (random.NextSingle() * 0.3f), 0.3f + (random.NextSingle() * 0.3f)), 0);
            c.Object.AddComponent<RigidBody>();
        }

        return world;
    }

    private static BoxCollider Add(World world, SceneObject room, string name, Vector2 at, Vector2 size, float angle)
    {
        var o = world.Create(name, room);
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.Transform.LocalRotation = angle;
        var c = o.AddComponent<BoxCollider>();
        c.Size = size;
        return c;
    }

    private static Vector2 RandomPoint(Random random, Bounds2D area) =>
        new(area.Min.X + (random.NextSingle() * area.Size.X), area.Min.Y + (random.NextSingle() * area.Size.Y));

    private static double MedianStep(World world)
    {
        Settle(world);
        WarmUp(() => world.Physics.Step(GameTime.FixedDelta), 300);
        return BenchReport.MedianMs(() => world.Physics.Step(GameTime.FixedDelta), runs: 300, warmup: 30);
    }

    private static void WarmUp(Action work, double milliseconds)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < milliseconds)
            work();
    }

    // Ten seconds: long enough for a toy dropped from the top of the tallest room to land, so that every
    // room is measured at rest, holding its resting contacts.
    private static void Settle(World world)
    {
        for (var i = 0; i < 500; i++)
            world.Physics.Step(GameTime.FixedDelta);
    }
}
