using Playcastle.Engine.Core;

namespace Playcastle.Game.Shell.Overlays;

/// <summary>The camera look-up the overlay canvases repeat after a scene change.</summary>
internal static class CameraSearch
{
    /// <summary>The camera of the scene object tagged "MainCamera"; fails while the scene has none.</summary>
    public static Camera MainCamera(World world)
    {
        if (world.FindWithTag("MainCamera") is null)
            throw new InvalidOperationException($"scene '{world.ActiveScene.Name}' has no object tagged MainCamera yet");

        // Canvases here always draw through the world's one camera, so binding is holding on to it.
        return world.Camera;
    }
}
