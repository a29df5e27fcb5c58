using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Engine.Physics;

/// <summary>One collider touched by a ray: where, how far along the ray, and the face normal there (zero when the ray starts inside).</summary>
public readonly record struct RaycastHit2D(BoxCollider Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public SceneObject Object => Collider.Object;

    public Transform Transform => Collider.Transform;
}
