using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Scenes;

namespace Playcastle.Testing;

/// <summary>
/// A base for tests that read like play:
/// <code>
/// Build(Room);
/// Step("press the character", () => Press("Girl"));
/// Step("drag it onto the chair", () => DragTo("Chair", 0.5f));
/// Step("let go", Release);
/// Until("the character sits", () => girl.isSitting, 2f);
/// AssertNoErrors();
/// </code>
/// A failing step or wait says which one failed, after which steps, and what the world logged. Any error
/// or warning the test did not announce with <see cref="ExpectError"/> or <see cref="ExpectWarning"/>
/// fails it, in the frame it was written or at the end of the test.
/// </summary>
public abstract class GameTest : IDisposable
{
    private readonly List<string> _steps = [];
    private HeadlessRunner? _runner;

    protected HeadlessRunner Runner => _runner ?? throw new InvalidOperationException("build or load a scene first");

    protected World World => Runner.World;

    public IReadOnlyList<string> StepsTaken => _steps;

    protected HeadlessRunner Build(Action<World> builder, WorldOptions? options = null) => Use(HeadlessRunner.Build(builder, options));

    protected HeadlessRunner Load(SceneCatalog catalog, int index, WorldOptions? options = null) => Use(HeadlessRunner.Load(catalog, index, options));

    protected HeadlessRunner Load(SceneCatalog catalog, string name, WorldOptions? options = null) => Use(HeadlessRunner.Load(catalog, name, options));

    protected HeadlessRunner Use(HeadlessRunner runner)
    {
        _runner?.AssertLogAsExpected();
        _runner = runner;
        _steps.Clear();
        return runner;
    }

    /// <summary>Does one thing the child would do; a failure names the step.</summary>
    protected void Step(string description, Action action)
    {
        _steps.Add(description);
        try
        {
            action();
        }
        catch (GameTestException e) when (!e.Message.StartsWith("step '", StringComparison.Ordinal))
        {
            throw new GameTestException($"step '{description}': {e.Message}", e);
        }
        catch (GameTestException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new GameTestException($"step '{description}' failed: {e.Message}{Context()}", e);
        }
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (checked before the first frame too) and
    /// returns the seconds it took; past <paramref name="timeoutSeconds"/> the test fails.
    /// </summary>
    protected float Until(string description, Func<bool> condition, float timeoutSeconds = 5f)
    {
        _steps.Add($"until {description}");
        var limit = HeadlessRunner.FramesFor(timeoutSeconds);
        for (var frame = 0; ; frame++)
        {
            bool met;
            try
            {
                met = condition();
            }
            catch (Exception e)
            {
                throw new GameTestException($"checking '{description}' failed after {frame} frames: {e.Message}{Context()}", e);
            }

            if (met)
                return frame * HeadlessRunner.FrameSeconds;
            if (frame >= limit)
                throw new GameTestException($"'{description}' did not happen within {timeoutSeconds:0.###} s ({limit} frames){Context()}");
            try
            {
                Runner.Tick();
            }
            catch (GameTestException e)
            {
                throw new GameTestException($"while waiting until {description}: {e.Message}{Context()}", e);
            }
        }
    }

    /// <summary>Lets time pass as a step.</summary>
    protected void Wait(float seconds) => Step($"wait {seconds:0.###} s", () => Runner.Advance(seconds));

    /// <summary>Fails when the world logged an error or warning the test did not expect.</summary>
    protected void AssertNoErrors() => Runner.CheckLog("before the check");

    /// <summary>Says that an error containing <paramref name="fragment"/> is part of this test (at least one must come).</summary>
    protected void ExpectError(string fragment) => Runner.ExpectError(fragment);

    protected void ExpectWarning(string fragment) => Runner.ExpectWarning(fragment);

    /// <summary>After the test: the log holds nothing unexpected and everything expected.</summary>
    public void Dispose()
    {
        _runner?.AssertLogAsExpected();
        GC.SuppressFinalize(this);
    }

    protected void Tick() => Runner.Tick();

    protected void Frames(int count) => Runner.Frames(count);

    protected void Advance(float seconds) => Runner.Advance(seconds);

    protected void Press(Vector2 worldPoint) => Runner.Press(worldPoint);

    protected void Press(string objectName) => Runner.Press(objectName);

    protected void PressCanvas(Vector2 canvasPoint) => Runner.PressCanvas(canvasPoint);

    protected void MoveTo(Vector2 worldPoint) => Runner.MoveTo(worldPoint);

    protected void DragTo(Vector2 worldPoint, float seconds) => Runner.DragTo(worldPoint, seconds);

    protected void DragTo(string objectName, float seconds) => Runner.DragTo(objectName, seconds);

    protected void DragToCanvas(Vector2 canvasPoint, float seconds) => Runner.DragToCanvas(canvasPoint, seconds);

    protected void Release() => Runner.Release();

    protected void Tap(string objectName) => Runner.Tap(objectName);

    protected void PressKey(TestKey key) => Runner.PressKey(key);

    /// <summary>Opens the character bar and that family's panel, and carries a character from it into the room at a canvas point.</summary>
    protected SceneObject BringFromPanel(string family, string who, Vector2 at)
    {
        Step("open the bar", () => Tap("CharacterBarButton"));
        Advance(1.2f);
        Step($"open the {family} panel", () => Tap($"Family_{family}"));
        Advance(1f);
        var c = World.Find(who) ?? throw new GameTestException($"no character named '{who}' in the {family} panel");
        Step($"carry {who} into the room", () =>
        {
            Press(who);
            DragToCanvas(at, 0.5f);
            Release();
        });
        Advance(1f);
        return c;
    }

    private string Context()
    {
        var text = _steps.Count == 0 ? "" : $"\n  after steps: {string.Join(" > ", _steps.TakeLast(8))}";
        if (_runner is null)
            return text;
        var errors = _runner.World.Log.Errors.TakeLast(5).Select(e => e.Message).ToList();
        return errors.Count == 0 ? text : $"{text}\n  errors logged: {string.Join("; ", errors)}";
    }
}
