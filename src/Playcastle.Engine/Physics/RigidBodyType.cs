namespace Playcastle.Engine.Physics;

/// <summary>How a body moves: dynamic bodies fall and are pushed out of solids, kinematic ones follow their velocity only, static ones stay put.</summary>
public enum RigidBodyType
{
    Dynamic,
    Kinematic,
    Static,
}
