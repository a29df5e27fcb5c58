/*
 * Drives an AchievementUpdater in a scene built by AchievementFixture and checks the stored
 * points, the progress and unlock banners and the shared notification counter. Most tests go
 * through Start, which builds the scene with the panel shown; two build it with the panel hidden,
 * to cover points added before its keys are listed. Each test then calls Add and lets game time
 * pass, because progress banners appear a moment after the call and leave a queue one at a time.
 */
using Playcastle.Engine.Core;
using Playcastle.Game.Rewards;
using Playcastle.Game.Tests.Shell;

namespace Playcastle.Game.Tests.Rewards;

public sealed class AchievementUpdaterTests : ShellTest
{
    private readonly AchievementFixture _f = new();

    private void Start(params (string Key, string Name, float Target)[] achievements)
    {
        Build(_f.Builder(shownAtStart: true, achievements));
        Tick();
    }

    /// <summary>
    /// Joins the key, the points held before and the points added, in that order, so that one
    /// comparison covers the whole banner.
    /// </summary>
    private static string Texts(AchivementUnlockNotification b) =>
        $"{b.descriptionText!.Value}|{b.alreadyPoints!.Value}|{b.addingPoints!.Value}";

    [Fact]
    public void An_addition_below_the_target_stores_the_points_and_shows_a_progress_banner_for_two_seconds()
    {
        Start(("Oven", "Little Baker", 150));
        // Written after Start, so Add has to read the stored value when it is called: 12.5 + 50 =
        // 62.5, still below 150.
        World.Store.SetFloat("Oven", 12.5f);

        _f.Updater.Add("Oven", 50);

        Assert.Equal(62.5f, World.Store.GetFloat("Oven"));
        Assert.False(_f.Progress.Object.ActiveSelf);
        Until("the banner shows", () => _f.Progress.Object.ActiveSelf, 0.2f);
        Assert.Equal("Oven|12.5|+50", Texts(_f.Progress));
        // Still up at 1.9 seconds and gone at most 0.3 later, which brackets the two seconds.
        Advance(1.9f);
        Assert.True(_f.Progress.Object.ActiveSelf);
        Until("the banner hides", () => !_f.Progress.Object.ActiveSelf, 0.3f);
        Assert.False(_f.Updater.playing);
        AssertNoErrors();
    }

    [Fact]
    public void Two_additions_within_two_seconds_give_two_banners_one_after_the_other_oldest_first()
    {
        Start(("piano", "Piano Player", 500), ("tv", "TV Time", 500));

        _f.Updater.Add("piano", 50);
        // The first banner is still up at half a second, so the second addition has to wait in the
        // queue.
        Advance(0.5f);
        _f.Updater.Add("tv", 10);

        Assert.Equal("piano|0|+50", Texts(_f.Progress));
        Assert.Single(_f.Updater.dictionaryToQue);
        Until("the first banner hides", () => !_f.Progress.Object.ActiveSelf, 2f);
        Until("the second banner shows", () => _f.Progress.Object.ActiveSelf, 0.3f);
        Assert.Equal("tv|0|+10", Texts(_f.Progress));
        Assert.Empty(_f.Updater.dictionaryToQue);
        // The count stays at 2 although the queue is empty: showing an entry does not lower it.
        Assert.Equal(2, _f.Updater.count);
    }

    [Theory]
    [InlineData(100f, 50f, true)]   // exactly the target counts as reaching it
    [InlineData(100f, 49f, false)]
    [InlineData(100f, 80f, true)]   // past the target
    public void Reaching_the_target_unlocks_once_with_the_key_in_the_banner(float target, float before, bool unlocks)
    {
        Start(("Snow Man", "Snow Builder", target));
        World.Store.SetFloat("Snow Man", before);

        // 50 + 50 meets the target of 100 and 80 + 50 passes it, while 49 + 50 = 99 falls one
        // short. The unlock banner is checked without a tick in between.
        _f.Updater.Add("Snow Man", 50);

        Assert.Equal(unlocks, _f.Unlock.Object.ActiveSelf);
        Assert.Equal(unlocks ? 1 : 0, World.Store.GetInt("Snow Manunlock"));
        Assert.Equal(unlocks ? 1 : 0, Quor_GlobalConstant.notificationCount);
        if (unlocks)
            Assert.Equal("Snow Man is Unlocked", _f.Unlock.descriptionText!.Value);
    }

    [Fact]
    public void Past_the_target_on_an_announced_achievement_nothing_shows_and_the_points_keep_growing()
    {
        Start(("clock", "Time Keeper", 100));
        _f.Updater.Add("clock", 100);
        Advance(2.2f);
        Assert.False(_f.Unlock.Object.ActiveSelf);

        _f.Updater.Add("clock", 50);
        // Longer than the 0.2 seconds a progress banner may take to appear, so a late one would be
        // caught.
        Advance(0.3f);

        Assert.False(_f.Unlock.Object.ActiveSelf);
        Assert.False(_f.Progress.Object.ActiveSelf);
        Assert.Equal(150f, World.Store.GetFloat("clock"));
        Assert.Equal(1, Quor_GlobalConstant.notificationCount);
    }

    [Fact]
    public void Progress_before_the_panel_has_listed_its_keys_is_stored_but_announces_nothing()
    {
        Build(_f.Builder(shownAtStart: false, ("lamp", "Genie Lamp", 50)));
        Tick();

        _f.Updater.Add("lamp", 50);
        _f.Updater.Add("not listed", 5);
        Advance(0.3f);

        Assert.Equal(50f, World.Store.GetFloat("lamp"));
        Assert.Equal(5f, World.Store.GetFloat("not listed"));
        Assert.False(_f.Unlock.Object.ActiveSelf);
        Assert.False(_f.Progress.Object.ActiveSelf);
        // The unlock flag stays 0 even though 50 of 50 points are stored, so the unlock is still
        // open when the panel lists its keys later.
        Assert.Equal(0, World.Store.GetInt("lampunlock"));
        Assert.Equal(0, Quor_GlobalConstant.notificationCount);
    }

    [Fact]
    public void A_target_reached_before_the_panel_lists_its_keys_is_counted_once_and_its_claim_clears_the_badge()
    {
        Build(_f.Builder(shownAtStart: false, ("lamp", "Genie Lamp", 50)));
        Tick();
        _f.Updater.Add("lamp", 50);

        _f.Panel.Object.SetActive(true);
        Tick();
        // The total is now 55, past the target for the second time, yet the counter must read 1
        // and not 2.
        _f.Updater.Add("lamp", 5);
        Advance(0.3f);
        Assert.Equal(1, Quor_GlobalConstant.notificationCount);

        _f.Rows[0].ClaimBtn();
        Advance(0.5f);
        Assert.Equal(0, Quor_GlobalConstant.notificationCount);
    }

    [Fact]
    public void The_unlock_banner_releases_the_queue_when_it_hides()
    {
        Start(("Fire", "Cosy Fireplace", 50));
        _f.Updater.playing = true;
        // The queue is filled by hand and held back by playing. The tuple is key, added points,
        // points before, so this entry reads "Horse|0|+50" once the unlock banner lets it through.
        _f.Updater.dictionaryToQue[1] = ("Horse", 50, 0);
        _f.Updater.count = 1;

        _f.Updater.Add("Fire", 50);
        Until("the unlock banner hides", () => !_f.Unlock.Object.ActiveSelf, 2.2f);
        Until("the queued banner shows", () => _f.Progress.Object.ActiveSelf, 0.3f);

        Assert.Equal("Horse|0|+50", Texts(_f.Progress));
    }
}
