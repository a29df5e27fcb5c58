using Raylib_cs;

namespace Playcastle.Desktop.Art;

/// <summary>One page of a folder: on the GPU or not, and the scene count it was last drawn in.</summary>
internal sealed class ArtPage(ArtArea area, int index, int width, int height)
{
    public ArtArea Area { get; } = area;

    public int Index { get; } = index;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public long Bytes => (long)Width * Height * 4;

    public Texture2D? Texture { get; set; }

    public int LastUsed { get; set; }

    public bool WasReleased { get; set; }

    public List<ArtEntry> Entries { get; } = [];
}
