using Playcastle.Engine.Input;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Scenes;
using Playcastle.Engine.Services;
using Playcastle.Engine.Storage;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
namespace Playcastle.Engine.Core;

/// <summary>What a world is made with: its random seed, store and device services.</summary>
public sealed record WorldOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The persistent store; an in-memory store when none is given.</summary>
    public PersistentStore? Store { get; init; }

    /// <summary>With no <see cref="Store"/>, the folder whose store file is opened (logging to the world's log).</summary>
    public string? StoreFolder { get; init; }

    /// <summary>Device and web services; an empty bag (the host fills it) when none are given.</summary>
    public GameServices? Services { get; init; }

    /// <summary>The scene catalogue; an empty one when none is given.</summary>
    public SceneCatalog? Catalog { get; init; }
}

/// <summary>
/// One running game: the scene graph with its active scene and the scene of objects that survive
/// scene changes, the clock, and every system that a frame drives. See <see cref="Behaviour"/> for
/// the lifecycle and the frame order.
/// </summary>
public sealed partial class World
{
    private readonly List<SceneObject> _destroyQueue = [];
    private readonly List<Component> _componentDestroyQueue = [];
    private readonly List<(SceneObject Target, double At)> _timedDestroys = [];
    private Scene? _building;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Time = new GameTime();
        Log = new Log(() => Time.Realtime);
        Random = new GameRandom(options.Seed);
        Lifecycle = new Lifecycle(Log);
        Scheduler = new Scheduler(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenSystem(this);
        Physics = new Physics2D(this);
        Camera = new Camera();
        Pointer = new Pointer(this);
        Ui = new UiSystem(this);

        // Ray casts break distance ties by what is drawn on top, so they follow the renderer's order.
        Physics.DrawOrderComparer = Ui.DrawOrder.Compare;
        Audio = new AudioSystem(this);
        Store = options.Store
            ?? (options.StoreFolder is null ? PersistentStore.InMemory(Log) : PersistentStore.Open(Log, options.StoreFolder));
        Services = options.Services ?? new GameServices();
        Scenes = new SceneManager(this, options.Catalog ?? new SceneCatalog());
        PersistentScene = new Scene("DontDestroyOnLoad", -1) { IsLoaded = true };
        ActiveScene = new Scene("Untitled", -1) { IsLoaded = true };
    }

    public GameTime Time { get; }

    public Log Log { get; }

    public GameRandom Random { get; }

    public Lifecycle Lifecycle { get; }

    public Scheduler Scheduler { get; }

    public RoutineRunner Routines { get; }

    public TweenSystem Tweens { get; }

    public Physics2D Physics { get; }

    public Camera Camera { get; }

    public Pointer Pointer { get; }

    public UiSystem Ui { get; }

    public AudioSystem Audio { get; }

    public PersistentStore Store { get; }

    public GameServices Services { get; }

    public SceneManager Scenes { get; }

    /// <summary>The scene that play happens in; new root objects join it.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Objects that survive scene changes.</summary>
    public Scene PersistentScene { get; }

    /// <summary>The scene whose builder is running, if any.</summary>
    internal Scene? BuildingScene => _building;

    /// <summary>Raised once for every object of a destroyed tree, before it is detached.</summary>
    public event Action<SceneObject>? ObjectDestroyed;

    /// <summary>Roots of the persistent scene, then of the active scene.</summary>
    public IEnumerable<SceneObject> Roots => PersistentScene.Roots.Concat(ActiveScene.Roots);

    /// <summary>Makes a new object, shown, under <paramref name="parent"/> or at the root of the scene being built or played.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        if (parent is { IsDestroyed: true })
            throw new InvalidOperationException($"cannot create '{name}' under destroyed '{parent.Name}'");
        var scene = parent is null ? _building ?? ActiveScene : null;
        var o = new SceneObject(this, name, scene);
        if (parent is null)
            scene!.AddRoot(o);
        else
            o.Transform.AttachInitialParent(parent.Transform);
        o.RefreshActiveInHierarchy();
        return o;
    }

    /// <summary>Makes a new object with one component, returning the component.</summary>
    public T Create<T>(string name, SceneObject? parent = null) where T : Component, new() =>
        Create(name, parent).AddComponent<T>();

    /// <summary>Deep-copies an object tree; references inside the tree point into the copy.</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null, bool keepWorldPosition = false) =>
        Instantiator.Copy(this, template, parent, keepWorldPosition);

    /// <summary>Hides the object at once and removes it with its subtree at the end of the frame.</summary>
    public void Destroy(SceneObject? target)
    {
        if (target is null || target.IsDestroyed || target.PendingDestroy)
            return;
        target.PendingDestroy = true;
        target.RefreshActiveInHierarchy();
        _destroyQueue.Add(target);
    }

    /// <summary>Destroys the object after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Destroy(SceneObject? target, float delay)
    {
        if (target is null)
            return;
        if (delay <= 0)
            Destroy(target);
        else
            _timedDestroys.Add((target, Time.Elapsed + delay));
    }

    /// <summary>Removes one component at the end of the frame; a behaviour stops updating at once.</summary>
    public void Destroy(Component? component)
    {
        if (component is null || !component.IsAttached)
            return;
        if (component is Behaviour b)
            b.Enabled = false;
        _componentDestroyQueue.Add(component);
    }

    /// <summary>Moves a root object (or the root of its tree) into the scene that survives scene changes.</summary>
    public void DontDestroyOnLoad(SceneObject target)
    {
        var root = target.Transform.Root.Object;
        if (root.Scene == PersistentScene)
            return;
        root.Scene?.RemoveRoot(root);
        PersistentScene.AddRoot(root);
    }

    /// <summary>The first shown object of that exact name, persistent scene first, depth first.</summary>
    public SceneObject? Find(string name) => FindShown(name, byTag: false);

    public SceneObject? FindWithTag(string tag) => FindShown(tag, byTag: true);

    /// <summary>
    /// The first shown object whose name (or tag) is <paramref name="key"/>. Components look objects up every
    /// frame, so the walk allocates nothing: no iterator, no closure.
    /// </summary>
    private SceneObject? FindShown(string key, bool byTag)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var roots = pass == 0 ? PersistentScene.Roots : ActiveScene.Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                if (FindShownIn(roots[i], key, byTag) is { } found)
                    return found;
            }
        }

        return null;
    }

    private static SceneObject? FindShownIn(SceneObject o, string key, bool byTag)
    {
        if (!o.ActiveInHierarchy)
            return null;
        if (string.Equals(byTag ? o.Tag : o.Name, key, StringComparison.Ordinal))
            return o;
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (FindShownIn(t.GetChild(i).Object, key, byTag) is { } found)
                return found;
        }

        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var root in Roots)
            Collect(root, o => o.Tag == tag, list, includeHidden: false);
        return list;
    }

    /// <summary>Every object of the world, shown or not, depth first.</summary>
    public List<SceneObject> AllObjects()
    {
        var list = new List<SceneObject>();
        foreach (var root in Roots)
            Collect(root, _ => true, list, includeHidden: true);
        return list;
    }

    /// <summary>The first component of type T on a shown object (or on any object with <paramref name="includeHidden"/>).</summary>
    public T? FindObjectOfType<T>(bool includeHidden = false) where T : class
    {
        foreach (var root in Roots)
        {
            var found = root.GetComponentInChildren<T>(includeHidden);
            if (found is not null)
                return found;
        }

        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeHidden = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in Roots)
            root.CollectInChildren(list, includeHidden);
        return list;
    }

    /// <summary>
    /// Builds a scene: objects made during <paramref name="build"/> join it hidden from the lifecycle;
    /// when the builder returns the scene is marked loaded and its objects wake in hierarchy order.
    /// </summary>
    public Scene BuildScene(string name, int buildIndex, Action<World> build)
    {
        var scene = new Scene(name, buildIndex);
        var outer = _building;
        _building = scene;
        try
        {
            build(this);
        }
        finally
        {
            _building = outer;
        }

        return scene;
    }

    /// <summary>Makes a built scene the active one: the old one is torn down, the new one wakes.</summary>
    public void ActivateScene(Scene scene)
    {
        var old = ActiveScene;
        if (old != scene)
        {
            UnloadScene(old);
            ActiveScene = scene;
        }

        scene.IsLoaded = true;
        foreach (var root in scene.Roots.ToArray())
            root.RefreshActiveInHierarchy();
    }

    private void UnloadScene(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
            Destroy(root);
        FlushDestroyed();
        scene.IsLoaded = false;
    }

    private static void Collect(SceneObject o, Func<SceneObject, bool> match, List<SceneObject> into, bool includeHidden)
    {
        if (!includeHidden && !o.ActiveInHierarchy)
            return;
        if (match(o))
            into.Add(o);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i].Object, match, into, includeHidden);
    }
}
