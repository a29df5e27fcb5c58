/*
 * Checks that the search for overlapping colliders misses none and reports none twice, and that it
 * keeps up as colliders move, resize or change parent, layer, trigger flag or body. Tests place
 * boxes, run some steps, often make a change and step again, then read the enters and exits a
 * probe recorded. A pair needs a working body on at least one side, so several tests turn on
 * whether a collider belongs to one. For the crowded layouts, the expected pairs come from
 * comparing the boxes one by one with Overlap.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;

namespace Playcastle.Engine.Tests.Physics;

public sealed class BroadphaseTests
{
    public enum Layout
    {
        // Mostly small boxes, a few far larger than a cell (floors, walls), some of them bodies.
        Scattered,

        // Bodies heaped on one spot, many to a cell, among a few boxes without a body.
        Heaped,
    }

    [Theory]
    [InlineData(Layout.Scattered)]
    [InlineData(Layout.Heaped)]
    public void Every_overlap_in_a_crowded_room_is_reported_exactly_once(Layout layout)
    {
        var world = new World();
        // A fixed seed repeats the layout, so a failure can be run again; adding or reordering
        // random calls changes the boxes that follow.
        var random = new Random(5);
        var boxes = new List<(BoxCollider Box, bool Body, Probe Probe)>();
        for (var i = 0; i < 300; i++)
        {
            BoxCollider c;
            bool hasBody;
            if (layout == Layout.Scattered)
            {
                // Six of the 300 boxes (0, 50, up to 250) are 30 to 50 units a side; the rest are
                // 0.2 to 1.2.
                var big = i % 50 == 0;
                var w = big ? 30 + (random.NextSingle() * 20) : 0.2f + random.NextSingle();
                var h = big ? 30 + (random.NextSingle() * 20) : 0.2f + random.NextSingle();
                c = world.Box($"b{i}", random.NextSingle() * 40, random.NextSingle() * 20, w, h);
                hasBody = random.Next(3) == 0;
            }
            else
            {
                c = world.Box($"b{i}", random.NextSingle() * 3, random.NextSingle() * 3, 0.2f + (random.NextSingle() * 0.5f), 0.2f + (random.NextSingle() * 0.5f));
                hasBody = i % 10 != 0;
            }

            // Triggers are not pushed apart and kinematic bodies do not fall, so the boxes stay
            // where Overlap will measure them after the step.
            c.IsTrigger = true;
            if (hasBody)
                c.Body(RigidBodyType.Kinematic);
            boxes.Add((c, hasBody, c.Probe()));
        }

        world.Steps(1);

        foreach (var (box, body, probe) in boxes)
        {
            // Both lists are sorted because the order of delivery is not under test; a pair
            // reported twice still fails, since duplicates stay in the list.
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
        // The plate first spends two steps out of reach, so a search that went on using its old
        // bounds would miss the change.
        world.Steps(2);

        // Each change closes the same gap: three of them put the plate's box at x = 0.5, while a
        // width of 10 makes it reach from 5 back to 0.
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
        // Cup and spot overlap from the start, but neither has a body, so they make no pair.
        world.Steps(1);
        Assert.Empty(probe.Events);

        // A body of its own, then none again.
        var own = cup.Body(gravityScale: 0);
        world.Steps(1);
        world.Destroy(own);
        world.Steps(2);

        // Carried by the character's body, then put on a shelf without one.
        cup.Transform.SetParent(character.Transform);
        // The new parent stands at x = 10, yet the cup keeps its world place of 0.2 and so still
        // overlaps the spot.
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

        // Hiding the shelf ends the pair, and the body is added and switched off before the shelf
        // shows again; the two steps after that must bring no new enter.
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

    public enum Change
    {
        // Off a layer its sensor ignores.
        Layer,

        // From solid to trigger while a body rests on it.
        Trigger,
    }

    [Theory]
    [InlineData(Change.Layer, "trigger-enter:plate")]
    [InlineData(Change.Trigger, "collision-enter:plate collision-exit:plate trigger-enter:plate")]
    public void A_collider_without_a_body_is_met_as_it_is_now(Change change, string expected)
    {
        var world = new World();
        var layer = change == Change.Layer;
        var sensor = world.Box("sensor", 0, layer ? 0 : 1);
        sensor.IsTrigger = layer;
        sensor.Body(gravityScale: layer ? 0 : 1);
        var probe = sensor.Probe();
        var plate = world.Box("plate", layer ? 0.5f : 0, 0);
        plate.Object.Layer = 5;
        // In the trigger case the ignored layer is 6 while the plate is on 5, so the rule does not
        // touch that pair.
        world.Physics.IgnoreLayerCollision(0, layer ? 5 : 6);
        world.Steps(2);

        if (layer)
            plate.Object.Layer = 6;
        else
            plate.IsTrigger = true;
        world.Steps(1);

        Assert.Equal(expected.Split(' '), probe.Changes);
    }

    [Fact]
    public void Bodies_added_beside_a_resting_body_are_met_and_its_contact_holds()
    {
        var world = new World();
        world.Box("floor", 0, -0.5f, 20, 1);
        var crate = world.Box("crate", 0, 0.5f);
        crate.Body();
        var probe = crate.Probe();
        world.Steps(30);

        // Far more colliders than the step has room for yet, all with bodies, so that what was filed
        // without one (the floor) must come through as it was: 20 columns from x -0.95 to 0.95 and 10 rows
        // over the crate's height, of which the 12 columns within x -0.55 to 0.55 overlap it.
        for (var i = 0; i < 200; i++)
        {
            // The column is i % 20 and the row is the whole part of i / 20: i = 47 gives column 7,
            // row 2, so x -0.25 and y 0.25.
            var spot = world.Box($"spot{i}", (i % 20 * 0.1f) - 0.95f, (i / 20 * 0.1f) + 0.05f, 0.2f, 0.2f);
            spot.IsTrigger = true;
            spot.Body(RigidBodyType.Kinematic);
        }

        world.Steps(2);

        // One enter and no exit shows that the floor contact was not dropped and made anew.
        Assert.Equal(["collision-enter:floor"], probe.Changes.Where(e => e.StartsWith("collision", StringComparison.Ordinal)));
        Assert.Equal(120, probe.Changes.Count(e => e.StartsWith("trigger-enter:spot", StringComparison.Ordinal)));
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.001f);
    }

    /// <summary>
    /// Works out the answer apart from the engine, from centre distance and half sizes. It leaves
    /// out rotation and Offset, which the crowded layouts do not set. The strict &lt; means
    /// touching does not count: unit boxes exactly 1 apart give false.
    /// </summary>
    private static bool Overlap(BoxCollider a, BoxCollider b)
    {
        var d = a.Transform.Position - b.Transform.Position;
        return MathF.Abs(d.X) < (a.Size.X + b.Size.X) / 2 && MathF.Abs(d.Y) < (a.Size.Y + b.Size.Y) / 2;
    }
}
