using Playcastle.Scenes;

namespace Playcastle.Bench;

/// <summary>
/// Start-up as a parent sees it, from the launch of the program (runtime start-up included): warm (the
/// art cache filled by an earlier run) to the first frame, and cold (a first run on a new machine) to the
/// splash's first frame and to a usable menu. The menu is timed twice: started directly, and as the
/// splash opens it after its designed pause (then only the change itself counts). Needs a display.
/// </summary>
public sealed class StartupBenchmark : IBenchmark
{
    public string Name => "startup";

    public void Run(BenchReport report)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("startup: skipped, no display (run under xvfb-run -a)");
            return;
        }

        var menu = Catalog.Definitions().FirstOrDefault(s => s.Index == 1)?.Name ?? "MainMenu";
        var dir = Path.Combine(Path.GetTempPath(), "pc-bench-startup-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The splash with consent given plays its filling bar and then opens the menu.
            var cold = GameRun.Start(Path.Combine(dir, "a"), "--scene", "0", "--after", "7");
            report.Figure("startup.cold.splash.first-frame", Seconds(cold.FirstFrame), "s");
            report.Figure("startup.cold.menu-after-splash.load", cold.Figure($"scene.load.{menu}"), "ms");

            var coldMenu = GameRun.Start(Path.Combine(dir, "b"), "--scene", "1", "--after", "0.5");
            report.Figure("startup.cold.menu.first-frame", Seconds(coldMenu.FirstFrame), "s");

            // A plain start, as from the desktop: the splash of a warm machine.
            var warm = GameRun.Start(Path.Combine(dir, "a"), "--after", "0.5");
            report.Figure("startup.warm.first-frame", Seconds(warm.FirstFrame), "s");
            report.Figure("startup.warm.first-frame.in-program", Seconds(warm.FirstFrameInProgram), "s");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static double Seconds(double? s) => s ?? throw new InvalidOperationException("the program drew no frame");
}
