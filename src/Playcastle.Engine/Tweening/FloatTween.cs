/*
 * Gives ValueTween its float arithmetic; Lerp leaves t unclamped, so an overshooting ease passes
 * the end value: 0 to 10 at 1.1 gives 11.
 */
using Playcastle.Engine.Core;
namespace Playcastle.Engine.Tweening;

internal sealed class FloatTween(TweenSystem system, object? target, SceneObject? targetObject, Func<float> get, Action<float> set, float endValue, float duration)
    : ValueTween<float>(system, target, targetObject, get, set, endValue, duration)
{
    protected override float Lerp(float from, float to, float t) => from + ((to - from) * t);

    protected override float Add(float a, float b) => a + b;

    protected override float Distance(float a, float b) => MathF.Abs(b - a);
}
