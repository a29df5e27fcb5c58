using Playcastle.Engine.Core;
namespace Playcastle.Engine.Tweening;

/// <summary>
/// A value animated over time towards an end: a position, scale, angle, colour or any float. A tween
/// waits out its delay, then reads its start values (so a tween made now starts from wherever the
/// target stands when the delay is over), then plays its loops along its ease curve. Once it has
/// completed or been killed it is no longer active and never plays again. Made by the builders
/// (<see cref="TransformTweening"/>, <see cref="TintTweening"/>, <see cref="TweenSystem.DoValue"/>) and
/// set up through the fluent setters in the same frame.
/// </summary>
/// <remarks>
/// One loop lasts <see cref="Duration"/> seconds of scaled time (unscaled with
/// <see cref="SetUpdate"/>). Speed-based tweens take their duration from the distance to cover when
/// they start. Endless loops never complete; a yoyo loop plays backwards every other time. A callback
/// or target that throws is logged; a target that throws is also killed, so it is not retried every
/// frame.
/// </remarks>
public abstract partial class Tween
{
    // Frames of 1/60 s do not add up exactly in floats; a tween within this slack of its end is done.
    private const double EndSlack = 1e-6;

    private readonly TweenSystem _system;
    private double _position;

    // Loops folded out of _position by an endless tween; 1 / Duration once started.
    private long _foldedLoops;
    private double _perSecond;
    private float _delayLeft;
    private readonly float _durationOrSpeed;
    private Action? _onComplete;
    private Action? _onUpdate;

    private protected Tween(TweenSystem system, object? target, SceneObject? targetObject, float duration)
    {
        _system = system;
        Target = target;
        TargetObject = targetObject;
        _durationOrSpeed = float.IsNaN(duration) || duration < 0f ? 0f : duration;
        Duration = _durationOrSpeed;
    }

    /// <summary>What it animates: a transform, a tintable, or the target given to a value tween.</summary>
    public object? Target { get; }

    /// <summary>The object it belongs to: killed when that object is destroyed.</summary>
    public SceneObject? TargetObject { get; }

    /// <summary>Seconds per loop; for a speed-based tween, known once it has started.</summary>
    public float Duration { get; private set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.Unset;

    /// <summary>Number of loops; -1 for endless.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; } = LoopType.Restart;

    public bool IsSpeedBased { get; private set; }

    public bool IsRelative { get; private set; }

    public bool IsFrom { get; private set; }

    /// <summary>Plays on unscaled time, so it runs on while the time scale is 0.</summary>
    public bool IsRealtime { get; private set; }

    /// <summary>Not yet completed or killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Reached its end (by playing or by <c>Kill(complete: true)</c>).</summary>
    public bool IsComplete { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Active and not paused (also while waiting out its delay).</summary>
    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>Its delay is over and its start values have been read.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Seconds played since it started, across loops, not counting the delay.</summary>
    public float Elapsed => (float)(_position + (_foldedLoops * (double)Duration));

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops => Duration <= 0f
        ? (IsComplete ? Loops : 0)
        : (int)Math.Min(int.MaxValue, _foldedLoops + Math.Floor((_position + EndSlack) / Duration));

    private protected World World => _system.World;

    /// <summary>Counted by the system among its live tweens.</summary>
    internal bool IsCounted { get; set; }

    /// <summary>Reads the start values; returns the distance to cover, which speed-based tweens use.</summary>
    private protected abstract float Begin();

    /// <summary>
    /// Puts the target at loop progress <paramref name="progress"/> (0 to 1), whose eased value is
    /// <paramref name="eased"/> (0 start, 1 end; elastic and back curves overshoot).
    /// </summary>
    private protected abstract void Apply(float progress, float eased);

    /// <summary>Moves the tween on by <paramref name="seconds"/> of its own time.</summary>
    internal void Step(float seconds)
    {
        if (!IsActive || IsPaused)
            return;
        if (!HasStarted)
        {
            if (_delayLeft > seconds + EndSlack)
            {
                _delayLeft -= seconds;
                return;
            }

            seconds = Math.Max(0f, seconds - _delayLeft);
            _delayLeft = 0f;
            if (!Start())
                return;
        }

        _position += seconds;
        Evaluate();
    }

    private bool Start()
    {
        HasStarted = true;
        float distance;
        try
        {
            distance = Begin();
        }
        catch (Exception e)
        {
            Fail("could not start", e);
            return false;
        }

        if (IsSpeedBased)
            Duration = _durationOrSpeed > 0f && float.IsFinite(distance) ? Math.Abs(distance) / _durationOrSpeed : 0f;
        _perSecond = Duration > 0f ? 1.0 / Duration : 0.0;
        return true;
    }

    private void Evaluate()
    {
        var endless = Loops < 0;
        if (Duration <= 0f)
        {
            if (endless)
                ApplyAt(1f);
            else
                Complete();
            return;
        }

        if (!endless && _position + EndSlack >= (double)Duration * Loops)
        {
            Complete();
            return;
        }

        var loops = _position * _perSecond;
        if (endless && loops >= 2.0)
        {
            // Fold pairs of loops away so that hours of an endless loop keep the numbers small;
            // an even count keeps a yoyo's direction.
            var pairs = Math.Floor(loops / 2.0);
            _foldedLoops += (long)pairs * 2;
            _position -= pairs * 2.0 * Duration;
            loops = Math.Max(0.0, _position * _perSecond);
        }

        var loop = (long)loops;
        var local = (float)(loops - loop);
        var backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        ApplyAt(backwards ? 1f - local : local);
        if (_onUpdate is not null && IsActive)
            Notify(_onUpdate, "update callback");
    }

    private void Complete()
    {
        // Yoyo loops end where they began after an even count.
        var final = Loops > 0 && LoopType == LoopType.Yoyo && Loops % 2 == 0 ? 0f : 1f;
        ApplyAt(final);
        if (!IsActive)
            return;
        IsComplete = true;
        Finish();
        Notify(_onUpdate, "update callback");
        Notify(_onComplete, "completion callback");
    }

    private void ApplyAt(float t)
    {
        try
        {
            Apply(t, EaseTable.Evaluate(Ease, t));
        }
        catch (Exception e)
        {
            Fail("failed", e);
        }
    }

    private void Finish()
    {
        if (!IsActive)
            return;
        IsActive = false;
        _system.Forget(this);
    }

    private void Fail(string what, Exception e)
    {
        World.Log.Failure($"tween of {Describe()} {what}", e);
        Finish();
    }

    private void Notify(Action? callback, string what)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            World.Log.Failure($"tween of {Describe()}: {what} failed", e);
        }
    }

    private string Describe() => TargetObject is { } o ? $"'{o.Name}'" : Target?.GetType().Name ?? "a value";
}
