/*
 * Checks which overlapping boxes count as a pair, and whether as a collision or a trigger. A pair
 * needs a body on at least one side; a trigger on either side makes it a trigger pair, while two
 * solid boxes need a dynamic body between them. Ignored layers, a shared body and shapes that only
 * overlap by their bounds give no pair. Make turns a short spec into a box, and probes record what
 * each side hears.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
namespace Playcastle.Engine.Tests.Physics;

public sealed class PairRuleTests
{
    // Body: "-" none, "D" dynamic, "K" kinematic, "S" static body. A trailing "t" marks a trigger.
    [Theory]
    [InlineData("-", "-", "none")]
    [InlineData("-t", "-", "none")]
    [InlineData("D", "-", "collision")]
    [InlineData("D", "D", "collision")]
    [InlineData("K", "D", "collision")]
    [InlineData("D", "S", "collision")]
    [InlineData("K", "-", "none")]
    [InlineData("K", "S", "none")]
    [InlineData("K", "K", "none")]
    [InlineData("Dt", "-", "trigger")]
    [InlineData("-t", "K", "trigger")]
    [InlineData("St", "-", "trigger")]
    [InlineData("Kt", "Dt", "trigger")]
    public void Overlapping_boxes_pair_by_body_and_trigger_flags(string a, string b, string expected)
    {
        var world = new World();
        var pa = Make(world, "a", a, 0f).Probe();
        var pb = Make(world, "b", b, 0.5f).Probe();

        world.Steps(3);

        // Three steps give one enter and two stays; solid boxes are pushed apart in the first, yet
        // touching keeps the contact going.
        string[] want = expected switch
        {
            "trigger" => ["trigger-enter", "trigger-stay", "trigger-stay"],
            "collision" => ["collision-enter", "collision-stay", "collision-stay"],
            _ => [],
        };
        Assert.Equal(want.Select(e => e + ":b"), pa.Events);
        Assert.Equal(want.Select(e => e + ":a"), pb.Events);
    }

    [Fact]
    public void Ignored_layers_do_not_pair_until_they_collide_again()
    {
        var world = new World();
        var mover = Make(world, "a", "D", 0f);
        mover.Object.Layer = 9;
        var probe = mover.Probe();
        var target = Make(world, "b", "-t", 0.5f);
        target.Object.Layer = 3;

        world.Physics.IgnoreLayerCollision(3, 9);
        world.Steps(2);
        // Set as (3, 9), then read and cleared as (9, 3): the order of the two layers does not
        // matter.
        Assert.True(world.Physics.GetIgnoreLayerCollision(9, 3));
        Assert.Empty(probe.Events);

        world.Physics.IgnoreLayerCollision(9, 3, ignore: false);
        world.Steps(1);
        Assert.Equal(["trigger-enter:b"], probe.Events);
    }

    [Fact]
    public void A_bad_layer_number_is_logged_and_leaves_the_matrix_alone()
    {
        var world = new World();
        world.Physics.IgnoreLayerCollision(3, 40);
        Assert.Single(world.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("0..31", StringComparison.Ordinal));
        // Asking about the bad layer answers false instead of throwing.
        Assert.False(world.Physics.GetIgnoreLayerCollision(3, 40));
    }

    [Fact]
    public void Colliders_of_one_body_never_pair_with_each_other()
    {
        var world = new World();
        var holder = world.Create("holder");
        // The only body is on the parent, so both boxes belong to it; otherwise this trigger
        // overlap would pair.
        holder.AddComponent<RigidBody>().GravityScale = 0;
        var arm = world.Box("arm", 0, 0, parent: holder);
        arm.IsTrigger = true;
        var probe = world.Box("hand", 0.2f, 0, parent: holder).Probe();

        world.Steps(2);
        Assert.Empty(probe.Events);
        Assert.Equal(0, world.Physics.PairCount);
    }

    [Fact]
    public void Turned_boxes_whose_bounds_overlap_but_shapes_do_not_make_no_pair()
    {
        var world = new World();
        var diamond = world.Box("diamond", 0, 0);
        diamond.Transform.LocalRotation = 45;
        diamond.IsTrigger = true;
        diamond.Body(gravityScale: 0);
        // The diamond's corner region: inside its bounding square, outside the diamond itself.
        var probe = world.Box("corner", 0.62f, 0.62f, 0.2f, 0.2f).Probe();

        // The diamond covers |x| + |y| < 0.707. The corner box's nearest point is (0.52, 0.52),
        // sum 1.04, so it is outside; with the box moved to 0.45 that point is (0.35, 0.35), sum
        // 0.70, just inside.
        world.Steps(1);
        Assert.Empty(probe.Events);

        probe.Transform.LocalPosition = new System.Numerics.Vector3(0.45f, 0.45f, 0);
        world.Steps(1);
        Assert.Equal(["trigger-enter:diamond"], probe.Events);
    }

    /// <summary>
    /// Reads a spec such as "Dt": the first character picks the body, with anything but D, K or S
    /// meaning none, and a final t makes a trigger. Gravity is off so that falling cannot end an
    /// overlap.
    /// </summary>
    private static BoxCollider Make(World world, string name, string spec, float x)
    {
        var c = world.Box(name, x, 0);
        c.IsTrigger = spec.EndsWith('t');
        var type = spec[0] switch
        {
            'D' => RigidBodyType.Dynamic,
            'K' => RigidBodyType.Kinematic,
            'S' => RigidBodyType.Static,
            _ => (RigidBodyType?)null,
        };
        if (type is { } t)
            c.Body(t, gravityScale: 0);
        return c;
    }
}
