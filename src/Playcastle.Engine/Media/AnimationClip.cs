using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Engine.Media;

/// <summary>
/// A named animation: tracks of keys and timed events. A clip is an asset shared by every player
/// that plays it; players keep their own time. Its length is the last key's or event's time unless
/// set.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];
    private float? _length;
    private float _framesEnd;

    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; }

    public bool Loop { get; set; }

    /// <summary>
    /// Seconds; unless set, the latest key or event time (a frame track counts its last frame's
    /// duration). Never negative.
    /// </summary>
    public float Length
    {
        get
        {
            if (_length is { } set)
                return set;
            var end = _framesEnd;
            foreach (var track in _tracks)
                end = Math.Max(end, track.EndTime);
            foreach (var e in _events)
                end = Math.Max(end, e.Time);
            return end;
        }
        set => _length = float.IsNaN(value) ? null : Math.Max(0f, value);
    }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip AddTrack(AnimationTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    /// <summary>Adds an event, keeping time order (events at the same time fire in the order added).</summary>
    public AnimationClip AddEvent(AnimationEvent e)
    {
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > e.Time)
            i--;
        _events.Insert(i, e);
        return this;
    }

    public AnimationClip AddEvent(float time, string operation, object? argument = null) =>
        AddEvent(new AnimationEvent(time, operation, argument));

    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) =>
        Numeric(path, TrackProperty.LocalPosition, TrackAxes.All, keys.Select(k => (k.Time, new Vector4(k.Value, 0))));

    /// <summary>A position track that writes only <paramref name="axes"/> (for example x alone).</summary>
    public AnimationClip Position(string path, TrackAxes axes, params (float Time, Vector3 Value)[] keys) =>
        Numeric(path, TrackProperty.LocalPosition, axes, keys.Select(k => (k.Time, new Vector4(k.Value, 0))));

    public AnimationClip Rotation(string path, params (float Time, float Degrees)[] keys) =>
        Numeric(path, TrackProperty.LocalRotation, TrackAxes.All, keys.Select(k => (k.Time, new Vector4(k.Degrees, 0, 0, 0))));

    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        Numeric(path, TrackProperty.LocalScale, TrackAxes.All, keys.Select(k => (k.Time, new Vector4(k.Value, 0))));

    public AnimationClip Scale(string path, TrackAxes axes, params (float Time, Vector3 Value)[] keys) =>
        Numeric(path, TrackProperty.LocalScale, axes, keys.Select(k => (k.Time, new Vector4(k.Value, 0))));

    public AnimationClip Tint(string path, params (float Time, Color Value)[] keys) =>
        Numeric(path, TrackProperty.Color, TrackAxes.All, keys.Select(k => (k.Time, new Vector4(k.Value.R, k.Value.G, k.Value.B, k.Value.A))));

    public AnimationClip Shown(string path, params (float Time, bool Shown)[] keys) =>
        Numeric(path, TrackProperty.Shown, TrackAxes.All, keys.Select(k => (k.Time, new Vector4(k.Shown ? 1 : 0, 0, 0, 0))));

    public AnimationClip Sprites(string path, params (float Time, Sprite? Sprite)[] keys)
    {
        var track = new AnimationTrack(path, TrackProperty.Sprite);
        foreach (var (time, sprite) in keys)
            track.Add(new Keyframe(time, Vector4.Zero, sprite));
        return AddTrack(track);
    }

    /// <summary>A frame-by-frame sprite track: <paramref name="frames"/> shown one after another, <paramref name="secondsPerFrame"/> apart.</summary>
    public AnimationClip Frames(string path, float secondsPerFrame, IEnumerable<Sprite?> frames)
    {
        var track = new AnimationTrack(path, TrackProperty.Sprite);
        var i = 0;
        foreach (var sprite in frames)
            track.Add(new Keyframe(i++ * secondsPerFrame, Vector4.Zero, sprite));
        _framesEnd = Math.Max(_framesEnd, i * secondsPerFrame);
        return AddTrack(track);
    }

    public override string ToString() => Name;

    private AnimationClip Numeric(string path, TrackProperty property, TrackAxes axes, IEnumerable<(float Time, Vector4 Value)> keys)
    {
        var track = new AnimationTrack(path, property, axes);
        foreach (var (time, value) in keys)
            track.Add(new Keyframe(time, value));
        return AddTrack(track);
    }
}
