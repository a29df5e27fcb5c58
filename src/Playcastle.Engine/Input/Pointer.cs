using System.Numerics;

namespace Playcastle.Engine;

/// <summary>The pointer. (Placeholder: being filled in.)</summary>
public sealed class Pointer
{
    private readonly World _world;

    internal Pointer(World world) => _world = world;

    /// <summary>What the host saw this frame: position in design pixels (origin top-left, y down) and whether the finger or button is down.</summary>
    public void SetRawInput(Vector2 screenPosition, bool held) => _ = (screenPosition, held);

    /// <summary>The host saw the back key (Escape) go down this frame.</summary>
    public void PressBackKey()
    {
    }

    internal void Sample() => _ = _world;

    internal void Dispatch()
    {
    }
}
