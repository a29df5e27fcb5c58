using System.Diagnostics;
using System.Text;
using Playcastle.Desktop.Cli;
using Playcastle.Desktop.Dump;
using Playcastle.Desktop.Gallery;
using Playcastle.Desktop.Platform;
using Playcastle.Desktop.Scripting;
using Playcastle.Engine.Core;
using Playcastle.Engine.Scenes;
using Playcastle.Engine.Storage;
using Playcastle.Scenes.Art;
using Raylib_cs;

namespace Playcastle.Desktop.Hosting;

/// <summary>
/// One run of the game: builds the world and its start scene, opens the window and the sound device
/// (or neither with --headless), and drives frames until the window closes, the script ends, the
/// --after time is reached, the game quits or the system asks the program to end (Ctrl+C, SIGTERM,
/// SIGHUP: the store is saved on the way out as on a close). Exit codes: 0 done, 1 a run-time failure
/// (window, script step, screenshot, dump, or the store could not be saved at the end), 2 bad arguments
/// or script.
/// </summary>
public static partial class GameHost
{
    public const float FixedStep = 1f / 60f;

    /// <summary>Largest script read; a script of play steps is far smaller.</summary>
    public const long MaxScriptBytes = 1024 * 1024;

    /// <summary>How many bad lines of a script are printed before the rest are only counted.</summary>
    public const int MaxScriptErrorsShown = 20;

    // Ctrl+C in the terminal, a logout (SIGHUP) or a shutdown (SIGTERM) ends the run like closing the
    // window: the loop stops at the next frame and the store is saved on the way out.
    private static volatile bool _interrupted;
    private static double _sceneSeconds;
    private static bool _soundsToWarm;

    public static int Run(LaunchOptions options, HostSetup? setup = null)
    {
        setup ??= new HostSetup();
        IReadOnlyList<ScriptCommand>? script = null;
        if (options.ScriptPath is not null)
        {
            script = LoadScript(options.ScriptPath, out var problem);
            if (script is null)
            {
                Console.Error.WriteLine($"playcastle: script {ScriptText.Printable(options.ScriptPath)}: {problem}");
                return 2;
            }
        }

        var folders = DataFolders.For(options.DataDir);
        try
        {
            folders.Create();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"playcastle: cannot create the data folders under {folders.Store}: {e.Message}");
            return 1;
        }

        var started = Stopwatch.GetTimestamp();
        _interrupted = false;
        using var signals = EndSignals.Catch(() => _interrupted = true);

        // The music is synthesised while the window opens (every scene plays it); the other sounds follow
        // the first frame on half the cores, so that they do not slow the start. A scene that asks for a
        // clip first waits only for the rest of that one clip. A run without a window has no first frame
        // to wait for.
        _soundsToWarm = setup.StartScene is null && !string.Equals(options.Scene, GalleryScene.Name, StringComparison.OrdinalIgnoreCase);
        if (_soundsToWarm && options.Headless)
        {
            _soundsToWarm = false;
            _ = Task.Run(() => WarmSounds(-1));
        }
        else if (_soundsToWarm)
        {
            _ = Task.Run(WarmMusic);
        }

        Console.CancelKeyPress += OnCancel;
        try
        {
            return RunWorld(options, setup, script, folders, started);
        }
        finally
        {
            Console.CancelKeyPress -= OnCancel;
        }
    }

    private static void WarmMusic()
    {
        try
        {
            Playcastle.Scenes.Sound.SoundCatalog.Shared.Get(Playcastle.Scenes.Sound.SoundCatalog.Music);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"playcastle: the music could not be prepared ahead: {e.Message}");
        }
    }

    private static void WarmSounds(int maxThreads)
    {
        try
        {
            Playcastle.Scenes.Sound.SoundCatalog.Shared.RenderAll(maxThreads);

            // Rendering leaves the float buffers of every clip behind as garbage in the large-object heap; an
            // aggressive collection compacts it and hands the emptied memory back to the system at once.
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"playcastle: the sounds could not be prepared ahead: {e.Message}");
        }
    }

    private static void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        _interrupted = true;
    }

    private static int RunWorld(LaunchOptions options, HostSetup setup, IReadOnlyList<ScriptCommand>? script, DataFolders folders, long started)
    {
        var world = CreateWorld(options, folders, setup);
        var sprites = setup.Sprites ?? SpriteCatalog.Default;
        // With a window, an unreadable drawing is reported once, when it is drawn as the placeholder.
        foreach (var problem in sprites.Problems)
        {
            if (options.Headless || !sprites.Unsized.Any(n => problem.StartsWith($"sprite '{n}' (", StringComparison.Ordinal)))
                world.Log.Warning($"art: {problem}");
        }


        // A scene that does not exist is reported before any window or sound device opens.
        if (setup.StartScene is null && !string.Equals(options.Scene, GalleryScene.Name, StringComparison.OrdinalIgnoreCase)
            && !SceneStart.Resolve(world.Scenes.Catalog, options.Scene, out _, out var unknownScene))
        {
            Console.Error.WriteLine($"playcastle: {unknownScene}");
            return 2;
        }

        string? windowProblem = null;
        using var session = options.Headless ? null : DesktopSession.Open(options, world, sprites, folders, out windowProblem);
        if (!options.Headless && session is null)
        {
            Console.Error.WriteLine($"playcastle: {windowProblem}");
            return 1;
        }

        if (session is not null && options.Report)
            session.LoadClock = new SceneLoadClock();

        // The font's glyphs are drawn while the first scene is built and shown.
        session?.Renderer.Text.PrepareInBackground();

        if (options.Scene is not null)
        {
            // Starting in a named scene skips the parent's consent panel for this run only: no save of
            // this run (at a scene change, at the end) writes it.
            world.Store.SetIntForThisRun(SceneStart.ConsentKey, 1);
        }

        var sceneStart = Stopwatch.GetTimestamp();
        if (!StartScene(world, options, setup, sprites, out var sceneProblem))
        {
            Console.Error.WriteLine($"playcastle: {sceneProblem}");
            return 2;
        }

        if (world.ActiveScene.Name == GalleryScene.Name && setup.StartScene is null)
        {
            // The gallery is for reviewing all the art, so all of it is loaded up front.
            session?.Renderer.Art.LoadAll();
        }
        _sceneSeconds = Stopwatch.GetElapsedTime(sceneStart).TotalSeconds;
        if (session is not null && world.ActiveScene.Name != GalleryScene.Name)
            ArtPreparation.Run(world, session.Renderer.Art, session.Window);

        setup.OnWorldReady?.Invoke(world);

        var host = new ScriptHost(world, session);
        var runner = script is null ? null : new ScriptRunner(script, host);
        var exit = Loop(world, options, session, runner, host, started);
        if (options.Report)
            MemoryReport.Write(world, session);

        if (exit == 0 && options.DumpPath is not null)
        {
            try
            {
                WorldDump.Write(world, options.DumpPath);
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"playcastle: dump {options.DumpPath} failed: {e.Message}");
                exit = 1;
            }
        }

        // The store says once why it could not save; a run whose progress is lost does not end as done.
        LeaveScene(world);
        if (!SaveStore(world) && exit == 0)
            exit = 1;
        return exit;
    }

    /// <summary>
    /// Quitting hides the room as going to another room would, so what the room keeps is written before the
    /// store is saved; it is shown again at once, so the world stays as it was for whoever looks at it after the run.
    /// </summary>
    private static void LeaveScene(World world)
    {
        try
        {
            var roots = world.ActiveScene.Roots.Where(r => r.ActiveSelf).ToList();
            foreach (var root in roots)
                root.SetActive(false);
            foreach (var root in roots)
                root.SetActive(true);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"playcastle: keeping what '{world.ActiveScene.Name}' shows at the end failed: {e.Message}");
        }
    }

    private static int Loop(World world, LaunchOptions options, DesktopSession? session, ScriptRunner? runner, ScriptHost host, long started)
    {
        var screenshotTaken = options.ScreenshotPath is null;
        var firstFrame = true;
        while (!_interrupted)
        {
            if (session is not null)
            {
                if (session.Window.CloseRequested)
                    return 0;
                session.BeginFrame(scripted: options.FixedStep);
                session.Renderer.FrameDrawn = false;
            }

            var dt = options.FixedStep ? FixedStep : Math.Clamp(Raylib.GetFrameTime(), 0f, 0.25f);
            world.Tick(dt);

            if (firstFrame && session is not null)
            {
                firstFrame = false;

                // On a first run the folders the first scene did not need are rasterised while it plays.
                session.Renderer.Art.WarmCacheInBackground();
                if (_soundsToWarm)
                {
                    _soundsToWarm = false;
                    _ = Task.Run(() => WarmSounds(Math.Max(1, Environment.ProcessorCount / 2)));
                }
                var art = session.Renderer.Art;
                world.Log.Info(FormattableString.Invariant(
                    $"first frame drawn after {Stopwatch.GetElapsedTime(started).TotalSeconds:0.000} s (scene built in {_sceneSeconds:0.000} s; art {art.LoadSeconds:0.000} s: {art.AreasFromCache} folders cached, {art.AreasRasterised} rasterised, {art.TextureCount} textures, {art.TextureBytes / 1048576.0:0.0} MB; resident memory {Environment.WorkingSet / 1048576.0:0} MB, managed {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0} MB committed)"));
            }

            runner?.AfterFrame(world);
            if (runner?.Error is { } error)
            {
                Console.Error.WriteLine($"playcastle: script {ScriptText.Printable(options.ScriptPath!)}: {ScriptText.Printable(error)}");
                session?.EndFrame();
                return 1;
            }

            var afterReached = options.After is { } after && world.Time.Realtime >= after - 1e-6;
            if (!screenshotTaken && (afterReached || options.After is null))
            {
                try
                {
                    host.Screenshot(options.ScreenshotPath!);
                }
                catch (Exception e)
                {
                    Console.Error.WriteLine($"playcastle: screenshot {options.ScreenshotPath} failed: {e.Message}");
                    session?.EndFrame();
                    return 1;
                }

                screenshotTaken = true;
            }

            session?.EndFrame();

            var scriptDone = runner is null || runner.Finished;
            if (runner?.QuitRequested == true || (world.Services.Device as DesktopDevice)?.QuitRequested == true)
                return 0;
            if (runner is not null && scriptDone && (options.After is null || afterReached) && screenshotTaken)
                return 0;
            if (runner is null && options.After is not null && afterReached)
                return 0;
            if (runner is null && options.ScreenshotPath is not null && screenshotTaken)
                return 0;
        }

        return 0;
    }

    private static World CreateWorld(LaunchOptions options, DataFolders folders, HostSetup setup)
    {
        var sink = setup.LogSink ?? WriteToConsole;
        var storeLog = new Log(() => 0) { Sink = sink };
        var store = PersistentStore.Open(storeLog, folders.Store);
        SceneCatalog? catalog = null;
        string? catalogProblem = null;
        if (setup.StartScene is null)
            catalog = SceneStart.GameCatalog(out catalogProblem);

        var seed = options.Seed ?? (options.FixedStep ? 1 : Random.Shared.Next());

        // A new world is a new run of the game: current instances and counters start empty.
        StaticState.ResetAll();
        var world = new World(new WorldOptions { Seed = seed, Store = store, Catalog = catalog });
        world.Log.Sink = sink;
        if (catalogProblem is not null && !string.Equals(options.Scene, GalleryScene.Name, StringComparison.OrdinalIgnoreCase))
            world.Log.Warning($"scenes: {catalogProblem}");
        DesktopServices.Install(world, options, folders);
        return world;
    }

    private static bool StartScene(World world, LaunchOptions options, HostSetup setup, SpriteCatalog sprites, out string? problem)
    {
        problem = null;
        if (setup.StartScene is { } start)
        {
            world.ActivateScene(world.BuildScene(start.Name, start.Index, start.Build));
            return true;
        }

        if (string.Equals(options.Scene, GalleryScene.Name, StringComparison.OrdinalIgnoreCase))
        {
            world.ActivateScene(world.BuildScene(GalleryScene.Name, GalleryScene.Index, w => GalleryScene.Build(w, sprites)));
            return true;
        }

        return SceneStart.FromCatalog(world, options.Scene, out problem);
    }

    private static IReadOnlyList<ScriptCommand>? LoadScript(string path, out string? problem)
    {
        var bytes = BoundedFile.TryReadAll(path, MaxScriptBytes, out var readProblem);
        if (bytes is null)
        {
            problem = ScriptText.Printable(readProblem);
            return null;
        }

        // Bytes that are not UTF-8 become the replacement character; a byte-order mark is dropped.
        var text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetString(bytes).TrimStart('\uFEFF');
        var commands = ScriptParser.Parse(text, out var errors);
        if (errors.Count == 0)
        {
            problem = null;
            return commands;
        }

        var shown = errors.Take(MaxScriptErrorsShown).Select(ScriptText.Printable).ToList();
        if (errors.Count > MaxScriptErrorsShown)
            shown.Add($"... and {errors.Count - MaxScriptErrorsShown} more bad lines ({errors.Count} in all)");
        problem = string.Join(Environment.NewLine, shown);
        return null;
    }

    /// <summary>Saves the store at the end of the run; false when the disk refused (the store has said why).</summary>
    private static bool SaveStore(World world)
    {
        try
        {
            return world.Store.Save();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"playcastle: the store could not be saved: {e.Message}");
            return false;
        }
    }

    private static void WriteToConsole(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info)
            Console.WriteLine(entry.Message);
        else
            Console.Error.WriteLine($"{entry.Level.ToString().ToLowerInvariant()}: {entry.Message}");
    }
}
