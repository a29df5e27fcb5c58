using Playcastle.Engine.Input;
using Playcastle.Engine.Timing;
namespace Playcastle.Engine.Core;

public sealed partial class World
{
    private float _fixedAccumulator;
    private bool _storeSaveRequested;

    /// <summary>Draws the frame (step 8); the desktop renderer sets it, headless runs leave it empty.</summary>
    public Action<World>? Draw { get; set; }

    /// <summary>Runs one frame of <paramref name="seconds"/> of unscaled time in the engine's frame order.</summary>
    public void Tick(float seconds)
    {
        Time.Advance(seconds);

        // 1. input
        Pointer.Sample();

        // 2. fixed steps of scaled time
        _fixedAccumulator += Time.FrameDelta;
        while (_fixedAccumulator >= GameTime.FixedDelta - 1e-6f)
        {
            _fixedAccumulator -= GameTime.FixedDelta;
            Time.InFixedStep = true;
            Lifecycle.RunFixedUpdates();
            Physics.Step(GameTime.FixedDelta);
            Time.InFixedStep = false;
        }

        // 3. pointer events
        Pointer.Dispatch();
        Ui.Dispatch();

        // 4. start, then update
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();

        // 5. delayed calls, then routines
        Scheduler.RunDue();
        Routines.RunDue();

        // 6. tweens
        Tweens.Advance(Time.Delta, Time.UnscaledDelta);
        Audio.Advance(Time.Delta, Time.UnscaledDelta);

        // 7. late update
        Lifecycle.RunLateUpdates();

        // 8. drawing
        Draw?.Invoke(this);

        // 9. end of frame
        Routines.RunEndOfFrame();
        RunTimedDestroys();
        FlushDestroyed();
        Scenes.ApplyPendingLoad();
        SaveRequestedStore();
    }

    /// <summary>
    /// Asks for the store to be written once this frame ends: a room whose many kept objects are all hidden in
    /// one frame (it is left) writes the file once, not once per object.
    /// </summary>
    public void SaveStoreAtEndOfFrame() => _storeSaveRequested = true;

    private void SaveRequestedStore()
    {
        if (!_storeSaveRequested)
            return;
        _storeSaveRequested = false;
        Store.Save();
    }

    private void RunTimedDestroys()
    {
        for (var i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (_timedDestroys[i].At > Time.Elapsed)
                continue;
            var target = _timedDestroys[i].Target;
            _timedDestroys.RemoveAt(i);
            Destroy(target);
        }
    }

    internal void FlushDestroyed()
    {
        // OnDestroy handlers may destroy more; keep going until nothing is left.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            var components = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (var c in components)
            {
                if (!c.IsAttached || c.Object.IsDestroyed)
                    continue;
                c.Teardown();
                c.Object.RemoveComponent(c);
            }

            var objects = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var o in objects)
            {
                if (o.IsDestroyed)
                    continue;
                TearDownTree(o);
                if (o.Transform.Parent is null)
                    o.Scene?.RemoveRoot(o);
                else
                    o.Transform.DetachFromParent();
            }
        }
    }

    private void TearDownTree(SceneObject o)
    {
        foreach (var child in o.Transform.Children.ToArray())
            TearDownTree(child.Object);
        foreach (var c in o.Components.ToArray())
            c.Teardown();
        o.IsDestroyed = true;
        ObjectDestroyed?.Invoke(o);
    }
}
