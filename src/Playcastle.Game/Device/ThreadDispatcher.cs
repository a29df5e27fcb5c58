using System.Collections;
using Playcastle.Engine.Core;

namespace Playcastle.Game.Device;

/// <summary>
/// Where work from other threads crosses over to the main thread. Any thread puts an action into one
/// locked first-in first-out queue; once per frame the main thread takes the lock and runs everything
/// queued, oldest first. An action queued while the queue is being drained (by another thread, or by a
/// running action) waits for the next frame. The dispatcher lives on a run-long object named
/// "Thread Dispatcher" that it makes itself on first request, which must come from the main thread.
/// </summary>
public sealed class ThreadDispatcher : Behaviour
{
    public const string ObjectName = "Thread Dispatcher";

    private static readonly Queue<Action> _executionQueue = new();

    private static ThreadDispatcher? m_Instance;

    // The world the dispatcher was made in; a new world (a new run) makes a new dispatcher.
    private static World? s_world;

    /// <summary>The dispatcher, made on first request (main thread only: it creates a scene object).</summary>
    public static ThreadDispatcher Instance => InstanceIn(s_world ?? throw new InvalidOperationException("the dispatcher has no world yet: call InstanceIn(world) first on the main thread"));

    /// <summary>The dispatcher of <paramref name="world"/>, made there on first request.</summary>
    public static ThreadDispatcher InstanceIn(World world)
    {
        if (m_Instance is { } d && !d.Object.IsDestroyed && ReferenceEquals(s_world, world))
            return d;
        var holder = world.Create(ObjectName);
        m_Instance = holder.AddComponent<ThreadDispatcher>();
        s_world = world;
        lock (_executionQueue)
            _executionQueue.Clear();
        return m_Instance;
    }

    /// <summary>Actions waiting for the next frame.</summary>
    public static int Pending
    {
        get
        {
            lock (_executionQueue)
                return _executionQueue.Count;
        }
    }

    /// <summary>Callable from any thread: <paramref name="action"/> runs on the main thread next frame; a failure is logged, not thrown.</summary>
    public void Enqueue(Action action)
    {
        // Run in place under a guard rather than as a one-step routine: the same order and the same logged
        // failure, without a routine per action (ten thousand of them would cost a frame tens of milliseconds).
        lock (_executionQueue)
            _executionQueue.Enqueue(() => Guarded(action));
    }

    /// <summary>Callable from any thread: <paramref name="routine"/> starts on the main thread next frame.</summary>
    public void Enqueue(IEnumerator routine)
    {
        lock (_executionQueue)
            _executionQueue.Enqueue(() => StartRoutine(routine));
    }

    // Marked to survive when it starts, not when it is made: an object made while a scene is being built
    // wakes with that scene.
    public override void Start() => World.DontDestroyOnLoad(Object);

    public override void Update()
    {
        // Drain what is queued now; anything queued during the drain is left for the next frame, so an
        // action that keeps queuing itself cannot hold the frame forever.
        lock (_executionQueue)
        {
            for (var n = _executionQueue.Count; n > 0 && _executionQueue.Count > 0; n--)
            {
                var next = _executionQueue.Dequeue();
                next();
            }
        }
    }

    private void Guarded(Action a)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            Log.Failure("Dispatcher ", e);
        }
    }
}
