using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;

using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Physics;

/// <summary>Small builders for physics fixtures: boxes with an optional body and a probe.</summary>
internal static class PhysicsWorld
{
    /// <summary>One fixed step per tick.</summary>
    public const float Step = 0.02f;

    public static BoxCollider Box(this World world, string name, float x, float y, float w = 1, float h = 1, SceneObject? parent = null)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        var c = o.AddComponent<BoxCollider>();
        c.Size = new Vector2(w, h);
        return c;
    }

    public static RigidBody Body(this BoxCollider c, RigidBodyType type = RigidBodyType.Dynamic, float gravityScale = 1)
    {
        var b = c.Object.AddComponent<RigidBody>();
        b.BodyType = type;
        b.GravityScale = gravityScale;
        return b;
    }

    public static Probe Probe(this Component c) => c.Object.AddComponent<Probe>();

    public static void Steps(this World world, int count)
    {
        for (var i = 0; i < count; i++)
            HeadlessRunner.For(world).Tick(Step);
    }
}
