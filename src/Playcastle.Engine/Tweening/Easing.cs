namespace Playcastle.Engine.Tweening;

/// <summary>
/// Evaluates ease curves. Every curve maps 0 to 0 and 1 to 1; elastic and back curves overshoot in
/// between. Progress outside 0..1 is clamped, and an unknown curve number evaluates as the default.
/// </summary>
public static class Easing
{
    /// <summary>The curve used when none is set.</summary>
    public const Ease Default = Ease.OutQuad;

    private const float HalfPi = MathF.PI / 2f;
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    // A flash crosses the whole range this many half-cycles; odd, so that it ends at the end value.
    private const int FlashHalfCycles = 3;

    public static bool IsKnown(Ease ease) => Enum.IsDefined(ease);

    public static float Evaluate(Ease ease, float t)
    {
        t = float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            Ease.InQuad => PowerIn(t, 2),
            Ease.OutQuad => PowerOut(t, 2),
            Ease.InOutQuad => PowerInOut(t, 2),
            Ease.InCubic => PowerIn(t, 3),
            Ease.OutCubic => PowerOut(t, 3),
            Ease.InOutCubic => PowerInOut(t, 3),
            Ease.InQuart => PowerIn(t, 4),
            Ease.OutQuart => PowerOut(t, 4),
            Ease.InOutQuart => PowerInOut(t, 4),
            Ease.InQuint => PowerIn(t, 5),
            Ease.OutQuint => PowerOut(t, 5),
            Ease.InOutQuint => PowerInOut(t, 5),
            Ease.InExpo => ExpoIn(t),
            Ease.OutExpo => 1f - ExpoIn(1f - t),
            Ease.InOutExpo => InOut(t, ExpoIn),
            Ease.InCirc => CircIn(t),
            Ease.OutCirc => 1f - CircIn(1f - t),
            Ease.InOutCirc => InOut(t, CircIn),
            Ease.InElastic => ElasticIn(t),
            Ease.OutElastic => 1f - ElasticIn(1f - t),
            Ease.InOutElastic => ElasticInOut(t),
            Ease.InBack => BackIn(t, BackOvershoot),
            Ease.OutBack => 1f - BackIn(1f - t, BackOvershoot),
            Ease.InOutBack => InOut(t, static u => BackIn(u, BackInOutOvershoot)),
            Ease.InBounce => 1f - BounceOut(1f - t),
            Ease.OutBounce => BounceOut(t),
            Ease.InOutBounce => InOut(t, static u => 1f - BounceOut(1f - u)),
            Ease.Flash => FlashOver(t),
            Ease.InFlash => FlashOver(PowerIn(t, 2)),
            Ease.OutFlash => FlashOver(PowerOut(t, 2)),
            Ease.InOutFlash => FlashOver(PowerInOut(t, 2)),
            _ => PowerOut(t, 2), // unset, or a number scene data should not hold
        };
    }

    private static float PowerIn(float t, int power) => Pow(t, power);

    private static float PowerOut(float t, int power) => 1f - Pow(1f - t, power);

    private static float PowerInOut(float t, int power) =>
        t < 0.5f ? Pow(2f * t, power) / 2f : 1f - (Pow(2f - (2f * t), power) / 2f);

    /// <summary>The in-curve over the first half, its mirror image over the second.</summary>
    private static float InOut(float t, Func<float, float> easeIn) =>
        t < 0.5f ? easeIn(2f * t) / 2f : 1f - (easeIn(2f - (2f * t)) / 2f);

    private static float Pow(float x, int power)
    {
        var r = x;
        for (var i = 1; i < power; i++)
            r *= x;
        return r;
    }

    // The exponential curve is only near 0 at the start; pin the end point exactly.
    private static float ExpoIn(float t) => t <= 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f);

    private static float CircIn(float t) => 1f - MathF.Sqrt(Math.Max(0f, 1f - (t * t)));

    private static float BackIn(float t, float overshoot) => (t * t) * (((overshoot + 1f) * t) - overshoot);

    private static float ElasticIn(float t) =>
        t <= 0f ? 0f
        : t >= 1f ? 1f
        : -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((10f * t) - 10.75f) * ElasticPeriod);

    private static float ElasticInOut(float t)
    {
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        var wave = MathF.Sin(((20f * t) - 11.125f) * ElasticInOutPeriod);
        return t < 0.5f
            ? -(MathF.Pow(2f, (20f * t) - 10f) * wave) / 2f
            : (MathF.Pow(2f, (-20f * t) + 10f) * wave / 2f) + 1f;
    }

    private static float BounceOut(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }

    /// <summary>Swings between start and end, landing on the end: a blink.</summary>
    private static float FlashOver(float u) => (1f - MathF.Cos(FlashHalfCycles * MathF.PI * u)) / 2f;
}
