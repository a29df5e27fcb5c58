namespace Playcastle.Desktop.Art;

/// <summary>
/// The pictures of one art folder, rasterised at one scale and packed into pages, with the sprites
/// that could not be drawn and why. Built by <see cref="AreaAtlasBuilder"/>, uploaded by the renderer.
/// An index read from the disk cache has no pixels (<see cref="Pages"/> empty): its pages are read one
/// at a time from <see cref="CacheFile"/> at <see cref="PageOffsets"/>.
/// </summary>
public sealed class AreaAtlas : IDisposable
{
    public required string Area { get; init; }

    public required float Scale { get; init; }

    /// <summary>The pages' pixels; empty for an index.</summary>
    public required List<AtlasPage> Pages { get; init; }

    public required IReadOnlyList<(int Width, int Height)> PageSizes { get; init; }

    public required Dictionary<string, AtlasSlot> Slots { get; init; }

    /// <summary>Sprites whose file is missing or unreadable, with the reason.</summary>
    public required Dictionary<string, string> Failed { get; init; }

    public bool FromCache { get; init; }

    /// <summary>The cache file holding these pages, when one was read or written.</summary>
    public string? CacheFile { get; init; }

    public long[]? PageOffsets { get; init; }

    public long Bytes => PageSizes.Sum(p => (long)p.Width * p.Height * 4);

    public void Dispose()
    {
        foreach (var page in Pages)
            page.Dispose();
    }
}
