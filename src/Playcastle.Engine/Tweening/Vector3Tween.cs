/*
 * Supplies the vector arithmetic ValueTween needs to fix its ends and blend between them.
 */
using System.Numerics;

namespace Playcastle.Engine;

internal sealed class Vector3Tween(TweenSystem system, object? target, SceneObject? targetObject, Func<Vector3> get, Action<Vector3> set, Vector3 endValue, float duration)
    : ValueTween<Vector3>(system, target, targetObject, get, set, endValue, duration)
{
    /// <summary>
    /// Extrapolates past the ends: 0 to 10 at t = 1.1 gives 11.
    /// </summary>
    protected override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + ((to - from) * t);

    protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    protected override float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}
