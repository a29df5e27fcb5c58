namespace Playcastle.Engine;

/// <summary>Delayed calls keyed by operation name. (Placeholder: being filled in.)</summary>
public sealed class Scheduler
{
    private readonly World _world;

    internal Scheduler(World world) => _world = world;

    public void Schedule(Behaviour owner, string operation, float delay, float repeatRate) => throw new NotImplementedException();

    public void Cancel(Behaviour owner, string operation) => throw new NotImplementedException();

    public void CancelAll(Behaviour owner)
    {
    }

    public bool IsPending(Behaviour owner, string operation) => throw new NotImplementedException();

    public bool IsPending(Behaviour owner) => throw new NotImplementedException();

    internal void RunDue() => _ = _world;
}
