using System.Numerics;

namespace Playcastle.Engine;

public enum PointerPhase
{
    None,
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>The pointer. (Placeholder: being filled in.)</summary>
public sealed class Pointer
{
    private readonly World _world;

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

    /// <summary>What the host saw this frame: position in design pixels and whether the finger or button is down.</summary>
    public void SetRawInput(Vector2 screenPosition, bool held) => _ = (screenPosition, held);

    /// <summary>The host saw the back key (Escape) go down this frame.</summary>
    public void PressBackKey()
    {
    }

    internal void Sample() => _ = (Held, PressedThisFrame, ReleasedThisFrame, Phase, ScreenPosition, BackKeyPressed);

    internal void Dispatch()
    {
    }
}
