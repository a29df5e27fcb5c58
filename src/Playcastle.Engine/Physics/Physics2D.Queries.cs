using System.Numerics;
using System.Runtime.InteropServices;

namespace Playcastle.Engine.Physics;

public sealed partial class Physics2D
{
    // Hits nearer to each other than this count as equally far, so draw order decides between them.
    private const float SameDistance = 1e-4f;

    /// <summary>
    /// Every collider the segment from <paramref name="origin"/> along <paramref name="direction"/> touches within
    /// <paramref name="distance"/>, nearest first; a collider containing the origin is hit at distance 0, and
    /// among equal distances the object drawn on top comes first. Triggers count.
    /// </summary>
    public List<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var hits = new List<RaycastHit2D>();
        RaycastAll(origin, direction, distance, hits, layerMask);
        return hits;
    }

    /// <summary>As <see cref="RaycastAll(Vector2, Vector2, float, int)"/>, filling <paramref name="results"/> (cleared first); returns the count.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, List<RaycastHit2D> results, int layerMask = AllLayers)
    {
        results.Clear();
        if (!IsFinite(origin) || !IsFinite(direction))
        {
            _world.Log.Warning($"physics: ray from {origin} along {direction} is not finite; nothing is hit");
            return 0;
        }

        // A zero direction still finds what contains the origin; a bad length casts no farther than that.
        var reach = distance > 0 ? distance : 0f;
        var length = direction.Length();
        var unit = length > 1e-12f ? direction / length : Vector2.Zero;
        if (unit == Vector2.Zero)
            reach = 0f;
        var end = origin + (unit * (float.IsPositiveInfinity(reach) ? 0f : reach));
        var sweep = float.IsPositiveInfinity(reach) ? (Bounds2D?)null : new Bounds2D(Vector2.Min(origin, end), Vector2.Max(origin, end));

        var everyLayer = layerMask == AllLayers;
        foreach (var c in CollectionsMarshal.AsSpan(_colliders))
        {
            if (!everyLayer && !InMask(c.Object.Layer, layerMask))
                continue;
            var bounds = c.QuickBounds(out var m);
            if (sweep is { } s && !s.Overlaps(bounds))
                continue;
            if (c.ShapeFrom(m).Raycast(origin, unit, reach, out var at, out var normal))
                Insert(results, new RaycastHit2D(c, origin + (unit * at), normal, at));
        }

        return results.Count;
    }

    /// <summary>The first hit of <see cref="RaycastAll(Vector2, Vector2, float, int)"/>, or none.</summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var hits = RaycastAll(origin, direction, distance, layerMask);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>Every collider containing the point (edges count), the one drawn on top first.</summary>
    public List<BoxCollider> OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        var found = new List<BoxCollider>();
        OverlapPoint(point, found, layerMask);
        return found;
    }

    /// <summary>As <see cref="OverlapPoint(Vector2, int)"/>, filling <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapPoint(Vector2 point, List<BoxCollider> results, int layerMask = AllLayers)
    {
        results.Clear();
        if (!IsFinite(point))
        {
            _world.Log.Warning($"physics: point {point} is not finite; nothing overlaps it");
            return 0;
        }

        var everyLayer = layerMask == AllLayers;
        foreach (var c in CollectionsMarshal.AsSpan(_colliders))
        {
            if (!everyLayer && !InMask(c.Object.Layer, layerMask))
                continue;
            if (c.QuickBounds(out var m).Contains(point) && c.ShapeFrom(m).Contains(point))
                InsertTopmostFirst(results, c);
        }

        return results.Count;
    }

    /// <summary>Every collider overlapping the box of <paramref name="size"/> at <paramref name="center"/> turned by <paramref name="angle"/> degrees, topmost first.</summary>
    public List<BoxCollider> OverlapBox(Vector2 center, Vector2 size, float angle = 0f, int layerMask = AllLayers)
    {
        var found = new List<BoxCollider>();
        if (!IsFinite(center) || !IsFinite(size) || !float.IsFinite(angle))
        {
            _world.Log.Warning($"physics: box at {center} of size {size} turned {angle} is not finite; nothing overlaps it");
            return found;
        }

        var m = Matrix3x2.CreateRotation(angle * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(center);
        var query = BoxShape.FromLocal(m, Vector2.Zero, Vector2.Abs(size) * 0.5f);
        var bounds = query.Bounds;
        foreach (var c in CollectionsMarshal.AsSpan(_colliders))
        {
            if (!InMask(c.Object.Layer, layerMask))
                continue;
            var shape = c.WorldShape;
            if (bounds.Overlaps(shape.Bounds) && BoxShape.Penetration(query, shape, out _) >= 0)
                InsertTopmostFirst(found, c);
        }

        return found;
    }

    private static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    /// <summary>Insertion keeps the few hits of a query sorted without a comparer that could disagree with itself.</summary>
    private void Insert(List<RaycastHit2D> hits, RaycastHit2D hit)
    {
        var i = hits.Count;
        while (i > 0 && GoesBefore(hit, hits[i - 1]))
            i--;
        hits.Insert(i, hit);
    }

    private bool GoesBefore(RaycastHit2D a, RaycastHit2D b)
    {
        if (MathF.Abs(a.Distance - b.Distance) > SameDistance)
            return a.Distance < b.Distance;
        return CompareDrawOrder(a.Collider.Object, b.Collider.Object) > 0;
    }

    private void InsertTopmostFirst(List<BoxCollider> list, BoxCollider c)
    {
        var i = list.Count;
        while (i > 0 && CompareDrawOrder(c.Object, list[i - 1].Object) > 0)
            i--;
        list.Insert(i, c);
    }
}
