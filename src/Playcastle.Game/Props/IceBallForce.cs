using System.Numerics;
using Playcastle.Engine.Physics;

namespace Playcastle.Game.Props;

/// <summary>A ball that jumps off in a random direction when tapped: one push of up to 100 each way.</summary>
public sealed class IceBallForce : Engine.Core.Behaviour
{
    /// <summary>A push acts for one physics step on a body of unit mass.</summary>
    public const float PushSeconds = 0.02f;

    public RigidBody? rb;
    public float x;
    public float y;

    public override void Start() => rb = GetComponent<RigidBody>();

    public override void OnPointerDown()
    {
        x = World.Random.Range(-100f, 100f);
        y = World.Random.Range(-100f, 100f);
        if (rb is not null)
            rb.Velocity += new Vector2(x, y) * PushSeconds;
        GetComponent<Engine.Media.AudioSource>()?.Play();
    }
}
