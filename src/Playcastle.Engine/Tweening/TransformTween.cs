/*
 * Drives one position, scale or angle of a transform between two ends held as vectors. The base
 * class calls Begin once, when the delay is over, to read the transform and fix both ends, then
 * calls Apply at each step to write the blended value back. Read and Apply switch over the same
 * property and must agree on which component holds the value, so a new property needs a case in
 * both.
 */
using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Engine.Tweening;

/// <summary>
/// Tweens one transform value. Written out per property rather than through getter and setter
/// delegates: rooms run hundreds of these every frame. One-axis tweens touch only their axis, so a
/// move in x and a move in y can run together.
/// </summary>
internal sealed class TransformTween : Tween
{
    private readonly Transform _transform;
    private readonly TransformProperty _property;
    private readonly Vector3 _endValue;
    private Vector3 _from;
    private Vector3 _to;

    public TransformTween(TweenSystem system, Transform transform, TransformProperty property, Vector3 endValue, float duration)
        : base(system, transform, transform.Object, duration)
    {
        _transform = transform;
        _property = property;
        _endValue = endValue;
    }

    /// <summary>For an angle or a one-axis move, the value sits in x.</summary>
    private Vector3 Read() => _property switch
    {
        TransformProperty.Position => _transform.Position,
        TransformProperty.LocalPosition => _transform.LocalPosition,
        TransformProperty.PositionX => new Vector3(_transform.Position.X, 0f, 0f),
        TransformProperty.PositionY => new Vector3(_transform.Position.Y, 0f, 0f),
        TransformProperty.LocalPositionX => new Vector3(_transform.LocalPosition.X, 0f, 0f),
        TransformProperty.LocalPositionY => new Vector3(_transform.LocalPosition.Y, 0f, 0f),
        TransformProperty.LocalScale => _transform.LocalScale,
        TransformProperty.LocalRotation => new Vector3(_transform.LocalRotation, 0f, 0f),
        _ => new Vector3(_transform.Rotation, 0f, 0f),
    };

    private protected override float Begin()
    {
        var current = Read();
        // At x = 2 with an end value of 3, a relative tween gets 5 here and plays 2 to 5; with
        // IsFrom also set it plays 5 to 2.
        var given = IsRelative ? current + _endValue : _endValue;
        (_from, _to) = IsFrom ? (given, current) : (current, given);
        // A speed-based tween divides this by its speed, so 3 units at speed 6 last 0.5 s. Single
        // values leave y and z at 0, which makes this the plain difference.
        return Vector3.Distance(_from, _to);
    }

    private protected override void Apply(float progress, float eased)
    {
        // Not clamped, since eased may leave 0 to 1 on curves that overshoot.
        var v = _from + ((_to - _from) * eased);
        var t = _transform;
        switch (_property)
        {
            case TransformProperty.Position:
                t.Position = v;
                break;
            case TransformProperty.LocalPosition:
                t.LocalPosition = v;
                break;
            case TransformProperty.PositionX:
                t.Position = t.Position with { X = v.X };
                break;
            case TransformProperty.PositionY:
                // The y value travels in v.X, as Read packed it. Taking the other axes from the
                // current position keeps what another tween wrote to them this frame.
                t.Position = t.Position with { Y = v.X };
                break;
            case TransformProperty.LocalPositionX:
                t.LocalPosition = t.LocalPosition with { X = v.X };
                break;
            case TransformProperty.LocalPositionY:
                t.LocalPosition = t.LocalPosition with { Y = v.X };
                break;
            case TransformProperty.LocalScale:
                t.LocalScale = v;
                break;
            case TransformProperty.LocalRotation:
                t.LocalRotation = v.X;
                break;
            // Rotation lands here, as it does in Read; so would any property without its own case.
            default:
                t.Rotation = v.X;
                break;
        }
    }
}
