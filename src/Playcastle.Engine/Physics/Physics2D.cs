namespace Playcastle.Engine;

/// <summary>The 2D physics world. (Placeholder: being filled in.)</summary>
public sealed class Physics2D
{
    private readonly World _world;

    internal Physics2D(World world) => _world = world;

    internal void Step(float dt) => _ = _world;
}
