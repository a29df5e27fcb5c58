namespace Playcastle.Engine;

/// <summary>A contact between two colliders. (Placeholder: being filled in.)</summary>
public sealed class Collision2D
{
    public BoxCollider? Collider { get; init; }
}
