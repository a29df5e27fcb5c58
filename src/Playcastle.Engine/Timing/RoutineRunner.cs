using System.Collections;

namespace Playcastle.Engine;

/// <summary>Runs routines. (Placeholder: being filled in.)</summary>
public sealed class RoutineRunner
{
    private readonly World _world;

    internal RoutineRunner(World world) => _world = world;

    public Routine Start(Behaviour owner, string? name, IEnumerator routine) => throw new NotImplementedException();

    public void Stop(Behaviour owner, string name) => throw new NotImplementedException();

    public void Stop(Routine routine) => throw new NotImplementedException();

    public void StopAll(Behaviour owner)
    {
    }

    internal void RunDue() => _ = _world;

    internal void RunEndOfFrame()
    {
    }
}
