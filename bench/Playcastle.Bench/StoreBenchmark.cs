using System.Globalization;
using Playcastle.Engine.Core;
using Playcastle.Engine.Storage;

namespace Playcastle.Bench;

/// <summary>
/// Saving a store of 2,000 keys to disk (serialise, write, flush to the disk and rename), and loading and
/// saving the store of a fully played castle (<see cref="PlayedCastleStore"/>): a load reads the store
/// file and its previous copy and checks one against the other, a save writes and renames.
/// </summary>
public sealed class StoreBenchmark : IBenchmark
{
    public string Name => "store";

    public void Run(BenchReport report)
    {
        var folder = Path.Combine(Path.GetTempPath(), "playcastle-bench", Guid.NewGuid().ToString("N"));
        try
        {
            var store = PersistentStore.Open(new Log(() => 0), folder);
            for (var i = 0; i < 2000; i++)
            {
                // A mix like the game's: sprite keys, position floats and counters.
                var n = i.ToString(CultureInfo.InvariantCulture);
                switch (i % 3)
                {
                    case 0:
                        store.SetString($"Kitchen Room,Item{n}", $"sprite_{n}");
                        break;
                    case 1:
                        store.SetFloat($"p_x{n}", i * 0.37f);
                        break;
                    default:
                        store.SetInt($"achievement{n}", i);
                        break;
                }
            }

            var round = 0;
            var ms = BenchReport.MedianMs(
                () =>
                {
                    // Each save has a change to write, as a real save would.
                    store.SetInt("round", round++);
                    if (!store.Save())
                        throw new InvalidOperationException("the store could not be saved");
                },
                runs: 60,
                warmup: 5);
            report.Figure("store.save.2000-keys", ms, "ms");
            PlayedCastle(report, Path.Combine(folder, "played"));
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

    private static void PlayedCastle(BenchReport report, string folder)
    {
        var log = new Log(() => 0);
        var store = PersistentStore.Open(log, folder);
        var realRooms = PlayedCastleStore.Fill(store);

        // Two saves, so that the previous copy exists and every load reads both files.
        store.SetInt("round", 0);
        if (!store.Save() || !Touch(store, 1))
            throw new InvalidOperationException("the store could not be saved");
        report.Figure("store.played-castle.rooms-built", realRooms, "rooms");
        report.Figure("store.played-castle.keys", store.Count, "keys");
        report.Figure("store.played-castle.file", new FileInfo(store.FilePath!).Length / 1024.0, "KB");

        var round = 2;
        report.Figure("store.save", BenchReport.MedianMs(() => Touch(store, round++), runs: 40, warmup: 5), "ms");

        // The game reads its store once, at start-up: the first load in a process is the one a child waits for.
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var loaded = PersistentStore.Open(log, folder).Count;
        report.Figure("store.load.first", System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds, "ms");
        report.Figure("store.load", BenchReport.MedianMs(() => loaded = PersistentStore.Open(log, folder).Count, runs: 40, warmup: 5), "ms");
        if (loaded != store.Count || log.Entries.Count > 0)
            throw new InvalidOperationException($"the played store read back {loaded} of {store.Count} keys with {log.Entries.Count} log lines");
    }

    private static bool Touch(PersistentStore store, int round)
    {
        // Each save has a change to write, as a real save would.
        store.SetInt("round", round);
        return store.Save() ? true : throw new InvalidOperationException("the store could not be saved");
    }
}
