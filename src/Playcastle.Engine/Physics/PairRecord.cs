using System.Numerics;

namespace Playcastle.Engine.Physics;

/// <summary>
/// Two colliders that touched in the latest physics step; A has the lower id. Records sit side by side
/// in one array; an ended pair stays in place, no longer live, until its exit callbacks are delivered.
/// </summary>
internal struct PairRecord
{
    public long Key;
    public BoxCollider A;
    public BoxCollider B;

    // The bodies as the latest step saw them: callbacks also go to their objects.
    public RigidBody? BodyA;
    public RigidBody? BodyB;

    // One contact description per side, made the first time that side has a listener and refreshed
    // from the fields below whenever it is handed over.
    public Collision2D? ForA;
    public Collision2D? ForB;

    // The latest contact: where, the normal along which A leaves B, and A's velocity less B's.
    public Vector2 Point;
    public Vector2 Normal;
    public Vector2 Relative;
    public int Stamp;
    public PairKind Kind;
    public bool Live;
}
