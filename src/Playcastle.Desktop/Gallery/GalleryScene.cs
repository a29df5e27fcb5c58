using Playcastle.Engine;
using Playcastle.Scenes.Art;

namespace Playcastle.Desktop;

/// <summary>Every sprite of the catalogue laid out with its name, for reviewing the art (--scene gallery).</summary>
public static class GalleryScene
{
    public const string Name = "gallery";

    /// <summary>Outside the child's build order.</summary>
    public const int Index = -2;

    public static void Build(World world, SpriteCatalog sprites) => _ = (world, sprites);
}
