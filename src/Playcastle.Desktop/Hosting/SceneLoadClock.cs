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
    private double _artSecondsAtAsk;

    /// <summary>
    /// Called after every drawn frame with the art's running load time; returns the scene, its
    /// milliseconds and the art's share of them when a change has just been drawn.
    /// </summary>
    public (string Scene, double Ms, double ArtMs)? AfterDraw(World world, double artSeconds)
    {
        if (_from is not null && !ReferenceEquals(world.ActiveScene, _from))
        {
            var ms = Stopwatch.GetElapsedTime(_askedAt).TotalMilliseconds;
            _from = null;
            return (world.ActiveScene.Name, ms, (artSeconds - _artSecondsAtAsk) * 1000);
        }

        if (_from is null && world.Scenes.IsLoadPending)
        {
            _from = world.ActiveScene;
            _askedAt = Stopwatch.GetTimestamp();
            _artSecondsAtAsk = artSeconds;
        }

        return null;
    }
}
