namespace Playcastle.Engine;

/// <summary>The persistent key-value store. (Placeholder: being filled in.)</summary>
public sealed class PersistentStore
{
    private readonly Log _log;

    private PersistentStore(Log log) => _log = log;

    public static PersistentStore InMemory(Log log) => new(log);

    public Log Log => _log;
}
