using System.Runtime.InteropServices;

namespace Playcastle.Desktop.Art;

/// <summary>
/// The visible part of a rasterised picture: where it sits in the full picture and its pixels
/// (straight-alpha RGBA in native memory). Garments drawn on a whole character's canvas keep only the
/// garment, which is most of what the atlases save.
/// </summary>
public sealed unsafe class TrimmedPicture : IDisposable
{
    public TrimmedPicture(int fullWidth, int fullHeight, int x, int y, int width, int height)
    {
        FullWidth = fullWidth;
        FullHeight = fullHeight;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Pixels = (nint)NativeMemory.Alloc((nuint)(width * height * 4));
    }

    public int FullWidth { get; }

    public int FullHeight { get; }

    /// <summary>Left and top of the visible part in the full picture, in pixels.</summary>
    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    public nint Pixels { get; private set; }

    /// <summary>Copies the pixels into a page at (x, y).</summary>
    public void CopyTo(AtlasPage page, int x, int y)
    {
        var row = Width * 4;
        for (var r = 0; r < Height; r++)
            Buffer.MemoryCopy((byte*)Pixels + ((long)r * row), (byte*)page.At(x, y + r), row, row);
    }

    public void Dispose()
    {
        if (Pixels == 0)
            return;
        NativeMemory.Free((void*)Pixels);
        Pixels = 0;
    }
}
