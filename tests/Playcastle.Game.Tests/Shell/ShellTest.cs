using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Scenes;
using Playcastle.Game.Shell.Run;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Shell;

/// <summary>A test of the app shell: each starts a fresh run (no current instances, zero counters).</summary>
public abstract class ShellTest : GameTest
{
    protected ShellTest() => RunState.Reset();

    protected static AudioClip Clip(string name, float seconds = 1f) => new(name, seconds);

    /// <summary>A catalogue of empty fixture scenes, each built by the given builder (or nothing).</summary>
    protected static SceneCatalog Scenes(params (int Index, string Name, Action<World>? Build)[] scenes)
    {
        var catalog = new SceneCatalog();
        foreach (var (index, name, build) in scenes)
            catalog.Add(index, name, build ?? (_ => { }));
        return catalog;
    }

    /// <summary>Names of the clips the world started, oldest first.</summary>
    protected List<string> Played => [.. World.Audio.Played];
}
