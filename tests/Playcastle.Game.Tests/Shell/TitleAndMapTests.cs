/*
 * Checks the timing of the title animation and the objects that react to taps on the entrance and
 * selection screens. The title test builds its own scene, while the other two share Entrance,
 * which makes a door, wheels, a fire and a crocodile with short hand-made clips. Each test builds,
 * ticks once, taps by calling the click methods, and then advances time to read the result. The
 * clip lengths and child order set in Entrance are what the later assertions depend on.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Shell.Menus;
using Playcastle.Game.Shell.Navigation;

namespace Playcastle.Game.Tests.Shell;

public sealed class TitleAndMapTests : ShellTest
{
    [Fact]
    public void Eight_letters_pop_in_the_title_character_grows_at_one_point_eight_seconds_and_the_splash_follows()
    {
        TovelleController title = null!;
        Load(Scenes((0, "Title", w =>
        {
            title = w.Create<TovelleController>("Title");
            for (var i = 0; i < 8; i++)
            {
                var letter = w.Create($"L{i}", title.Object);
                letter.Transform.LocalPosition = new Vector3(100f * i, 0f, 0f);
                letter.Transform.LocalScale = Vector3.Zero;
                title.Alphabets.Add(letter.Transform);
            }

            title.Girl = w.Create("Girl", title.Object).Transform;
            title.Girl.LocalScale = Vector3.Zero;
        }
        ), (1, "Splash", null)), 0);
        Tick();

        // At 1.75 s the letters must have reached full scale exactly while the girl is still at
        // zero.
        title.AnimStart();
        Advance(1.75f);
        Assert.Equal(0f, title.Girl!.LocalScale.X);
        Assert.All(title.Alphabets, l => Assert.Equal(Vector3.One, l.LocalScale));
        // Until returns only the extra time waited, so each result is added to the time before it.
        // The girl starts to grow near 1.8 s and the splash loads about half a second later.
        var grows = 1.75f + Until("the girl grows", () => title.Girl.LocalScale.X > 0f, 0.2f);
        var loads = grows + Until("the splash loads", () => World.ActiveScene.Name == "Splash", 1f);

        Assert.InRange(grows, 1.78f, 1.85f);
        Assert.InRange(loads, 2.28f, 2.36f);
    }

    private MainEntrance Entrance(World world)
    {
        var entrance = world.Create<MainEntrance>("Entrance");
        var door = world.Create("Door", entrance.Object);
        world.Create("Closed", door);
        // Open is created after Closed and so is child 1 of the door, the index the wheel test
        // uses to look it up.
        var open = world.Create("Open", door);
        open.SetActive(false);
        var player = door.AddComponent<ClipPlayer>();
        // DoorAnim shows Open from 0.8 s on, so it is visible when the test looks at 1 s. DoorOpen
        // hides it from its first moment.
        player.Clips.Add(new AnimationClip("DoorAnim").Shown("Open", (0f, false), (0.8f, true)));
        player.Clips.Add(new AnimationClip("DoorOpen").Shown("Open", (0f, false)));
        entrance.door = player;
        entrance.wheel1 = world.Create("Wheel1", entrance.Object);
        entrance.wheel2 = world.Create("Wheel2", entrance.Object);
        entrance.fire.Add(world.Create<ParticleEffect>("Fire", entrance.Object));
        entrance.crocodile = world.Create<ClipPlayer>("Croc", entrance.Object);
        entrance.crocodile.Clip = new AnimationClip("Snap").Shown("", (0f, true), (0.75f, true));
        return entrance;
    }

    [Fact]
    public void The_wheels_turn_for_one_point_nine_seconds_after_the_first_door_tap_even_with_a_second_tap_between()
    {
        MainEntrance entrance = null!;
        Build(w => entrance = Entrance(w));
        Tick();

        entrance.DoorClicked();
        Assert.Equal(3f, entrance.rotateSpeed);
        Advance(1f);
        Assert.True(entrance.door!.Transform.GetChild(1).Object.ActiveSelf);
        entrance.DoorClicked();
        Assert.Equal(-3f, entrance.rotateSpeed);
        Assert.True(entrance.door.IsPlayingClip("DoorOpen"));

        // The limit tells the two timings apart: counted from the first tap the wheels stop at
        // about 1.9 s, but a timer restarted by the second tap at 1 s would run until about 2.9 s,
        // past the 2.5 s allowed here.
        var stopped = 1f + Until("the wheels stop", () => !entrance.rotate, 1.5f);
        Assert.InRange(stopped, 1.88f, 1.95f);
        var angle = entrance.wheel1!.Transform.LocalRotation;
        // A further second with an unchanged angle shows that the wheels really stand still and
        // that the flag did not merely change.
        Advance(1f);
        Assert.Equal(angle, entrance.wheel1.Transform.LocalRotation);
        Assert.Equal(angle, entrance.wheel2!.Transform.LocalRotation);
    }

    [Fact]
    public void Fires_and_smoke_toggle_and_the_crocodile_does_not_restart_while_it_snaps()
    {
        MainEntrance entrance = null!;
        Mainselection selection = null!;
        Build(w =>
        {
            entrance = Entrance(w);
            selection = w.Create<Mainselection>("Selection");
            selection.smoke.Add(w.Create<ParticleEffect>("Smoke", selection.Object));
            var guard = w.Create<ClipPlayer>("Guard", selection.Object);
            guard.Clip = new AnimationClip("Salute").Shown("", (0f, true), (1f, true));
            selection.guards.Add(guard);
        });
        Tick();

        entrance.FireClicked(0);
        Assert.True(entrance.fire[0].IsPlaying);
        entrance.FireClicked(0);
        Assert.False(entrance.fire[0].IsPlaying);
        selection.PlaySmoke(0);
        Assert.True(selection.smoke[0].IsPlaying);

        entrance.CrocoClicked();
        // Half a second is still inside the 0.75 s clip, so a restart would put the playback time
        // back to zero and the comparison would fail.
        Advance(0.5f);
        var time = entrance.crocodile!.PlaybackTime;
        entrance.CrocoClicked();
        Assert.Equal(time, entrance.crocodile.PlaybackTime);

        selection.PlayAnimation(0);
        Assert.True(selection.guards[0].IsPlaying);
        // Each list holds one entry, so 5 is past the end and -1 is before the start. Both must
        // give a warning and no exception.
        ExpectWarning("Selection: there is no guard 5");
        ExpectWarning("Entrance: there is no fire -1");
        selection.PlayAnimation(5);
        entrance.FireClicked(-1);
        Assert.Equal(2, World.Log.Entries.Count(e => e.Level == LogLevel.Warning));
    }
}
