using System.Collections.Concurrent;
using System.Reflection;

namespace Playcastle.Engine.Core;

/// <summary>
/// Keeps the behaviours that want start, update, fixed update and late update, and calls them in the
/// world's frame order. Only behaviours whose class overrides a phase are listed for it, so thousands
/// of idle components cost nothing. Lists may change while they are walked: removals leave a hole that
/// is swept after the walk, additions are appended.
/// </summary>
public sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, Phases> PhasesByType = new();

    private readonly Log _log;
    private readonly SlotList _update = new(static b => ref b.UpdateSlot);
    private readonly SlotList _fixed = new(static b => ref b.FixedSlot);
    private readonly SlotList _late = new(static b => ref b.LateSlot);
    private List<Behaviour> _startQueue = [];
    private List<Behaviour> _startSpare = [];

    internal Lifecycle(Log log) => _log = log;

    [Flags]
    private enum Phases
    {
        None = 0,
        Update = 1,
        Fixed = 2,
        Late = 4,
    }

    public int UpdatingCount => _update.Live;

    /// <summary>Runs a lifecycle call inside the guard that logs a failure and carries on.</summary>
    public void Call(Behaviour behaviour, string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            _log.Error($"{behaviour.GetType().Name}.{what} on '{SafeName(behaviour)}' failed: {e.Message}");
        }
    }

    internal void QueueStart(Behaviour b)
    {
        if (b.StartQueued)
            return;
        b.StartQueued = true;
        _startQueue.Add(b);
    }

    internal void Register(Behaviour b)
    {
        var phases = PhasesOf(b.GetType());
        if ((phases & Phases.Update) != 0 && b.UpdateSlot < 0)
            b.UpdateSlot = _update.Add(b);
        if ((phases & Phases.Fixed) != 0 && b.FixedSlot < 0)
            b.FixedSlot = _fixed.Add(b);
        if ((phases & Phases.Late) != 0 && b.LateSlot < 0)
            b.LateSlot = _late.Add(b);
    }

    internal void Unregister(Behaviour b)
    {
        _update.Remove(ref b.UpdateSlot);
        _fixed.Remove(ref b.FixedSlot);
        _late.Remove(ref b.LateSlot);
    }

    internal void RunStarts()
    {
        // Starts queued by these starts (objects created in a Start) run in this same pass.
        while (_startQueue.Count > 0)
        {
            (_startQueue, _startSpare) = (_startSpare, _startQueue);
            foreach (var b in _startSpare)
            {
                b.StartQueued = false;
                if (!b.IsActiveAndEnabled || b.HasStarted)
                    continue;
                b.MarkStarted();
                Call(b, "Start", b.Start);
                if (b.IsActiveAndEnabled)
                    Register(b);
            }

            _startSpare.Clear();
        }
    }

    internal void RunUpdates() => Walk<UpdatePhase>(_update);

    internal void RunFixedUpdates() => Walk<FixedPhase>(_fixed);

    internal void RunLateUpdates() => Walk<LatePhase>(_late);

    private delegate ref int SlotOf(Behaviour b);

    // The phase is a type argument rather than a delegate, so the JIT makes one loop per phase that
    // calls the behaviour's override directly: this loop runs for every updating behaviour every frame.
    private interface IPhase
    {
        static abstract string Name { get; }

        static abstract void Call(Behaviour b);
    }

    private void Walk<TPhase>(SlotList list) where TPhase : struct, IPhase
    {
        list.Walking = true;
        var items = list.Items;

        // The guard is entered once per run of the loop, not once per behaviour, so the loop keeps its
        // variables in registers; after a failure the walk resumes with the next behaviour.
        var i = 0;
        while (i < items.Count)
        {
            try
            {
                for (; i < items.Count; i++)
                {
                    var b = items[i];
                    if (b is not null)
                        TPhase.Call(b);
                }
            }
            catch (Exception e)
            {
                var b = items[i];
                _log.Error($"{b?.GetType().Name}.{TPhase.Name} on '{(b is null ? "?" : SafeName(b))}' failed: {e.Message}");
                i++;
            }
        }

        list.Walking = false;
        list.Sweep();
    }

    private static string SafeName(Behaviour b) => b.IsAttached ? b.Object.Name : "?";

    private static Phases PhasesOf(Type type) => PhasesByType.GetOrAdd(type, static t =>
    {
        var phases = Phases.None;
        if (Overrides(t, nameof(Behaviour.Update)))
            phases |= Phases.Update;
        if (Overrides(t, nameof(Behaviour.FixedUpdate)))
            phases |= Phases.Fixed;
        if (Overrides(t, nameof(Behaviour.LateUpdate)))
            phases |= Phases.Late;
        return phases;
    });

    private static bool Overrides(Type t, string name) =>
        t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);

    private struct UpdatePhase : IPhase
    {
        public static string Name => nameof(Behaviour.Update);

        public static void Call(Behaviour b) => b.Update();
    }

    private struct FixedPhase : IPhase
    {
        public static string Name => nameof(Behaviour.FixedUpdate);

        public static void Call(Behaviour b) => b.FixedUpdate();
    }

    private struct LatePhase : IPhase
    {
        public static string Name => nameof(Behaviour.LateUpdate);

        public static void Call(Behaviour b) => b.LateUpdate();
    }

    private sealed class SlotList(SlotOf slotOf)
    {
        public readonly List<Behaviour?> Items = [];
        public bool Walking;
        private int _holes;

        public int Live => Items.Count - _holes;

        public int Add(Behaviour b)
        {
            Items.Add(b);
            return Items.Count - 1;
        }

        public void Remove(ref int slot)
        {
            if (slot < 0)
                return;
            Items[slot] = null;
            slot = -1;
            _holes++;
            if (!Walking)
                Sweep();
        }

        public void Sweep()
        {
            if (_holes > 0 && (_holes > 64 || _holes > Items.Count / 4))
                Compact();
        }

        private void Compact()
        {
            var w = 0;
            for (var r = 0; r < Items.Count; r++)
            {
                var b = Items[r];
                if (b is null)
                    continue;
                Items[w] = b;
                slotOf(b) = w;
                w++;
            }

            Items.RemoveRange(w, Items.Count - w);
            _holes = 0;
        }
    }
}
