using System.Diagnostics;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Scenes;
using Playcastle.Testing;

namespace Playcastle.Bench;

/// <summary>
/// What every room's benchmark measures, once: the load (build request to the first frame, headless, catalogues
/// warm), the median idle frame's allocations, the median frame and its allocations while a character is carried
/// to and fro, and the process's memory with the room shown. A room says only what differs: how it is opened,
/// what is set going first, who is carried and along which line.
/// </summary>
internal static class RoomBench
{
    public const float Frame = 1f / 60f;

    /// <summary>A fresh world on the offline fakes showing <paramref name="room"/>; <paramref name="open"/> prepares the store first.</summary>
    public static World Load(ISceneDefinition room, Action<World>? open, out double ms)
    {
        var begin = Stopwatch.GetTimestamp();
        var world = new World(new WorldOptions { Catalog = Catalog.Build(), Services = FakeServices.Make() });
        open?.Invoke(world);
        world.ActivateScene(world.BuildScene(room.Name, room.Index, room.Build));
        world.Tick(Frame);
        ms = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
        return world;
    }

    /// <summary>
    /// The standard figures of <paramref name="room"/>: <paramref name="liven"/> sets its props going,
    /// <paramref name="pickUp"/> presses on the character to carry (and may open the panel first), and the finger
    /// then sweeps from <paramref name="sweepX"/> across <paramref name="sweepWidth"/> window pixels at height
    /// <paramref name="sweepY"/>. Returns the world for figures of the room's own.
    /// </summary>
    public static World Run(BenchReport report, ISceneDefinition room, Action<World>? open, Action<World>? liven,
        Func<World, Vector2> pickUp, float sweepX, float sweepWidth, float sweepY)
    {
        var loads = new double[12];
        for (var i = -2; i < loads.Length; i++)
        {
            Load(room, open, out var ms);
            if (i >= 0)
                loads[i] = ms;
        }

        Array.Sort(loads);
        report.Figure($"scene.load.{room.Name}", loads[loads.Length / 2], "ms");

        var world = Load(room, open, out _);
        liven?.Invoke(world);
        report.Figure($"room.{room.Name}.idle-frame-allocated", IdleBytes(world), "bytes");
        var (frame, bytes, mean) = Carry(world, pickUp, sweepX, sweepWidth, sweepY);
        report.Figure($"room.{room.Name}.frame", frame, "ms");
        report.Figure($"room.{room.Name}.frame-allocated", bytes, "bytes");
        report.Figure($"room.{room.Name}.frame-allocated-mean", mean, "bytes");
        report.Figure($"room.{room.Name}.memory-headless", Environment.WorkingSet / (1024.0 * 1024.0), "MB");
        if (world.Log.ErrorCount > 0)
            throw new InvalidOperationException($"{room.Name} logged errors: {string.Join("; ", world.Log.Errors.Take(3).Select(e => e.Message))}");
        return world;
    }

    public static Vector2 ScreenOf(World world, string name)
    {
        var p = world.Find(name)?.Transform.Position ?? throw new InvalidOperationException($"no shown '{name}'");
        return world.Camera.WorldToScreen(new Vector2(p.X, p.Y));
    }

    public static void Tap(World world, string name)
    {
        var at = ScreenOf(world, name);
        Hold(world, 1, true, at);
        Hold(world, 1, false, at);
    }

    public static void Hold(World world, int frames, bool held, Vector2 at)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Pointer.SetRawInput(at, held);
            world.Tick(Frame);
        }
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

    /// <summary>
    /// The median frame, and the median and mean bytes allocated by one frame, while a character is carried to and
    /// fro (the mean also counts the frames that start a tween, a routine or a sound).
    /// </summary>
    private static (double Ms, long Bytes, double Mean) Carry(World world, Func<World, Vector2> pickUp, float sweepX, float sweepWidth, float sweepY)
    {
        Hold(world, 1, true, pickUp(world));
        if (DragAndDropOrlo.Instance?.draggedObject?.GetComponent<TovelleCharacters>() is null)
            throw new InvalidOperationException("the benchmark's press picked up no character");

        const int frames = 600;
        var times = new double[frames];
        var bytes = new long[frames];
        for (var i = -frames / 2; i < frames; i++)
        {
            var t = (i + frames) / (float)frames;
            var screen = new Vector2(sweepX + (sweepWidth * MathF.Abs(MathF.Sin(t * MathF.PI * 3f))), sweepY);
            world.Pointer.SetRawInput(screen, true);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var begin = Stopwatch.GetTimestamp();
            world.Tick(Frame);
            var ms = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
            if (i >= 0)
                (times[i], bytes[i]) = (ms, GC.GetAllocatedBytesForCurrentThread() - allocated);
        }

        Hold(world, 2, false, Vector2.Zero);
        var mean = bytes.Average();
        Array.Sort(times);
        Array.Sort(bytes);
        return (times[frames / 2], bytes[frames / 2], mean);
    }
}
