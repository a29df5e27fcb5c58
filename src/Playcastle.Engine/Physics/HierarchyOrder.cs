using System.Runtime.InteropServices;
using Playcastle.Engine.Core;

namespace Playcastle.Engine.Physics;

/// <summary>
/// The default draw order: depth first through the roots of the persistent scene, then of the active
/// scene; a parent is drawn before its children and a later sibling (with its subtree) over an earlier one.
/// </summary>
public static class HierarchyOrder
{
    /// <summary>Negative when <paramref name="a"/> is drawn beneath <paramref name="b"/>, positive when over it.</summary>
    public static int Compare(SceneObject a, SceneObject b)
    {
        if (a == b)
            return 0;
        var x = a.Transform;
        var y = b.Transform;
        var dx = Depth(x);
        var dy = Depth(y);
        for (var d = dx; d > dy; d--)
            x = x.Parent!;
        for (var d = dy; d > dx; d--)
            y = y.Parent!;

        // One is an ancestor of the other: the descendant is drawn later.
        if (x == y)
            return dx > dy ? 1 : -1;

        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }

        if (x.Parent is not null)
            return CompareSiblings(x.Parent.Children, x, y);
        var byScene = SceneRank(x.Object).CompareTo(SceneRank(y.Object));
        return byScene != 0 ? byScene : x.SiblingIndex.CompareTo(y.SiblingIndex);
    }

    // Rooms hold many siblings: one scan for whichever comes first, comparing references only.
    private static int CompareSiblings(IReadOnlyList<Transform> siblings, Transform x, Transform y)
    {
        var span = siblings is List<Transform> list ? CollectionsMarshal.AsSpan(list) : siblings.ToArray();
        foreach (var t in span)
        {
            if (ReferenceEquals(t, x))
                return -1;
            if (ReferenceEquals(t, y))
                return 1;
        }

        return 0;
    }

    private static int Depth(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
            depth++;
        return depth;
    }

    private static int SceneRank(SceneObject root)
    {
        var scene = root.Scene;
        if (scene == root.World.PersistentScene)
            return 0;
        return scene == root.World.ActiveScene ? 1 : 2;
    }
}
