using Playcastle.Engine.Core;
namespace Playcastle.Engine.Timing;

/// <summary>
/// Delayed calls of a behaviour's operations by name, on scaled time: call X after t seconds, and
/// with a repeat rate again every r seconds until cancelled. Scheduling the same name twice leaves
/// two pending calls; cancelling removes every pending call of that name. Calls keep running while
/// their behaviour is disabled or its object hidden, and end when the behaviour is destroyed.
/// </summary>
/// <remarks>
/// Due calls run in due-time order (ties in scheduling order), each at most once per frame: a call
/// made or repeated while due calls run waits for the next frame, so a zero delay or a repeat rate
/// shorter than a frame cannot trap the pass. A repeat that falls behind runs once per frame and
/// does not pile up a debt of calls.
/// </remarks>
public sealed class Scheduler
{
    // Frames of 1/60 s do not add up exactly in floats; a call due within this slack runs now.
    private const double DueSlack = 1e-5;
    private const int MaxPooled = 1024;

    private readonly World _world;
    private readonly DelayedCallQueue _queue = new();
    // Calls scheduled while the queue runs wait here; sized so a busy frame never grows it mid-play.
    private readonly List<DelayedCall> _deferred = new(64);
    // An owner keeps its list, empty or not, until all its calls are cancelled (as when it is destroyed): a
    // blink that schedules the next from inside the last would otherwise hand its list back and take one again.
    private readonly Dictionary<Behaviour, List<DelayedCall>> _byOwner = [];
    private readonly Stack<DelayedCall> _pool = new();
    private readonly Stack<List<DelayedCall>> _listPool = new();
    private long _nextSequence;
    private bool _running;

    internal Scheduler(World world) => _world = world;

    /// <summary>Pending calls across the world.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// Calls <paramref name="operation"/> on <paramref name="owner"/> after <paramref name="delay"/> scaled
    /// seconds, then every <paramref name="repeatRate"/> seconds when it is zero or more.
    /// </summary>
    public void Schedule(Behaviour owner, string operation, float delay, float repeatRate)
    {
        if (!OperationInvoker.Exists(owner.GetType(), operation))
        {
            _world.Log.Error($"{owner.GetType().Name} has no operation '{operation}' to call later; the call is dropped");
            return;
        }

        if (float.IsNaN(delay) || delay < 0f)
            delay = 0f;
        if (float.IsNaN(repeatRate))
            repeatRate = -1f;

        var call = _pool.Count > 0 ? _pool.Pop() : new DelayedCall();
        call.Owner = owner;
        call.Operation = operation;
        call.Due = _world.Time.Elapsed + delay;
        call.Repeat = repeatRate;
        call.Sequence = _nextSequence++;
        OwnerCalls(owner).Add(call);
        Count++;
        Enqueue(call);
    }

    /// <summary>Cancels every pending call of <paramref name="operation"/> on <paramref name="owner"/>.</summary>
    public void Cancel(Behaviour owner, string operation)
    {
        if (!_byOwner.TryGetValue(owner, out var calls))
            return;
        for (var i = calls.Count - 1; i >= 0; i--)
        {
            if (calls[i].Operation != operation)
                continue;
            Drop(calls[i]);
            calls.RemoveAt(i);
        }
    }

    /// <summary>Cancels every pending call on <paramref name="owner"/>.</summary>
    public void CancelAll(Behaviour owner)
    {
        if (!_byOwner.TryGetValue(owner, out var calls))
            return;
        foreach (var call in calls)
            Drop(call);
        calls.Clear();
        _byOwner.Remove(owner);
        if (_listPool.Count < MaxPooled)
            _listPool.Push(calls);
    }

    public bool IsPending(Behaviour owner, string operation)
    {
        if (!_byOwner.TryGetValue(owner, out var calls))
            return false;
        foreach (var call in calls)
        {
            if (call.Operation == operation)
                return true;
        }

        return false;
    }

    public bool IsPending(Behaviour owner) => _byOwner.TryGetValue(owner, out var calls) && calls.Count > 0;

    internal void RunDue()
    {
        var now = _world.Time.Elapsed;
        _running = true;
        try
        {
            while (_queue.Count > 0 && _queue.PeekDue() <= now + DueSlack)
                RunOne(_queue.Pop(), now);
        }
        finally
        {
            _running = false;
            foreach (var call in _deferred)
            {
                if (call.State == DelayedCallState.Deferred)
                {
                    call.State = DelayedCallState.Queued;
                    _queue.Push(call);
                }
                else
                {
                    Release(call);
                }
            }

            _deferred.Clear();
        }
    }

    private void RunOne(DelayedCall call, double now)
    {
        var owner = call.Owner!;
        var operation = call.Operation;
        call.State = DelayedCallState.Running;

        // A single call is no longer pending while it runs, so it may schedule itself again.
        if (!call.Repeats)
            Forget(owner, call);

        var found = true;
        if (owner.IsAttached)
        {
            try
            {
                found = OperationInvoker.TryInvoke(owner, operation);
            }
            catch (Exception e)
            {
                _world.Log.Failure($"{owner.GetType().Name}.{operation} on '{owner.Object.Name}' failed", e);
            }
        }

        if (!found)
            _world.Log.Error($"{owner.GetType().Name}.{operation} could not be called; its delayed calls end");

        if (call.Repeats && call.State == DelayedCallState.Running && found && owner.IsAttached)
        {
            call.Due = Math.Max(call.Due + call.Repeat, now);
            call.Sequence = _nextSequence++;
            call.State = DelayedCallState.Deferred;
            _deferred.Add(call);
            return;
        }

        if (call.Repeats && call.State == DelayedCallState.Running)
            Forget(owner, call);
        Release(call);
    }

    private void Enqueue(DelayedCall call)
    {
        if (_running)
        {
            call.State = DelayedCallState.Deferred;
            _deferred.Add(call);
        }
        else
        {
            call.State = DelayedCallState.Queued;
            _queue.Push(call);
        }
    }

    /// <summary>Takes a call out of play; the owner's list is the caller's business.</summary>
    private void Drop(DelayedCall call)
    {
        Count--;
        switch (call.State)
        {
            case DelayedCallState.Queued:
                _queue.Remove(call);
                Release(call);
                break;
            case DelayedCallState.Deferred:
            case DelayedCallState.Running:
                // Still held by the running pass, which releases it.
                call.State = DelayedCallState.Cancelled;
                break;
        }
    }

    private void Forget(Behaviour owner, DelayedCall call)
    {
        if (!_byOwner.TryGetValue(owner, out var calls))
            return;
        if (calls.Remove(call))
            Count--;
    }

    private List<DelayedCall> OwnerCalls(Behaviour owner)
    {
        if (!_byOwner.TryGetValue(owner, out var calls))
        {
            calls = _listPool.Count > 0 ? _listPool.Pop() : [];
            _byOwner.Add(owner, calls);
        }

        return calls;
    }


    private void Release(DelayedCall call)
    {
        call.Owner = null;
        call.Operation = "";
        call.HeapIndex = -1;
        call.State = DelayedCallState.Free;
        if (_pool.Count < MaxPooled)
            _pool.Push(call);
    }
}
