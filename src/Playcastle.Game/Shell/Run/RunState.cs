using Playcastle.Engine.Core;

namespace Playcastle.Game.Shell.Run;

/// <summary>
/// The game's state that lives for one run of the app: every mutable static field of this assembly
/// (current instances, counters, key lists). A fresh run, such as each test's new world, starts here.
/// </summary>
public static class RunState
{
    public static void Reset() => StaticState.Reset(typeof(RunState).Assembly);
}
