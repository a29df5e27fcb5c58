using Playcastle.Engine;

namespace Playcastle.Desktop;

/// <summary>Starts the scene the command line names, from the game's scene catalogue.</summary>
internal static class SceneStart
{
    public static bool FromCatalog(World world, string? scene)
    {
        world.Log.Error($"scene '{scene ?? "0"}' cannot start: the game's scene catalogue is not available yet");
        return false;
    }
}
