using System.Numerics;
using System.Runtime.CompilerServices;
using Playcastle.Engine.Core;
using Playcastle.Engine.Input;
using Playcastle.Engine.Scenes;

namespace Playcastle.Testing;

/// <summary>
/// Runs a world without a window at a fixed 1/60 s per frame, so that every run is the same, and plays
/// the one pointer by hand. Before each frame it hands the pointer's screen position and held state to
/// <see cref="Pointer.SetRawInput"/>, as the desktop host does. Each pointer helper runs the frames it
/// needs (a press or release is one frame) so that the world sees it. Every frame ends with a check
/// of the world's log: an error or warning the test did not announce with <see cref="ExpectError"/> or
/// <see cref="ExpectWarning"/> fails it there. Frames in tests advance only through a runner.
/// </summary>
public sealed class HeadlessRunner
{
    public const float FrameSeconds = 1f / 60f;

    private static readonly ConditionalWeakTable<World, HeadlessRunner> Runners = [];
    private readonly LogExpectations _log;
    private bool _backKey;

    private HeadlessRunner(World world)
    {
        World = world;
        PointerScreen = new Vector2(Camera.DesignWidth / 2f, Camera.DesignHeight / 2f);
        _log = new LogExpectations(world.Log);
    }

    public World World { get; }

    /// <summary>Where the pointer is, in design pixels (origin top-left, y down).</summary>
    public Vector2 PointerScreen { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>Frames this runner has run.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Seconds of unscaled time this runner has run.</summary>
    public float SecondsRun => FramesRun * FrameSeconds;

    /// <summary>Runs just before each frame, after the input is handed over (for recording or extra input).</summary>
    public event Action<HeadlessRunner>? BeforeFrame;

    /// <summary>The one runner of a world, made on first use; tests that make their own world step it through this.</summary>
    public static HeadlessRunner For(World world) => Runners.GetValue(world, w => new HeadlessRunner(w));

    /// <summary>
    /// A new world for a test: the game's run state starts empty (as in a new run of the app) and the
    /// world's log is watched from its first line.
    /// </summary>
    public static HeadlessRunner NewWorld(WorldOptions? options = null)
    {
        StaticState.ResetAll();
        options ??= new WorldOptions();

        // A test that brings some services of its own gets fakes for the rest.
        if (options.Services is null)
            options = options with { Services = FakeServices.Make() };
        else
            options.Services.InstallMissing(FakeServices.Make());
        return For(new World(options));
    }

    /// <summary>A world whose active scene is made by <paramref name="builder"/>.</summary>
    public static HeadlessRunner Build(Action<World> builder, WorldOptions? options = null, string sceneName = "Fixture", int sceneIndex = -1)
    {
        var runner = NewWorld(options);
        var world = runner.World;
        world.ActivateScene(world.BuildScene(sceneName, sceneIndex, builder));
        runner.CheckLog("while the scene was built");
        return runner;
    }

    /// <summary>A world with <paramref name="catalog"/> that starts in scene <paramref name="index"/>.</summary>
    public static HeadlessRunner Load(SceneCatalog catalog, int index, WorldOptions? options = null) =>
        Start(catalog, options, s => s.LoadNow(index), $"index {index}");

    public static HeadlessRunner Load(SceneCatalog catalog, string name, WorldOptions? options = null) =>
        Start(catalog, options, s => s.LoadNow(name), $"'{name}'");

    /// <summary>Converts a canvas point (1920 x 1080 design units, origin at the screen's centre, y up) to design pixels.</summary>
    public static Vector2 CanvasToScreen(Vector2 canvas) =>
        new((Camera.DesignWidth / 2f) + canvas.X, (Camera.DesignHeight / 2f) - canvas.Y);

    public Vector2 WorldToScreen(Vector2 world) => World.Camera.WorldToScreen(world);

    /// <summary>The first shown object of that name; a missing one fails the test.</summary>
    public SceneObject FindShown(string name) =>
        World.Find(name) ?? throw new GameTestException($"no shown object is named '{name}' in '{World.ActiveScene.Name}'");

    /// <summary>The point under the centre of an object (its world position), in design pixels.</summary>
    public Vector2 ScreenPointOf(SceneObject target)
    {
        var p = target.Transform.Position;
        return WorldToScreen(new Vector2(p.X, p.Y));
    }

    /// <summary>Says that an error containing <paramref name="fragment"/> is part of the test; any number may come, at least one must.</summary>
    public void ExpectError(string fragment) => _log.Expect(LogLevel.Error, fragment);

    public void ExpectWarning(string fragment) => _log.Expect(LogLevel.Warning, fragment);

    /// <summary>Fails on an error or warning written since the last check that the test did not expect.</summary>
    public void CheckLog(string when = "outside a frame") => _log.ThrowIfUnexpected(when);

    /// <summary>The end of a test: nothing unexpected was logged and everything expected was.</summary>
    public void AssertLogAsExpected()
    {
        _log.ThrowIfUnexpected("by the end of the test");
        _log.ThrowIfUnmet();
    }

    public void Tick() => Tick(FrameSeconds);

    /// <summary>One frame of <paramref name="seconds"/> (physics tests step by the fixed step).</summary>
    public void Tick(float seconds)
    {
        World.Pointer.SetRawInput(PointerScreen, PointerHeld);
        if (_backKey)
        {
            World.Pointer.PressBackKey();
            _backKey = false;
        }

        BeforeFrame?.Invoke(this);
        World.Tick(seconds);
        FramesRun++;
        CheckLog($"in frame {FramesRun}");
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Tick();
    }

    /// <summary>Runs as many whole frames as <paramref name="seconds"/> takes (0.5 s is 30 frames).</summary>
    public void Advance(float seconds) => Frames(FramesFor(seconds));

    public void Press(Vector2 worldPoint) => PressScreen(WorldToScreen(worldPoint));

    public void PressCanvas(Vector2 canvasPoint) => PressScreen(CanvasToScreen(canvasPoint));

    /// <summary>Presses at the centre of the first shown object of that name.</summary>
    public void Press(string objectName) => PressScreen(ScreenPointOf(FindShown(objectName)));

    public void PressScreen(Vector2 screen)
    {
        PointerScreen = screen;
        PointerHeld = true;
        Tick();
    }

    /// <summary>One frame with the pointer at a screen point, held or not (for tests of the pointer itself).</summary>
    public void PointerFrame(Vector2 screen, bool held)
    {
        PointerScreen = screen;
        PointerHeld = held;
        Tick();
    }

    public void MoveTo(Vector2 worldPoint) => MoveToScreen(WorldToScreen(worldPoint));

    public void MoveToCanvas(Vector2 canvasPoint) => MoveToScreen(CanvasToScreen(canvasPoint));

    public void MoveToScreen(Vector2 screen)
    {
        PointerScreen = screen;
        Tick();
    }

    /// <summary>Moves the pointer (held or not, as it is) in a straight line to the point over that many seconds of frames.</summary>
    public void DragTo(Vector2 worldPoint, float seconds) => DragToScreen(WorldToScreen(worldPoint), seconds);

    public void DragToCanvas(Vector2 canvasPoint, float seconds) => DragToScreen(CanvasToScreen(canvasPoint), seconds);

    /// <summary>Drags to the centre of the first shown object of that name, as it stands when the drag begins.</summary>
    public void DragTo(string objectName, float seconds) => DragToScreen(ScreenPointOf(FindShown(objectName)), seconds);

    public void DragToScreen(Vector2 screen, float seconds)
    {
        var from = PointerScreen;
        var frames = Math.Max(1, FramesFor(seconds));
        for (var i = 1; i <= frames; i++)
        {
            PointerScreen = Vector2.Lerp(from, screen, (float)i / frames);
            Tick();
        }
    }

    public void Release()
    {
        PointerHeld = false;
        Tick();
    }

    /// <summary>Presses and releases on the centre of the first shown object of that name.</summary>
    public void Tap(string objectName) => Tap(FindShown(objectName));

    public void Tap(SceneObject target)
    {
        PressScreen(ScreenPointOf(target));
        Release();
    }

    public void TapCanvas(Vector2 canvasPoint)
    {
        PressCanvas(canvasPoint);
        Release();
    }

    /// <summary>Presses a key for one frame.</summary>
    public void PressKey(TestKey key)
    {
        if (key == TestKey.Back)
            _backKey = true;
        Tick();
    }

    public static int FramesFor(float seconds) =>
        seconds <= 0 ? 0 : (int)Math.Ceiling((seconds / FrameSeconds) - 1e-3);

    private static HeadlessRunner Start(SceneCatalog catalog, WorldOptions? options, Func<SceneManager, bool> load, string what)
    {
        var runner = NewWorld((options ?? new WorldOptions()) with { Catalog = catalog });
        var world = runner.World;
        if (!load(world.Scenes))
        {
            var errors = string.Join("; ", world.Log.Errors.Select(e => e.Message));
            throw new GameTestException($"scene {what} could not be loaded: {errors}");
        }

        runner.CheckLog($"while scene {what} loaded");
        return runner;
    }
}
