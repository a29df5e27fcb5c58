using System.Numerics;

namespace Playcastle.Engine.Ui;

/// <summary>
/// A picture by name. Its native size is in canvas units of the 1920 x 1080 design (the SVG file's own
/// width and height); the pivot is the point, 0 to 1 from the bottom-left, that sits on the object's
/// position. The desktop program turns the name into pixels; headless code needs only the numbers.
/// </summary>
public sealed record Sprite(string Name, float Width, float Height)
{
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>
    /// A picture file on disk (a downloaded icon) instead of the art: the desktop program decodes it on
    /// first use and draws the placeholder, with one log line, when it does not decode.
    /// </summary>
    public string? ImageFile { get; init; }

    public Vector2 Size => new(Width, Height);

    public override string ToString() => Name;
}
