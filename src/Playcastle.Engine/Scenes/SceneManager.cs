namespace Playcastle.Engine;

/// <summary>Scene loading. (Placeholder: being filled in.)</summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly SceneCatalog _catalog;

    internal SceneManager(World world, SceneCatalog catalog)
    {
        _world = world;
        _catalog = catalog;
    }

    public SceneCatalog Catalog => _catalog;

    internal void ApplyPendingLoad() => _ = _world;
}
