/*
 * Builds a table of random offsets in Begin and blends between neighbouring entries in Apply,
 * adding the result to the value captured at the start. Begin must run first, because Apply needs
 * at least two offsets. Each Begin draws new offsets from the world's random source.
 */
using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Engine.Tweening;

/// <summary>
/// Shakes a local value about where it stood at the start: a run of random offsets, alternating in
/// direction and dying away, ending exactly at the starting value.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly Transform _transform;
    private readonly ShakeKind _kind;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private Vector3 _origin;
    private Vector3[] _offsets = [];

    public ShakeTween(TweenSystem system, Transform transform, ShakeKind kind, Vector3 strength, int vibrato, float duration)
        : base(system, transform, transform.Object, duration)
    {
        _transform = transform;
        _kind = kind;
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
    }

    private protected override float Begin()
    {
        // Rotation is a single angle, carried in Z, so only the Z strength affects it.
        _origin = _kind switch
        {
            ShakeKind.Position => _transform.LocalPosition,
            ShakeKind.Rotation => new Vector3(0f, 0f, _transform.LocalRotation),
            _ => _transform.LocalScale,
        };

        // vibrato is shakes per second.
        var shakes = Math.Max(2, (int)MathF.Round(_vibrato * Duration));
        // The first and last entries stay zero, which makes the shake start and end at the origin.
        _offsets = new Vector3[shakes + 1];
        var random = World.Random;
        var angle = random.Range(0f, 2f * MathF.PI);
        var sign = random.Value < 0.5f ? -1f : 1f;
        for (var i = 1; i < shakes; i++)
        {
            // With 4 shakes the inner offsets fade by 0.75, 0.5 and 0.25.
            var fade = 1f - ((float)i / shakes);
            // Half a turn, give or take 45 degrees, throws each offset roughly opposite the last.
            angle += MathF.PI + random.Range(-MathF.PI / 4f, MathF.PI / 4f);
            sign = -sign;
            // Already includes the fade, so Z is not multiplied by it again below.
            var amount = random.Range(0.6f, 1f) * fade;
            _offsets[i] = new Vector3(
                MathF.Cos(angle) * _strength.X * fade,
                MathF.Sin(angle) * _strength.Y * fade,
                sign * amount * _strength.Z);
        }

        // A shake covers no distance; a speed-based shake ends at once.
        return 0f;
    }

    private protected override void Apply(float progress, float eased)
    {
        var at = Math.Clamp(eased, 0f, 1f) * (_offsets.Length - 1);
        // Capped so that i + 1 exists at the end: with 6 offsets, eased 1 gives at 5 and i 4,
        // blending fully to the last.
        var i = Math.Min((int)at, _offsets.Length - 2);
        var offset = Vector3.Lerp(_offsets[i], _offsets[i + 1], at - i);
        var value = _origin + offset;
        switch (_kind)
        {
            case ShakeKind.Position:
                _transform.LocalPosition = value;
                break;
            case ShakeKind.Rotation:
                _transform.LocalRotation = value.Z;
                break;
            default:
                _transform.LocalScale = value;
                break;
        }
    }
}
