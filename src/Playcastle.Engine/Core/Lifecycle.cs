using System.Collections.Concurrent;
using System.Reflection;

namespace Playcastle.Engine.Core;

/// <summary>
/// Keeps the behaviours that want start, update, fixed update and late update, and calls them in the
/// world's frame order. Only behaviours whose class overrides a phase are listed for it, so thousands
/// of idle components cost nothing. Lists may change while they are walked: a removal leaves a hole
/// (so the removed behaviour is skipped at once) that is swept after the walk, and an addition waits
/// until the walk ends, so no behaviour runs a phase twice in one frame.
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

    /// <summary>The one-off lifecycle calls, named as the operations they call.</summary>
    internal enum Hook
    {
        Awake,
        OnEnable,
        Start,
        OnDisable,
        OnDestroy,
    }

    /// <summary>
    /// Runs a lifecycle call inside the guard that logs a failure and carries on. The call is chosen by
    /// <paramref name="hook"/> rather than passed as a delegate, because enabling and disabling happen every
    /// frame in play (a carried character switches its pick-up helpers) and a bound delegate is an allocation.
    /// </summary>
    internal void Call(Behaviour behaviour, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake:
                    behaviour.Awake();
                    break;
                case Hook.OnEnable:
                    behaviour.OnEnable();
                    break;
                case Hook.Start:
                    behaviour.Start();
                    break;
                case Hook.OnDisable:
                    behaviour.OnDisable();
                    break;
                case Hook.OnDestroy:
                    behaviour.OnDestroy();
                    break;
            }
        }
        catch (Exception e)
        {
            _log.Failure($"{behaviour.GetType().Name}.{hook} on '{SafeName(behaviour)}' failed", e);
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
        if ((phases & Phases.Update) != 0 && b.UpdateSlot == SlotList.Unlisted)
            b.UpdateSlot = _update.Add(b);
        if ((phases & Phases.Fixed) != 0 && b.FixedSlot == SlotList.Unlisted)
            b.FixedSlot = _fixed.Add(b);
        if ((phases & Phases.Late) != 0 && b.LateSlot == SlotList.Unlisted)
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
                Call(b, Hook.Start);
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
                _log.Failure($"{b?.GetType().Name}.{TPhase.Name} on '{(b is null ? "?" : SafeName(b))}' failed", e);
                i++;
            }
        }

        list.EndWalk();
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

    /// <summary>
    /// A phase's behaviours by slot. A slot of -1 means not listed; one added during a walk waits with
    /// a slot of -2 or below (its place among the waiting) until the walk ends.
    /// </summary>
    private sealed class SlotList(SlotOf slotOf)
    {
        public const int Unlisted = -1;

        public readonly List<Behaviour?> Items = [];
        public bool Walking;
        private readonly List<Behaviour?> _waiting = [];
        private int _holes;

        public int Live => Items.Count - _holes + _waiting.Count(b => b is not null);

        public int Add(Behaviour b)
        {
            if (Walking)
            {
                _waiting.Add(b);
                return -1 - _waiting.Count;
            }

            Items.Add(b);
            return Items.Count - 1;
        }

        public void Remove(ref int slot)
        {
            if (slot == Unlisted)
                return;
            if (slot < Unlisted)
            {
                _waiting[-2 - slot] = null;
                slot = Unlisted;
                return;
            }

            Items[slot] = null;
            slot = Unlisted;
            _holes++;
            if (!Walking)
                Sweep();
        }

        /// <summary>Lists the behaviours added during the walk, then sweeps the holes it left.</summary>
        public void EndWalk()
        {
            Walking = false;
            foreach (var b in _waiting)
            {
                if (b is not null)
                    slotOf(b) = Add(b);
            }

            _waiting.Clear();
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
