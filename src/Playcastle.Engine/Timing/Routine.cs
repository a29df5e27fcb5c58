using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Tweening;

namespace Playcastle.Engine.Timing;

/// <summary>
/// A running iterator of a behaviour, stepped by the world's <see cref="RoutineRunner"/>. It is done
/// once its iterator ends, it fails, or it is stopped (by name, by itself, or because its object was
/// hidden or destroyed).
/// </summary>
public sealed class Routine
{
    private IEnumerator? _current;

    // Iterators that yielded the one below them; rarely more than one deep.
    private List<IEnumerator>? _outer;

    internal Routine(Behaviour? owner, string? name, IEnumerator? body)
    {
        Owner = owner;
        Name = name;
        _current = body;
        IsDone = body is null;
    }

    /// <summary>The behaviour that started it.</summary>
    public Behaviour? Owner { get; }

    /// <summary>The name it was started under; null for an unnamed routine.</summary>
    public string? Name { get; }

    public bool IsDone { get; internal set; }

    internal enum Waiting
    {
        NextFrame,
        ScaledTime,
        Realtime,
        EndOfFrame,
        Condition,
        Routine,
        Tween,
    }

    internal IEnumerator? Current => _current;

    internal Waiting WaitsFor { get; set; }

    internal double WakeAt { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Routine? AwaitedRoutine { get; set; }

    internal Tween? AwaitedTween { get; set; }

    /// <summary>Frame of its latest step, so that a routine steps at most once in a pass.</summary>
    internal int SteppedFrame { get; set; } = -1;

    internal bool Stepping { get; set; }

    internal void Push(IEnumerator nested)
    {
        (_outer ??= []).Add(_current!);
        _current = nested;
    }

    /// <summary>Returns to the iterator that yielded the current one; false when there is none.</summary>
    internal bool Pop()
    {
        if (_outer is not { Count: > 0 })
        {
            _current = null;
            return false;
        }

        _current = _outer[^1];
        _outer.RemoveAt(_outer.Count - 1);
        return true;
    }

    internal void ClearWait()
    {
        Condition = null;
        AwaitedRoutine = null;
        AwaitedTween = null;
    }

    /// <summary>Lets go of every iterator still open, running their finally blocks.</summary>
    internal void DisposeIterators(Log log)
    {
        while (_current is not null)
        {
            try
            {
                (_current as IDisposable)?.Dispose();
            }
            catch (Exception e)
            {
                log.Failure($"routine '{Name ?? "?"}' of {Owner?.GetType().Name ?? "?"} failed while stopping", e);
            }

            Pop();
        }

        ClearWait();
    }
}
