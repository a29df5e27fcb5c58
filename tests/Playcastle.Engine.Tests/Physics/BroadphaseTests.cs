using System.Numerics;

namespace Playcastle.Engine.Tests.Physics;

public sealed class BroadphaseTests
{
    [Fact]
    public void Every_overlap_in_a_crowded_room_is_reported_exactly_once()
    {
        var world = new World();
        var random = new Random(5);
        var boxes = new List<(BoxCollider Box, bool Body, Probe Probe)>();
        for (var i = 0; i < 300; i++)
        {
            // Mostly small boxes, a few far larger than a cell (floors, walls), some of them bodies.
            var big = i % 50 == 0;
            var w = big ? 30 + (random.NextSingle() * 20) : 0.2f + random.NextSingle();
            var h = big ? 30 + (random.NextSingle() * 20) : 0.2f + random.NextSingle();
            var c = world.Box($"b{i}", random.NextSingle() * 40, random.NextSingle() * 20, w, h);
            c.IsTrigger = true;
            var hasBody = random.Next(3) == 0;
            if (hasBody)
                c.Body(RigidBodyType.Kinematic);
            boxes.Add((c, hasBody, c.Probe()));
        }

        world.Steps(1);

        foreach (var (box, body, probe) in boxes)
        {
            var expected = boxes
                .Where(o => o.Box != box && (body || o.Body) && Overlap(box, o.Box))
                .Select(o => "trigger-enter:" + o.Box.Name)
                .Order();
            Assert.Equal(expected, probe.Events.Order());
        }
    }

    public enum Move
    {
        Transform,
        Parent,
        Size,
        Offset,
    }

    [Theory]
    [InlineData(Move.Transform)]
    [InlineData(Move.Parent)]
    [InlineData(Move.Size)]
    [InlineData(Move.Offset)]
    public void A_collider_without_a_body_is_met_where_it_is_now(Move move)
    {
        var world = new World();
        var sensor = world.Box("sensor", 0, 0);
        sensor.IsTrigger = true;
        sensor.Body(RigidBodyType.Kinematic);
        var probe = sensor.Probe();
        var shelf = world.Create("shelf");
        var plate = world.Box("plate", 5, 0, parent: shelf);
        world.Steps(2);

        switch (move)
        {
            case Move.Transform: plate.Transform.LocalPosition = new Vector3(0.5f, 0, 0); break;
            case Move.Parent: shelf.Transform.LocalPosition = new Vector3(-4.5f, 0, 0); break;
            case Move.Size: plate.Size = new Vector2(10, 1); break;
            default: plate.Offset = new Vector2(-4.5f, 0); break;
        }

        world.Steps(1);
        Assert.Equal(["trigger-enter:plate"], probe.Events);
    }

    [Fact]
    public void A_collider_follows_the_body_it_belongs_to_as_bodies_and_parents_change()
    {
        var world = new World();
        var spot = world.Box("spot", 0, 0);
        spot.IsTrigger = true;
        var probe = spot.Probe();
        var cup = world.Box("cup", 0.2f, 0);
        var character = world.Create("character");
        character.Transform.LocalPosition = new Vector3(10, 0, 0);
        character.AddComponent<RigidBody>().GravityScale = 0;
        var shelf = world.Create("shelf");
        world.Steps(1);
        Assert.Empty(probe.Events);

        // A body of its own, then none again.
        var own = cup.Body(gravityScale: 0);
        world.Steps(1);
        world.Destroy(own);
        world.Steps(2);

        // Carried by the character's body, then put on a shelf without one.
        cup.Transform.SetParent(character.Transform);
        world.Steps(1);
        cup.Transform.SetParent(shelf.Transform);
        world.Steps(1);

        Assert.Equal(["trigger-enter:cup", "trigger-exit:cup", "trigger-enter:cup", "trigger-exit:cup"], probe.Changes);
        Assert.Equal(0.2f, cup.Transform.Position.X, 4);
    }

    [Fact]
    public void A_switched_off_body_takes_its_colliders_out_until_it_is_switched_on()
    {
        var world = new World();
        var hand = world.Box("hand", 0, 0);
        hand.IsTrigger = true;
        hand.Body(RigidBodyType.Kinematic);
        var probe = hand.Probe();
        var shelf = world.Create("shelf");
        world.Box("cup", 0.2f, 0, parent: shelf);
        world.Steps(1);

        shelf.SetActive(false);
        var body = shelf.AddComponent<RigidBody>();
        body.Enabled = false;
        body.GravityScale = 0;
        shelf.SetActive(true);
        world.Steps(2);
        Assert.Equal(["trigger-enter:cup", "trigger-exit:cup"], probe.Changes);

        body.Enabled = true;
        world.Steps(1);
        Assert.Equal(["trigger-enter:cup", "trigger-exit:cup", "trigger-enter:cup"], probe.Changes);
    }

    private static bool Overlap(BoxCollider a, BoxCollider b)
    {
        var d = a.Transform.Position - b.Transform.Position;
        return MathF.Abs(d.X) < (a.Size.X + b.Size.X) / 2 && MathF.Abs(d.Y) < (a.Size.Y + b.Size.Y) / 2;
    }
}
