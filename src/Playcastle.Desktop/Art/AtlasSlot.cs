namespace Playcastle.Desktop.Art;

/// <summary>
/// Where one picture landed: its page and its rectangle in pixels, and where that rectangle sits in the
/// full picture (the rest of which was transparent and is not stored).
/// </summary>
public readonly record struct AtlasSlot(int Page, int X, int Y, int Width, int Height)
{
    public int TrimX { get; init; }

    public int TrimY { get; init; }

    public int FullWidth { get; init; }

    public int FullHeight { get; init; }
}
