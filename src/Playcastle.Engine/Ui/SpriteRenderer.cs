using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Tweening;

namespace Playcastle.Engine.Ui;

/// <summary>
/// A sprite drawn at its native size around its pivot. Under a canvas the native size is taken in canvas
/// units, so a sprite renderer there matches an image of native size. Outside any canvas it is converted
/// with the design's fixed scale (<see cref="WorldUnitsPerCanvasUnit"/>, 108 design pixels per world unit),
/// so a sprite looks the same size in a world-space room as on a canvas. <see cref="SortingOrder"/> moves it
/// within its canvas (or among the objects outside canvases).
/// </summary>
public sealed class SpriteRenderer : Behaviour, IDrawable, ITintable, ISpriteTarget
{
    /// <summary>World units per canvas unit for sprites outside canvases: the camera's 10 units over 1080 design pixels.</summary>
    public const float WorldUnitsPerCanvasUnit = 10f / Camera.DesignHeight;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Higher is drawn later; 0 keeps hierarchy order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Mirrors the picture about its pivot.</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Whether a canvas is above this object, which decides the units of <see cref="LocalSize"/>.</summary>
    public bool IsUnderCanvas => UiGeometry.CanvasOf(Transform) is not null;

    /// <summary>The drawn size in local units; nothing without a sprite.</summary>
    public Vector2 LocalSize => Sprite is null
        ? Vector2.Zero
        : UiGeometry.SafeSize(Sprite.Size) * (IsUnderCanvas ? 1f : WorldUnitsPerCanvasUnit);

    /// <summary>The drawn rectangle in local units; flipping mirrors the pivot too.</summary>
    public Rect LocalRect
    {
        get
        {
            var pivot = Sprite?.Pivot ?? UiGeometry.Centre;
            if (FlipX)
                pivot.X = 1f - pivot.X;
            if (FlipY)
                pivot.Y = 1f - pivot.Y;
            return Rect.FromPivot(LocalSize, pivot);
        }
    }

    public bool ContainsWorldPoint(Vector2 world) => UiGeometry.Contains(Transform, LocalRect, world);

    /// <summary>Lower-left, upper-left, upper-right, lower-right corners in world units.</summary>
    public void GetWorldCorners(Span<Vector2> corners) => UiGeometry.WorldCorners(Transform, LocalRect, corners);
}
