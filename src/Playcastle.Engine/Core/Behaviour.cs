using System.Collections;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Timing;

namespace Playcastle.Engine.Core;

/// <summary>
/// A component with a lifecycle. For one behaviour the engine calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when its object is first shown (a behaviour on a hidden object is not
/// awoken until the object is shown);</item>
/// <item><see cref="OnEnable"/> each time it becomes shown and enabled;</item>
/// <item><see cref="Start"/> once, before its first update;</item>
/// <item><see cref="FixedUpdate"/> every fixed step, <see cref="Update"/> and <see cref="LateUpdate"/> every
/// frame, while shown and enabled;</item>
/// <item><see cref="OnDisable"/> each time it is hidden or disabled;</item>
/// <item><see cref="OnDestroy"/> once, when it or its object is destroyed at the end of a frame (only if it
/// was awoken).</item>
/// </list>
/// A frame of <see cref="World.Tick"/> runs: input; fixed steps (fixed updates, physics, trigger and contact
/// callbacks); pointer events; start then update; due delayed calls then due routines; tweens; late update;
/// drawing; end of frame (end-of-frame waits, removal of destroyed objects, a requested scene load).
/// Delayed calls outlive hiding and disabling and end with destruction; routines end when the object is
/// hidden or destroyed. Any failure inside a lifecycle call is logged and does not stop the frame.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    [NotCopied] private bool _awoken;
    [NotCopied] private bool _started;
    [NotCopied] private bool _live;
    [NotCopied] internal int UpdateSlot = -1;
    [NotCopied] internal int FixedSlot = -1;
    [NotCopied] internal int LateSlot = -1;
    [NotCopied] internal bool StartQueued;

    /// <summary>The component's own switch; a disabled behaviour gets no updates.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (!IsAttached || !Object.ActiveInHierarchy)
                return;
            if (value)
                GoLive();
            else
                GoDormant();
        }
    }

    /// <summary>Shown in the hierarchy and enabled.</summary>
    public bool IsActiveAndEnabled => _live;

    internal bool HasStarted => _started;

    internal bool IsAwoken => _awoken;

    public virtual void Awake()
    {
    }

    public virtual void OnEnable()
    {
    }

    public virtual void Start()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void FixedUpdate()
    {
    }

    public virtual void LateUpdate()
    {
    }

    public virtual void OnDisable()
    {
    }

    public virtual void OnDestroy()
    {
    }

    // Physics callbacks: sent to the behaviours of the collider's object and of its body's object.
    public virtual void OnTriggerEnter2D(BoxCollider other)
    {
    }

    public virtual void OnTriggerStay2D(BoxCollider other)
    {
    }

    public virtual void OnTriggerExit2D(BoxCollider other)
    {
    }

    public virtual void OnCollisionEnter2D(Collision2D collision)
    {
    }

    public virtual void OnCollisionStay2D(Collision2D collision)
    {
    }

    public virtual void OnCollisionExit2D(Collision2D collision)
    {
    }

    // Pointer callbacks for the collider under the pointer: press, then drag every held frame, then release.
    public virtual void OnPointerDown()
    {
    }

    public virtual void OnPointerDrag()
    {
    }

    public virtual void OnPointerUp()
    {
    }

    /// <summary>Calls the operation of that name after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(string operation, float delay) => World.Scheduler.Schedule(this, operation, delay, -1f);

    public void Invoke(Action operation, float delay) => Invoke(operation.Method.Name, delay);

    /// <summary>Calls the operation after <paramref name="delay"/>, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string operation, float delay, float repeatRate) =>
        World.Scheduler.Schedule(this, operation, delay, repeatRate);

    public void InvokeRepeating(Action operation, float delay, float repeatRate) =>
        InvokeRepeating(operation.Method.Name, delay, repeatRate);

    /// <summary>Cancels every pending call of that operation on this behaviour.</summary>
    public void CancelInvoke(string operation) => World.Scheduler.Cancel(this, operation);

    public void CancelInvoke(Action operation) => CancelInvoke(operation.Method.Name);

    /// <summary>Cancels every pending call on this behaviour.</summary>
    public void CancelInvoke() => World.Scheduler.CancelAll(this);

    public bool IsInvoking(string operation) => World.Scheduler.IsPending(this, operation);

    public bool IsInvoking(Action operation) => IsInvoking(operation.Method.Name);

    public bool IsInvoking() => World.Scheduler.IsPending(this);

    /// <summary>Starts a routine named after the iterator method, so that <see cref="StopRoutines(string)"/> finds it.</summary>
    public Routine StartRoutine(Func<IEnumerator> routine) => World.Routines.Start(this, routine.Method.Name, routine());

    public Routine StartRoutine(string name, IEnumerator routine) => World.Routines.Start(this, name, routine);

    /// <summary>Starts an unnamed routine; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, null, routine);

    /// <summary>Stops every run of the routine of that name on this behaviour.</summary>
    public void StopRoutines(string name) => World.Routines.Stop(this, name);

    public void StopRoutines(Func<IEnumerator> routine) => StopRoutines(routine.Method.Name);

    public void StopRoutine(Routine routine) => World.Routines.Stop(routine);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    internal override void Activate()
    {
        if (!_awoken)
        {
            _awoken = true;
            World.Lifecycle.Call(this, Lifecycle.Hook.Awake);

            // Awake may have hidden the object or switched the behaviour off.
            if (!Object.ActiveInHierarchy)
                return;
        }

        if (_enabled)
            GoLive();
    }

    internal override void Deactivate()
    {
        if (_live)
            GoDormant();
        World.Routines.StopAll(this);
    }

    internal override void Teardown()
    {
        if (_live)
            GoDormant();
        World.Routines.StopAll(this);
        World.Scheduler.CancelAll(this);
        if (_awoken)
            World.Lifecycle.Call(this, Lifecycle.Hook.OnDestroy);
    }

    internal void MarkStarted() => _started = true;

    private void GoLive()
    {
        if (_live)
            return;
        _live = true;
        World.Lifecycle.Call(this, Lifecycle.Hook.OnEnable);
        if (!_live)
            return;
        if (_started)
            World.Lifecycle.Register(this);
        else
            World.Lifecycle.QueueStart(this);
    }

    private void GoDormant()
    {
        _live = false;
        World.Lifecycle.Unregister(this);
        World.Lifecycle.Call(this, Lifecycle.Hook.OnDisable);
    }
}
