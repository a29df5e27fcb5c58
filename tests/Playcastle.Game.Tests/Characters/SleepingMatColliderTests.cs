/*
 * Carries rolled mats onto the floor spots of a NurseryRoom and follows a mat through its cycle:
 * rolled, laid out, rolled up again. Start must come first in a test, since it builds the room and
 * gives the base class its runner. Laying out hides the rolled mat and shows the spot; a tap on
 * the spot reverses both. Gravity is off in this room, so the falling test switches it on for its
 * one mat.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Characters;

public sealed class SleepingMatColliderTests : GameTest
{
    private NurseryRoom _room = null!;

    /// <summary>
    /// The pairs are Green with 1, Red with 2 and Purple with 3; the other rows must leave the spot
    /// empty and the rolled mat visible.
    /// </summary>
    [Theory]
    [InlineData("Red", 1, false)]
    [InlineData("Red", 2, true)]
    [InlineData("Green", 1, true)]
    [InlineData("Purple", 3, true)]
    [InlineData("Purple", 2, false)]
    public void A_rolled_mat_unrolls_only_on_its_own_spot(string mat, int spot, bool unrolls)
    {
        Start();
        var rolled = World.Find(mat)!;
        var target = _room.Spot(spot);

        CarryOnto(mat, spot);

        Assert.Equal(unrolls, target.IsUnrolled);
        Assert.Equal(unrolls ? 1f : 0f, target.GetComponent<Image>()!.Color.A);
        Assert.Equal(!unrolls, rolled.ActiveSelf);
        Assert.Equal(unrolls, target.GetComponent<ClipPlayer>()!.IsPlaying);
        Assert.Equal(unrolls ? rolled : null, spot switch { 1 => target.greemMat, 2 => target.RedMat, _ => target.PurpleMat });
        if (unrolls)
        {
            // The hidden mat is moved to the centre of its spot, which is where it reappears when
            // it is rolled up.
            Assert.Equal(target.Transform.Position.AsVector2(), rolled.Transform.Position.AsVector2());
            Assert.Null(_room.Drag.draggedObject);
        }

        AssertNoErrors();
    }

    [Fact]
    public void A_mat_rolled_up_again_lies_on_its_spot_and_can_be_laid_out_once_more()
    {
        Start();
        var red = World.Find("Red")!;
        var spot = _room.Spot(2);
        CarryOnto("Red", 2);

        Step("tap the unrolled mat", () => Tap("Lovra2"));
        Assert.True(red.ActiveSelf);
        Assert.Equal(spot.Transform.Position.AsVector2(), red.Transform.Position.AsVector2());
        Assert.False(spot.IsUnrolled);
        Assert.False(spot.GetComponent<Button>()!.Enabled);

        // The mat is taken well clear of the spot, so the second carry enters it afresh.
        Step("move the mat aside", () =>
        {
            Press("Red");
            DragToCanvas(new Vector2(700f, 100f), 0.3f);
            Release();
        });
        Assert.True(red.ActiveSelf);
        CarryOnto("Red", 2);
        Assert.True(spot.IsUnrolled);
        Assert.False(red.ActiveSelf);
    }

    [Fact]
    public void A_mat_that_falls_onto_its_spot_after_the_finger_lifts_unrolls_and_rolls_up_for_good()
    {
        Start();
        var green = World.Find("Green")!;
        green.GetComponent<RigidBody>()!.GravityScale = 1f;
        var spot = _room.Spot(1);
        var unitsPerCanvas = SpriteRenderer.WorldUnitsPerCanvasUnit;
        var spotTop = spot.Transform.Position.Y + (NurseryRoom.SpotSize.Y / 2f * unitsPerCanvas);

        // Carried things hang a unit above the finger: the mat is let go with its bottom a few units over the spot.
        var matBottomAboveFinger = DragAndDropOrlo.ItemLift - (65f * unitsPerCanvas);
        // The mat is 130 high, so its bottom is 65 canvas units below its centre, and the centre
        // hangs ItemLift above the finger. Taking that difference from a height of 4 units over
        // the spot's top edge gives the finger position that leaves a gap of exactly 4.
        var finger = new Vector2(spot.Transform.Position.X, spotTop + (4f * unitsPerCanvas) - matBottomAboveFinger);
        Step("let the mat go just over its spot", () =>
        {
            Press("Green");
            DragTo(finger, 0.3f);
            Assert.False(spot.IsUnrolled);
            Release();
        });
        Until("it falls onto the spot and unrolls", () => spot.IsUnrolled, 0.3f);
        Frames(30);

        Step("tap the unrolled mat", () => Tap("Lovra1"));
        // Rolled up, the mat lies on its own spot again; ten frames later it must not have
        // unrolled by itself.
        Frames(10);

        Assert.False(spot.IsUnrolled);
        Assert.True(green.ActiveSelf);
    }

    private void CarryOnto(string mat, int spot) => Step($"carry {mat} onto Lovra{spot}", () =>
    {
        Press(mat);
        DragTo($"Lovra{spot}", 0.3f);
        Release();
        // A few frames after the release let physics report the contact before the test looks.
        Frames(3);
    });

    private void Start() => Use(NurseryRoom.Run(out _room));
}
