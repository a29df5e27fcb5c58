using Playcastle.Engine.Core;
using Playcastle.Engine.Storage;
using Playcastle.Game.Shell.Profiles;
using Playcastle.Testing;

namespace Playcastle.Bench;

/// <summary>
/// A change of child with a fully played castle (<see cref="PlayedCastleStore"/>) in the store on disk:
/// the playing child's keys are parked, the other child's brought back, and the store saved once.
/// </summary>
public sealed class ProfileBenchmark : IBenchmark
{
    public string Name => "profiles";

    public void Run(BenchReport report)
    {
        var folder = Path.Combine(Path.GetTempPath(), "playcastle-bench", Guid.NewGuid().ToString("N"));
        try
        {
            var log = new Log(() => 0);
            var store = PersistentStore.Open(log, folder);
            PlayedCastleStore.Fill(store);
            store.Save();
            var world = new World(new WorldOptions { Services = FakeServices.Make(), Store = store });
            var keys = store.Count;

            // The first new child: the played castle is parked, the new one starts empty.
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            if (ProfileStore.Add(world) != 2)
                throw new InvalidOperationException("the second child was not added");
            report.Figure("profiles.add-second-child", System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds, "ms");

            // Back and forth between the played castle and the fresh one.
            var next = 1;
            report.Figure("profiles.switch.played-castle", BenchReport.MedianMs(() =>
            {
                if (!ProfileStore.Switch(world, next))
                    throw new InvalidOperationException("the switch did nothing");
                next = 3 - next;
            }, runs: 20, warmup: 2), "ms");
            report.Figure("profiles.switch.keys", keys, "keys");
            if (log.Entries.Count > 0)
                throw new InvalidOperationException($"{log.Entries.Count} log lines while switching");
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
