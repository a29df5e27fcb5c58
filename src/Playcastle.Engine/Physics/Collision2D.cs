using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Engine.Physics;

/// <summary>
/// What one side of a contact learns about the other: its collider, object and body, and where they
/// touch. The engine keeps one instance per side of a contact and refreshes it each physics step, so
/// read it inside the callback rather than keeping it.
/// </summary>
public sealed class Collision2D
{
    private BoxCollider? _collider;

    /// <summary>The other collider.</summary>
    public BoxCollider? Collider { get => _collider; init => _collider = value; }

    /// <summary>The other collider's object.</summary>
    public SceneObject? Object => _collider?.Object;

    public Transform? Transform => _collider?.Transform;

    /// <summary>The other collider's body, if it has one.</summary>
    public RigidBody? Body { get; private set; }

    /// <summary>The collider of the side receiving this contact.</summary>
    public BoxCollider? ThisCollider { get; private set; }

    /// <summary>A point in the middle of the touching region, in world units.</summary>
    public Vector2 Point { get; private set; }

    /// <summary>Unit normal pointing from the other collider towards this one.</summary>
    public Vector2 Normal { get; private set; }

    /// <summary>This side's velocity minus the other's, in world units per second.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    internal void Set(BoxCollider self, BoxCollider other, RigidBody? otherBody, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        ThisCollider = self;
        _collider = other;
        Body = otherBody;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }
}
