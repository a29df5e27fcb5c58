/*
 * Plays the nursery with simulated pointer input and checks that the fairy obeys the arrows while
 * the remote is out and goes back to her starting place when it is put away. One test runs the
 * story in order, because the later checks use the home position and the arrow's place noted
 * earlier. Canvas turns a scene object's place into the canvas point that the pointer calls take.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Shell.Run;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

/// <summary>The nursery's fairy flies while her remote is out and rests once it is put away.</summary>
public sealed class NurseryFairyTests : GameTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the static run state is reset before every
    /// one.
    /// </summary>
    public NurseryFairyTests() => RunState.Reset();

    [Fact]
    public void The_fairy_flies_only_while_the_remote_is_out()
    {
        Load(Catalog.Build(), "Nursery");
        Advance(0.5f);
        var fairy = World.Find("Fairy")!.Transform;
        var remote = World.Find("Remote")!.Transform;
        var wings = World.Find("FairyBody")!.GetComponent<ClipPlayer>()!;
        var home = fairy.LocalPosition;
        Assert.False(wings.IsPlaying);

        Step("tap the remote peeking in at the top", () =>
        {
            // The height is fixed at 515 because the tucked-away remote rests above 500; only X is
            // read from it.
            Runner.PressCanvas(new Vector2(Canvas(remote.Object).X, 515f));
            Runner.Release();
        });
        Advance(1.1f);
        Assert.True(wings.IsPlaying);
        Assert.True(remote.LocalPosition.Y < 300f, "the remote is out");

        // Noted while the remote is out, so that the same spot can be pressed after the button has
        // moved away.
        var upArrow = Canvas(World.Find("BtnUp")!);
        Step("hold the up arrow", () => Press("BtnUp"));
        Advance(0.5f);
        // An exact 300 after half a second of holding shows a ceiling she stops at.
        Assert.Equal(300f, fairy.LocalPosition.Y);
        Step("hold the right arrow too", () =>
        {
            Runner.Release();
            Press("BtnRight");
        });
        Advance(0.5f);
        // 180 to 240 units in half a second means a speed of 360 to 480 units a second.
        Assert.InRange(fairy.LocalPosition.X - home.X, 180f, 240f);
        Step("let go", Release);
        Advance(5f);
        Assert.InRange(fairy.LocalPosition.Y, -250f, 250f);

        Step("put the remote away", () => Tap("BtnPause"));
        Advance(1.1f);
        Assert.Equal(home, fairy.LocalPosition);
        Assert.False(wings.IsPlaying);
        Assert.True(remote.LocalPosition.Y > 500f, "the remote is tucked away again");
        Step("press where the up arrow was", () => Runner.PressCanvas(upArrow));
        Advance(0.5f);
        Release();
        Assert.Equal(home, fairy.LocalPosition);
        AssertNoErrors();
    }

    private Vector2 Canvas(SceneObject o)
    {
        // Dividing world units by units per pixel gives canvas units: at 0.01 per pixel, a world X
        // of 3 becomes 300.
        var p = o.Transform.Position;
        return new Vector2(p.X, p.Y) / World.Camera.UnitsPerPixel;
    }
}
