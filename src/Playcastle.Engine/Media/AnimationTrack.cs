using System.Numerics;
using Playcastle.Engine.Ui;

namespace Playcastle.Engine.Media;

/// <summary>
/// Keys of one property of one object. <see cref="Path"/> names the target relative to the animated
/// object ("" for the object itself, "Arm/Hand" for a grandchild). Numeric properties interpolate
/// linearly between keys and hold the first and last key's value outside them; sprite and shown
/// tracks step.
/// </summary>
public sealed class AnimationTrack
{
    private readonly List<Keyframe> _keys = [];

    public AnimationTrack(string path, TrackProperty property, TrackAxes axes = TrackAxes.All)
    {
        Path = path ?? "";
        Property = property;
        Axes = axes;
    }

    public string Path { get; }

    public TrackProperty Property { get; }

    /// <summary>For position and scale tracks, the components written.</summary>
    public TrackAxes Axes { get; }

    /// <summary>Keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    public bool IsStepped => Property is TrackProperty.Sprite or TrackProperty.Shown;

    /// <summary>Time of the last key (0 without keys).</summary>
    public float EndTime => _keys.Count == 0 ? 0f : _keys[^1].Time;

    /// <summary>Adds a key, keeping time order; a key at the same time as an existing one comes after it.</summary>
    public AnimationTrack Add(Keyframe key)
    {
        var i = _keys.Count;
        while (i > 0 && _keys[i - 1].Time > key.Time)
            i--;
        _keys.Insert(i, key);
        return this;
    }

    /// <summary>The index of the last key at or before <paramref name="time"/>; -1 before the first key.</summary>
    public int KeyAt(float time)
    {
        int lo = 0, hi = _keys.Count - 1, found = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (_keys[mid].Time <= time)
            {
                found = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return found;
    }

    /// <summary>The numeric value at <paramref name="time"/> (stepped tracks give the held key's value).</summary>
    public Vector4 ValueAt(float time)
    {
        if (_keys.Count == 0)
            return Vector4.Zero;
        var i = KeyAt(time);
        if (i < 0)
            return _keys[0].Value;
        if (IsStepped || i == _keys.Count - 1)
            return _keys[i].Value;
        var a = _keys[i];
        var b = _keys[i + 1];
        var span = b.Time - a.Time;
        var t = span <= 0 ? 1f : (time - a.Time) / span;
        return Vector4.Lerp(a.Value, b.Value, t);
    }

    /// <summary>The sprite held at <paramref name="time"/> (the first key's before it).</summary>
    public Sprite? SpriteAt(float time)
    {
        if (_keys.Count == 0)
            return null;
        var i = KeyAt(time);
        return _keys[Math.Max(0, i)].Sprite;
    }
}
