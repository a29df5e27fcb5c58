/*
 * Animates a value reached through delegates, leaving its arithmetic to subclasses. Begin calls
 * the getter once and fixes both ends with Add, and Distance gives the length for speed-based
 * timing. Apply then hands each Lerp result to the setter.
 */
using Playcastle.Engine.Core;
namespace Playcastle.Engine.Tweening;

/// <summary>A tween of one value read and written through a getter and a setter.</summary>
internal abstract class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly T _endValue;
    private T _from;
    private T _to;

    protected ValueTween(TweenSystem system, object? target, SceneObject? targetObject, Func<T> get, Action<T> set, T endValue, float duration)
        : base(system, target, targetObject, duration)
    {
        _get = get;
        _set = set;
        _endValue = endValue;
    }

    /// <summary>
    /// The eased t can fall outside 0 to 1, so clamping it would flatten overshooting curves.
    /// </summary>
    protected abstract T Lerp(T from, T to, float t);

    protected abstract T Add(T a, T b);

    protected abstract float Distance(T a, T b);

    private protected override float Begin()
    {
        var current = _get();
        var given = IsRelative ? Add(current, _endValue) : _endValue;
        (_from, _to) = IsFrom ? (given, current) : (current, given);
        return Distance(_from, _to);
    }

    private protected override void Apply(float progress, float eased) => _set(Lerp(_from, _to, eased));
}
