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
/// Kids' Corner: its load (build request to the first frame, headless, with the sprite and sound catalogues
/// warm), the median frame while a character is carried back and forth across it with every idle animation
/// running (the TV's cartoon, the hippo, the piano and guitar playing) and the bytes that frame allocates, and
/// the process's memory with the room shown.
/// </summary>
public sealed class KidsCornerBenchmark : IBenchmark
{
    private const float Frame = 1f / 60f;

    private static readonly string Room = new KidsCorner().Name;

    public string Name => "kids";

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
        Liven(world);
        report.Figure($"room.{Room}.idle-frame-allocated", IdleBytes(world), "bytes");
        var (frame, bytes) = Carry(world);
        report.Figure($"room.{Room}.frame", frame, "ms");
        report.Figure($"room.{Room}.frame-allocated", bytes, "bytes");
        report.Figure($"room.{Room}.memory-headless", Environment.WorkingSet / (1024.0 * 1024.0), "MB");
        if (world.Log.ErrorCount > 0)
            throw new InvalidOperationException($"Kids' Corner logged errors: {string.Join("; ", world.Log.Errors.Take(3).Select(e => e.Message))}");
    }

    private static (World World, double Ms) Load()
    {
        var begin = Stopwatch.GetTimestamp();
        var world = new World(new WorldOptions { Catalog = Catalog.Build(), Services = FakeServices.Make() });
        var room = new KidsCorner();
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

    /// <summary>The median frame, and the median bytes allocated by one frame, while the princess is carried to and fro.</summary>
    private static (double Ms, long Bytes) Carry(World world)
    {
        Hold(world, 30, false, Vector2.Zero);
        var girl = world.Find("girl1")!.Transform.Position;
        Hold(world, 1, true, world.Camera.WorldToScreen(new Vector2(girl.X, girl.Y)));
        if (DragAndDropOrlo.Instance?.draggedObject?.GetComponent<TovelleCharacters>() is null)
            throw new InvalidOperationException("the benchmark's press picked up no character");

        const int frames = 600;
        var times = new double[frames];
        var bytes = new long[frames];
        for (var i = -frames / 2; i < frames; i++)
        {
            var t = (i + frames) / (float)frames;
            var screen = new Vector2(400f + (500f * MathF.Abs(MathF.Sin(t * MathF.PI * 3f))), 300f);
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

    /// <summary>Sets the room's props going as a child leaves them: the TV on, the hippo dancing, both instruments playing.</summary>
    private static void Liven(World world)
    {
        world.FindObjectOfType<Game.Rooms.KidsRoom2>()!.TvClicked();
        world.FindObjectOfType<Game.Rooms.KidsRoom2>()!.HippoClicked();
        world.FindObjectOfType<Game.Rooms.BedRoom1>()!.PianoClicked();
        world.FindObjectOfType<Game.Rooms.BedRoom1>()!.GuitorClicked();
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
