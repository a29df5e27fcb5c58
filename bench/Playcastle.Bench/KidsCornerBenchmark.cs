using System.Numerics;
using Playcastle.Game.Rooms;
using Playcastle.Scenes.Rooms;

namespace Playcastle.Bench;

/// <summary>
/// Kids' Corner, measured by <see cref="RoomBench"/> while a character is carried back and forth across it with
/// every idle animation running (the TV's cartoon, the hippo, the piano and guitar playing).
/// </summary>
public sealed class KidsCornerBenchmark : IBenchmark
{
    public string Name => "kids";

    public void Run(BenchReport report) => RoomBench.Run(
        report,
        new KidsCorner(),
        open: null,
        liven: Liven,
        pickUp: w =>
        {
            RoomBench.Hold(w, 30, false, Vector2.Zero);
            return RoomBench.ScreenOf(w, "girl1");
        },
        sweepX: 400f,
        sweepWidth: 500f,
        sweepY: 300f);

    /// <summary>Sets the room's props going as a child leaves them: the TV on, the hippo dancing, both instruments playing.</summary>
    private static void Liven(Engine.Core.World world)
    {
        world.FindObjectOfType<KidsRoom2>()!.TvClicked();
        world.FindObjectOfType<KidsRoom2>()!.HippoClicked();
        world.FindObjectOfType<BedRoom1>()!.PianoClicked();
        world.FindObjectOfType<BedRoom1>()!.GuitorClicked();
    }
}
