using Playcastle.Engine.Core;
using Playcastle.Game.Characters;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Characters;

public sealed class BabySleeperTests : GameTest
{
    private NurseryRoom _room = null!;

    private BedCollider Board => _room.Board;

    [Theory]
    [InlineData("Bed1", 1, null, true)]
    [InlineData("Bed2", 2, null, true)]
    [InlineData("Lovra1", 3, "Green", true)]
    [InlineData("Lovra3", 5, "Purple", true)]
    [InlineData("Lovra1", 3, null, false)]
    public void A_baby_let_go_over_a_bed_or_a_laid_out_mat_falls_asleep_there(string target, int place, string? mat, bool sleeps)
    {
        Start();
        if (mat is not null)
            Carry(mat, target);
        var baby = World.Find("BabyBoy2")!;

        Carry("BabyBoy2", target);
        Frames(3);

        Assert.Equal(!sleeps, baby.ActiveSelf);
        Assert.Equal(sleeps, Board.HeadOf(place)!.Object.ActiveSelf);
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
        Assert.Equal(("BabyBoy1", "head0"), (Board.SleepingCharName, Board.SleepingHead!.Sprite!.Name));
    }

    private void Carry(string what, string onto) => Step($"carry {what} onto {onto}", () =>
    {
        Press(what);
        DragTo(onto, 0.3f);
        Release();
    });

    private void Start() => Use(NurseryRoom.Run(out _room));
}
