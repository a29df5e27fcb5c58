/*
 * Runs scene 7 in a window with a script that takes one screenshot and then taps the camera button
 * twice. Share measures how much of a small area has a given colour, and the test applies it at
 * the places of two buttons. The screenshot must show the button colours there and the two saved
 * pictures must not. The screenshot is the control: without it, wrong coordinates would let the
 * picture checks pass.
 */
using Playcastle.Desktop.Cli;
using Playcastle.Desktop.Hosting;
using Playcastle.Engine.Core;
using SkiaSharp;

namespace Playcastle.Desktop.Tests.Rendering;

/// <summary>The camera button in a real window: the kept picture shows the room without the on-screen controls.</summary>
[Collection(OneWindow.Name)]
public sealed class CameraCaptureTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pc-camera-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A skipped test never creates the folder, so its absence is normal.
        if (Directory.Exists(_dir))
            Directory.Delete(_dir, recursive: true);
    }

    /// <summary>Share of sampled pixels in a square around a point that are close to a colour.</summary>
    private static double Share(SKBitmap b, float cx, float cy, SKColor colour)
    {
        // The centre is given as fractions of the width and height, so one point serves bitmaps of
        // different sizes. Offsets from -8 to 8 in steps of 2 give 9 by 9, or 81, samples.
        int near = 0, all = 0;
        for (var x = (int)(cx * b.Width) - 8; x <= (int)(cx * b.Width) + 8; x += 2)
        {
            for (var y = (int)(cy * b.Height) - 8; y <= (int)(cy * b.Height) + 8; y += 2)
            {
                var p = b.GetPixel(x, y);
                all++;
                // The three channel differences are added up, so a pixel 20 off in each channel
                // reaches 60 and no longer counts.
                if (Math.Abs(p.Red - colour.Red) + Math.Abs(p.Green - colour.Green) + Math.Abs(p.Blue - colour.Blue) < 60)
                    near++;
            }
        }

        return (double)near / all;
    }

    [SkippableFact]
    public void The_kept_picture_has_the_room_and_none_of_the_buttons()
    {
        Skip.If(Display.Missing, Display.SkipReason);
        var script = Path.Combine(_dir, "camera.txt");
        var shot = Path.Combine(_dir, "screen.png");
        Directory.CreateDirectory(_dir);
        // The screenshot comes before the first tap, while the controls are still on screen. The
        // second tap shows that the button works again after a picture was taken.
        File.WriteAllText(script, $"wait 1\nscreenshot {shot}\ntap CameraButton\nwait 0.5\ntap CameraButton\nwait 0.5\n");
        var log = new List<LogEntry>();

        var exit = GameHost.Run(
            new LaunchOptions { Scene = "7", ScriptPath = script, DataDir = Path.Combine(_dir, "data"), Mute = true },
            new HostSetup { LogSink = log.Add });

        Assert.Equal(0, exit);
        var pictures = Directory.GetFiles(Path.Combine(_dir, "data", "pictures"), "*.png");
        Assert.Equal(2, pictures.Length);

        // The home button's blue and the camera's red: on the screen, and not in either picture.
        var home = (X: 120f / 1920f, Y: 178f / 1080f);
        // Points measured from the top left of a 1920 by 1080 layout, turned into fractions for
        // Share.
        var camera = (X: 1640f / 1920f, Y: 172f / 1080f);
        var blue = new SKColor(0x3E, 0x6F, 0xD8);
        var red = new SKColor(0xD8, 0x43, 0x4B);
        using var screen = SKBitmap.Decode(shot);
        Assert.True(Share(screen, home.X, home.Y, blue) > 0.3, "the home button is on screen");
        Assert.True(Share(screen, camera.X, camera.Y, red) > 0.2, "the camera button is on screen");
        foreach (var file in pictures)
        {
            using var picture = SKBitmap.Decode(file);
            Assert.Equal(screen.Width, picture.Width);
            // Of 81 samples, 0.05 lets at most 4 stray pixels match, while the screen check above
            // needs at least 25 for the blue.
            Assert.True(Share(picture, home.X, home.Y, blue) < 0.05, $"no home button in {Path.GetFileName(file)}");
            Assert.True(Share(picture, camera.X, camera.Y, red) < 0.05, $"no camera button in {Path.GetFileName(file)}");
        }
    }
}
