using System.Numerics;
using Playcastle.Engine.Tweening;

namespace Playcastle.Game.Props;

/// <summary>A little hot-air balloon that drifts up and down inside its area for ever, each leg to a new x and in 3 to 5 s.</summary>
public sealed class SmallAirBalloonFly : Engine.Core.Behaviour
{
    public float x_lower;
    public float x_max;
    public float y_lower;
    public float y_max;

    // Each leg hands the next one to its tween; bound once, so a leg makes no new delegate.
    [Engine.Core.NotCopied] private Action? _rise;
    [Engine.Core.NotCopied] private Action? _sink;

    public override void Start()
    {
        Transform.LocalPosition = new Vector3(NewX(), y_lower, 0f);
        Rise();
    }

    public void Rise() =>
        Transform.DoLocalMove(new Vector3(NewX(), y_max, 0f), World.Random.Range(3f, 5f)).OnComplete(_sink ??= Sink);

    public void Sink() =>
        Transform.DoLocalMove(new Vector3(NewX(), y_lower, 0f), World.Random.Range(3f, 5f)).OnComplete(_rise ??= Rise);

    private float NewX() => World.Random.Range(x_lower, x_max);
}
