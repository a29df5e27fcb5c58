/*
 * Builds one small room with deliberate faults and compares the three SceneChecks lists with the
 * exact problems expected, so a missed fault or an extra report fails the test.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;

namespace Playcastle.Scenes.Tests;

public sealed class SceneChecksTests
{
    private sealed class Door : Behaviour
    {
        public void Open()
        {
        }

        /// <summary>
        /// Internal, so the lookup of public instance methods misses it although the name exists.
        /// </summary>
        internal void Lock()
        {
        }
    }

    [Fact]
    public void The_shared_checks_name_each_empty_reference_unknown_picture_and_call_nothing_answers()
    {
        var world = new World();
        world.ActivateScene(world.BuildScene("room", 1, w =>
        {
            var door = w.Create<Door>("Door");
            var button = w.Create<Button>("Knob", door.Object);
            button.Bind(door, nameof(Door.Open));
            button.Bind(door, "Lock");
            button.Bind(door, "Slam");
            var swing = w.Create<ClipPlayer>("Swing", door.Object);
            // The event is looked up on Swing's own components, not its parent's; the sprite name
            // is reached through the clip's keyframes.
            swing.Clip = new AnimationClip("swing").AddEvent(0.1f, "Creak").Sprites("", (0f, new Sprite("no_such_door_frame", 10, 10)));
            var baby = w.Create<BabySleeper>("Baby");
            // Filling lullaby leaves board as the one empty reference to report.
            baby.lullaby = baby.Object.AddComponent<AudioSource>();
        }));

        Assert.Equal(["Baby: BabySleeper.board"], SceneChecks.Unwired(world));
        Assert.Equal(["Door/Swing: ClipPlayer sprite 'no_such_door_frame'"], SceneChecks.UnknownNames(world));
        // Lists compare in order: Lock before Slam, as bound, and no entry for the public Open.
        Assert.Equal(
            ["Door/Knob: Button binds Door.Lock, which is not a public operation of Door",
             "Door/Knob: Button binds Door.Slam, which is not a public operation of Door",
             "Door/Swing: clip 'swing' calls Creak, which no component of the object has as a public operation"],
            SceneChecks.BadBindings(world));
    }
}
