using System.Runtime.InteropServices;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Scenes;

namespace Playcastle.Engine.Ui;

/// <summary>
/// The order in which things are drawn, bottom first: objects outside any canvas, then the root canvases
/// by ascending sort order (equal orders in hierarchy order); within each, depth-first hierarchy order
/// (a parent below its children, later siblings on top), with a drawable's sorting order moving it within
/// its group. Roots of the scene that survives scene changes come before those of the active scene.
/// The renderer draws <see cref="Refresh"/>'s list; the UI ray cast walks it from the top; the physics ray
/// cast orders equal hits with <see cref="Compare"/>. Refreshing reuses one list, so it allocates nothing
/// once warm.
/// </summary>
public sealed class DrawOrder : IComparer<SceneObject>, IComparer<DrawEntry>
{
    private readonly World _world;
    private readonly List<DrawEntry> _entries = [];
    private readonly List<Canvas> _canvases = [];
    private readonly Comparison<DrawEntry> _byKey;
    private bool _needsSort;

    internal DrawOrder(World world)
    {
        _world = world;

        // Sorting through a cached delegate keeps the refresh free of allocations.
        _byKey = ((IComparer<DrawEntry>)this).Compare;
    }

    /// <summary>The list built by the last <see cref="Refresh"/>.</summary>
    public ReadOnlySpan<DrawEntry> Current => CollectionsMarshal.AsSpan(_entries);

    /// <summary>Rebuilds the list from the scene graph (and puts root canvases on the camera) and returns it, bottom first.</summary>
    public ReadOnlySpan<DrawEntry> Refresh()
    {
        _entries.Clear();
        _canvases.Clear();
        _needsSort = false;
        CollectRoots(_world.PersistentScene.Roots);
        CollectRoots(_world.ActiveScene.Roots);

        // Insertion sort keeps equal sort orders in hierarchy order; there are only a few canvases.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            for (; j >= 0 && _canvases[j].SortOrder > c.SortOrder; j--)
                _canvases[j + 1] = _canvases[j];
            _canvases[j + 1] = c;
        }

        for (var i = 0; i < _canvases.Count; i++)
            Collect(_canvases[i].Object, i + 1, _canvases[i]);

        if (_needsSort)
            _entries.Sort(_byKey);
        return Current;
    }

    /// <summary>
    /// Negative when <paramref name="a"/> is drawn before (under) <paramref name="b"/>, positive when after
    /// (on top), 0 for the same object. An object's sorting order is that of its first drawable.
    /// </summary>
    public int Compare(SceneObject? a, SceneObject? b)
    {
        if (ReferenceEquals(a, b))
            return 0;
        if (a is null)
            return -1;
        if (b is null)
            return 1;

        var rootA = a.Transform.Root;
        var rootB = b.Transform.Root;
        var canvasA = rootA.Object.GetComponent<Canvas>();
        var canvasB = rootB.Object.GetComponent<Canvas>();
        var c = (canvasA is null ? 0 : 1).CompareTo(canvasB is null ? 0 : 1);
        if (c != 0)
            return c;
        if (canvasA is not null && canvasB is not null && rootA != rootB)
        {
            c = canvasA.SortOrder.CompareTo(canvasB.SortOrder);
            return c != 0 ? c : CompareRoots(rootA, rootB);
        }

        c = SortingOrderOf(a).CompareTo(SortingOrderOf(b));
        // Within one canvas (or outside all) it is plain hierarchy order, found with one scan of the siblings.
        return c != 0 ? c : HierarchyOrder.Compare(a, b);
    }

    int IComparer<DrawEntry>.Compare(DrawEntry x, DrawEntry y)
    {
        var c = x.Group.CompareTo(y.Group);
        if (c == 0)
            c = x.Order.CompareTo(y.Order);
        return c != 0 ? c : x.Sequence.CompareTo(y.Sequence);
    }

    private void CollectRoots(IReadOnlyList<SceneObject> roots)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!root.ActiveInHierarchy)
                continue;
            var canvas = root.GetComponent<Canvas>();
            if (canvas is null)
            {
                Collect(root, 0, null);
                continue;
            }

            // A switched-off canvas draws nothing.
            if (canvas.IsActiveAndEnabled)
            {
                canvas.Sync();
                _canvases.Add(canvas);
            }
        }
    }

    private void Collect(SceneObject o, int group, Canvas? canvas)
    {
        if (!o.ActiveInHierarchy)
            return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not IDrawable drawable || component is Behaviour { IsActiveAndEnabled: false })
                continue;
            var order = drawable.SortingOrder;
            _needsSort |= order != 0;
            _entries.Add(new DrawEntry(component, drawable, canvas) { Group = group, Order = order, Sequence = _entries.Count });
        }

        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i].Object, group, canvas);
    }

    private static int SortingOrderOf(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawable d)
                return d.SortingOrder;
        }

        return 0;
    }

    private int CompareRoots(Transform a, Transform b)
    {
        var c = SceneRank(a.Object.Scene).CompareTo(SceneRank(b.Object.Scene));
        return c != 0 ? c : a.SiblingIndex.CompareTo(b.SiblingIndex);
    }

    private int SceneRank(Scene? scene) =>
        scene == _world.PersistentScene ? 0 : scene == _world.ActiveScene ? 1 : 2;
}
