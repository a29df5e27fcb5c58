using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Tweening;

namespace Playcastle.Engine.Timing;

/// <summary>
/// Steps the world's routines. A routine's first step runs inside <see cref="Start"/>; later steps run
/// in the frame's routine phase (after the due delayed calls) once what it waits for has come, and
/// end-of-frame waits resume in the frame's last phase. A routine steps at most once per phase, so
/// yielding <c>null</c> always means the next frame. A routine that throws is logged and ended.
/// </summary>
public sealed class RoutineRunner
{
    // Frames of 1/60 s do not add up exactly in floats; a wait that ends within this slack is over.
    private const double WakeSlack = 1e-5;

    private readonly World _world;
    private readonly List<Routine> _running = [];
    private readonly Dictionary<Behaviour, List<Routine>> _byOwner = [];

    // An owner keeps its list while it is shown, even empty, so a prop that starts a routine now and then
    // does not make a new list each time; hiding or destroying it (which stops all its routines) hands the
    // list back here for the next owner.
    private readonly Stack<List<Routine>> _listPool = new();
    private const int MaxPooled = 1024;
    private List<Routine> _endOfFrame = [];
    private List<Routine> _endOfFrameSpare = [];

    internal RoutineRunner(World world) => _world = world;

    /// <summary>Routines that are not done yet.</summary>
    public int Count { get; private set; }

    /// <summary>Routines started since the world began (each is a new object, as is its iterator).</summary>
    public long Started { get; private set; }

    /// <summary>
    /// Starts <paramref name="routine"/> for <paramref name="owner"/> under <paramref name="name"/> (null for
    /// none) and runs its first step at once. On a hidden or destroyed object nothing runs: the call is
    /// logged and the routine returned is already done.
    /// </summary>
    public Routine Start(Behaviour owner, string? name, IEnumerator routine)
    {
        Started++;
        if (routine is null)
        {
            _world.Log.Warning($"{owner.GetType().Name} started routine '{name ?? "?"}' without an iterator; nothing runs");
            return new Routine(owner, name, null);
        }

        if (!owner.IsAttached || !owner.Object.ActiveInHierarchy)
        {
            var where = owner.IsAttached ? $"hidden '{owner.Object.Name}'" : "a detached component";
            _world.Log.Warning($"{owner.GetType().Name} cannot start routine '{name ?? "?"}' on {where}; nothing runs");
            return new Routine(owner, name, null);
        }

        var r = new Routine(owner, name, routine);
        _running.Add(r);
        if (!_byOwner.TryGetValue(owner, out var list))
        {
            list = _listPool.Count > 0 ? _listPool.Pop() : [];
            _byOwner.Add(owner, list);
        }

        list.Add(r);
        Count++;
        Step(r);
        return r;
    }

    /// <summary>Stops every run of the routine named <paramref name="name"/> on <paramref name="owner"/>.</summary>
    public void Stop(Behaviour owner, string name)
    {
        if (!_byOwner.TryGetValue(owner, out var list))
            return;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (i < list.Count && list[i].Name == name)
                End(list[i]);
        }
    }

    public void Stop(Routine? routine)
    {
        if (routine is not null)
            End(routine);
    }

    /// <summary>Stops every routine of <paramref name="owner"/>.</summary>
    public void StopAll(Behaviour owner)
    {
        if (!_byOwner.TryGetValue(owner, out var list))
            return;

        // Ending one may run a finally block that touches the list; end from a copy.
        using (var routines = new Snapshot<Routine>(list))
        {
            foreach (var r in routines.Items)
                End(r);
        }

        // A finally block of an ended routine may have started another on the same owner; that one keeps the list.
        if (list.Count == 0 && _byOwner.Remove(owner) && _listPool.Count < MaxPooled)
            _listPool.Push(list);
    }

    internal void RunDue()
    {
        var frame = _world.Time.FrameCount;

        // Routines started during the pass are appended and have already had their first step.
        for (var i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.IsDone || r.SteppedFrame == frame || r.WaitsFor == Routine.Waiting.EndOfFrame)
                continue;
            if (IsReady(r))
                Step(r);
        }

        _running.RemoveAll(static r => r.IsDone);
    }

    internal void RunEndOfFrame()
    {
        if (_endOfFrame.Count == 0)
            return;

        // Waits yielded while these resume belong to the next frame's end.
        (_endOfFrame, _endOfFrameSpare) = (_endOfFrameSpare, _endOfFrame);
        foreach (var r in _endOfFrameSpare)
        {
            if (!r.IsDone && r.WaitsFor == Routine.Waiting.EndOfFrame)
                Step(r);
        }

        _endOfFrameSpare.Clear();
    }

    private bool IsReady(Routine r)
    {
        switch (r.WaitsFor)
        {
            case Routine.Waiting.NextFrame:
                return true;
            case Routine.Waiting.ScaledTime:
                return _world.Time.Elapsed + WakeSlack >= r.WakeAt;
            case Routine.Waiting.Realtime:
                return _world.Time.Realtime + WakeSlack >= r.WakeAt;
            case Routine.Waiting.Routine:
                return r.AwaitedRoutine is null or { IsDone: true };
            case Routine.Waiting.Tween:
                return r.AwaitedTween is null or { IsActive: false };
            case Routine.Waiting.Condition:
                try
                {
                    return r.Condition is null || r.Condition();
                }
                catch (Exception e)
                {
                    Fail(r, e);
                    return false;
                }

            default:
                return false;
        }
    }

    private void Step(Routine r)
    {
        if (r.Owner is { IsAttached: false })
        {
            End(r);
            return;
        }

        r.SteppedFrame = _world.Time.FrameCount;
        r.ClearWait();
        r.Stepping = true;
        try
        {
            while (!r.IsDone)
            {
                var iterator = r.Current!;
                if (!iterator.MoveNext())
                {
                    if (r.IsDone)
                        break;

                    // A nested iterator has ended: the one that yielded it carries on in this same step.
                    if (r.Pop())
                        continue;
                    End(r);
                    break;
                }

                if (r.IsDone || Suspend(r, iterator.Current))
                    break;
            }
        }
        catch (Exception e)
        {
            Fail(r, e);
        }
        finally
        {
            r.Stepping = false;
        }

        if (r.IsDone)
            r.DisposeIterators(_world.Log);
    }

    /// <summary>Records what the routine now waits for; false when it goes on at once.</summary>
    private bool Suspend(Routine r, object? yielded)
    {
        switch (yielded)
        {
            case null:
                r.WaitsFor = Routine.Waiting.NextFrame;
                return true;
            case WaitInstruction wait:
                return SuspendOn(r, wait);
            case IEnumerator nested:
                r.Push(nested);
                return false;
            case Routine other when other == r:
                // Waiting on itself would never end; treat it as a plain frame wait.
                r.WaitsFor = Routine.Waiting.NextFrame;
                return true;
            case Routine other:
                if (other.IsDone)
                    return false;
                r.WaitsFor = Routine.Waiting.Routine;
                r.AwaitedRoutine = other;
                return true;
            case Tween tween:
                if (!tween.IsActive)
                    return false;
                r.WaitsFor = Routine.Waiting.Tween;
                r.AwaitedTween = tween;
                return true;
            default:
                // Any other value just waits for the next frame.
                r.WaitsFor = Routine.Waiting.NextFrame;
                return true;
        }
    }

    private bool SuspendOn(Routine r, WaitInstruction wait)
    {
        switch (wait.Kind)
        {
            case WaitKind.Seconds:
                r.WaitsFor = Routine.Waiting.ScaledTime;
                r.WakeAt = _world.Time.Elapsed + wait.Seconds;
                break;
            case WaitKind.Realtime:
                r.WaitsFor = Routine.Waiting.Realtime;
                r.WakeAt = _world.Time.Realtime + wait.Seconds;
                break;
            case WaitKind.EndOfFrame:
                r.WaitsFor = Routine.Waiting.EndOfFrame;
                _endOfFrame.Add(r);
                break;
            case WaitKind.Until:
                r.WaitsFor = Routine.Waiting.Condition;
                r.Condition = wait.Condition;
                break;
        }

        return true;
    }

    private void Fail(Routine r, Exception e)
    {
        var owner = r.Owner;
        var where = owner is { IsAttached: true } ? owner.Object.Name : "?";
        _world.Log.Failure($"{owner?.GetType().Name ?? "?"} routine '{r.Name ?? "?"}' on '{where}' failed", e);
        End(r);
    }

    private void End(Routine r)
    {
        if (r.IsDone)
            return;
        r.IsDone = true;
        Count--;
        if (r.Owner is { } owner && _byOwner.TryGetValue(owner, out var list))
        {
            list.Remove(r);
        }

        // Mid-step, the step itself lets go of the iterators once the running one has returned.
        if (!r.Stepping)
            r.DisposeIterators(_world.Log);
    }
}
