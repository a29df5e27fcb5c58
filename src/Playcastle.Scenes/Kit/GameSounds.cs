using Playcastle.Engine.Media;
using Playcastle.Scenes.Sound;

namespace Playcastle.Scenes.Kit;

/// <summary>Clips by name from the process's one sound catalogue, so each clip is made once.</summary>
public static class GameSounds
{
    public static SoundCatalog Catalog => SoundCatalog.Shared;

    public static AudioClip Get(string name) => Catalog.Get(name);
}
