using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;

namespace Playcastle.Game.Core;

/// <summary>A thing with one place of its own: let go anywhere after a press on it, it snaps to <see cref="myPos"/> and stays.</summary>
public sealed class SetPosition : Behaviour
{
    public Vector3 myPos;

    [NotCopied] private bool _pressed;
    [NotCopied] private bool _released;

    public override void OnPointerDown() => _pressed = true;

    public override void OnPointerUp()
    {
        _released = _pressed;
        _pressed = false;
    }

    // The snap waits for the end of the frame's updates: the drag controller's drop, which runs after the
    // release, would otherwise hand the thing back to gravity.
    public override void LateUpdate()
    {
        if (!_released)
            return;
        _released = false;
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
