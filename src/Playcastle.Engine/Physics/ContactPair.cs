namespace Playcastle.Engine;

internal enum PairKind
{
    Trigger,
    Collision,
}

/// <summary>Two colliders that touched in the latest physics step; A has the lower id.</summary>
internal sealed class ContactPair
{
    public BoxCollider A = null!;
    public BoxCollider B = null!;

    // The bodies as the latest step saw them: callbacks also go to their objects.
    public RigidBody? BodyA;
    public RigidBody? BodyB;
    public PairKind Kind;
    public long Key;
    public int Stamp;
    public int Index;

    // One contact description per side, made when the contact starts and refreshed every step.
    public Collision2D? ForA;
    public Collision2D? ForB;
}
