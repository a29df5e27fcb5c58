/*
 * Checks how the board in a nursery room turns a baby's name and a place name into a sleeping
 * head, a stored sleeper and a bed number. Start must run first in each test, because it builds
 * the room and fills _room, which Board reads. The tests put babies to sleep by calling BedTrigger
 * directly, and one test wakes a baby by tapping its head on the screen.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Characters;

public sealed class BedColliderTests : GameTest
{
    private NurseryRoom _room = null!;

    private BedCollider Board => _room.Board;

    [Theory]
    [InlineData("BabyBoy1", "Bed1", 1, 0)]
    [InlineData("BabyGirl5", "Bed2", 2, 5)]
    [InlineData("BabyBoy3", "Lovra1", 3, 2)]
    [InlineData("BabyGirl1", "Lovra2", 4, 9)]
    [InlineData("BabyGirl2", "Lovra3", 5, 8)]
    public void A_baby_put_to_sleep_shows_its_own_head_in_that_place(string baby, string placeName, int place, int head)
    {
        Start();

        Step($"put {baby} to sleep in {placeName}", () => Board.BedTrigger(baby, placeName));

        var image = Board.HeadOf(place)!;
        Assert.True(image.Object.ActiveSelf);
        Assert.Equal($"head{head}", image.Sprite!.Name);
        Assert.Equal(new Vector2(170f, 150f), image.Size);
        Assert.Equal(baby, Board.SleeperOf(place));
        Assert.Equal(place, Board._bednumber);
        // Places 3 to 5 are the mats, so a mat's own number is the place less two: Lovra3 is place
        // 5 and uses Blanket3.
        if (place > 2)
        {
            var n = place - 2;
            Assert.True(_room.World.AllObjects().Single(o => o.Name == $"Blanket{n}").ActiveSelf);
            Assert.False(_room.Spot(n).GetComponent<Button>()!.Enabled);
        }

        AssertNoErrors();
    }

    [Fact]
    public void Tapping_the_head_on_mat_two_frees_the_mat_and_brings_the_baby_back()
    {
        Start();
        var baby = World.Find("BabyGirl1")!;
        var mat = Board.mat2!;
        Board.BedTrigger("BabyGirl1", "Lovra2");
        // The mat and the baby are switched off by hand, so the checks after the tap pass only if
        // the tap itself turns both back on.
        mat.Enabled = false;
        baby.SetActive(false);
        Tick();

        Step("tap the sleeping head", () => Tap("SleepingHead4"));

        Assert.False(Board.SleepingHead4!.Object.ActiveSelf);
        Assert.False(Board.Blanket2!.ActiveSelf);
        Assert.True(mat.Enabled);
        Assert.True(mat.GetComponent<Button>()!.Enabled);
        Assert.True(baby.ActiveSelf);
    }

    [Fact]
    public void An_unknown_place_changes_nothing_and_leaves_the_last_sleeper_its_own_head()
    {
        Start();
        Board.BedTrigger("BabyBoy1", "Lovra1");

        ExpectWarning("'Sofa' is not a bed or a mat");
        Step("put a baby on a sofa", () => Board.BedTrigger("BabyGirl1", "Sofa"));

        // BabyBoy1 has head0 and BabyGirl1 has head9, so a head changed before the place was
        // checked would show up here.
        Assert.Equal("head0", Board.SleepingHead3!.Sprite!.Name);
        Assert.Equal("BabyBoy1", Board.SleepingCharName3);
        Assert.Equal(3, Board._bednumber);
        Assert.Contains(World.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Sofa", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unknown_baby_shows_the_head_as_it_was_and_says_so()
    {
        Start();

        Board.BedTrigger("Teddy", "Bed1");

        // The place is valid, so the head is shown and the name stored, while the picture stays
        // the one the room gave it.
        Assert.True(Board.SleepingHead!.Object.ActiveSelf);
        Assert.Equal("no head", Board.SleepingHead.Sprite!.Name);
        Assert.Equal("Teddy", Board.SleepingCharName);
        Assert.Contains(World.Log.Entries, e => e.Message == "Character Not Matched");
    }

    private void Start() => Use(NurseryRoom.Run(out _room));
}
