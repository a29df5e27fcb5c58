/*
 * Plays out putting babies to bed in the nursery room with simulated touches. Start must come
 * first, because it builds the room through which the board of beds and mats is reached. Tests
 * then press, drag and release characters by name, let a few frames pass and compare three things
 * that change together: the baby, the sleeping head and the place's collider.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Characters;

public sealed class BabySleeperTests : GameTest
{
    private NurseryRoom _room = null!;

    private BedCollider Board => _room.Board;

    /// <summary>
    /// Places 1 and 2 are beds, and mats follow, so Lovra1 is place 3 and Lovra3 is place 5. The
    /// last row uses a mat spot with no mat on it, where the baby must stay awake.
    /// </summary>
    [Theory]
    [InlineData("Bed1", 1, null, true)]
    [InlineData("Bed2", 2, null, true)]
    [InlineData("Lovra1", 3, "Green", true)]
    [InlineData("Lovra3", 5, "Purple", true)]
    [InlineData("Lovra1", 3, null, false)]
    public void A_baby_let_go_over_a_bed_or_a_laid_out_mat_falls_asleep_there(string target, int place, string? mat, bool sleeps)
    {
        Start();
        // The mat has to be down before the baby is let go, since a baby dropped on a bare spot is
        // not put to sleep.
        if (mat is not null)
            Carry(mat, target);
        var baby = World.Find("BabyBoy2")!;

        Carry("BabyBoy2", target);
        Frames(3);

        Assert.Equal(!sleeps, baby.ActiveSelf);
        Assert.Equal(sleeps, Board.HeadOf(place)!.Object.ActiveSelf);
        // A taken place switches its collider off, and a free one keeps it on.
        Assert.Equal(!sleeps, Board.PlaceCollider(place)!.Enabled);
        if (sleeps)
            Assert.Equal("head1", Board.HeadOf(place)!.Sprite!.Name);
        AssertNoErrors();
    }

    [Fact]
    public void A_baby_carried_over_a_bed_stays_awake_until_let_go_and_wakes_when_its_head_is_tapped()
    {
        Start();
        var baby = World.Find("BabyGirl3")!;

        // The finger is deliberately not lifted in this step, so ten frames over the bed must not
        // be enough to put her to sleep.
        Step("carry her over bed 2 and hold her there", () =>
        {
            Press("BabyGirl3");
            DragTo("Bed2", 0.3f);
            Frames(10);
        });
        Assert.True(baby.ActiveSelf);

        Step("let go", Release);
        Until("she sleeps", () => !baby.ActiveSelf, 0.2f);
        Assert.Equal("head7", Board.SleepingHead2!.Sprite!.Name);

        Step("tap her head", () => Tap("SleepingHead2"));
        Frames(10);
        Assert.True(baby.ActiveSelf, "awake, and not put straight back to sleep by the bed she stands in");
        // Waking her frees the bed again, although she is still standing in it.
        Assert.True(Board.Bed2!.Enabled);
        Assert.False(Board.SleepingHead2.Object.ActiveSelf);
        AssertNoErrors();
    }

    [Fact]
    public void A_second_baby_let_go_over_a_taken_bed_stays_awake()
    {
        Start();
        Carry("BabyBoy1", "Bed1");
        Frames(3);

        Carry("BabyBoy4", "Bed1");
        Frames(3);

        Assert.True(World.Find("BabyBoy4") is not null);
        // The bed must still carry the first baby's name and head; the second drop may not
        // overwrite them.
        Assert.Equal(("BabyBoy1", "head0"), (Board.SleepingCharName, Board.SleepingHead!.Sprite!.Name));
    }

    [Fact]
    public void A_baby_let_go_on_a_bare_mat_spot_stays_awake_when_the_mat_is_laid_out_under_her_later()
    {
        Start();
        var baby = World.Find("BabyGirl2")!;
        var spot = _room.Spot(1).Transform.Position.AsVector2();
        // Turns distances in canvas units into world units, so she and the mat are dropped 100
        // canvas units to either side of the spot's centre.
        var unitsPerCanvas = SpriteRenderer.WorldUnitsPerCanvasUnit;

        // She stands on the right of the spot (clear of bed 2 on its left), away from the finger that brings the mat.
        Step("let her go on the bare spot", () =>
        {
            Press("BabyGirl2");
            DragTo(spot + new Vector2(100f * unitsPerCanvas, 0f), 0.3f);
            Release();
        });
        // Thirty frames put her release well in the past before the mat arrives.
        Frames(30);
        Assert.True(baby.ActiveSelf);

        Step("lay the mat out", () =>
        {
            Press("Green");
            DragTo(spot - new Vector2(100f * unitsPerCanvas, 0f), 0.3f);
            Release();
        });
        Frames(5);

        // Proves that the mat really was laid out; otherwise she would stay awake for the wrong
        // reason.
        Assert.True(_room.Spot(1).IsUnrolled);
        Assert.True(baby.ActiveSelf, "she was let go long before the mat came");
        Assert.False(Board.SleepingHead3!.Object.ActiveSelf);
    }

    /// <summary>
    /// Does the whole gesture in one step, release included. A test that needs the baby held over a
    /// place has to press and drag by itself.
    /// </summary>
    private void Carry(string what, string onto) => Step($"carry {what} onto {onto}", () =>
    {
        Press(what);
        DragTo(onto, 0.3f);
        Release();
    });

    private void Start() => Use(NurseryRoom.Run(out _room));
}
