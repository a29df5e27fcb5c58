/*
 * Checks what audio_detect on a floor does to things that fall on it: a sound plays, gravity goes
 * and the colliders become triggers. Each test builds a small world with a floor and one falling
 * body, then runs until the body's collider turns into a trigger, which is the sign of landing.
 * One test uses a plain item and follows its sound and resting place, the other a character with a
 * second collider on a child.
 */
using System.Numerics;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Game.Tests.Shell;

public sealed class LandingSurfaceTests : ShellTest
{
    [Fact]
    public void A_falling_item_plays_its_sound_and_stops_dead_where_it_touched()
    {
        RigidBody body = null!;
        BoxCollider box = null!;
        Build(world =>
        {
            var floor = world.Create("Floor");
            // The floor is 1 high and centred on -3, so its top lies at -2.5. The accepted resting
            // range further down is built around that height.
            floor.Transform.LocalPosition = new Vector3(0f, -3f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector2(10f, 1f);
            floor.AddComponent<audio_detect>();

            var coconut = world.Create("Coconut");
            coconut.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            box = coconut.AddComponent<BoxCollider>();
            body = coconut.AddComponent<RigidBody>();
            coconut.AddComponent<AudioSource>().Clip = Clip("thud");
        });

        Until("it lands", () => box.IsTrigger, 3f);
        // Read at the moment of landing and compared after another half second. A trigger no
        // longer holds a body up, so only the loss of gravity and speed keeps it from sinking
        // through the floor.
        var y = body.Transform.Position.Y;
        Advance(0.5f);

        Assert.Contains("thud", Played);
        Assert.Equal(0f, body.GravityScale);
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(y, body.Transform.Position.Y, 3);
        Assert.InRange(y, -2.6f, -1.9f);
        AssertNoErrors();
    }

    [Fact]
    public void A_landing_character_floats_with_both_its_colliders_turned_to_triggers()
    {
        RigidBody body = null!;
        BoxCollider own = null!;
        BoxCollider child = null!;
        Build(world =>
        {
            var floor = world.Create("Floor");
            floor.Transform.LocalPosition = new Vector3(0f, -3f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector2(10f, 1f);
            floor.AddComponent<audio_detect>();

            var girl = world.Create("girl1");
            girl.Tag = "Girl";
            // This collider sits on a child while the rigid body is on the parent, so the landing
            // code has to reach below the object that fell.
            child = world.Create("Body", girl).AddComponent<BoxCollider>();
            child.Size = new Vector2(0.5f, 0.5f);
            own = girl.AddComponent<BoxCollider>();
            body = girl.AddComponent<RigidBody>();
            var character = girl.AddComponent<TovelleCharacters>();
            // Takes the character out of the panel state, so that it counts as placed in the room
            // when it lands.
            character.inPanel = false;
            character.eyes = world.Create<Image>("Eyes", girl);
        });

        Until("she lands", () => own.IsTrigger, 3f);

        Assert.True(child.IsTrigger);
        Assert.Equal(0f, body.GravityScale);
        AssertNoErrors();
    }
}
