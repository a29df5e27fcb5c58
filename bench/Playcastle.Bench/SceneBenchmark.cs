using System.Globalization;
using System.Text;
using Playcastle.Desktop.Gallery;
using Playcastle.Scenes;

namespace Playcastle.Bench;

/// <summary>
/// Every scene of the catalogue in the window, from child runs of the program with a warm art cache:
/// the resident memory after 10 s in the scene with what it is made of (art pages by folder, sound
/// clips, music, the runtime), the gallery with every sprite likewise, and each scene's load (from the
/// request to its first drawn frame) in one run that visits them all. Rooms added to the catalogue are
/// measured without touching this file. Needs a display (xvfb-run -a).
/// </summary>
public sealed class SceneBenchmark : IBenchmark
{
    private const string Settle = "10";

    public string Name => "scene";

    public void Run(BenchReport report)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("scene: skipped, no display (run under xvfb-run -a)");
            return;
        }

        var dir = Path.Combine(Path.GetTempPath(), "pc-bench-scenes-" + Guid.NewGuid().ToString("N"));
        try
        {
            var data = Path.Combine(dir, "data");

            // Fill the art cache first: every folder, as the gallery loads them all.
            GameRun.Start(data, "--scene", GalleryScene.Name, "--after", "0.5");
            var scenes = Catalog.Definitions();
            Loads(report, data, scenes, dir);
            foreach (var scene in scenes)
                Memory(report, $"scene.{scene.Name}", GameRun.Start(data, "--scene", scene.Index.ToString(CultureInfo.InvariantCulture), "--after", Settle));
            Memory(report, "scene.gallery", GameRun.Start(data, "--scene", GalleryScene.Name, "--after", Settle));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// One run from the map through every scene in catalogue order, a second in each, and back to the map:
    /// the loads, and the memory on the map after the whole castle has been visited.
    /// </summary>
    private static void Loads(BenchReport report, string data, IReadOnlyList<ISceneDefinition> scenes, string dir)
    {
        var script = new StringBuilder("wait 1\n");
        foreach (var scene in scenes)
            script.Append(CultureInfo.InvariantCulture, $"load {scene.Index}\nwait 1\n");
        var start = scenes.FirstOrDefault(s => s.Index == 2) ?? scenes[0];
        script.Append(CultureInfo.InvariantCulture, $"load {start.Index}\nwait 2\n");
        var path = Path.Combine(dir, "tour.txt");
        File.WriteAllText(path, script.ToString());
        var run = GameRun.Start(data, "--scene", start.Index.ToString(CultureInfo.InvariantCulture), "--script", path);
        foreach (var scene in scenes)
            report.Figure($"scene.load.{scene.Name}", run.Figure($"scene.load.{scene.Name}"), "ms");
        Memory(report, $"scene.{start.Name}.after-visiting-every-scene", run);
    }

    private static void Memory(BenchReport report, string prefix, GameRun run)
    {
        foreach (var (name, (value, unit)) in run.Figures.Where(f => f.Key.StartsWith("memory.", StringComparison.Ordinal)))
            report.Figure($"{prefix}.{name}", value, unit);
    }
}
