using System.Numerics;

namespace Playcastle.Engine.Physics;

/// <summary>An axis-aligned rectangle in world units: the box that encloses a collider's world shape.</summary>
public readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;

    public Vector2 Size => Max - Min;

    public Vector2 Extents => (Max - Min) * 0.5f;

    /// <summary>Edges count as inside.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>True when the rectangles share any point (touching edges count).</summary>
    public bool Overlaps(Bounds2D other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    internal bool IsFinite =>
        float.IsFinite(Min.X) && float.IsFinite(Min.Y) && float.IsFinite(Max.X) && float.IsFinite(Max.Y);

    internal Bounds2D Inflate(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    internal Bounds2D Translate(Vector2 by) => new(Min + by, Max + by);
}
