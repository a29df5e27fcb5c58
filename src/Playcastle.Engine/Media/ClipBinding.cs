using Playcastle.Engine.Core;
using Playcastle.Engine.Tweening;
namespace Playcastle.Engine.Media;

/// <summary>
/// One clip being played on one object: its time, the objects and components its tracks resolved to,
/// and the events already complained about. Shared by the clip player and the state animator so that
/// both sample and fire events the same way.
/// </summary>
internal sealed class ClipBinding
{
    // A huge step (a stalled frame on a short loop) fires each event at most this many times.
    private const int MaxLoopsPerStep = 8;

    private readonly Behaviour _owner;
    private readonly SceneObject?[] _targets;
    private readonly object?[] _receivers;
    private readonly bool[] _warned;
    private HashSet<AnimationEvent>? _unheard;
    private bool _atEnd;

    public ClipBinding(Behaviour owner, AnimationClip clip)
    {
        _owner = owner;
        Clip = clip;
        var n = clip.Tracks.Count;
        _targets = new SceneObject?[n];
        _receivers = new object?[n];
        _warned = new bool[n];
    }

    public AnimationClip Clip { get; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Set by the owner when an event stopped or replaced this play; stepping ends at once.</summary>
    public bool Detached { get; set; }

    public void Rewind()
    {
        Time = 0;
        _atEnd = false;
    }

    /// <summary>
    /// Moves forward by <paramref name="delta"/> seconds, applies the pose, then fires the events passed
    /// on the way (an event exactly at the start fires, one exactly at the end fires when the end is
    /// reached). Returns true when a non-looping clip is at its end.
    /// </summary>
    public bool Step(float delta)
    {
        if (!(delta > 0))
            delta = 0;
        var length = Clip.Length;
        var from = Time;
        if (!Clip.Loop || length <= 0)
        {
            var to = Math.Min(from + delta, length);
            var ended = from + delta >= length;
            Time = to;
            Sample(to);
            if (_atEnd)
                return true;
            _atEnd = ended;
            if (from < to || ended)
                Fire(from, to, inclusiveEnd: ended);
            return ended;
        }

        var remaining = delta;
        Time = (float)((from + (double)delta) % length);
        Sample(Time);
        if (remaining <= 0)
            return false;
        var t = from;
        for (var loops = 0; loops < MaxLoopsPerStep; loops++)
        {
            if (t + remaining < length)
            {
                Fire(t, t + remaining, inclusiveEnd: false);
                break;
            }

            // An event at exactly the clip's length fires as the loop wraps.
            if (!Fire(t, length, inclusiveEnd: true))
                break;
            remaining -= length - t;
            t = 0;
        }

        return false;
    }

    /// <summary>Applies the pose at <paramref name="time"/> to the tracks' targets.</summary>
    public void Sample(float time)
    {
        var tracks = Clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = Resolve(i, track);
            if (target is null)
                continue;
            var transform = target.Transform;
            switch (track.Property)
            {
                case TrackProperty.LocalPosition:
                    transform.LocalPosition = Masked(transform.LocalPosition, track);
                    break;
                case TrackProperty.LocalScale:
                    transform.LocalScale = Masked(transform.LocalScale, track);
                    break;
                case TrackProperty.LocalRotation:
                    transform.LocalRotation = track.ValueAt(time).X;
                    break;
                case TrackProperty.Shown:
                    target.SetActive(track.ValueAt(time).X != 0);
                    break;
                case TrackProperty.Sprite:
                    if (Receiver<ISpriteTarget>(i, target, "a sprite") is { } picture)
                    {
                        var sprite = track.SpriteAt(time);
                        if (!ReferenceEquals(picture.Sprite, sprite))
                            picture.Sprite = sprite;
                    }

                    break;
                case TrackProperty.Color:
                    if (Receiver<ITintable>(i, target, "a colour") is { } tintable)
                    {
                        var v = track.ValueAt(time);
                        tintable.Color = new Color(v.X, v.Y, v.Z, v.W);
                    }

                    break;
            }
        }

        System.Numerics.Vector3 Masked(System.Numerics.Vector3 current, AnimationTrack track)
        {
            var v = track.ValueAt(time);
            if ((track.Axes & TrackAxes.X) != 0)
                current.X = v.X;
            if ((track.Axes & TrackAxes.Y) != 0)
                current.Y = v.Y;
            if ((track.Axes & TrackAxes.Z) != 0)
                current.Z = v.Z;
            return current;
        }
    }

    private bool Fire(float from, float to, bool inclusiveEnd)
    {
        var events = Clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time < from)
                continue;
            if (e.Time > to || (!inclusiveEnd && e.Time >= to))
                break;
            Invoke(e);
            if (Detached || !_owner.IsActiveAndEnabled)
                return false;
        }

        return true;
    }

    private void Invoke(AnimationEvent e)
    {
        var root = _owner.Object;
        if (root.IsDestroyed)
            return;
        var heard = false;
        using var components = new Snapshot<Component>(root.Components);
        foreach (var c in components.Items)
        {
            try
            {
                heard |= OperationInvoker.TryInvoke(c, e.Operation, e.Argument);
            }
            catch (Exception ex)
            {
                heard = true;
                _owner.Log.Failure($"animation event {e.Operation} at {e.Time}s of '{Clip.Name}' on '{root.Name}' failed in {c.GetType().Name}", ex);
            }
        }

        if (!heard && (_unheard ??= []).Add(e))
            _owner.Log.Warning($"animation event {e.Operation} at {e.Time}s of '{Clip.Name}' on '{root.Name}': no component has that operation");
    }

    private SceneObject? Resolve(int i, AnimationTrack track)
    {
        if (_targets[i] is { IsDestroyed: false } cached)
            return cached;
        var root = _owner.Object;
        var found = track.Path.Length == 0 ? root : root.Transform.Find(track.Path)?.Object;
        _targets[i] = found;
        _receivers[i] = null;
        if (found is null && !_warned[i])
        {
            _warned[i] = true;
            _owner.Log.Warning($"animation '{Clip.Name}' on '{root.Name}': no object at '{track.Path}', its {track.Property} track is skipped");
        }

        return found;
    }

    private T? Receiver<T>(int i, SceneObject target, string what) where T : class
    {
        if (_receivers[i] is T known)
            return known;
        var found = target.GetComponent<T>();
        _receivers[i] = found;
        if (found is null && !_warned[i])
        {
            _warned[i] = true;
            _owner.Log.Warning($"animation '{Clip.Name}' on '{_owner.Object.Name}': '{target.Name}' has no component that shows {what}, its {TrackName(i)} track is skipped");
        }

        return found;
    }

    private string TrackName(int i) => Clip.Tracks[i].Property.ToString();
}
