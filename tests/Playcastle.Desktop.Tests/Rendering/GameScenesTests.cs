/*
 * Opens each scene of the catalogue in a window, saves a screenshot and checks that the run ended
 * well, that the log has no complaint from the desktop side and that the picture is not blank.
 * SceneIndexes turns the catalogue into one test case per scene. The cases share one Folder, which
 * xUnit creates before the first and disposes after the last, so art cached by one scene can serve
 * the next.
 */
using Playcastle.Desktop.Cli;
using Playcastle.Desktop.Hosting;
using Playcastle.Engine.Core;
using SkiaSharp;

namespace Playcastle.Desktop.Tests.Rendering;

/// <summary>Every scene of the game drawn in a window with the real art: nothing the desktop owns goes wrong.</summary>
[Collection(OneWindow.Name)]
[Trait(Display.Trait, Display.Needed)]
public sealed class GameScenesTests : IClassFixture<GameScenesTests.Folder>
{
    /// <summary>
    /// Log messages that start with one of these fail a scene when their level is above plain
    /// information. Warnings with other beginnings are let through.
    /// </summary>
    private static readonly string[] DesktopPrefixes = ["art:", "renderer:", "text:", "audio:", "screenshot"];
    private readonly string _dir;

    public GameScenesTests(Folder folder) => _dir = folder.Path;

    /// <summary>One data folder for all the scenes, so the art shared between them is rasterised once.</summary>
    public sealed class Folder : IDisposable
    {
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pc-scenes-" + Guid.NewGuid().ToString("N"));

        public void Dispose()
        {
            // The folder is only named above, not created, so it may be missing when the cases
            // were skipped.
            if (Directory.Exists(Path))
                Directory.Delete(Path, recursive: true);
        }
    }

    public static TheoryData<int> SceneIndexes => new(Playcastle.Scenes.Catalog.Build().Select(e => e.Index));

    [SkippableTheory]
    [MemberData(nameof(SceneIndexes))]
    public void Each_scene_draws_its_first_frames_cleanly(int index)
    {
        Skip.If(Display.Missing, Display.SkipReason);
        var shot = Path.Combine(_dir, $"scene{index}.png");
        var log = new List<LogEntry>();

        var exit = GameHost.Run(
            new LaunchOptions { Scene = index.ToString(System.Globalization.CultureInfo.InvariantCulture), ScreenshotPath = shot, After = 0.5f, DataDir = Path.Combine(_dir, "data"), Mute = true },
            new HostSetup { LogSink = log.Add });

        Assert.Equal(0, exit);
        Assert.DoesNotContain(log, e => e.Level != LogLevel.Info && DesktopPrefixes.Any(p => e.Message.StartsWith(p, StringComparison.Ordinal)));
        using var pixels = SKBitmap.Decode(shot);
        var colours = new HashSet<SKColor>();
        // Samples a grid with 37 pixels between points; a 1280 by 720 picture gives 35 by 20, or
        // 700, samples. A blank or nearly plain picture stays at 20 colours or fewer.
        for (var x = 0; x < pixels.Width; x += 37)
        {
            for (var y = 0; y < pixels.Height; y += 37)
                colours.Add(pixels.GetPixel(x, y));
        }

        Assert.True(colours.Count > 20, $"scene {index} looks empty: {colours.Count} colours");
    }
}
