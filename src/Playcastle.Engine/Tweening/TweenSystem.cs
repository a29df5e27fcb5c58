namespace Playcastle.Engine;

/// <summary>Runs tweens. (Placeholder: being filled in.)</summary>
public sealed class TweenSystem
{
    private readonly World _world;

    internal TweenSystem(World world) => _world = world;

    internal void Advance(float scaledDelta, float unscaledDelta) => _ = _world;
}
