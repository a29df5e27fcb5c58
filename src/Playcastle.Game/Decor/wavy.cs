using Playcastle.Engine.Core;
using Playcastle.Engine.Tweening;

namespace Playcastle.Game.Decor;

/// <summary>A sway: the object turns to <see cref="value"/> degrees over <see cref="time"/> seconds and back, forever.</summary>
public sealed class wavy : Behaviour
{
    public float value;
    public float time = 1f;

    [NotCopied] private Tween? _sway;

    public override void Start()
    {
        Transform.LocalRotation += 5f;
        _sway = Transform.DoRotate(value, time).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    // Switching the component off holds the sway where it is; switching it on again carries on from there.
    public override void OnDisable() => _sway?.Pause();

    public override void OnEnable() => _sway?.Resume();
}
