using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Engine.Ui;

/// <summary>Rectangles carried through a transform, and the clamping that keeps bad values out of the model.</summary>
internal static class UiGeometry
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>True when the world point falls inside <paramref name="local"/> of the transform (an oriented box in world space).</summary>
    public static bool Contains(Transform transform, Rect local, Vector2 world)
    {
        // A transform scaled to nothing covers nothing; its inverse does not exist.
        if (!Matrix3x2.Invert(transform.LocalToWorld, out var inverse))
            return false;
        return local.Contains(Vector2.Transform(world, inverse));
    }

    /// <summary>Lower-left, upper-left, upper-right, lower-right corners in world units.</summary>
    public static void WorldCorners(Transform transform, Rect local, Span<Vector2> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("four corners are needed", nameof(corners));
        var m = transform.LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(local.X, local.Y), m);
        corners[1] = Vector2.Transform(new Vector2(local.X, local.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(local.XMax, local.Y), m);
    }

    /// <summary>0 to 1; not-a-number counts as 0 (a ratio of nothing to nothing shows nothing).</summary>
    public static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    /// <summary>Sizes are never negative or not-a-number.</summary>
    public static Vector2 SafeSize(Vector2 size) => new(SafeLength(size.X), SafeLength(size.Y));

    public static float SafeLength(float value) => float.IsNaN(value) || value < 0f ? 0f : value;

    /// <summary>The nearest canvas on this object or an ancestor.</summary>
    public static Canvas? CanvasOf(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var canvas = t.Object.GetComponent<Canvas>();
            if (canvas is not null)
                return canvas;
        }

        return null;
    }
}
