using Playcastle.Engine.Core;
using Playcastle.Scenes.Art;

namespace Playcastle.Desktop.Hosting;

/// <summary>What a run is made of besides its options: tests swap in a fixture scene or another sprite folder.</summary>
public sealed class HostSetup
{
    /// <summary>Builds the start scene instead of the catalogue's (its name and index as given).</summary>
    public (string Name, int Index, Action<World> Build)? StartScene { get; init; }

    public SpriteCatalog? Sprites { get; init; }

    /// <summary>Receives every log line; the console without it.</summary>
    public Action<LogEntry>? LogSink { get; init; }

    /// <summary>Called once the world exists, before the first frame.</summary>
    public Action<World>? OnWorldReady { get; init; }
}
