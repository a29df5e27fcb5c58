using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;

namespace Playcastle.Game.Core;

/// <summary>A thing with one place of its own: let go anywhere after a press on it, it snaps to <see cref="myPos"/> and stays.</summary>
public sealed class SetPosition : Behaviour
{
    public Vector3 myPos;

    [NotCopied] private bool _pressed;

    public override void OnPointerDown() => _pressed = true;

    public override void OnPointerUp()
    {
        if (!_pressed)
            return;
        _pressed = false;
        if (GetComponent<BoxCollider>() is { } box)
            box.IsTrigger = false;
        if (GetComponent<RigidBody>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }

        Transform.LocalPosition = myPos;
    }
}
