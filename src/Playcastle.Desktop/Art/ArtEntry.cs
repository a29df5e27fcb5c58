using Playcastle.Desktop.Rendering;

namespace Playcastle.Desktop.Art;

/// <summary>A sprite's region, whose texture follows its page's uploads.</summary>
internal sealed class ArtEntry
{
    public SpriteRegion Region { get; set; }

    public ArtPage? Page { get; init; }
}
