using Playcastle.Engine.Core;
namespace Playcastle.Engine.Tweening;

/// <summary>
/// Fade and colour tweens of anything drawn with a tint. The tintable must be a component: its object
/// owns the tween, and the tween dies with it.
/// </summary>
public static class TintTweening
{
    /// <summary>Tweens the alpha to <paramref name="alpha"/>; the colour channels are left to whatever sets them.</summary>
    public static Tween DoFade(this ITintable target, float alpha, float duration)
    {
        var owner = OwnerOf(target);
        var tweens = owner.World.Tweens;
        return tweens.Add(new FloatTween(
            tweens, target, owner, () => target.Color.A, a => target.Color = target.Color with { A = a }, alpha, duration));
    }

    /// <summary>Tweens every channel, alpha included, to <paramref name="color"/>.</summary>
    public static Tween DoColor(this ITintable target, Color color, float duration)
    {
        var owner = OwnerOf(target);
        var tweens = owner.World.Tweens;
        return tweens.Add(new ColorTween(tweens, target, owner, () => target.Color, c => target.Color = c, color, duration));
    }

    private static SceneObject OwnerOf(ITintable target) =>
        target is Component c
            ? c.Object
            : throw new ArgumentException($"{target.GetType().Name} is not a component; only components can be tweened", nameof(target));
}
