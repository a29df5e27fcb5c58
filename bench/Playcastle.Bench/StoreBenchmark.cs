using System.Globalization;
using Playcastle.Engine.Core;
using Playcastle.Engine.Storage;

namespace Playcastle.Bench;

/// <summary>Saving a store of 2,000 keys to disk: serialise, write, flush to the disk and rename.</summary>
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
