namespace Playcastle.Engine;

/// <summary>User-interface events. (Placeholder: being filled in.)</summary>
public sealed class UiSystem
{
    private readonly World _world;

    internal UiSystem(World world) => _world = world;

    internal void Dispatch() => _ = _world;
}
