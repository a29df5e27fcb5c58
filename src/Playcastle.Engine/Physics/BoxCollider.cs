namespace Playcastle.Engine;

/// <summary>A box collider. (Placeholder: being filled in.)</summary>
public sealed class BoxCollider : Behaviour
{
    public bool IsTrigger { get; set; }
}
