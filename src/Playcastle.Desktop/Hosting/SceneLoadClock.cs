using System.Diagnostics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Scenes;

namespace Playcastle.Desktop.Hosting;

/// <summary>
/// Times each scene change from the frame that asked for it to the first drawn frame of the new scene:
/// the clock starts once the asking frame is drawn (the change is applied right after it) and stops
/// once the new scene's first frame is drawn, so it holds the build, the art it loads and one frame.
/// </summary>
internal sealed class SceneLoadClock
{
    private long _askedAt;
    private Scene? _from;

    /// <summary>Called after every drawn frame; returns the scene and its milliseconds when a change has just been drawn.</summary>
    public (string Scene, double Ms)? AfterDraw(World world)
    {
        if (_from is not null && !ReferenceEquals(world.ActiveScene, _from))
        {
            var ms = Stopwatch.GetElapsedTime(_askedAt).TotalMilliseconds;
            _from = null;
            return (world.ActiveScene.Name, ms);
        }

        if (_from is null && world.Scenes.IsLoadPending)
        {
            _from = world.ActiveScene;
            _askedAt = Stopwatch.GetTimestamp();
        }

        return null;
    }
}
