/*
 * Walks a polyline by distance, not by point index, which keeps the speed even across long and
 * short segments. Begin measures the path and must run before Apply, which turns eased progress
 * into a distance that At resolves to a point.
 */
using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Engine.Tweening;

/// <summary>Moves from where the object stands through each point in turn, in straight segments at one speed.</summary>
internal sealed class PathTween : Tween
{
    private readonly Transform _transform;
    private readonly bool _local;
    private readonly Vector3[] _points;
    /// <summary>
    /// Running length up to each point: segments of 3 and 4 give 0, 3, 7.
    /// </summary>
    private readonly float[] _lengths;
    private float _total;

    public PathTween(TweenSystem system, Transform transform, bool local, IReadOnlyList<Vector3>? points, float duration)
        : base(system, transform, transform.Object, duration)
    {
        _transform = transform;
        _local = local;

        // No points: a path that stays where it is.
        points ??= [];
        // Slot 0 stays free for the start position, which is read only in Begin.
        _points = new Vector3[points.Count + 1];
        for (var i = 0; i < points.Count; i++)
            _points[i + 1] = points[i];
        _lengths = new float[_points.Length];
    }

    private protected override float Begin()
    {
        _points[0] = _local ? _transform.LocalPosition : _transform.Position;
        _total = 0f;
        for (var i = 1; i < _points.Length; i++)
        {
            _total += Vector3.Distance(_points[i - 1], _points[i]);
            _lengths[i] = _total;
        }

        return _total;
    }

    private protected override void Apply(float progress, float eased)
    {
        // Clamped, so back and elastic curves wait at the path's ends instead of overshooting.
        var p = At(Math.Clamp(eased, 0f, 1f) * _total);
        if (_local)
            _transform.LocalPosition = p;
        else
            _transform.Position = p;
    }

    private Vector3 At(float distance)
    {
        for (var i = 1; i < _points.Length; i++)
        {
            // The last segment takes any distance left over from rounding.
            if (distance > _lengths[i] && i < _points.Length - 1)
                continue;
            var segment = _lengths[i] - _lengths[i - 1];
            // Coinciding points give a zero-length segment; going to its end avoids dividing by
            // zero.
            var t = segment > 0f ? (distance - _lengths[i - 1]) / segment : 1f;
            return Vector3.Lerp(_points[i - 1], _points[i], Math.Clamp(t, 0f, 1f));
        }

        return _points[^1];
    }
}
