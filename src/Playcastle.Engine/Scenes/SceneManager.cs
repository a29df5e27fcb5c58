using Playcastle.Engine.Core;
namespace Playcastle.Engine.Scenes;

/// <summary>
/// Loads the scenes of the catalogue. <see cref="Load(int)"/> takes effect at the end of the frame, so the
/// rest of the handler that asked for it still runs in the old scene. <see cref="LoadAsync(int)"/> builds
/// the scene over a few frames and activates it when allowed. Objects moved to the world's persistent
/// scene survive every change. An unknown index or name is one logged error and changes nothing.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Frames a background load takes to reach 0.9.</summary>
    public const int BackgroundLoadFrames = 3;

    private readonly World _world;
    private readonly SceneCatalog _catalog;
    private readonly List<SceneOperation> _background = [];
    private SceneEntry? _pendingLoad;
    private Scene? _pendingUnload;

    internal SceneManager(World world, SceneCatalog catalog)
    {
        _world = world;
        _catalog = catalog;
    }

    public SceneCatalog Catalog => _catalog;

    public Scene ActiveScene => _world.ActiveScene;

    public string ActiveSceneName => _world.ActiveScene.Name;

    /// <summary>Build index of the active scene; -1 for a scene that is not in the catalogue.</summary>
    public int ActiveSceneIndex => _world.ActiveScene.BuildIndex;

    /// <summary>A load was asked for and takes effect at the end of this frame.</summary>
    public bool IsLoadPending => _pendingLoad is not null;

    /// <summary>Raised after a scene became the active one (its objects are awake, not yet started).</summary>
    public event Action<Scene>? SceneActivated;

    /// <summary>Replaces the active scene with scene <paramref name="index"/> at the end of the frame.</summary>
    public bool Load(int index) => Request(Resolve(index));

    public bool Load(string name) => Request(Resolve(name));

    /// <summary>Starts a background load; see <see cref="SceneOperation"/>.</summary>
    public SceneOperation LoadAsync(int index) => StartBackground(Resolve(index), index.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public SceneOperation LoadAsync(string name) => StartBackground(Resolve(name), name);

    /// <summary>
    /// Unloads the scene if it is the active one: at the end of the frame its objects are destroyed and
    /// an empty scene takes its place. A scene that is not active (one still loading in the background,
    /// say) is left alone and the operation is done at once.
    /// </summary>
    public SceneOperation Unload(int index) => RequestUnload(index, ActiveSceneIndex == index && index >= 0, $"{index}");

    public SceneOperation Unload(string name) => RequestUnload(_catalog.TryGet(name, out var e) ? e.Index : -1, ActiveSceneName == name, name);

    /// <summary>Frees what no scene uses any more; scenes here hold nothing beyond their objects, so it is done at once.</summary>
    public SceneOperation UnloadUnusedAssets()
    {
        var op = new SceneOperation(-1, "");
        op.Complete(_world.Log);
        return op;
    }

    /// <summary>For hosts at start-up and for tests: builds and activates the scene now, not at the end of a frame.</summary>
    public bool LoadNow(int index) => Resolve(index) is { } entry && Activate(entry);

    public bool LoadNow(string name) => Resolve(name) is { } entry && Activate(entry);

    internal void ApplyPendingLoad()
    {
        var load = _pendingLoad;
        var unload = _pendingUnload;
        _pendingLoad = null;
        _pendingUnload = null;

        if (load is not null)
        {
            AbandonBackgroundLoads(load);
            Activate(load);
        }
        else if (unload is not null && unload == _world.ActiveScene)
        {
            _world.ActivateScene(new Scene("Untitled", -1));
        }

        AdvanceBackground();
    }

    private SceneEntry? Resolve(int index)
    {
        if (_catalog.TryGet(index, out var entry))
            return entry;
        _world.Log.Error($"scene load: there is no scene with index {index} in the catalogue ({_catalog.Count} scenes); staying in '{ActiveSceneName}'");
        return null;
    }

    private SceneEntry? Resolve(string name)
    {
        if (_catalog.TryGet(name, out var entry))
            return entry;
        _world.Log.Error($"scene load: there is no scene named '{name}' in the catalogue; staying in '{ActiveSceneName}'");
        return null;
    }

    private bool Request(SceneEntry? entry)
    {
        if (entry is null)
            return false;
        _pendingLoad = entry;
        return true;
    }

    private SceneOperation StartBackground(SceneEntry? entry, string asked)
    {
        if (entry is null)
        {
            var failed = new SceneOperation(-1, asked);
            failed.Fail();
            return failed;
        }

        var op = new SceneOperation(entry.Index, entry.Name);
        _background.Add(op);
        return op;
    }

    private SceneOperation RequestUnload(int index, bool isActive, string asked)
    {
        var op = new SceneOperation(index, asked);
        if (isActive)
            _pendingUnload = _world.ActiveScene;
        op.Complete(_world.Log);
        return op;
    }

    /// <summary>Background loads run one at a time in the order asked; only the first one advances.</summary>
    private void AdvanceBackground()
    {
        if (_background.Count == 0)
            return;
        var op = _background[0];
        if (op.Built is null)
        {
            op.FramesLoading++;
            op.Progress = (float)(0.9 * Math.Min(op.FramesLoading, BackgroundLoadFrames) / BackgroundLoadFrames);
            if (op.FramesLoading < BackgroundLoadFrames)
                return;
            _catalog.TryGet(op.SceneIndex, out var entry);
            op.Built = Build(entry);
            if (op.Built is null)
            {
                op.Fail();
                _background.RemoveAt(0);
                return;
            }
        }

        if (!op.AllowSceneActivation)
            return;
        _background.RemoveAt(0);
        Show(op.Built);
        op.Complete(_world.Log);
    }

    private void AbandonBackgroundLoads(SceneEntry replacement)
    {
        foreach (var op in _background)
        {
            op.Fail();
            if (op.Built is not null)
                Discard(op.Built);
            _world.Log.Info($"scene load: the background load of '{op.SceneName}' gave way to '{replacement.Name}'");
        }

        _background.Clear();
    }

    private bool Activate(SceneEntry entry)
    {
        var scene = Build(entry);
        if (scene is null)
            return false;
        Show(scene);
        return true;
    }

    private Scene? Build(SceneEntry? entry)
    {
        if (entry is null)
            return null;
        Scene? scene = null;
        try
        {
            scene = _world.BuildScene(entry.Name, entry.Index, w =>
            {
                scene = w.BuildingScene;
                entry.Build(w);
            });
            return scene;
        }
        catch (Exception e)
        {
            _world.Log.Failure($"scene load: building '{entry.Name}' failed", e, $"; staying in '{ActiveSceneName}'");
            if (scene is not null)
                Discard(scene);
            return null;
        }
    }

    private void Show(Scene scene)
    {
        _world.ActivateScene(scene);
        try
        {
            SceneActivated?.Invoke(scene);
        }
        catch (Exception e)
        {
            _world.Log.Failure($"scene load: a handler of '{scene.Name}' becoming active failed", e);
        }
    }

    /// <summary>Removes the objects of a scene that was built but never shown.</summary>
    private void Discard(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
            _world.Destroy(root);
        _world.FlushDestroyed();
    }
}
