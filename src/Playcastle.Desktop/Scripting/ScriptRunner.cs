using System.Numerics;
using Playcastle.Desktop.Hosting;
using Playcastle.Engine.Core;

namespace Playcastle.Desktop.Scripting;

/// <summary>
/// Plays a parsed script against a world, one frame at a time. The host calls <see cref="AfterFrame"/>
/// after every drawn frame: screenshots and dumps see that frame, and pointer steps set the input of
/// the next one. A pointer step (press, move, release, key) takes one frame, a tap two (press, then
/// release), a drag one frame per 1/60 s of its length, a wait its seconds. A step that cannot be done
/// (no such object, a failed file) stops the script with <see cref="Error"/> set.
/// </summary>
public sealed class ScriptRunner
{
    private readonly IReadOnlyList<ScriptCommand> _commands;
    private readonly IScriptHost _host;
    private int _next;
    private double _waitLeft;
    private bool _releaseTap;
    private int _dragStep;
    private int _dragSteps;
    private Vector2 _dragFrom;
    private Vector2 _dragTo;

    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, IScriptHost host)
    {
        _commands = commands;
        _host = host;
    }

    /// <summary>Pointer position in design pixels (origin top-left, y down) and whether it is held.</summary>
    public Vector2 PointerPosition { get; private set; } = new(Camera.DesignWidth / 2f, Camera.DesignHeight / 2f);

    public bool PointerHeld { get; private set; }

    public bool Finished { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Why the script stopped early ("line 4: no shown object named 'Cup'"), or null.</summary>
    public string? Error { get; private set; }

    public void AfterFrame(World world)
    {
        if (Finished)
        {
            Feed(world);
            return;
        }

        try
        {
            Step(world);
        }
        catch (ScriptException e)
        {
            Fail(e.Message);
        }

        Feed(world);
    }

    private void Step(World world)
    {
        if (_waitLeft > 0)
        {
            _waitLeft -= world.Time.UnscaledDelta;
            if (_waitLeft > 1e-4)
                return;
            _waitLeft = 0;
        }

        if (_dragSteps > 0)
        {
            _dragStep++;
            PointerPosition = Vector2.Lerp(_dragFrom, _dragTo, _dragStep / (float)_dragSteps);
            if (_dragStep >= _dragSteps)
                _dragSteps = 0;
            return;
        }

        if (_releaseTap)
        {
            _releaseTap = false;
            PointerHeld = false;
            return;
        }

        while (_next < _commands.Count)
        {
            var c = _commands[_next++];
            switch (c.Verb)
            {
                case ScriptVerb.Wait:
                    _waitLeft = c.Seconds;
                    if (_waitLeft > 1e-4)
                        return;
                    break;
                case ScriptVerb.Press:
                    PointerPosition = Target(world, c);
                    PointerHeld = true;
                    return;
                case ScriptVerb.Move:
                    PointerPosition = Target(world, c);
                    return;
                case ScriptVerb.Release:
                    PointerHeld = false;
                    return;
                case ScriptVerb.Drag:
                    _dragFrom = PointerPosition;
                    _dragTo = Target(world, c);
                    _dragSteps = Math.Max(1, (int)MathF.Round(c.Seconds * 60f));
                    _dragStep = 1;
                    PointerPosition = Vector2.Lerp(_dragFrom, _dragTo, 1f / _dragSteps);
                    if (_dragSteps == 1)
                        _dragSteps = 0;
                    return;
                case ScriptVerb.Tap:
                    PointerPosition = Target(world, c);
                    PointerHeld = true;
                    _releaseTap = true;
                    return;
                case ScriptVerb.KeyBack:
                    world.Pointer.PressBackKey();
                    return;
                case ScriptVerb.Screenshot:
                    Run(c, () => _host.Screenshot(c.File!));
                    break;
                case ScriptVerb.Dump:
                    Run(c, () => _host.Dump(c.File!));
                    break;
                case ScriptVerb.Load:
                    Load(world, c);
                    return;
                case ScriptVerb.Quit:
                    QuitRequested = true;
                    Finished = true;
                    return;
            }
        }

        Finished = true;
    }

    private static void Run(ScriptCommand c, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is not ScriptException)
        {
            throw new ScriptException($"line {c.Line}: {c.Verb.ToString().ToLowerInvariant()} {c.File} failed: {e.Message}");
        }
    }

    /// <summary>Asks for the scene as a button would; it opens at the end of the frame.</summary>
    private static void Load(World world, ScriptCommand c)
    {
        var scene = c.ObjectName!;
        var asked = int.TryParse(scene, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var index)
            ? world.Scenes.Load(index)
            : world.Scenes.Load(scene);
        if (!asked)
            throw new ScriptException($"line {c.Line}: no scene '{scene}'");
    }

    private static Vector2 Target(World world, ScriptCommand c)
    {
        if (c.Point is { } p)
            return DesignUnits.ToScreen(p);
        if (c.Operation is { } op)
        {
            var button = ObjectLocator.FindButton(world, op.Component, op.Operation)
                ?? throw new ScriptException($"line {c.Line}: no shown button bound to {op.Component}.{op.Operation}");
            return world.Camera.WorldToScreen(ObjectLocator.Centre(button));
        }

        var target = world.Find(c.ObjectName!)
            ?? throw new ScriptException($"line {c.Line}: no shown object named '{c.ObjectName}'");
        return world.Camera.WorldToScreen(ObjectLocator.Centre(target));
    }

    private void Fail(string message)
    {
        Error = message;
        Finished = true;
        PointerHeld = false;
    }

    private void Feed(World world) => world.Pointer.SetRawInput(PointerPosition, PointerHeld);

    private sealed class ScriptException(string message) : Exception(message);
}
