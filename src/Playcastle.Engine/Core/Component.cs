using Playcastle.Engine.Timing;
namespace Playcastle.Engine.Core;

/// <summary>
/// Something attached to a scene object. Plain components hold data (a sprite, a collider shape);
/// <see cref="Behaviour"/> adds the lifecycle. A component belongs to exactly one object.
/// </summary>
public abstract class Component
{
    [NotCopied]
    private SceneObject? _object;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not attached");

    internal bool IsAttached => _object is not null;

    public Transform Transform => Object.Transform;

    public World World => Object.World;

    public GameTime Time => Object.World.Time;

    public Log Log => Object.World.Log;

    public string Name => Object.Name;

    public string Tag => Object.Tag;

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class =>
        Object.GetComponentInChildren<T>(includeHidden);

    public List<T> GetComponentsInChildren<T>(bool includeHidden = false) where T : class =>
        Object.GetComponentsInChildren<T>(includeHidden);

    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();

    public bool CompareTag(string tag) => Object.Tag == tag;

    internal void Attach(SceneObject owner) => _object = owner;

    /// <summary>Right after the component joins its object, before any lifecycle call.</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>After <see cref="World.Instantiate"/> copied the fields of <paramref name="original"/> into this one.</summary>
    internal virtual void OnCopied(Component original)
    {
    }

    /// <summary>The object became shown (or the component was added to a shown object).</summary>
    internal virtual void Activate()
    {
    }

    /// <summary>The object became hidden.</summary>
    internal virtual void Deactivate()
    {
    }

    /// <summary>The component or its object is removed at the end of the frame.</summary>
    internal virtual void Teardown()
    {
    }
}
