using System.Diagnostics;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Scenes;
using Playcastle.Scenes.Rooms;
using Playcastle.Testing;

namespace Playcastle.Bench;

/// <summary>
/// The Bath House (open, as after its reward film): its load (build request to the first frame, headless,
/// catalogues warm), the median frame while the muddy prince is carried back and forth with the tub, the
/// basins, a shower and the fountain running beside every idle animation, the bytes that frame allocates,
/// and the process's memory with the room shown.
/// </summary>
public sealed class BathHouseBenchmark : IBenchmark
{
    private const float Frame = 1f / 60f;

    private static readonly string Room = new BathHouse().Name;

    public string Name => "bath";

    public void Run(BenchReport report)
    {
        var loads = new double[12];
        for (var i = -2; i < loads.Length; i++)
        {
            var (_, ms) = Load();
            if (i >= 0)
                loads[i] = ms;
        }

        Array.Sort(loads);
        report.Figure($"scene.load.{Room}", loads[loads.Length / 2], "ms");

        var (world, _) = Load();
        Hold(world, 30, false, Vector2.Zero);
        foreach (var tap in new[] { "TubTap", "BasinTap1", "BasinTap2" })
            Tap(world, tap);
        report.Figure($"room.{Room}.idle-frame-allocated", IdleBytes(world), "bytes");
        var (frame, bytes) = Carry(world);
        report.Figure($"room.{Room}.frame", frame, "ms");
        report.Figure($"room.{Room}.frame-allocated", bytes, "bytes");
        report.Figure($"room.{Room}.memory-headless", Environment.WorkingSet / (1024.0 * 1024.0), "MB");
        if (world.Log.ErrorCount > 0)
            throw new InvalidOperationException($"the bath house logged errors: {string.Join("; ", world.Log.Errors.Take(3).Select(e => e.Message))}");
    }

    private static (World World, double Ms) Load()
    {
        var begin = Stopwatch.GetTimestamp();
        var world = new World(new WorldOptions { Services = FakeServices.Make(), Catalog = Catalog.Build() });
        world.Store.SetInt("lock1", 4);
        var room = new BathHouse();
        world.ActivateScene(world.BuildScene(room.Name, room.Index, room.Build));
        world.Tick(Frame);
        return (world, Stopwatch.GetElapsedTime(begin).TotalMilliseconds);
    }

    private static void Tap(World world, string name)
    {
        var target = world.Find(name) ?? throw new InvalidOperationException($"no {name} in the bath house");
        var at = world.Camera.WorldToScreen(new Vector2(target.Transform.Position.X, target.Transform.Position.Y));
        Hold(world, 1, true, at);
        Hold(world, 1, false, at);
    }

    /// <summary>The median bytes one frame allocates with nothing carried (the water and every idle animation running).</summary>
    private static long IdleBytes(World world)
    {
        Hold(world, 60, false, Vector2.Zero);
        var bytes = new long[120];
        for (var i = 0; i < bytes.Length; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            Hold(world, 1, false, Vector2.Zero);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        Array.Sort(bytes);
        return bytes[bytes.Length / 2];
    }

    /// <summary>The median frame, and the median bytes allocated by one frame, while the prince is carried to and fro.</summary>
    private static (double Ms, long Bytes) Carry(World world)
    {
        var prince = world.Find("boy1")!.Transform.Position;
        Hold(world, 1, true, world.Camera.WorldToScreen(new Vector2(prince.X, prince.Y)));
        if (DragAndDropOrlo.Instance?.draggedObject?.GetComponent<TovelleCharacters>() is null)
            throw new InvalidOperationException("the benchmark's press picked up no character");

        const int frames = 600;
        var times = new double[frames];
        var bytes = new long[frames];
        for (var i = -frames / 2; i < frames; i++)
        {
            var t = (i + frames) / (float)frames;
            var screen = new Vector2(300f + (600f * MathF.Abs(MathF.Sin(t * MathF.PI * 3f))), 350f);
            world.Pointer.SetRawInput(screen, true);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var begin = Stopwatch.GetTimestamp();
            world.Tick(Frame);
            var ms = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
            if (i >= 0)
                (times[i], bytes[i]) = (ms, GC.GetAllocatedBytesForCurrentThread() - allocated);
        }

        Hold(world, 2, false, Vector2.Zero);
        Array.Sort(times);
        Array.Sort(bytes);
        return (times[frames / 2], bytes[frames / 2]);
    }

    private static void Hold(World world, int frames, bool held, Vector2 at)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Pointer.SetRawInput(at, held);
            world.Tick(Frame);
        }
    }
}
