using System.Diagnostics;
using System.Numerics;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Game.DressEat;
using Playcastle.Scenes.Rooms;

namespace Playcastle.Bench;

/// <summary>
/// The Kitchen Room: its load (build request to the first frame, headless, with the sprite and sound
/// catalogues warm), the median frame while a character is carried back and forth across it with every idle
/// animation running and the bytes that frame allocates, the frame in which a food is bitten at a mouth, and
/// the process's memory with the room shown.
/// </summary>
public sealed class KitchenBenchmark : IBenchmark
{
    public string Name => "kitchen";

    public void Run(BenchReport report)
    {
        var room = new KitchenRoom();
        RoomBench.Run(
            report,
            room,
            open: null,
            liven: null,
            pickUp: w =>
            {
                RoomBench.Hold(w, 30, false, Vector2.Zero);
                return RoomBench.ScreenOf(w, "girl1");
            },
            sweepX: 400f,
            sweepWidth: 500f,
            sweepY: 300f);
        report.Figure($"room.{room.Name}.bite-frame", BiteFrames(), "ms");
    }

    /// <summary>The median time of the frame in which a banana held to a mouth takes its first bite, over fresh rooms.</summary>
    private static double BiteFrames()
    {
        var bites = new List<double>();
        for (var run = 0; run < 12; run++)
        {
            var world = RoomBench.Load(new KitchenRoom(), null, out _);
            RoomBench.Hold(world, 30, false, Vector2.Zero);
            var banana = world.Find("Banana")!;
            var image = banana.GetComponent<Engine.Ui.Image>()!;
            var mouth = world.FindObjectsOfType<TovelleEating>().First(m => m.GetComponentInParent<TovelleCharacters>() is { inPanel: false, Name: "girl1" }).Transform.Position;
            var from = banana.Transform.Position;
            RoomBench.Hold(world, 1, true, world.Camera.WorldToScreen(new Vector2(from.X, from.Y)));
            var to = new Vector2(mouth.X, mouth.Y - DragAndDropOrlo.ItemLift);
            for (var f = 1; f <= 40 && image.RightClip == 0f; f++)
            {
                var at = Vector2.Lerp(new Vector2(from.X, from.Y), to, Math.Min(1f, f / 30f));
                world.Pointer.SetRawInput(world.Camera.WorldToScreen(at), true);
                var begin = Stopwatch.GetTimestamp();
                world.Tick(RoomBench.Frame);
                var ms = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
                if (image.RightClip > 0f && run >= 2)
                    bites.Add(ms);
            }
        }

        if (bites.Count == 0)
            throw new InvalidOperationException("no bite was taken");
        bites.Sort();
        return bites[bites.Count / 2];
    }
}
