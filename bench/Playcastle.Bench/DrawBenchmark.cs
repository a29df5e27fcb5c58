/*
 * Measures the renderer in a window of its own, then closes that window and starts the desktop
 * program twice as a child process to time its start-up. Both parts share one temporary folder
 * holding the generated pictures, the art cache and the children's data, which is deleted at the
 * end. Within the window part the order matters: the 2,000-sprite scene is measured first, because
 * the mixed scene later replaces it in the same world. Without a display the benchmark prints a
 * note and reports no figures.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Playcastle.Desktop.Art;
using Playcastle.Desktop.Hosting;
using Playcastle.Desktop.Rendering;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Scenes.Art;
using Raylib_cs;
using Playcastle.Testing;

namespace Playcastle.Bench;

/// <summary>
/// Frame cost of the desktop renderer: 2,000 images of 50 pictures through the whole frame (world tick,
/// draw order, atlas look-ups, quads) beside raw Raylib-cs drawing the same 2,000 rectangles from one
/// texture in the same window. Then start-up to the first frame (art cache cold and warm) and the
/// resident memory of the gallery with every sprite loaded, from child runs of the program.
/// Needs a display (xvfb-run -a).
/// </summary>
public sealed class DrawBenchmark : IBenchmark
{
    private const int Sprites = 2000;
    private const int Pictures = 50;
    private const int Width = 1280;
    private const int Height = 720;

    public string Name => "draw";

    public void Run(BenchReport report)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("draw: skipped, no display (run under xvfb-run -a)");
            return;
        }

        // A new name for each run means the cache and data folders start out empty, which the cold
        // start-up figure depends on.
        var dir = Path.Combine(Path.GetTempPath(), "pc-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var catalog = BenchArt.Make(Path.Combine(dir, "art"), Pictures);
            FrameCost(report, catalog, Path.Combine(dir, "cache"));
            Startup(report, dir);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static void FrameCost(BenchReport report, SpriteCatalog catalog, string cacheDir)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No vsync hint is requested and no target frame rate is set, so Raylib adds no wait of
        // its own to the timed frames.
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(Width, Height, "draw benchmark");
        try
        {
            var box = Letterbox.For(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            // The fixed seed gives the same rectangles on each run, so figures from different runs
            // can be compared.
            var random = new Random(7);
            var rects = Enumerable.Range(0, Sprites)
                .Select(_ =>
                {
                    var w = random.Next(40, 100);
                    var h = random.Next(40, 100);
                    // The position range shrinks by the rectangle's own size, so each one lies
                    // wholly inside the window and none is cheaper for being cut off.
                    return new Rectangle(random.Next(0, Width - w), random.Next(0, Height - h), w, h);
                })
                .ToArray();

            // The raw side draws a single picture from a single texture, so it never has to change
            // texture and serves as the baseline for the ratio.
            var pixels = SvgRasterizer.Rasterize(catalog.PathOf("pic00")!, 64, 64, out _)!;
            var texture = Gpu.Upload(pixels, 64, 64);
            var source = new Rectangle(0, 0, 64, 64);
            void Raw()
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.DarkBlue);
                foreach (var r in rects)
                    Raylib.DrawTexturePro(texture, source, r, Vector2.Zero, 0f, Raylib_cs.Color.White);
                Raylib.EndDrawing();
            }

            var world = new World(new WorldOptions { Services = FakeServices.Make() });
            world.Log.Sink = e => Console.Error.WriteLine(e.Message);
            // Declared inside the try block, so it is disposed before the finally block closes the
            // window; textures can only be released while the graphics context exists.
            using var art = new ArtTextures(catalog, cacheDir, world.Log, box.Scale);
            var renderer = new SceneRenderer(art);
            world.ActivateScene(world.BuildScene("bench", 0, w =>
            {
                var canvas = w.Create<Canvas>("Canvas");
                for (var i = 0; i < rects.Length; i++)
                {
                    var r = rects[i];
                    var image = w.Create<Playcastle.Engine.Ui.Image>($"Sprite {i}", canvas.Object);
                    // Neighbouring sprites get different pictures, and each of the 50 is used 40
                    // times, so the renderer cannot gain from runs of the same picture.
                    image.Sprite = catalog.Get($"pic{i % Pictures:00}");
                    // The rectangles are in window pixels and the scene is in design units.
                    // Dividing by the scale makes both sides cover the same pixels: at a scale of
                    // 0.5, 60 pixels become 120 units.
                    image.Size = new Vector2(r.Width, r.Height) / box.Scale;
                    // A rectangle is placed by its top left corner but the image by its centre, so
                    // half the size is added before converting.
                    var centre = box.WindowToDesign(new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f)));
                    image.Transform.LocalPosition = new Vector3(Canvas.ScreenToCanvas(centre), 0);
                }
            }));
            world.Draw = w => renderer.Draw(w, box);
            // The tick calls the Draw hook set above, so it has to run between BeginDrawing and
            // EndDrawing.
            void Ours()
            {
                Raylib.BeginDrawing();
                world.Tick(1f / 60f);
                Raylib.EndDrawing();
            }

            // Short alternating blocks of both, so that a busy machine slows them alike.
            var (raw, ours) = Interleaved(Raw, Ours, rounds: 12, block: 20);

            // The engine's own part of that frame: the same tick with nothing drawn.
            world.Draw = null;
            // With no hook set nothing is drawn, so this tick needs no BeginDrawing around it. The
            // hook is put back straight after, since the later measurements draw through it.
            var tickOnly = BenchReport.MedianMs(() => world.Tick(1f / 60f), runs: 100, warmup: 10);
            world.Draw = w => renderer.Draw(w, box);
            // Holds the counter's starting value first and the difference after the loop; the
            // report divides it by the 60 frames.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 60; i++)
                Ours();
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

            // The counter is static and keeps adding up, so it is cleared just before a single
            // frame and copied before the later scenes draw.
            Quads.TextureSwitches = 0;
            Ours();
            var switches = Quads.TextureSwitches;
            var mixed = MixedSceneAllocation(world, catalog);
            var roomLike = RoomLikeSwitches(box, cacheDir);

            report.Figure("draw.raw-raylib.2000-quads.median", raw, "ms");
            report.Figure("draw.renderer.2000-sprites-50-pictures.median", ours, "ms");
            report.Ratio("draw.renderer-vs-raw", ours / raw);
            report.Figure("draw.renderer.tick-without-drawing.median", tickOnly, "ms");
            report.Figure("draw.renderer.textures", art.TextureCount, "atlas pages");
            report.Figure("draw.renderer.allocated-per-frame", allocated / 60.0, "bytes");
            report.Figure("draw.renderer.texture-switches-per-frame", switches, "switches (draw calls from textures)");
            report.Figure("draw.renderer.mixed-scene.allocated-per-frame", mixed, "bytes");
            // Null when the art folder lacks a room or characters; the two room figures are then
            // left out instead of being reported as zero.
            if (roomLike is { } r)
            {
                report.Figure("draw.room-like.sprites", r.Sprites, "sprites");
                report.Figure("draw.room-like.texture-switches-per-frame", r.Switches, "switches");
            }
            Raylib.UnloadTexture(texture);
            renderer.Dispose();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Median milliseconds of each of two frame kinds, timed in alternating blocks after a warm-up.</summary>
    private static (double A, double B) Interleaved(Action a, Action b, int rounds, int block)
    {
        // Thirty untimed rounds of both keep first-use costs such as JIT compilation out of the
        // samples.
        for (var i = 0; i < 30; i++)
        {
            a();
            b();
        }

        // Room for all 12 x 20 = 240 samples is reserved up front, so the lists never grow while
        // frames are being timed.
        var samplesA = new List<double>(rounds * block);
        var samplesB = new List<double>(rounds * block);
        for (var r = 0; r < rounds; r++)
        {
            Time(a, samplesA, block);
            Time(b, samplesB, block);
        }

        return (Median(samplesA), Median(samplesB));

        static void Time(Action work, List<double> into, int count)
        {
            for (var i = 0; i < count; i++)
            {
                var start = Stopwatch.GetTimestamp();
                work();
                into.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        static double Median(List<double> samples)
        {
            // Sorts the caller's list in place, which is fine only because the order of the
            // samples is not used afterwards.
            samples.Sort();
            return samples[samples.Count / 2];
        }
    }

    /// <summary>
    /// A room as the game lays one out, from the real art: every picture of one room folder, then seven
    /// characters of a dozen parts each, then the interface icons on top, drawn in that order.
    /// </summary>
    private static (int Sprites, int Switches)? RoomLikeSwitches(Letterbox box, string cacheDir)
    {
        var art = SpriteCatalog.Load(AssetLocator.ArtFolder());
        var entries = art.Entries().ToList();
        // GroupBy keeps the order of first appearance, so this is the first room area in the
        // catalog, or null if there is none.
        var room = entries.Where(e => e.Area.StartsWith("rooms/", StringComparison.Ordinal)).GroupBy(e => e.Area).FirstOrDefault()?.ToList();
        // Take accepts fewer than 84 parts, so a small art folder still gives a scene; only having
        // none at all ends the measurement below. Missing interface icons do not.
        var characters = entries.Where(e => e.Area == "characters").Take(7 * 12).ToList();
        var ui = entries.Where(e => e.Area == "ui").Take(20).ToList();
        if (room is null || characters.Count == 0)
            return null;
        var world = new World(new WorldOptions { Services = FakeServices.Make() });
        using var textures = new ArtTextures(art, cacheDir, world.Log, box.Scale);
        using var renderer = new SceneRenderer(textures);
        var count = 0;
        world.ActivateScene(world.BuildScene("room", 1, w =>
        {
            var canvas = w.Create<Canvas>("Canvas");
            foreach (var (sprite, _, _) in room.Concat(characters).Concat(ui))
            {
                var image = w.Create<Playcastle.Engine.Ui.Image>(sprite.Name, canvas.Object);
                image.Sprite = sprite;
                // No position is set, so the images are left where they were created. What is
                // wanted here is the order of the textures, not the layout.
                image.SetNativeSize();
                count++;
            }
        }));
        world.Draw = w => renderer.Draw(w, box);
        Frame(world);
        // Cleared after one full frame, so that only a frame with its textures already in use is
        // counted.
        Quads.TextureSwitches = 0;
        Frame(world);
        return (count, Quads.TextureSwitches);
    }

    /// <summary>Bytes allocated per frame by a scene with text, particles, sprite effects, a scroll view and the glow.</summary>
    private static double MixedSceneAllocation(World world, SpriteCatalog catalog)
    {
        // Activates a new scene in the caller's world and relies on the Draw hook the caller has
        // put back; without it the frames would draw nothing.
        world.ActivateScene(world.BuildScene("mixed", 1, w =>
        {
            w.Camera.GlowThreshold = 0.7f;
            var canvas = w.Create<Canvas>("Canvas");
            for (var i = 0; i < 20; i++)
            {
                var label = w.Create<Text>($"Label {i}", canvas.Object);
                label.Value = "The castle kitchen is open";
                label.Transform.LocalPosition = new Vector3(-600 + (i * 60), -300 + (i * 30), 0);
                var image = w.Create<Playcastle.Engine.Ui.Image>($"Effect {i}", canvas.Object);
                image.Sprite = catalog.Get($"pic{i:00}");
                // Even images dissolve and odd ones shimmer, ten of each, so both effects appear
                // in every measured frame.
                image.Dissolve = i % 2 == 0 ? 0.3f : 0f;
                image.Shimmer = i % 2 == 1;
                image.FillAmount = 0.7f;
            }

            var view = w.Create<ScrollView>("Strip", canvas.Object);
            view.ViewportSize = new Vector2(600, 200);
            var content = w.Create("Content", view.Object);
            view.Content = content.Transform;
            // The items are spread over 1080 units, from -500 to 580, more than the 600-unit
            // viewport can show at once.
            for (var i = 0; i < 10; i++)
                w.Create<Playcastle.Engine.Ui.Image>($"Item {i}", content).Transform.LocalPosition = new Vector3((i * 120) - 500, 0, 0);
            var sparks = w.Create<ParticleEffect>("Sparks", canvas.Object);
            (sparks.EmissionRate, sparks.Lifetime, sparks.StartSize, sparks.PlayOnAwake) = (60, 2, 30, true);
        }));
        // Half a second of frames runs uncounted, so that buffers and caches filled on first use
        // do not show up as a cost per frame.
        for (var i = 0; i < 30; i++)
            Frame(world);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
            Frame(world);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / 60.0;
    }

    private static void Frame(World world)
    {
        Raylib.BeginDrawing();
        world.Tick(1f / 60f);
        Raylib.EndDrawing();
    }

    private static void Startup(BenchReport report, string dir)
    {
        var dll = typeof(GameHost).Assembly.Location;
        var data = Path.Combine(dir, "data");
        // Null leaves the child to find its own art folder, which needs at least one SVG somewhere
        // below it. Otherwise the child is pointed at the temporary folder, whose art subfolder
        // Run has already filled.
        var assets = AssetLocator.ArtFolder() is { } a && Directory.Exists(a) && Directory.EnumerateFiles(a, "*.svg", SearchOption.AllDirectories).Any()
            ? null
            : dir;
        if (assets is not null)
        {
            Directory.CreateDirectory(Path.Combine(dir, "fonts"));
            Console.WriteLine("draw: no assets/art in the checkout; start-up runs use the benchmark's 50 pictures");
        }

        // Both children get the same data folder: the first finds it new and the second finds what
        // the first left there. Swapping or separating the runs would make the two labels wrong.
        var cold = Child(dll, data, assets);
        var warm = Child(dll, data, assets);
        report.Figure("draw.gallery.sprites", cold.Sprites, "sprites");
        report.Figure("draw.startup.cold.first-frame", cold.FirstFrame, "s");
        report.Figure("draw.startup.warm.first-frame", warm.FirstFrame, "s");
        report.Figure("draw.startup.warm.process-to-first-frame", warm.ProcessFirstFrame, "s");
        report.Figure("draw.gallery.resident-memory.cold", cold.ResidentMb, "MB");
        report.Figure("draw.gallery.resident-memory.warm", warm.ResidentMb, "MB");
    }

    /// <summary>
    /// Runs the program once and returns two start-up times: the one the child prints about itself,
    /// and the one measured from here, which also includes launching the process and the runtime.
    /// </summary>
    private static (double FirstFrame, double ProcessFirstFrame, double ResidentMb, int Sprites) Child(string dll, string data, string? assets)
    {
        // Redirecting the streams and changing the environment both require UseShellExecute to be
        // off.
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "exec", dll, "--scene", "gallery", "--screenshot", Path.Combine(data, "shot.png"), "--after", "0", "--data-dir", data, "--mute" })
            info.ArgumentList.Add(arg);
        if (assets is not null)
            info.Environment[AssetLocator.EnvironmentVariable] = assets;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        double? processFirst = null;
        string? line;
        string? frameLine = null;
        // Reads until the child closes its output, so the loop ends when the child does, not at
        // the first match.
        while ((line = process.StandardOutput.ReadLine()) is not null)
        {
            if (line.StartsWith("first frame drawn after", StringComparison.Ordinal))
            {
                // Taken as soon as the line arrives, so that the screenshot and shutdown that may
                // follow are not included.
                processFirst = clock.Elapsed.TotalSeconds;
                frameLine = line;
            }
        }

        process.WaitForExit();
        if (frameLine is null)
            throw new InvalidOperationException("the program drew no frame: " + process.StandardError.ReadToEnd());
        // The line begins with the words first, frame, drawn and after, so the seconds are word 4.
        // Resident memory is the word after "memory"; if that word were missing, the index would
        // fall to 0 and parsing "first" would throw.
        var words = frameLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var first = double.Parse(words[4], CultureInfo.InvariantCulture);
        var resident = double.Parse(words[Array.IndexOf(words, "memory") + 1], CultureInfo.InvariantCulture);
        // The child does not supply this count; it comes from loading the same art folder here,
        // after the clock has been read.
        var sprites = (assets is null ? SpriteCatalog.Load(AssetLocator.ArtFolder()) : SpriteCatalog.Load(Path.Combine(assets, "art"))).Count;
        return (first, processFirst!.Value, resident, sprites);
    }
}
