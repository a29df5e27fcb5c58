using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;

namespace Playcastle.Engine.Input;

public enum PointerPhase
{
    None,
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>
/// The one pointer (mouse button 0 or a finger). The host reports what it saw with
/// <see cref="SetRawInput"/> before each frame; the frame samples that into press / release edges and a
/// phase, then, after the fixed steps, sends press, drag and release to the collider under the pointer.
/// The collider that took the press keeps the drags and the release until the pointer lifts, wherever it
/// is by then and even if that collider has been disabled or hidden meanwhile.
/// </summary>
public sealed class Pointer
{
    private static readonly Action<Behaviour, int> Down = static (b, _) => b.OnPointerDown();
    private static readonly Action<Behaviour, int> Drag = static (b, _) => b.OnPointerDrag();
    private static readonly Action<Behaviour, int> Up = static (b, _) => b.OnPointerUp();

    private readonly World _world;
    private readonly List<BoxCollider> _underPointer = [];
    private Vector2 _rawPosition;
    private bool _rawHeld;
    private bool _backKeyPending;
    private bool _warnedBadPosition;
    private BoxCollider? _captured;

    internal Pointer(World world) => _world = world;

    /// <summary>The finger or button 0 is down this frame.</summary>
    public bool Held { get; private set; }

    /// <summary>Went down this frame.</summary>
    public bool PressedThisFrame { get; private set; }

    /// <summary>Went up this frame.</summary>
    public bool ReleasedThisFrame { get; private set; }

    public PointerPhase Phase { get; private set; }

    /// <summary>Position in design pixels of the 1920 x 1080 screen, origin top-left, y down.</summary>
    public Vector2 ScreenPosition { get; private set; }

    /// <summary>Position in world units through the main camera.</summary>
    public Vector2 WorldPosition => _world.Camera.ScreenToWorld(ScreenPosition);

    /// <summary>More than one finger may act at once (off by default, as play expects one finger).</summary>
    public bool MultiTouchEnabled { get; set; }

    /// <summary>The back key (Escape) went down this frame.</summary>
    public bool BackKeyPressed { get; private set; }

    /// <summary>The collider that took the current press, until the pointer lifts.</summary>
    public BoxCollider? PressedCollider => _captured;

    /// <summary>What the host saw this frame: position in design pixels and whether the finger or button is down.</summary>
    public void SetRawInput(Vector2 screenPosition, bool held)
    {
        _rawHeld = held;
        if (float.IsFinite(screenPosition.X) && float.IsFinite(screenPosition.Y))
        {
            _rawPosition = screenPosition;
            return;
        }

        if (!_warnedBadPosition)
            _world.Log.Warning($"pointer: position {screenPosition} is not finite; keeping {_rawPosition}");
        _warnedBadPosition = true;
    }

    /// <summary>The host saw the back key (Escape) go down this frame.</summary>
    public void PressBackKey() => _backKeyPending = true;

    internal void Sample()
    {
        var wasHeld = Held;
        var moved = _rawPosition != ScreenPosition;
        Held = _rawHeld;
        PressedThisFrame = Held && !wasHeld;
        ReleasedThisFrame = !Held && wasHeld;
        ScreenPosition = _rawPosition;
        Phase = PressedThisFrame ? PointerPhase.Began
            : ReleasedThisFrame ? PointerPhase.Ended
            : !Held ? PointerPhase.None
            : moved ? PointerPhase.Moved
            : PointerPhase.Stationary;
        BackKeyPressed = _backKeyPending;
        _backKeyPending = false;
    }

    internal void Dispatch()
    {
        if (_captured is { IsAttached: true, Object.IsDestroyed: true })
            _captured = null;

        if (PressedThisFrame)
        {
            _world.Physics.OverlapPoint(WorldPosition, _underPointer);
            _captured = _underPointer.Count > 0 ? _underPointer[0] : null;
            _underPointer.Clear();
            Send(Down, nameof(Behaviour.OnPointerDown));
            return;
        }

        if (_captured is null)
            return;
        if (Held)
        {
            Send(Drag, nameof(Behaviour.OnPointerDrag));
        }
        else
        {
            Send(Up, nameof(Behaviour.OnPointerUp));
            _captured = null;
        }
    }

    private void Send(Action<Behaviour, int> call, string what)
    {
        var target = _captured;
        if (target is { IsAttached: true })
            CallbackSender.Send(target.Object, what, 0, call);
    }
}
