using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Decor;

/// <summary>
/// A picture that crumbles away by <see cref="Destroyed"/>: 0 whole, 1 gone. It fades and sinks a little
/// as the amount grows.
/// </summary>
public sealed class Dissolve : Behaviour
{
    public const float Sink = 60f;

    private float _destroyed;
    [NotCopied] private Vector3? _rest;

    public float Destroyed
    {
        get => _destroyed;
        set
        {
            _destroyed = Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    public override void Awake() => Apply();

    private void Apply()
    {
        if (Object is null)
            return;
        _rest ??= Transform.LocalPosition;
        if (GetComponent<Image>() is { } image)
            image.Color = image.Color.WithAlpha(1f - _destroyed);
        Transform.LocalPosition = _rest.Value - new Vector3(0f, Sink * _destroyed, 0f);
    }
}
