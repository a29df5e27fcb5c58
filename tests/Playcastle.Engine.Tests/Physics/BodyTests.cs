/*
 * Checks how physics steps move bodies: falling, resting, pushing overlapping boxes apart, and
 * what the game's own changes to position or velocity do to a fall. Each test builds a small world
 * of boxes, adds bodies and probes, advances it and compares the outcome with worked values.
 * World.Steps counts physics steps of 0.02 s, while HeadlessRunner.Tick advances frames of 1/60 s,
 * so a frame may hold no step. Gravity adds 9.81 * 0.02 = 0.1962 to the downward speed per step.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;

using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Physics;

public sealed class BodyTests
{
    // Rooms sit under a canvas scaled to world units; the fall must not care.
    [Theory]
    [InlineData(1f)]
    [InlineData(10f / 1080f)]
    public void A_dynamic_box_falls_onto_a_floor_and_rests_without_sinking_or_jittering(float canvasScale)
    {
        var world = new World();
        var canvas = world.Create("canvas");
        canvas.Transform.LocalScale = new Vector3(canvasScale, canvasScale, 1);
        // Multiplying local sizes by u cancels the canvas scale: at 10/1080, u is 108, and 108
        // local units make 1 world unit.
        var u = 1f / canvasScale;
        // Floor top at world y 0; the crate's bottom starts 3 world units above it.
        world.Box("floor", 0, -0.5f * u, 20 * u, 1 * u, canvas);
        var crate = world.Box("crate", 0, 3.5f * u, 1 * u, 1 * u, canvas);
        var body = crate.Body();
        var probe = crate.Probe();

        // Falling 3 units takes 39 steps (0.003924 * 39 * 40 / 2 = 3.06), so after 100 the crate
        // has landed and the next 50 show only rest.
        world.Steps(100);
        var heights = new List<float>();
        for (var i = 0; i < 50; i++)
        {
            world.Steps(1);
            heights.Add(crate.Transform.Position.Y);
        }

        Assert.All(heights, y => Assert.Equal(0.5f, y, 0.0005f));
        Assert.True(heights.Max() - heights.Min() < 1e-4f, $"jitter {heights.Max() - heights.Min()}");
        Assert.Equal(0f, body.Velocity.Y, 0.0001f);
        Assert.Equal(["collision-enter:floor"], probe.Changes);
        Assert.Equal(new Vector2(0, 1), probe.LastCollision!.Normal);
        Assert.Same(crate.Object.Transform.Parent, canvas.Transform);
    }

    [Fact]
    public void A_contact_tells_each_side_about_the_other()
    {
        var world = new World();
        var floor = world.Box("floor", 0, -0.5f, 20, 1);
        var floorProbe = floor.Probe();
        // The crate's bottom starts 0.01 below the floor's top, so one step is enough to make
        // contact.
        var crate = world.Box("crate", 2, 0.49f);
        var body = crate.Body();
        var crateProbe = crate.Probe();

        world.Steps(1);

        var toFloor = floorProbe.LastCollision!;
        Assert.Same(crate, toFloor.Collider);
        Assert.Same(crate.Object, toFloor.Object);
        Assert.Same(body, toFloor.Body);
        Assert.Same(floor, toFloor.ThisCollider);
        // The normal points from the other collider towards the one being told: down for the
        // floor, up for the crate.
        Assert.Equal(new Vector2(0, -1), toFloor.Normal);
        var toCrate = crateProbe.LastCollision!;
        Assert.Same(floor, toCrate.Collider);
        Assert.Null(toCrate.Body);
        Assert.Equal(2f, toCrate.Point.X, 3);
        Assert.Equal(0f, toCrate.Point.Y, 2);

        // The speed they met with, not what is left after the fall was stopped.
        Assert.Equal(-0.1962f, toCrate.RelativeVelocity.Y, 3);
        Assert.Equal(0.1962f, toFloor.RelativeVelocity.Y, 3);
    }

    [Fact]
    public void A_box_sunk_into_a_wall_leaves_along_the_smaller_overlap_and_stops_moving_into_it()
    {
        var world = new World();
        world.Box("wall", 0, 0, 1, 10);
        // The overlap is 1 - 0.9 = 0.1 across and 5.5 - 1 = 4.5 up and down, so the shorter way
        // out is sideways.
        var crate = world.Box("crate", 0.9f, 1f);
        var body = crate.Body(gravityScale: 0);
        body.Velocity = new Vector2(-3, 0);

        world.Steps(1);

        // Moved 0.06 further in, then out to touching at x = 1; y untouched.
        Assert.Equal(1f, crate.Transform.Position.X, 4);
        Assert.Equal(1f, crate.Transform.Position.Y, 4);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void Two_dynamic_boxes_share_the_push_and_a_trigger_pushes_nothing()
    {
        var world = new World();
        // Centres 0.8 apart overlap by 0.2, and each body gives way by half of it, 0.1.
        var left = world.Box("left", -0.4f, 0).Body(gravityScale: 0);
        var right = world.Box("right", 0.4f, 0).Body(gravityScale: 0);
        var ghost = world.Box("ghost", 10, 0);
        ghost.IsTrigger = true;
        var ghostBody = ghost.Body(gravityScale: 0);
        // The post overlaps the ghost by 0.8, so a push would show as the ghost leaving x = 10.
        world.Box("post", 10.2f, 0);

        world.Steps(1);

        Assert.Equal(-0.5f, left.Transform.Position.X, 4);
        Assert.Equal(0.5f, right.Transform.Position.X, 4);
        Assert.Equal(10f, ghostBody.Transform.Position.X, 4);
    }

    /// <summary>
    /// A kinematic body follows its velocity without gravity, 4 * 25 * 0.02 = 2; a static or
    /// unsimulated one keeps its place even with a velocity set.
    /// </summary>
    [Theory]
    [InlineData(RigidBodyType.Dynamic, true, 2f, -1.2753f)]
    [InlineData(RigidBodyType.Kinematic, true, 2f, 0f)]
    [InlineData(RigidBodyType.Static, true, 0f, 0f)]
    [InlineData(RigidBodyType.Dynamic, false, 0f, 0f)]
    public void Bodies_move_by_their_type_and_simulation_flag(RigidBodyType type, bool simulated, float dx, float dy)
    {
        var world = new World();
        var c = world.Box("thing", 0, 0);
        var body = c.Body(type);
        body.Simulated = simulated;
        body.Velocity = new Vector2(4, 0);

        // 25 steps of 0.02 s; velocity gains g * dt before each move, so the fall is g * dt^2 * (1 + ... + 25).
        world.Steps(25);

        Assert.Equal(dx, c.Transform.Position.X, 3);
        Assert.Equal(dy, c.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_body_that_is_not_simulated_takes_its_colliders_out_of_the_pairs()
    {
        var world = new World();
        var kid = world.Box("kid", 0, 0);
        var body = kid.Body(gravityScale: 0);
        var probe = kid.Probe();
        world.Box("chair", 0.2f, 0).IsTrigger = true;
        world.Steps(1);

        body.Simulated = false;
        world.Steps(1);
        body.Simulated = true;
        world.Steps(1);

        Assert.Equal(["trigger-enter:chair", "trigger-exit:chair", "trigger-enter:chair"], probe.Changes);
    }

    [Fact]
    public void Time_scale_zero_freezes_bodies_and_pairs()
    {
        var world = new World();
        var crate = world.Box("crate", 0, 5);
        crate.Body();
        var probe = crate.Probe();
        var sensor = world.Box("sensor", 0, 5);
        sensor.IsTrigger = true;
        world.Time.Scale = 0;

        for (var i = 0; i < 60; i++)
            HeadlessRunner.For(world).Tick(1f / 60);

        Assert.Equal(5f, crate.Transform.Position.Y);
        Assert.Empty(probe.Events);

        world.Time.Scale = 1;
        // One tick of 1/60 s is shorter than a 0.02 s step, so it takes two to reach one; a second
        // step would add a trigger-stay to Events.
        HeadlessRunner.For(world).Tick(1f / 60);
        HeadlessRunner.For(world).Tick(1f / 60);
        Assert.True(crate.Transform.Position.Y < 5f);
        Assert.Equal(["trigger-enter:sensor"], probe.Events);
    }

    [Fact]
    public void A_body_held_in_place_by_the_game_does_not_build_up_a_fall_between_frames()
    {
        var world = new World();
        var toy = world.Box("toy", 0, 0);
        toy.Body();
        var probe = toy.Probe();
        // The chair's top is 0.6 below the toy's bottom. A fall speed kept while held would pass
        // 30 after about 3.1 s, which is 0.6 in one step, and the toy would enter the trigger.
        var chair = world.Box("chair", 0, -1.6f);
        chair.IsTrigger = true;

        // Held at the finger for five seconds, as the drag controller does in every frame's update.
        for (var i = 0; i < 300; i++)
        {
            HeadlessRunner.For(world).Tick(1f / 60);
            toy.Transform.Position = Vector3.Zero;
        }

        Assert.Empty(probe.Events);
    }

    /// <summary>
    /// Ways the toy's place can change in mid-fall; only setting its own position drops the speed
    /// gained so far.
    /// </summary>
    public enum Placement
    {
        LeftAlone,
        ParentScrolls,
        PlacedElsewhere,
        PlacedAndThrown,
    }

    // After 40 steps of falling, 10 more: velocity gains g * dt = 0.1962 before each move of v * dt.
    [Theory]
    [InlineData(Placement.LeftAlone, -1.7854f, -9.81f)]
    [InlineData(Placement.ParentScrolls, -1.7854f, -9.81f)]
    [InlineData(Placement.PlacedElsewhere, -0.2158f, -1.962f)]
    [InlineData(Placement.PlacedAndThrown, -4.2158f, -21.962f)]
    public void A_body_keeps_its_fall_unless_the_game_places_it(Placement placement, float fall, float velocity)
    {
        var world = new World();
        var room = world.Create("room");
        var toy = world.Box("toy", 0, 0, parent: room);
        var body = toy.Body();
        world.Steps(40);

        if (placement is Placement.PlacedElsewhere or Placement.PlacedAndThrown)
            toy.Transform.Position = new Vector3(3, 5, 0);
        // Set after the move, so the throw outlives the reset: -20 - 10 * 0.1962 = -21.962 at the
        // end.
        if (placement == Placement.PlacedAndThrown)
            body.Velocity = new Vector2(0, -20);
        // Measured from after any placement. Left alone, steps 41 to 50 add 0.003924 * 455 =
        // 1.7854; once placed, the fall starts again from rest and adds 0.003924 * 55 = 0.2158.
        var start = toy.Transform.LocalPosition.Y;

        for (var i = 0; i < 10; i++)
        {
            // A scrolling room moves the toy's parent, not the toy.
            if (placement == Placement.ParentScrolls)
                room.Transform.LocalPosition += new Vector3(1, 0, 0);
            world.Steps(1);
        }

        Assert.Equal(fall, toy.Transform.LocalPosition.Y - start, 3);
        Assert.Equal(velocity, body.Velocity.Y, 3);
    }

    [Fact]
    public void A_body_with_a_broken_velocity_is_stopped_with_one_warning()
    {
        var world = new World();
        var crate = world.Box("crate", 0, 0);
        var body = crate.Body(gravityScale: 0);
        body.Velocity = new Vector2(float.NaN, 0);
        HeadlessRunner.For(world).ExpectWarning("body 'crate' has velocity <NaN, 0>; it is stopped");

        // The first step zeroes the velocity, so later ones find nothing to warn of. The NaN must
        // not reach the position, since adding further moves could not undo it.
        world.Steps(3);

        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, crate.Transform.Position);
        Assert.Single(world.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("crate", StringComparison.Ordinal));
    }
}
