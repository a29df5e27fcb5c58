using System.Numerics;
using Playcastle.Game.Ads;
using Playcastle.Scenes.Rooms;

namespace Playcastle.Bench;

/// <summary>
/// The Seaside, measured by <see cref="RoomBench"/> while a princess brought in from the panel is carried to and
/// fro across the beach with the sea, the jumping fish, the balcony's night and every idle animation running.
/// </summary>
public sealed class SeasideBenchmark : IBenchmark
{
    public string Name => "seaside";

    public void Run(BenchReport report) => RoomBench.Run(
        report,
        new Seaside(),
        open: w => RoomUnlocks.Open(w.Store, RoomUnlocks.Balcony),
        liven: null,
        pickUp: w =>
        {
            RoomBench.Hold(w, 30, false, Vector2.Zero);
            RoomBench.Tap(w, "CharacterBarButton");
            RoomBench.Hold(w, 72, false, Vector2.Zero);
            RoomBench.Tap(w, "Family_girl");
            RoomBench.Hold(w, 60, false, Vector2.Zero);
            return RoomBench.ScreenOf(w, "girl1");
        },
        sweepX: 700f,
        sweepWidth: 500f,
        sweepY: 500f);
}
