using System.Diagnostics;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Game.Ads;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Scenes;
using Playcastle.Scenes.Rooms;
using Playcastle.Testing;

namespace Playcastle.Bench;

/// <summary>
/// The Seaside: its load (build request to the first frame, headless, catalogues warm), and the median frame
/// and its allocations while a princess brought in from the panel is carried to and fro across the beach with
/// the sea, the jumping fish, the balcony's night and every idle animation running, and the process's memory.
/// </summary>
public sealed class SeasideBenchmark : IBenchmark
{
    private const float Frame = 1f / 60f;

    private static readonly string Room = new Seaside().Name;

    public string Name => "seaside";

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
        report.Figure($"room.{Room}.idle-frame-allocated", IdleBytes(world), "bytes");
        var (frame, bytes) = Carry(world);
        report.Figure($"room.{Room}.frame", frame, "ms");
        report.Figure($"room.{Room}.frame-allocated", bytes, "bytes");
        report.Figure($"room.{Room}.memory-headless", Environment.WorkingSet / (1024.0 * 1024.0), "MB");
        if (world.Log.ErrorCount > 0)
            throw new InvalidOperationException($"the seaside logged errors: {string.Join("; ", world.Log.Errors.Take(3).Select(e => e.Message))}");
    }

    private static (World World, double Ms) Load()
    {
        var begin = Stopwatch.GetTimestamp();
        var world = new World(new WorldOptions { Catalog = Catalog.Build(), Services = FakeServices.Make() });
        RoomUnlocks.Open(world.Store, RoomUnlocks.Balcony);
        var room = new Seaside();
        world.ActivateScene(world.BuildScene(room.Name, room.Index, room.Build));
        world.Tick(Frame);
        return (world, Stopwatch.GetElapsedTime(begin).TotalMilliseconds);
    }

    /// <summary>The median bytes one frame allocates with nothing carried (every idle animation running).</summary>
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

    private static (double Ms, long Bytes) Carry(World world)
    {
        Hold(world, 30, false, Vector2.Zero);
        Tap(world, "CharacterBarButton");
        Hold(world, 72, false, Vector2.Zero);
        Tap(world, "Family_girl");
        Hold(world, 60, false, Vector2.Zero);
        Hold(world, 1, true, ScreenOf(world, "girl1"));
        if (DragAndDropOrlo.Instance?.draggedObject?.GetComponent<TovelleCharacters>() is null)
            throw new InvalidOperationException("the benchmark's press picked up no character");

        const int frames = 600;
        var times = new double[frames];
        var bytes = new long[frames];
        for (var i = -frames / 2; i < frames; i++)
        {
            var t = (i + frames) / (float)frames;
            var screen = new Vector2(700f + (500f * MathF.Abs(MathF.Sin(t * MathF.PI * 3f))), 500f);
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

    private static Vector2 ScreenOf(World world, string name)
    {
        var p = world.Find(name)?.Transform.Position ?? throw new InvalidOperationException($"no shown '{name}'");
        return world.Camera.WorldToScreen(new Vector2(p.X, p.Y));
    }

    private static void Tap(World world, string name)
    {
        var at = ScreenOf(world, name);
        Hold(world, 1, true, at);
        Hold(world, 1, false, at);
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
