using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Game.Props;

/// <summary>A bucket that tips its picture left and right by itself, every 3 s, starting mirrored.</summary>
public sealed class WaterBucket : Behaviour
{
    public const float TurnSeconds = 3f;

    public bool isPositive = true;

    public override void Start() => InvokeRepeating(nameof(Turn), 0f, TurnSeconds);

    public void Turn()
    {
        Transform.LocalScale = isPositive ? new Vector3(-1f, 1f, 1f) : Vector3.One;
        isPositive = !isPositive;
    }
}
