using System.Numerics;

namespace Playcastle.Engine.Ui;

/// <summary>An axis-aligned rectangle: its lower-left corner, width and height (y up). Edges count as inside.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(XMax, YMax);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    /// <summary>The rectangle of <paramref name="size"/> whose <paramref name="pivot"/> (0 to 1 from the lower left) sits on the origin.</summary>
    public static Rect FromPivot(Vector2 size, Vector2 pivot) => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;
}
