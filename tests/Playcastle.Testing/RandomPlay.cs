using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;

namespace Playcastle.Testing;

/// <summary>
/// A child let loose on the screen, the same way for the same seed: presses and holds, drags, releases,
/// taps on shown objects and buttons, and the back key, each followed by a little idling. Every frame
/// runs through the runner, so an unexpected log entry ends the run in the frame that wrote it.
/// </summary>
public sealed class RandomPlay
{
    private readonly HeadlessRunner _runner;
    private readonly Random _random;

    public RandomPlay(HeadlessRunner runner, int seed)
    {
        _runner = runner;
        _random = new Random(seed);
    }

    /// <summary>Runs before every gesture (for example to bring the scene under test back after the back key left it).</summary>
    public Action? BeforeGesture { get; set; }

    /// <summary>Plays gestures until at least <paramref name="frames"/> frames have run, then lifts the finger.</summary>
    public void Run(int frames)
    {
        var end = _runner.FramesRun + frames;
        while (_runner.FramesRun < end)
        {
            BeforeGesture?.Invoke();
            Gesture();
        }

        if (_runner.PointerHeld)
            _runner.Release();
    }

    private void Gesture()
    {
        var roll = _random.Next(100);
        if (roll < 30)
        {
            var target = ShownTarget();
            if (target is not null)
                _runner.PressScreen(Jitter(_runner.ScreenPointOf(target)));
            else
                _runner.PressScreen(AnyPoint());
            _runner.Frames(_random.Next(0, 20));
            _runner.DragToScreen(AnyPoint(), _random.Next(1, 60) * HeadlessRunner.FrameSeconds);
            _runner.Frames(_random.Next(0, 10));
            _runner.Release();
        }
        else if (roll < 60)
        {
            var target = ShownTarget();
            if (target is not null)
                _runner.Tap(target);
            else
                _runner.TapCanvas(Vector2.Zero);
        }
        else if (roll < 80)
        {
            _runner.PressScreen(AnyPoint());
            _runner.Frames(_random.Next(0, 6));
            _runner.Release();
        }
        else if (roll < 83)
        {
            _runner.PressKey(TestKey.Back);
        }
        else if (roll < 88 && _runner.PointerHeld)
        {
            _runner.Release();
        }
        else
        {
            _runner.MoveToScreen(AnyPoint());
        }

        _runner.Frames(_random.Next(0, 30));
    }

    /// <summary>A shown object a finger can take: a collider or an interactable button.</summary>
    private SceneObject? ShownTarget()
    {
        var candidates = _runner.World.AllObjects()
            .Where(o => o.ActiveInHierarchy
                && (o.GetComponent<BoxCollider>() is { Enabled: true } || o.GetComponent<Button>() is { Enabled: true, Interactable: true }))
            .ToList();
        return candidates.Count == 0 ? null : candidates[_random.Next(candidates.Count)];
    }

    private Vector2 AnyPoint() =>
        new((float)_random.NextDouble() * Camera.DesignWidth, (float)_random.NextDouble() * Camera.DesignHeight);

    private Vector2 Jitter(Vector2 p) => p + new Vector2(_random.Next(-20, 21), _random.Next(-20, 21));
}
