using System.Numerics;
using Playcastle.Scenes.Rooms;

namespace Playcastle.Bench;

/// <summary>
/// The Bath House (open, as after its reward film), measured by <see cref="RoomBench"/> while the muddy prince
/// is carried back and forth with the tub, the basins, a shower and the fountain running beside every idle animation.
/// </summary>
public sealed class BathHouseBenchmark : IBenchmark
{
    private static readonly string[] Taps = ["TubTap", "BasinTap1", "BasinTap2"];

    public string Name => "bath";

    public void Run(BenchReport report) => RoomBench.Run(
        report,
        new BathHouse(),
        open: w => w.Store.SetInt("lock1", 4),
        liven: w =>
        {
            RoomBench.Hold(w, 30, false, Vector2.Zero);
            foreach (var tap in Taps)
                RoomBench.Tap(w, tap);
        },
        pickUp: w => RoomBench.ScreenOf(w, "boy1"),
        sweepX: 300f,
        sweepWidth: 600f,
        sweepY: 350f);
}
