using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;

namespace Playcastle.Game.Core;

/// <summary>
/// A thing that belongs somewhere: while it touches its home object (<see cref="parent"/>, matched by name) it
/// takes back the scale, turn and place it started with and becomes the home's child again.
/// </summary>
public sealed class reset_state : Behaviour
{
    public SceneObject? parent;
    public Vector2 start_scale;
    public float start_rotation;
    public Vector2 start_pos;

    // The remembered values are local to what the thing first stood in. Applied there, a thing that keeps
    // touching its home lands on the same spot at every step instead of being moved again and again by its
    // home's own offset.
    [NotCopied] private Transform? _startParent;

    public override void Start()
    {
        var t = Transform;
        start_scale = new Vector2(t.LocalScale.X, t.LocalScale.Y);
        start_rotation = t.LocalRotation;
        start_pos = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        _startParent = t.Parent;
    }

    public override void OnTriggerStay2D(BoxCollider other)
    {
        if (parent is not { IsDestroyed: false } home || other.Object.Name != home.Name)
            return;
        var t = Transform;
        if (_startParent is { } first && !first.Object.IsDestroyed && t.Parent != first)
            t.SetParent(first, keepWorldPosition: false);
        t.LocalScale = new Vector3(start_scale, 0f);
        t.LocalRotation = start_rotation;
        t.LocalPosition = new Vector3(start_pos, 0f);
        t.SetParent(home.Transform, keepWorldPosition: true);
        if (GetComponent<RigidBody>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }

        if (GetComponent<BoxCollider>() is { } box)
            box.IsTrigger = true;
    }
}
