namespace Playcastle.Desktop.Art;

/// <summary>
/// The pictures of one art folder, rasterised at one scale and packed into pages, with the sprites
/// that could not be drawn and why. Built by <see cref="AreaAtlasBuilder"/>, uploaded by the renderer.
/// </summary>
public sealed class AreaAtlas : IDisposable
{
    public required string Area { get; init; }

    public required float Scale { get; init; }

    public required List<AtlasPage> Pages { get; init; }

    public required Dictionary<string, AtlasSlot> Slots { get; init; }

    /// <summary>Sprites whose file is missing or unreadable, with the reason.</summary>
    public required Dictionary<string, string> Failed { get; init; }

    public bool FromCache { get; init; }

    public long Bytes => Pages.Sum(p => (long)p.Length);

    public void Dispose()
    {
        foreach (var page in Pages)
            page.Dispose();
    }
}
