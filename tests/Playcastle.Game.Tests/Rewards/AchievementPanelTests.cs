/*
 * Checks the achievement panel against saved progress: what its rows show, how the badge counts,
 * and what claiming changes. Most tests go through Start, which builds the fixture with a hidden
 * panel, writes the store and only then shows the panel. Two tests do these steps themselves
 * because they must change the panel before it first appears. The key lists and the badge count
 * are static, so the tests also check that reopening a panel does not add to them.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Storage;
using Playcastle.Game.Rewards;
using Playcastle.Game.Tests.Shell;

namespace Playcastle.Game.Tests.Rewards;

public sealed class AchievementPanelTests : ShellTest
{
    private readonly AchievementFixture _f = new();

    /// <summary>
    /// The order is needed: the store exists only after the build, and the panel reads it when
    /// first shown, so progress has to be written in between.
    /// </summary>
    private void Start(Action<PersistentStore> stored, params (string Key, string Name, float Target)[] achievements)
    {
        Build(_f.Builder(shownAtStart: false, achievements));
        stored(World.Store);
        _f.Panel.Object.SetActive(true);
        Tick();
    }

    [Fact]
    public void The_first_panel_lists_the_keys_fills_each_row_and_counts_complete_unclaimed_achievements()
    {
        // One achievement for each state: Oven has 30 of 150 and is unfinished, clock has 120 of
        // 100 and can be claimed, and tv has 60 of 50 but is already claimed.
        Start(s =>
        {
            s.SetFloat("Oven", 30);
            s.SetFloat("clock", 120);
            s.SetFloat("tv", 60);
            // The claim is stored under \" is \" plus the display name, not the key, and the
            // leading space is part of it.
            s.SetInt(" is TV Time", 1);
        }, ("Oven", "Little Baker", 150), ("clock", "Time Keeper", 100), ("tv", "TV Time", 50));

        Assert.Equal(["Oven", "clock", "tv"], AchievementManager.achivementKeys);
        Assert.Equal([150f, 100f, 50f], AchievementManager.achivementTargetPrograss);
        Assert.Equal(["Little Baker", "Time Keeper", "TV Time"], AchievementManager.achivementName);
        // Only clock counts, being complete and unclaimed.
        Assert.Equal(1, Quor_GlobalConstant.notificationCount);

        var (oven, clock, tv) = (_f.Rows[0], _f.Rows[1], _f.Rows[2]);
        Assert.Equal(("Little Baker", "30", "150", "10"), (oven.name!.Value, oven.curentProgress!.Value, oven.target!.Value, oven.rewardText!.Value));
        Assert.Equal("Oven_locked", oven.image!.Sprite!.Name);
        Assert.True(oven.rewardImage!.ActiveSelf);
        // 30 of 150 gives a bar filled to 0.2.
        Assert.Equal(0.2f, oven.progressSlider!.FillAmount, 3);

        Assert.Equal("clock_unlocked", clock.image!.Sprite!.Name);
        // The stored 120 is shown as 100, held to the target.
        Assert.Equal("100", clock.curentProgress!.Value);
        Assert.True(clock.claimBtn!.ActiveSelf);
        Assert.False(clock.rewardImage!.ActiveSelf);
        Assert.Equal(1f, clock.progressSlider!.FillAmount);

        Assert.True(tv.claimedImage!.ActiveSelf);
        Assert.False(tv.claimBtn!.ActiveSelf);
        // A claimed row shows neither the bar nor its background.
        Assert.False(tv.fill!.ActiveSelf);
        Assert.False(tv.background!.ActiveSelf);
        AssertNoErrors();
    }

    [Fact]
    public void Reopening_the_panel_in_the_same_run_does_not_change_the_badge_or_the_key_lists()
    {
        Start(s => s.SetFloat("clock", 100), ("clock", "Time Keeper", 100));
        Assert.Equal(1, Quor_GlobalConstant.notificationCount);

        // Two rounds of closing and opening would raise the badge to 3 if each opening counted
        // again.
        for (var i = 0; i < 2; i++)
        {
            _f.Panel.Close();
            Tick();
            _f.Panel.Object.SetActive(true);
            Tick();
        }

        Assert.Equal(1, Quor_GlobalConstant.notificationCount);
        Assert.Single(AchievementManager.achivementKeys);
    }

    [Fact]
    public void Claiming_marks_the_row_stores_the_claim_under_its_name_and_lowers_the_badge()
    {
        Start(s => s.SetFloat("clock", 100), ("clock", "Time Keeper", 100));
        var row = _f.Rows[0];

        row.ClaimBtn();
        // The second claim must do nothing: the badge goes from 1 to 0 and not below.
        row.ClaimBtn();
        // Time passes before the checks, so changes made over later frames are included.
        Advance(0.5f);

        Assert.Equal(1, World.Store.GetInt(" is Time Keeper"));
        Assert.Equal(0, Quor_GlobalConstant.notificationCount);
        Assert.False(row.claimBtn!.ActiveSelf);
        Assert.True(row.claimedImage!.ActiveSelf);
        Assert.False(row.fill!.ActiveSelf);
        Assert.Equal(new Vector3(341f, -30f, 0f), row.achevmenticon!.Transform.LocalPosition);
        Assert.Equal(new Vector3(1.4f, 1.4f, 0f), row.achevmenticon.Transform.LocalScale);
        Assert.Contains("click", Played);

        // The next panel of the run shows it claimed and does not count it.
        _f.Panel.Close();
        Tick();
        _f.Panel.Object.SetActive(true);
        Tick();
        Assert.False(row.claimBtn.ActiveSelf);
        Assert.Equal(0, Quor_GlobalConstant.notificationCount);
    }

    [Fact]
    public void A_claimed_row_keeps_its_claim_button_hidden_even_if_something_shows_it_again()
    {
        Start(s => s.SetFloat("clock", 100), ("clock", "Time Keeper", 100));
        var row = _f.Rows[0];
        row.ClaimBtn();
        // Forces the button back on from outside, as other code might, to see the row hide it
        // again within 0.15 seconds.
        row.claimBtn!.SetActive(true);

        Advance(0.15f);

        Assert.False(row.claimBtn.ActiveSelf);
    }

    [Fact]
    public void A_panel_with_fewer_rows_than_achievements_shows_what_it_can_and_says_so()
    {
        Build(_f.Builder(shownAtStart: false, ("clock", "Time Keeper", 100), ("tv", "TV Time", 50)));
        // The row is taken from the panel's list while the panel is still hidden, so the first
        // start already meets one row and two achievements.
        _f.Panel.achievementsRows.RemoveAt(1);
        ExpectError("has 1 rows for 2 achievements");
        _f.Panel.Object.SetActive(true);
        Tick();

        // The keys are listed for both achievements even though only one row can be filled.
        Assert.Equal(["clock", "tv"], AchievementManager.achivementKeys);
        // The shortage is reported once, not once for every missing or filled row.
        Assert.Single(World.Log.Errors);
        Assert.Single(_f.Panel.AchivementObjGenrated);
    }

    [Fact]
    public void A_panel_that_closes_after_its_first_start_is_initialised_but_not_left_on_screen()
    {
        Build(_f.Builder(shownAtStart: false, ("clock", "Time Keeper", 100)));
        // The flag has to be set before the panel is first shown, since it is that start which
        // reads it.
        _f.Panel.closeAfterFirstStart = true;
        _f.Panel.Object.SetActive(true);
        Tick();

        Assert.False(_f.Panel.Object.ActiveSelf);
        Assert.Equal(["clock"], AchievementManager.achivementKeys);
        // The hidden panel stays registered as the instance, so other code can still reach it.
        Assert.Same(_f.Panel, AchievementManager.instance);
    }
}
