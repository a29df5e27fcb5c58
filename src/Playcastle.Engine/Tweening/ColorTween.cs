/*
 * Gives ValueTween its colour arithmetic, channel by channel with alpha counted like the others,
 * so Distance from opaque black (0, 0, 0, 1) to opaque white (1, 1, 1, 1) is about 1.73.
 */
using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Engine.Tweening;

internal sealed class ColorTween(TweenSystem system, object? target, SceneObject? targetObject, Func<Color> get, Action<Color> set, Color endValue, float duration)
    : ValueTween<Color>(system, target, targetObject, get, set, endValue, duration)
{
    protected override Color Lerp(Color from, Color to, float t) => Color.Lerp(from, to, t);

    protected override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    protected override float Distance(Color a, Color b) =>
        Vector4.Distance(new Vector4(a.R, a.G, a.B, a.A), new Vector4(b.R, b.G, b.B, b.A));
}
