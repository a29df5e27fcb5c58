using Playcastle.Engine.Core;
namespace Playcastle.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Waits <paramref name="seconds"/> before it starts (and reads its start values).</summary>
    public Tween SetDelay(float seconds)
    {
        if (!HasStarted)
        {
            Delay = float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;
            _delayLeft = Delay;
        }

        return this;
    }

    public Tween SetEase(Ease ease)
    {
        if (!Easing.IsKnown(ease))
        {
            World.Log.Warning($"tween of {Describe()}: ease {(int)ease} is not a known curve; using the default");
            ease = Ease.Unset;
        }

        Ease = ease;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1 or any negative: endless; 0 counts as 1).</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = loopType;
        return this;
    }

    /// <summary>Reads the duration given to the builder as a speed in units (or degrees) per second.</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        if (!HasStarted)
        {
            IsSpeedBased = speedBased;
            Duration = speedBased ? 0f : _durationOrSpeed;
        }

        return this;
    }

    /// <summary>Takes the end value as an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (!HasStarted)
            IsRelative = relative;
        return this;
    }

    /// <summary>Plays from the given value to where the target stands when the tween starts.</summary>
    public Tween From()
    {
        if (!HasStarted)
            IsFrom = true;
        return this;
    }

    /// <summary>With <paramref name="realtime"/>, plays on unscaled time, whatever the time scale.</summary>
    public Tween SetUpdate(bool realtime)
    {
        IsRealtime = realtime;
        return this;
    }

    /// <summary>Called once when the tween reaches its end; not when it is killed without completing.</summary>
    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Called every frame after the target has been moved.</summary>
    public Tween OnUpdate(Action? callback)
    {
        _onUpdate = callback;
        return this;
    }

    /// <summary>Freezes the tween where it is (its delay too).</summary>
    public Tween Pause()
    {
        if (IsActive)
            IsPaused = true;
        return this;
    }

    /// <summary>Carries on from where <see cref="Pause"/> froze it.</summary>
    public Tween Resume()
    {
        IsPaused = false;
        return this;
    }

    /// <summary>
    /// Ends the tween. With <paramref name="complete"/> the target first jumps to the end (the start
    /// values are read first if the tween had not started) and the completion callback runs.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (!complete)
        {
            Finish();
            return;
        }

        if (!HasStarted && !Start())
            return;
        if (Loops < 0)
        {
            // An endless tween has no last loop; it stops at its end value.
            ApplyAt(1f);
            if (!IsActive)
                return;
            IsComplete = true;
            Finish();
            Notify(_onComplete, "completion callback");
            return;
        }

        Complete();
    }
}
