/*
 * Checks what the game does when an ad is asked for: a dark layer fades in, stays for about two
 * and a half seconds and lifts, while banner and rewarded requests answer with a toast. Open
 * builds the ads manager, the fade with its layer, and the panel in one world. Each test then
 * ticks once, calls the panel or the fade directly and moves the clock forward in steps chosen to
 * fall just before or just after an expected change.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Tests.Shell;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Ads;

public sealed class AdCallsTests : ShellTest
{
    private LoadingAdCaller _fade = null!;
    private TestAdCalls _panel = null!;
    private AdsCaller_Kwo _caller = null!;

    private FakeToasts Toasts => (FakeToasts)World.Services.Toasts;

    private void Open() => Build(world =>
    {
        var ads = world.Create<AssignAdIds_Kwo>("AdsManager");
        _caller = ads.Object.AddComponent<AdsCaller_Kwo>();
        _fade = world.Create<LoadingAdCaller>("LoadingAd");
        _fade.loadingFaded = world.Create("Faded", _fade.Object);
        _fade.blkImage = _fade.loadingFaded.AddComponent<Image>();
        // The layer starts hidden, so finding it active later proves that a request raised it.
        _fade.loadingFaded.SetActive(false);
        _panel = world.Create<TestAdCalls>("Panel");
        _panel.RewardedText = world.Create<Text>("Score", _panel.Object);
    });

    [Theory]
    [InlineData(nameof(TestAdCalls.InterStitial))]
    [InlineData(nameof(TestAdCalls.GamePause))]
    [InlineData(nameof(TestAdCalls.GameEnd))]
    [InlineData(nameof(TestAdCalls.Selection))]
    [InlineData(nameof(TestAdCalls.VideoAd))]
    public void Every_interstitial_request_is_the_dark_fade_for_two_and_a_half_seconds_and_then_nothing(string operation)
    {
        Open();
        Tick();

        // The method is looked up by its name and called without arguments, so a request added to
        // the rows must be public and take no parameters.
        typeof(TestAdCalls).GetMethod(operation)!.Invoke(_panel, null);
        Advance(0.6f);
        Assert.True(_fade.loadingFaded!.ActiveSelf);
        Assert.Equal(0.8f, _fade.blkImage!.Color.A, 2);
        Advance(0.6f);
        Assert.Equal(1, _caller.afterLoadCalls);
        Advance(1.2f);
        Assert.True(_fade.loadingFaded.ActiveSelf);
        // The steps add up to 2.4 s with the layer still up and 2.6 s with it gone, which brackets
        // the two and a half seconds.
        Advance(0.2f);
        Assert.False(_fade.loadingFaded.ActiveSelf);
        AssertNoErrors();
    }

    [Fact]
    public void A_second_fade_shows_the_layer_again_and_the_first_still_lifts_it_on_its_own_time()
    {
        Open();
        Tick();
        _fade.LoadingAd();
        Advance(1.5f);
        _fade.LoadingAd();
        Advance(1.1f);

        // 2.6 s after the first fade began: the first routine has hidden the layer.
        Assert.False(_fade.loadingFaded!.ActiveSelf);
        // Now 4.1 s have passed since the first fade and 2.6 s since the second, so both have made
        // their after-load call.
        Advance(1.5f);
        Assert.Equal(2, _caller.afterLoadCalls);
        AssertNoErrors();
    }

    [Fact]
    public void The_reward_counter_adds_three_hundred_a_time_and_the_missing_network_is_said_plainly()
    {
        Open();
        Tick();
        Assert.Equal("0", _panel.RewardedText!.Value);

        _panel.AddReward();
        Assert.Equal("300", _panel.RewardedText.Value);
        _panel.AddReward();
        Assert.Equal("600", _panel.RewardedText.Value);
        Assert.Equal(600, World.Store.GetInt(TestAdCalls.ScoreKey));

        _panel.VideoAdLovin();
        _panel.ShowBanner();
        Assert.Equal(["Not loaded", "Calling banner "], Toasts.Shown);
        AssertNoErrors();
    }
}
