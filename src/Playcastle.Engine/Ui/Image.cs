using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Tweening;

namespace Playcastle.Engine.Ui;

/// <summary>
/// A picture in a rectangle: sprite, tint, size and pivot in its object's local units (canvas units under a
/// canvas). The rectangle is what presses hit (when <see cref="RaycastTarget"/> is on), whatever the fill or
/// clip. Fill amount, right clip, dissolve and shimmer are values the renderer draws from.
/// </summary>
public sealed class Image : Behaviour, IDrawable, ITintable, ISpriteTarget
{
    private Vector2 _size = new(100f, 100f);
    private Vector2? _pivot;
    private float _fillAmount = 1f;
    private float _rightClip;
    private float _dissolve;

    /// <summary>The picture; null draws a plain rectangle of <see cref="Color"/>. Changing it keeps the size.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint and alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in local units (100 x 100 until set); never negative.</summary>
    public Vector2 Size
    {
        get => _size;
        set => _size = UiGeometry.SafeSize(value);
    }

    /// <summary>The point of the rectangle (0 to 1 from the lower left) on the object's position: as set, else the sprite's, else the centre.</summary>
    public Vector2 Pivot
    {
        get => _pivot ?? Sprite?.Pivot ?? UiGeometry.Centre;
        set => _pivot = value;
    }

    /// <summary>Visible part of the picture from the left, 0 to 1 (bars); values outside are clamped, not-a-number is 0.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = UiGeometry.Clamp01(value);
    }

    /// <summary>Fraction of the picture clipped off its right side, 0 to 1.</summary>
    public float RightClip
    {
        get => _rightClip;
        set => _rightClip = UiGeometry.Clamp01(value);
    }

    /// <summary>How far the picture has dissolved, 0 (whole) to 1 (gone).</summary>
    public float Dissolve
    {
        get => _dissolve;
        set => _dissolve = UiGeometry.Clamp01(value);
    }

    /// <summary>A moving sparkle over the picture.</summary>
    public bool Shimmer { get; set; }

    /// <summary>Draw the sprite at its own proportions, centred in the rectangle, instead of stretched to it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Takes presses (and so blocks them from what lies below).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The rectangle in local units, placed by the pivot.</summary>
    public Rect LocalRect => Rect.FromPivot(_size, Pivot);

    /// <summary>Where the sprite itself is drawn: the local rectangle, or with <see cref="PreserveAspect"/> the largest part of it with the sprite's proportions.</summary>
    public Rect DrawRect
    {
        get
        {
            var rect = LocalRect;
            if (!PreserveAspect || Sprite is null || Sprite.Width <= 0f || Sprite.Height <= 0f || rect.Width <= 0f || rect.Height <= 0f)
                return rect;
            var aspect = Sprite.Width / Sprite.Height;
            var width = Math.Min(rect.Width, rect.Height * aspect);
            var height = width / aspect;
            var centre = rect.Center;
            return new Rect(centre.X - (width / 2f), centre.Y - (height / 2f), width, height);
        }
    }

    int IDrawable.SortingOrder => 0;

    /// <summary>Gives the rectangle the sprite's own size; without a sprite nothing changes.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            Size = Sprite.Size;
    }

    /// <summary>Forgets a pivot set by hand, so the sprite's pivot applies again.</summary>
    public void ResetPivot() => _pivot = null;

    /// <summary>True when the world point lies on the rectangle as the transform carries it (scale and rotation included).</summary>
    public bool ContainsWorldPoint(Vector2 world) => UiGeometry.Contains(Transform, LocalRect, world);

    /// <summary>Lower-left, upper-left, upper-right, lower-right corners in world units.</summary>
    public void GetWorldCorners(Span<Vector2> corners) => UiGeometry.WorldCorners(Transform, LocalRect, corners);
}
