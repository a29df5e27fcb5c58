using System.Diagnostics;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Scenes.Kit;
using Playcastle.Scenes.Rooms;
using Playcastle.Testing;

namespace Playcastle.Bench;

/// <summary>
/// A character carried back and forth across the king's bedchamber with 30 characters in it. Figures: a
/// whole frame while dragging (input, physics steps, pointer, updates with the drag branch, tweens); the
/// same frame with the time scale at 0, which leaves out the physics steps (and timers), to show the share
/// of the game's own work; the drag branch alone; a physics step, and a frame with nothing carried.
/// </summary>
public sealed class DragBenchmark : IBenchmark
{
    private const int Characters = 30;
    private const int Frames = 600;
    private const float Frame = 1f / 60f;

    public string Name => "drag";

    public void Run(BenchReport report)
    {
        var (world, drag) = CarryInRoom();
        var count = world.FindObjectsOfType<TovelleCharacters>().Count;
        var carried = drag.draggedObject!;

        var (frame, branch) = Carry(world, drag);
        var step = BenchReport.MedianMs(() => world.Physics.Step(0.02f), 300, 30);
        world.Time.Scale = 0f;
        var (unstepped, _) = Carry(world, drag);
        world.Time.Scale = 1f;
        if (drag.draggedObject != carried || world.Log.ErrorCount > 0)
        {
            var errors = string.Join("; ", world.Log.Errors.Take(3).Select(e => e.Message));
            throw new InvalidOperationException($"the character was dropped ({drag.draggedObject?.Name ?? "none"} carried), or the room logged errors: {errors}");
        }

        Hold(world, 1, held: false, at: Vector2.Zero);
        var idle = BenchReport.MedianMs(() => Hold(world, 1, held: false, at: Vector2.Zero), 300, 30);

        var prefix = $"drag.{count}-characters";
        report.Figure($"{prefix}.frame.median", Median(frame), "ms");
        report.Figure($"{prefix}.frame.p95", Percentile(frame, 95), "ms");
        report.Figure($"{prefix}.frame-without-physics.median", Median(unstepped), "ms");
        report.Figure($"{prefix}.branch.median", Median(branch), "ms");
        report.Figure($"{prefix}.physics-step.median", step, "ms");
        report.Figure($"{prefix}.idle-frame.median", idle, "ms");
        report.Figure($"{prefix}.colliders", world.Physics.ColliderCount, "colliders");
    }

    /// <summary>The bedchamber filled up to 30 characters, with one of them picked up.</summary>
    private static (World World, DragAndDropOrlo Drag) CarryInRoom()
    {
        var world = new World(new WorldOptions { Services = FakeServices.Make() });
        var room = new KingsBedchamber();
        world.ActivateScene(world.BuildScene(room.Name, room.Index, room.Build));
        var items = world.Find("ItemParent")!;
        var placed = world.FindObjectsOfType<TovelleCharacters>();
        var beds = placed[0];
        for (var i = placed.Count; i < Characters; i++)
        {
            var member = Cast.Members[i % Cast.Members.Length];
            var c = CharacterKit.Build(world, items, member.Name, new Vector2(-1300f + (90f * i), KingsBedchamber.StandingY + 300f));
            CharacterKit.UseBeds(c, beds.kambal, beds.kambal2_close, beds.kambal2_open, beds.sleep1, beds.sleep2);
        }

        Hold(world, 60, held: false, at: Vector2.Zero);
        var king = world.Find("male1")!.Transform.Position;
        Hold(world, 1, held: true, at: world.Camera.WorldToScreen(new Vector2(king.X, king.Y)));
        var drag = DragAndDropOrlo.Instance!;
        if (drag.draggedObject?.GetComponent<TovelleCharacters>() is null)
            throw new InvalidOperationException("the benchmark's press picked up no character");
        return (world, drag);
    }

    /// <summary>Frame times while carrying, after half a second of frames that warm the code up, and the drag branch alone.</summary>
    private static (double[] Frames, double[] Branch) Carry(World world, DragAndDropOrlo drag)
    {
        var frames = new double[Frames];
        var branch = new double[Frames];
        for (var i = -Frames / 2; i < Frames; i++)
        {
            // Back and forth across the screen, above the furniture.
            var t = (i + Frames) / (float)Frames;
            var screen = new Vector2(300f + (1300f * MathF.Abs(MathF.Sin(t * MathF.PI * 3f))), 400f);
            world.Pointer.SetRawInput(screen, true);
            var begin = Stopwatch.GetTimestamp();
            world.Tick(Frame);
            var frame = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;

            begin = Stopwatch.GetTimestamp();
            drag.DragOrPickUp();
            var alone = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
            if (i >= 0)
                (frames[i], branch[i]) = (frame, alone);
        }

        Array.Sort(frames);
        Array.Sort(branch);
        return (frames, branch);
    }

    private static double Median(double[] sorted) => sorted[sorted.Length / 2];

    private static double Percentile(double[] sorted, int p) => sorted[sorted.Length * p / 100];

    private static void Hold(World world, int frames, bool held, Vector2 at)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Pointer.SetRawInput(at, held);
            world.Tick(Frame);
        }
    }
}
