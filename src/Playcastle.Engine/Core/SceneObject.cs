using Playcastle.Engine.Scenes;
namespace Playcastle.Engine.Core;

/// <summary>
/// An object of a scene: a name, a tag, a layer, a transform, a shown/hidden switch and a list of
/// components. Created through <see cref="World.Create"/> or <see cref="World.Instantiate"/>.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private Scene? _scene;

    internal SceneObject(World world, string name, Scene? scene)
    {
        World = world;
        Name = name;
        _scene = scene;
        Transform = new Transform(this);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The object's own shown switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Shown: its own switch and every ancestor's are on, and it is not destroyed.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once destroyed, or unloaded with its scene; such an object counts as absent.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroy was asked for; the object is hidden until it is removed at the end of the frame.</summary>
    public bool PendingDestroy { get; internal set; }

    /// <summary>The scene whose root this object hangs from.</summary>
    public Scene? Scene => Transform.Parent is null ? _scene : Transform.Root.Object._scene;

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (ActiveSelf == value || IsDestroyed)
            return;
        ActiveSelf = value;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.IsAttached)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Object.Name}'");
        component.Attach(this);
        _components.Add(component);
        component.OnAttached();
        if (ActiveInHierarchy)
            component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
                return t;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t)
                list.Add(t);
        }

        return list;
    }

    /// <summary>The first component of type T on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class
    {
        if (!includeHidden && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        // Indexed: a foreach over the read-only list would box its enumerator at every level of the search.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].Object.GetComponentInChildren<T>(includeHidden);
            if (found is not null)
                return found;
        }

        return null;
    }

    /// <summary>Every component of type T on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeHidden = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeHidden);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.Object.GetComponent<T>();
            if (c is not null)
                return c;
        }

        return null;
    }

    /// <summary>Calls the public operation of that name on every component that has one; ignored elsewhere.</summary>
    public void SendMessage(string operation, object? argument = null)
    {
        using var components = new Snapshot<Component>(_components);
        foreach (var c in components.Items)
            OperationInvoker.TryInvoke(c, operation, argument);
    }

    public override string ToString() => Name;

    /// <summary>The object's path from its root, names joined by '/'.</summary>
    public string Path => Transform.Parent is null ? Name : $"{Transform.Parent.Object.Path}/{Name}";

    internal void CollectInChildren<T>(List<T> list, bool includeHidden) where T : class
    {
        if (!includeHidden && !ActiveInHierarchy)
            return;
        foreach (var c in _components)
        {
            if (c is T t)
                list.Add(t);
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Object.CollectInChildren(list, includeHidden);
    }

    internal void SetScene(Scene? scene) => _scene = scene;

    /// <summary>Adds a copied component without any lifecycle call; the copy wakes when it joins a shown tree.</summary>
    internal void AddComponentDetached(Component component) => _components.Add(component);

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void RefreshActiveInHierarchy()
    {
        var parentShown = Transform.Parent?.Object.ActiveInHierarchy ?? (Scene?.IsLoaded ?? false);
        var shown = parentShown && ActiveSelf && !IsDestroyed && !PendingDestroy;
        if (shown == ActiveInHierarchy)
            return;
        ActiveInHierarchy = shown;

        // Components see the change before the children do, as a parent's switch reaches its subtree.
        using (var components = new Snapshot<Component>(_components))
        {
            foreach (var c in components.Items)
            {
                if (shown)
                    c.Activate();
                else
                    c.Deactivate();
            }
        }

        using var children = new Snapshot<Transform>(Transform.Children);
        foreach (var child in children.Items)
            child.Object.RefreshActiveInHierarchy();
    }
}
