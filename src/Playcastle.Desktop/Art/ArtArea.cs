namespace Playcastle.Desktop.Art;

/// <summary>An opened folder: its index (with its pixels when there is no cache file to read them from) and its pages.</summary>
internal sealed class ArtArea(string name, AreaAtlas atlas)
{
    public string Name { get; } = name;

    public AreaAtlas Atlas { get; set; } = atlas;

    public List<ArtPage> Pages { get; } = [];
}
