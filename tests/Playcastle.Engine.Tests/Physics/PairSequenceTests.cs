/*
 * Checks the order and number of enter, stay and exit calls over the life of a pair, and who
 * receives them. Tests put probes on one or both sides, step the world, often change something,
 * and compare the record: Events lists stays as well, Changes leaves them out. Pairs begin and
 * continue during steps, but disabling, hiding or destroying one side sends the exits at once.
 * Delivery has to carry on when a handler throws or switches colliders off.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Testing;

namespace Playcastle.Engine.Tests.Physics;

public sealed class PairSequenceTests
{
    [Fact]
    public void A_trigger_passing_over_a_box_enters_stays_every_step_then_exits()
    {
        var world = new World();
        var sensor = world.Box("sensor", -3, 0);
        sensor.IsTrigger = true;
        sensor.Body(RigidBodyType.Kinematic).Velocity = new Vector2(25, 0);
        var probe = sensor.Probe();
        world.Box("crate", 0, 0);

        // Half a unit per step; the unit boxes overlap while -1 < x < 1 (touching does not count).
        world.Steps(9);

        // x is -0.5, 0 and 0.5 after steps 5, 6 and 7, giving one enter and two stays; step 8
        // reaches 1, mere touching, and sends the exit.
        Assert.Equal(
            ["trigger-enter:crate", "trigger-stay:crate", "trigger-stay:crate", "trigger-exit:crate"],
            probe.Events);
    }

    public enum Ending
    {
        DisableCollider,
        HideObject,
        HideParent,
        DestroyObject,
        DestroyColliderComponent,
    }

    [Theory]
    [InlineData(Ending.DisableCollider)]
    [InlineData(Ending.HideObject)]
    [InlineData(Ending.HideParent)]
    [InlineData(Ending.DestroyObject)]
    [InlineData(Ending.DestroyColliderComponent)]
    public void Ending_one_side_sends_exit_to_both_sides_at_once(Ending ending)
    {
        var world = new World();
        var room = world.Create("room");
        var chair = world.Box("chair", 0, 0, parent: room);
        chair.IsTrigger = true;
        var chairProbe = chair.Probe();
        var kid = world.Box("kid", 0.3f, 0);
        kid.Body(gravityScale: 0);
        var kidProbe = kid.Probe();
        world.Steps(1);

        switch (ending)
        {
            case Ending.DisableCollider: chair.Enabled = false; break;
            case Ending.HideObject: chair.Object.SetActive(false); break;
            case Ending.HideParent: room.SetActive(false); break;
            case Ending.DestroyObject: world.Destroy(chair.Object); break;
            default: world.Destroy(chair); break;
        }

        // No step has run since the change, so both exits were sent from within the call that made
        // it, even to a probe on a destroyed object.
        Assert.Equal(["trigger-enter:chair", "trigger-exit:chair"], kidProbe.Events);
        Assert.Equal(["trigger-enter:kid", "trigger-exit:kid"], chairProbe.Events);
        // Further steps must neither send the exit again nor keep the pair.
        world.Steps(2);
        Assert.Equal(2, kidProbe.Events.Count);
        Assert.Equal(0, world.Physics.PairCount);
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void A_collider_shown_again_enters_afresh()
    {
        var world = new World();
        var chair = world.Box("chair", 0, 0);
        chair.IsTrigger = true;
        world.Box("kid", 0.3f, 0).Body(gravityScale: 0);
        var probe = chair.Probe();
        world.Steps(1);
        chair.Enabled = false;
        // The step while the chair is off adds nothing, as the exit is already sent; the old pair
        // is forgotten, so the next meeting is an enter and not a stay.
        world.Steps(1);
        chair.Enabled = true;
        world.Steps(1);
        Assert.Equal(["trigger-enter:kid", "trigger-exit:kid", "trigger-enter:kid"], probe.Changes);
    }

    [Fact]
    public void Callbacks_reach_the_colliders_object_and_the_bodys_object_once_each()
    {
        var world = new World();
        var character = world.Create("character");
        // The hand has no body of its own and belongs to this one on its parent, so its trigger
        // calls go to both objects.
        character.AddComponent<RigidBody>().GravityScale = 0;
        var bodyProbe = character.AddComponent<Probe>();
        var hand = world.Box("hand", 0, 0, parent: character);
        hand.IsTrigger = true;
        var handProbe = hand.Probe();
        // A collider on the body's own object sends to that object only once.
        var torso = world.Box("torso", 5, 0, parent: null);
        var torsoBody = torso.Body(gravityScale: 0);
        var torsoProbe = torso.Probe();
        world.Box("cup", 0.2f, 0).IsTrigger = true;
        world.Box("plate", 5.2f, 0).IsTrigger = true;

        world.Steps(1);

        Assert.Equal(["trigger-enter:cup"], handProbe.Events);
        Assert.Equal(["trigger-enter:cup"], bodyProbe.Events);
        Assert.Equal(["trigger-enter:plate"], torsoProbe.Events);
        Assert.NotNull(torsoBody);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_hear_of_it()
    {
        var world = new World();
        var kid = world.Box("kid", 0, 0);
        kid.Body(gravityScale: 0);
        // Added ahead of the probe on the same object, so the exception must not stop the calls
        // still to come.
        kid.Object.AddComponent<Thrower>();
        HeadlessRunner.For(world).ExpectError("OnTriggerEnter2D on 'kid' failed: boom");
        var probe = kid.Probe();
        var bed = world.Box("bed", 0.2f, 0);
        bed.IsTrigger = true;

        world.Steps(1);

        Assert.Equal(["trigger-enter:bed"], probe.Events);
        Assert.Contains(world.Log.Errors, e => e.Message.Contains("OnTriggerEnter2D", StringComparison.Ordinal) && e.Message.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void A_handler_may_switch_colliders_off_while_callbacks_are_delivered()
    {
        var world = new World();
        var bin = world.Box("bin", 0, 0);
        bin.IsTrigger = true;
        var binProbe = bin.Probe();
        // The toys lie in the bin together, at x 0, 0.1 and 0.2, so one step has several enters to
        // deliver.
        var toys = Enumerable.Range(0, 3).Select(i => world.Box($"toy{i}", 0.1f * i, 0)).ToList();
        foreach (var t in toys)
            t.Body(gravityScale: 0);

        // The first toy that enters switches off the bin and every toy.
        binProbe.OnEvent = (_, e) =>
        {
            // Switching colliders off sends exits, which arrive here too; this check keeps them
            // from starting the work again.
            if (!e.StartsWith("trigger-enter", StringComparison.Ordinal))
                return;
            bin.Enabled = false;
            foreach (var t in toys)
                t.Enabled = false;
        };
        world.Steps(2);

        var entered = binProbe.Events.Where(e => e.StartsWith("trigger-enter", StringComparison.Ordinal)).ToList();
        var exited = binProbe.Events.Where(e => e.StartsWith("trigger-exit", StringComparison.Ordinal)).ToList();
        // How many toys enter before the switch-off takes hold is left open; what must hold is
        // that each enter has its exit.
        Assert.Equal(entered.Select(e => e.Replace("enter", "exit", StringComparison.Ordinal)).Order(), exited.Order());
        Assert.Equal(0, world.Physics.PairCount);
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void Turning_a_resting_body_into_a_trigger_ends_the_contact_and_enters_the_trigger()
    {
        var world = new World();
        world.Box("floor", 0, 0, 10, 1);
        var crate = world.Box("crate", 0, 1);
        crate.Body();
        var probe = crate.Probe();
        world.Steps(3);

        // The boxes still meet, but a solid contact and a trigger pair are different kinds, so the
        // old one exits before the new one enters.
        crate.IsTrigger = true;
        world.Steps(1);

        Assert.Equal(["collision-enter:floor", "collision-exit:floor", "trigger-enter:floor"], probe.Changes);
    }

    [Fact]
    public void A_listener_added_during_a_contact_hears_it_as_it_stands_from_its_own_side()
    {
        var world = new World();
        var floor = world.Box("floor", 0, -0.5f, 20, 1);
        var crate = world.Box("crate", 2, 0.5f);
        var body = crate.Body();
        world.Steps(5);

        // Probes that join late get no enter, only the stays from their first step on: three for
        // the floor, two for the crate.
        var floorProbe = floor.Probe();
        world.Steps(1);
        var crateProbe = crate.Probe();
        world.Steps(2);

        Assert.Equal(["collision-stay:crate", "collision-stay:crate", "collision-stay:crate"], floorProbe.Events);
        Assert.Equal(["collision-stay:floor", "collision-stay:floor"], crateProbe.Events);
        var toFloor = floorProbe.LastCollision!;
        Assert.Same(floor, toFloor.ThisCollider);
        Assert.Same(crate, toFloor.Collider);
        Assert.Same(body, toFloor.Body);
        // The two records mirror each other: the colliders swap places, and the normal flips to
        // point towards the listener's own side.
        Assert.Equal(new Vector2(0, -1), toFloor.Normal);
        var toCrate = crateProbe.LastCollision!;
        Assert.Same(crate, toCrate.ThisCollider);
        Assert.Same(floor, toCrate.Collider);
        Assert.Null(toCrate.Body);
        Assert.Equal(new Vector2(0, 1), toCrate.Normal);
        Assert.Equal(2f, toCrate.Point.X, 3);
    }

    [Fact]
    public void A_copied_collider_takes_part_on_its_own()
    {
        var world = new World();
        var template = world.Box("toy", 0, 0);
        template.Body(gravityScale: 0);
        template.Probe();
        // The copy brings its own collider, body and probe; template, copy and bin make the count
        // of 3.
        var copy = world.Instantiate(template.Object);
        copy.Transform.LocalPosition = new Vector3(20, 0, 0);
        var bin = world.Box("bin", 20, 0);
        bin.IsTrigger = true;
        Assert.Equal(3, world.Physics.ColliderCount);

        // With the template gone, only the copy's own body can make a pair with the bin, which has
        // none.
        world.Destroy(template.Object);
        world.Steps(1);

        Assert.Equal(2, world.Physics.ColliderCount);
        Assert.Equal(["trigger-enter:bin"], copy.GetComponent<Probe>()!.Events);
    }

    private sealed class Thrower : Behaviour
    {
        public override void OnTriggerEnter2D(BoxCollider other) => throw new InvalidOperationException("boom");
    }
}
