using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Engine.Tweening;

/// <summary>Moves towards an end point along the ease while hopping up in arcs of the given height.</summary>
internal sealed class JumpTween : Tween
{
    private readonly Transform _transform;
    private readonly bool _local;
    private readonly Vector3 _end;
    private readonly float _power;
    private readonly int _jumps;
    private Vector3 _start;

    public JumpTween(TweenSystem system, Transform transform, bool local, Vector3 end, float power, int jumps, float duration)
        : base(system, transform, transform.Object, duration)
    {
        _transform = transform;
        _local = local;
        _end = end;
        _power = float.IsFinite(power) ? power : 0f;
        _jumps = Math.Max(1, jumps);
    }

    private Vector3 Current
    {
        get => _local ? _transform.LocalPosition : _transform.Position;
        set
        {
            if (_local)
                _transform.LocalPosition = value;
            else
                _transform.Position = value;
        }
    }

    private protected override float Begin()
    {
        _start = Current;
        return Vector3.Distance(_start, _end);
    }

    private protected override void Apply(float progress, float eased)
    {
        // Each hop is a parabola over an equal share of the time, touching down between hops.
        var hop = (progress * _jumps) - MathF.Floor(progress * _jumps);
        if (progress >= 1f)
            hop = 0f;
        var p = _start + ((_end - _start) * eased);
        p.Y += 4f * _power * hop * (1f - hop);
        Current = p;
    }
}
