using Playcastle.Engine;
using Playcastle.Scenes.Sound;

namespace Playcastle.Scenes;

/// <summary>The one sound catalogue of the process, shared by every scene builder so each clip is made once.</summary>
public static class GameSounds
{
    private static readonly Lazy<SoundCatalog> Shared = new(() => new SoundCatalog());

    public static SoundCatalog Catalog => Shared.Value;

    public static AudioClip Get(string name) => Catalog.Get(name);
}
