using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Engine.Tweening;

/// <summary>
/// Tween builders on a transform. Angles are z rotations in degrees, taken literally: a tween to 720
/// turns twice round. Shakes work on local values; moves, jumps and paths come in world and local
/// forms.
/// </summary>
public static class TransformTweening
{
    public static Tween DoMove(this Transform t, Vector3 end, float duration) =>
        Property(t, TransformProperty.Position, end, duration);

    public static Tween DoLocalMove(this Transform t, Vector3 end, float duration) =>
        Property(t, TransformProperty.LocalPosition, end, duration);

    public static Tween DoMoveX(this Transform t, float x, float duration) =>
        Property(t, TransformProperty.PositionX, new Vector3(x, 0f, 0f), duration);

    public static Tween DoMoveY(this Transform t, float y, float duration) =>
        Property(t, TransformProperty.PositionY, new Vector3(y, 0f, 0f), duration);

    public static Tween DoLocalMoveX(this Transform t, float x, float duration) =>
        Property(t, TransformProperty.LocalPositionX, new Vector3(x, 0f, 0f), duration);

    public static Tween DoLocalMoveY(this Transform t, float y, float duration) =>
        Property(t, TransformProperty.LocalPositionY, new Vector3(y, 0f, 0f), duration);

    /// <summary>Tweens the local scale.</summary>
    public static Tween DoScale(this Transform t, Vector3 end, float duration) =>
        Property(t, TransformProperty.LocalScale, end, duration);

    /// <summary>Tweens the local scale to <paramref name="end"/> on every axis.</summary>
    public static Tween DoScale(this Transform t, float end, float duration) => t.DoScale(new Vector3(end), duration);

    /// <summary>Tweens the local z rotation to <paramref name="z"/> degrees.</summary>
    public static Tween DoLocalRotate(this Transform t, float z, float duration) =>
        Property(t, TransformProperty.LocalRotation, new Vector3(z, 0f, 0f), duration);

    /// <summary>Tweens the world z rotation to <paramref name="z"/> degrees.</summary>
    public static Tween DoRotate(this Transform t, float z, float duration) =>
        Property(t, TransformProperty.Rotation, new Vector3(z, 0f, 0f), duration);

    /// <summary>Moves to the world point <paramref name="end"/> in <paramref name="jumps"/> hops of height <paramref name="power"/>.</summary>
    public static Tween DoJump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Add(t, new JumpTween(t.Object.World.Tweens, t, local: false, end, power, jumps, duration));

    /// <summary>Like <see cref="DoJump"/>, in local position.</summary>
    public static Tween DoLocalJump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Add(t, new JumpTween(t.Object.World.Tweens, t, local: true, end, power, jumps, duration));

    /// <summary>Shakes the local position by up to <paramref name="strength"/> in x and y, <paramref name="vibrato"/> shakes a second.</summary>
    public static Tween DoShakePosition(this Transform t, float duration, float strength, int vibrato = 10) =>
        t.DoShakePosition(duration, new Vector3(strength, strength, 0f), vibrato);

    public static Tween DoShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10) =>
        Shake(t, ShakeKind.Position, strength, vibrato, duration);

    /// <summary>Shakes the local z rotation by up to <paramref name="strength"/> degrees.</summary>
    public static Tween DoShakeRotation(this Transform t, float duration, float strength, int vibrato = 10) =>
        Shake(t, ShakeKind.Rotation, new Vector3(0f, 0f, strength), vibrato, duration);

    /// <summary>Shakes the local scale by up to <paramref name="strength"/> in x and y.</summary>
    public static Tween DoShakeScale(this Transform t, float duration, float strength, int vibrato = 10) =>
        t.DoShakeScale(duration, new Vector3(strength, strength, 0f), vibrato);

    public static Tween DoShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10) =>
        Shake(t, ShakeKind.Scale, strength, vibrato, duration);

    /// <summary>Moves from where the object stands through the world <paramref name="points"/> in straight lines at one speed.</summary>
    public static Tween DoPath(this Transform t, IReadOnlyList<Vector3>? points, float duration) =>
        Add(t, new PathTween(t.Object.World.Tweens, t, local: false, points, duration));

    /// <summary>Like <see cref="DoPath"/>, through local points.</summary>
    public static Tween DoLocalPath(this Transform t, IReadOnlyList<Vector3>? points, float duration) =>
        Add(t, new PathTween(t.Object.World.Tweens, t, local: true, points, duration));

    private static Tween Property(Transform t, TransformProperty property, Vector3 end, float duration) =>
        Add(t, new TransformTween(t.Object.World.Tweens, t, property, end, duration));

    private static Tween Shake(Transform t, ShakeKind kind, Vector3 strength, int vibrato, float duration) =>
        Add(t, new ShakeTween(t.Object.World.Tweens, t, kind, strength, vibrato, duration));

    private static Tween Add(Transform t, Tween tween) => t.Object.World.Tweens.Add(tween);
}
