using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Tweening;

namespace Playcastle.Engine.Ui;

/// <summary>A text label in a box; the renderer lays out and draws the string with the game's font.</summary>
public sealed class Text : Behaviour, IDrawable, ITintable
{
    private string _value = string.Empty;
    private float _fontSize = 36f;
    private Vector2 _size = new(300f, 80f);

    /// <summary>The string shown; null shows nothing.</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? string.Empty;
    }

    /// <summary>Letter height in local units (canvas units under a canvas); never negative.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = UiGeometry.SafeLength(value);
    }

    public Color Color { get; set; } = Color.Black;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Bold { get; set; }

    /// <summary>The box the text is laid out in, in local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set => _size = UiGeometry.SafeSize(value);
    }

    /// <summary>The point of the box (0 to 1 from the lower left) on the object's position.</summary>
    public Vector2 Pivot { get; set; } = UiGeometry.Centre;

    public Rect LocalRect => Rect.FromPivot(_size, Pivot);

    int IDrawable.SortingOrder => 0;

    /// <summary>Lower-left, upper-left, upper-right, lower-right corners in world units.</summary>
    public void GetWorldCorners(Span<Vector2> corners) => UiGeometry.WorldCorners(Transform, LocalRect, corners);
}
