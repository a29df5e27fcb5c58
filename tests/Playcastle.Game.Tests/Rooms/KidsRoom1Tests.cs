/*
 * Builds a small nursery with three buttons and plays it by tapping them, so each press goes
 * through the pointer and the button's binding to KidsRoom1. Furnish creates the room and has to
 * run first in every test, since it fills the _room field the checks read. The fairy test follows
 * remote, glide and animation over time; the instrument test compares how the two kinds of notes
 * are put away.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Rooms;
using Playcastle.Game.Tests.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Rooms;

/// <summary>The nursery's fairy, piano and guitar, pressed through the pointer in a small room.</summary>
public sealed class KidsRoom1Tests : GameTest
{
    private static readonly Vector3 RemoteIn = new(0f, 100f, 0f);
    private static readonly Vector3 RemoteOut = new(0f, 600f, 0f);
    private static readonly Vector3 Home = new(-300f, 200f, 0f);

    private KidsRoom1 _room = null!;

    [Fact]
    public void The_fairy_flies_while_her_remote_is_out_and_stops_only_once_she_has_glided_home()
    {
        Furnish();
        var fairy = _room.flyingFairy!;
        // The glide moves this parent and not the fairy herself, whose clip plays on the child.
        var holder = fairy.Transform.Parent!;

        Step("press the fairy", () => Tap("FairyButton"));
        // Long enough for the remote to arrive, so its position can be compared exactly.
        Advance(1.1f);
        Assert.True(fairy.IsPlaying);
        Assert.Equal(RemoteIn, _room.fairyRemote!.Transform.LocalPosition);

        // Moves her away from home by hand, so that there is a distance to glide back.
        holder.LocalPosition = new Vector3(400f, 300f, 0f);
        Step("press her again: the remote leaves and she glides home", () => Tap("FairyButton"));
        Advance(0.5f);
        Assert.True(fairy.IsPlaying, "still flying during the glide");
        Step("a press during the glide repeats the leaving", () => Tap("FairyButton"));
        Advance(0.4f);
        Assert.True(fairy.IsPlaying);
        // This is 1.7 seconds after the first leaving press and 1.2 after the repeated one. At 0.9
        // after the first she was still flying, so she stops somewhere in between, with holder and
        // remote both at their resting places.
        Advance(0.8f);
        Assert.False(fairy.IsPlaying);
        Assert.Equal(Home, holder.LocalPosition);
        Assert.Equal(RemoteOut, _room.fairyRemote.Transform.LocalPosition);

        Step("the next press starts the flight again", () => Tap("FairyButton"));
        Advance(0.1f);
        Assert.True(fairy.IsPlaying);
        AssertNoErrors();
    }

    [Fact]
    public void Stopping_the_instruments_hides_the_piano_notes_and_shrinks_exactly_the_guitar_notes()
    {
        Furnish();
        Step("play both", () =>
        {
            Tap("PianoButton");
            Tap("GuitarButton");
        });
        Advance(0.3f);
        Step("stop both", () =>
        {
            Tap("PianoButton");
            Tap("GuitarButton");
        });
        Tick();

        Assert.False(_room.piano!.IsPlaying);
        Assert.False(_room.guitor!.IsPlaying);
        Assert.All(_room.pianoNodes, n => Assert.False(n!.ActiveSelf));
        // Each instrument puts its notes away in its own way: piano notes are deactivated at full
        // scale, guitar notes stay active at scale zero. Checking both properties on both lists
        // catches a mix-up.
        Assert.All(_room.pianoNodes, n => Assert.Equal(Vector3.One, n!.Transform.LocalScale));
        Assert.All(_room.guitorNodes, n => Assert.Equal(Vector3.Zero, n!.Transform.LocalScale));
        Assert.All(_room.guitorNodes, n => Assert.True(n!.ActiveSelf));
        AssertNoErrors();
    }

    private void Furnish() => Use(DragRoom.Run(r =>
    {
        _room = r.World.Create<KidsRoom1>("KidsRoom1", r.Room);
        var holder = r.World.Create("FairyHolder", r.Room);
        // Starts at the same point that is given to the room as fairyOffPos, so the end of the
        // glide can be compared with Home.
        holder.Transform.LocalPosition = Home;
        _room.flyingFairy = Looping(r.World, "Fairy", holder);
        _room.fairyRemote = r.World.Create("Remote", r.Room);
        _room.fairyRemote.Transform.LocalPosition = RemoteOut;
        (_room.remoteInPos, _room.remoteOutPos, _room.fairyOffPos) = (RemoteIn, RemoteOut, Home);
        _room.piano = Looping(r.World, "Piano", r.Room);
        _room.guitor = Looping(r.World, "Guitar", r.Room);
        _room.pianoNodes = [r.World.Create("PianoNote1", _room.piano.Object), r.World.Create("PianoNote2", _room.piano.Object)];
        _room.guitorNodes = [r.World.Create("GuitarNote1", _room.guitor.Object)];
        (string Name, string Operation, float X)[] buttons =
            [("FairyButton", nameof(KidsRoom1.FairyClicked), -400f), ("PianoButton", nameof(KidsRoom1.PianoClicked), 0f), ("GuitarButton", nameof(KidsRoom1.GuitorClicked), 400f)];
        // Buttons are 200 wide and 400 apart, so a tap at one cannot land on its neighbour. Each
        // is bound by method name, taken with nameof so that a rename does not break the binding.
        foreach (var (name, operation, x) in buttons)
            r.Solid(name, new Vector2(x, -200f), new Vector2(200f, 200f)).AddComponent<Button>().Bind(_room, operation);
    }, sceneIndex: 10));

    private static ClipPlayer Looping(World world, string name, SceneObject parent)
    {
        var player = world.Create<ClipPlayer>(name, parent);
        // The one-second clip loops, so it does not run out by itself and IsPlaying turns false
        // only when something stops the player.
        player.Clip = new AnimationClip(name, loop: true).Rotation("", (0f, 0f), (0.5f, 5f), (1f, 0f));
        return player;
    }
}
