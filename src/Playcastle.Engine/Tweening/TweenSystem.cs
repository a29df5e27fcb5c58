using Playcastle.Engine.Core;
namespace Playcastle.Engine.Tweening;

/// <summary>
/// Plays the world's tweens in the frame's tween phase. A tween made during a frame first moves in the
/// next tween phase; one made while tweens advance (in a callback) waits for the next frame. Tweens
/// whose object is destroyed are killed. Several tweens on one value all play; the one made last wins.
/// </summary>
public sealed class TweenSystem
{
    private readonly List<Tween> _active = [];
    private readonly List<Tween> _added = [];
    private readonly Dictionary<SceneObject, int> _perObject = [];

    // Tweens that ended since the last sweep of the active list; no sweep while none have.
    private int _ended;

    internal TweenSystem(World world)
    {
        World = world;
        world.ObjectDestroyed += KillOnDestroyed;
    }

    /// <summary>Tweens that have neither completed nor been killed.</summary>
    public int Count { get; private set; }

    /// <summary>Tweens made since the world began (each is a new object: a frame that makes one allocates).</summary>
    public long Made { get; private set; }

    internal World World { get; }

    /// <summary>
    /// Tweens any float through a getter and a setter (fill amounts, volumes). <paramref name="target"/>,
    /// when given, is what <see cref="KillAll(object, bool)"/> and its kin find it by; a scene object, or a transform
    /// or component (whose object then owns it), also ties the tween's life to that object.
    /// </summary>
    public Tween DoValue(Func<float> getter, Action<float> setter, float endValue, float duration, object? target = null)
    {
        var owner = target switch
        {
            SceneObject o => o,
            Transform t => t.Object,
            Component c => c.Object,
            _ => null,
        };
        return Add(new FloatTween(this, target, owner, getter, setter, endValue, duration));
    }

    /// <summary>
    /// Kills every tween of <paramref name="target"/>: tweens whose target it is and, for a scene object,
    /// every tween that belongs to it. Returns how many were killed.
    /// </summary>
    public int KillAll(object target, bool complete = false) => ForEach(target, complete ? Op.Complete : Op.Kill);

    /// <summary>Pauses every tween of <paramref name="target"/> where it is.</summary>
    public int PauseAll(object target) => ForEach(target, Op.Pause);

    /// <summary>Resumes every paused tween of <paramref name="target"/> from where it was paused.</summary>
    public int ResumeAll(object target) => ForEach(target, Op.Resume);

    /// <summary>Whether <paramref name="target"/> has a tween that is active (and, if asked, not paused).</summary>
    public bool IsTweening(object target, bool playingOnly = false)
    {
        foreach (var list in (ReadOnlySpan<List<Tween>>)[_active, _added])
        {
            foreach (var t in list)
            {
                if (t.IsActive && Matches(t, target) && (!playingOnly || !t.IsPaused))
                    return true;
            }
        }

        return false;
    }

    /// <summary>Kills every tween in the world.</summary>
    public void KillAll()
    {
        foreach (var t in _active.ToArray())
            t.Kill();
        foreach (var t in _added.ToArray())
            t.Kill();
    }

    internal Tween Add(Tween tween)
    {
        Made++;
        if (tween.TargetObject is { } o)
        {
            if (o.IsDestroyed)
            {
                World.Log.Warning($"tween of destroyed '{o.Name}' is not played");
                tween.Kill();
                return tween;
            }

            _perObject[o] = _perObject.GetValueOrDefault(o) + 1;
        }

        tween.IsCounted = true;
        Count++;
        _added.Add(tween);
        return tween;
    }

    /// <summary>A tween has completed or been killed.</summary>
    internal void Forget(Tween tween)
    {
        // A tween killed before it was added (its object already destroyed) was never counted.
        if (!tween.IsCounted)
            return;
        tween.IsCounted = false;
        if (tween.TargetObject is { } o && _perObject.TryGetValue(o, out var n))
        {
            if (n <= 1)
                _perObject.Remove(o);
            else
                _perObject[o] = n - 1;
        }

        Count--;
        _ended++;
    }

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        foreach (var t in _added)
        {
            if (t.IsActive)
                _active.Add(t);
        }

        _added.Clear();

        // Tweens made by callbacks during the walk land in _added, so the count is fixed.
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _active[i];
            t.Step(t.IsRealtime ? unscaledDelta : scaledDelta);
        }

        if (_ended > 0)
        {
            _active.RemoveAll(static t => !t.IsActive);
            _ended = 0;
        }
    }

    private static bool Matches(Tween t, object target) =>
        ReferenceEquals(t.Target, target) || ReferenceEquals(t.TargetObject, target);

    private int ForEach(object target, Op op)
    {
        if (target is null)
            return 0;
        var n = 0;
        n += ForEach(_active, target, op);
        n += ForEach(_added, target, op);
        return n;
    }

    private static int ForEach(List<Tween> list, object target, Op op)
    {
        var n = 0;

        // Completing a tween runs its callback, which may add or kill tweens; walk a fixed range.
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var t = list[i];
            if (!t.IsActive || !Matches(t, target))
                continue;
            n++;
            switch (op)
            {
                case Op.Kill:
                    t.Kill();
                    break;
                case Op.Complete:
                    t.Kill(complete: true);
                    break;
                case Op.Pause:
                    t.Pause();
                    break;
                case Op.Resume:
                    t.Resume();
                    break;
            }
        }

        return n;
    }

    private void KillOnDestroyed(SceneObject o)
    {
        if (!_perObject.ContainsKey(o))
            return;
        ForEach(o, Op.Kill);
        _perObject.Remove(o);
    }

    private enum Op
    {
        Kill,
        Complete,
        Pause,
        Resume,
    }
}
