using System.Numerics;

namespace Playcastle.Engine;

/// <summary>
/// Tween builders on a transform. Angles are z rotations in degrees, taken literally: a tween to 720
/// turns twice round. Shakes work on local values; moves, jumps and paths come in world and local
/// forms.
/// </summary>
public static class TransformTweening
{
    public static Tween DoMove(this Transform t, Vector3 end, float duration) =>
        Vector(t, () => t.Position, v => t.Position = v, end, duration);

    public static Tween DoLocalMove(this Transform t, Vector3 end, float duration) =>
        Vector(t, () => t.LocalPosition, v => t.LocalPosition = v, end, duration);

    public static Tween DoMoveX(this Transform t, float x, float duration) =>
        Float(t, () => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration);

    public static Tween DoMoveY(this Transform t, float y, float duration) =>
        Float(t, () => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration);

    public static Tween DoLocalMoveX(this Transform t, float x, float duration) =>
        Float(t, () => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration);

    public static Tween DoLocalMoveY(this Transform t, float y, float duration) =>
        Float(t, () => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration);

    /// <summary>Tweens the local scale.</summary>
    public static Tween DoScale(this Transform t, Vector3 end, float duration) =>
        Vector(t, () => t.LocalScale, v => t.LocalScale = v, end, duration);

    /// <summary>Tweens the local scale to <paramref name="end"/> on every axis.</summary>
    public static Tween DoScale(this Transform t, float end, float duration) => t.DoScale(new Vector3(end), duration);

    /// <summary>Tweens the local z rotation to <paramref name="z"/> degrees.</summary>
    public static Tween DoLocalRotate(this Transform t, float z, float duration) =>
        Float(t, () => t.LocalRotation, v => t.LocalRotation = v, z, duration);

    /// <summary>Tweens the world z rotation to <paramref name="z"/> degrees.</summary>
    public static Tween DoRotate(this Transform t, float z, float duration) =>
        Float(t, () => t.Rotation, v => t.Rotation = v, z, duration);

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
    public static Tween DoPath(this Transform t, IReadOnlyList<Vector3> points, float duration) =>
        Add(t, new PathTween(t.Object.World.Tweens, t, local: false, points, duration));

    /// <summary>Like <see cref="DoPath"/>, through local points.</summary>
    public static Tween DoLocalPath(this Transform t, IReadOnlyList<Vector3> points, float duration) =>
        Add(t, new PathTween(t.Object.World.Tweens, t, local: true, points, duration));

    private static Tween Vector(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Add(t, new Vector3Tween(t.Object.World.Tweens, t, t.Object, get, set, end, duration));

    private static Tween Float(Transform t, Func<float> get, Action<float> set, float end, float duration) =>
        Add(t, new FloatTween(t.Object.World.Tweens, t, t.Object, get, set, end, duration));

    private static Tween Shake(Transform t, ShakeKind kind, Vector3 strength, int vibrato, float duration) =>
        Add(t, new ShakeTween(t.Object.World.Tweens, t, kind, strength, vibrato, duration));

    private static Tween Add(Transform t, Tween tween) => t.Object.World.Tweens.Add(tween);
}
