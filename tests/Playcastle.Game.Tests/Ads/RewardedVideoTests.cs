/*
 * Tests the path from a reward button to the in-house film. Fixture builds the ad service with its
 * film screen, a reward caller and a confirmation popup, and the tests then tap the caller,
 * confirm in the popup or ask the service directly. Success is a playing film; failure is a toast
 * with a warning and an analytics event.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Services;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Shell.Run;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Ads;

public sealed class RewardedVideoTests : GameTest
{
    private RewardedFilm _film = null!;
    private RewardVideoAdCaller_Kwo _caller = null!;
    private SceneObject _confirm = null!;

    /// <summary>
    /// Clears the static run state that an earlier test may have left behind.
    /// </summary>
    public RewardedVideoTests() => RunState.Reset();

    private FakeToasts Toasts => (FakeToasts)World.Services.Toasts;

    private bool FilmPlaying => _film.playing;

    /// <summary>
    /// Without a film the player is still built but has no clip, so the missing-film path can be
    /// reached. With showPopup off, the caller goes straight to the film.
    /// </summary>
    private void Fixture(bool withFilm, bool showPopup, GameServices? services = null)
    {
        Build(w =>
        {
            var ads = w.Create("Ads");
            ads.AddComponent<WatchRewardedVideoAd_Kwo>();
            var holder = w.Create("Film", ads);
            _film = holder.AddComponent<RewardedFilm>();
            _film.screen = w.Create("Screen", holder);
            var frame = w.Create<Image>("Frame", _film.screen);
            _film.player = frame.Object.AddComponent<VideoPlayer>();
            if (withFilm)
                _film.player.Clip = new VideoClip("film", 2f, [.. Enumerable.Range(0, 24).Select(i => new Sprite($"f{i}", 10f, 10f))]);
            _film.closeButton = w.Create("Close", _film.screen);

            var popup = w.Create("Popup");
            _caller = w.Create("Reward", popup).AddComponent<RewardVideoAdCaller_Kwo>();
            _caller.RewardInteger = 3;
            _caller.showPopup = showPopup;
            _confirm = w.Create("Confirm");
            _confirm.AddComponent<RewardedVideoConfirmationPopup_Kwo>();
            _caller.confirmationPopup = _confirm;
        }, new WorldOptions { Services = services });
        Tick();
    }

    [Fact]
    public void With_a_confirmation_popup_nothing_plays_until_the_child_confirms()
    {
        Fixture(withFilm: true, showPopup: true);
        Assert.False(_confirm.ActiveSelf, "the popup hides itself at start");
        Step("tap the reward", _caller.CallRewardedVideo);
        Assert.True(_confirm.ActiveSelf);
        Assert.False(FilmPlaying);
        // The popup is told to play without being handed a caller here, so the request made by the
        // tap must still be known at this point.
        Step("watch", _confirm.GetComponent<RewardedVideoConfirmationPopup_Kwo>()!.ShowRewardedAd);
        Assert.True(FilmPlaying);
    }

    [Fact]
    public void With_no_film_and_no_requester_the_notice_still_shows()
    {
        Fixture(withFilm: false, showPopup: false);
        ExpectWarning("the film is missing");
        // This field is static and may still hold the requester of an earlier test, so it is
        // emptied to make sure that nobody is waiting for the answer.
        WatchRewardedVideoAd_Kwo.callBackObject = null;
        Step("ask the service", WatchRewardedVideoAd_Kwo.instance!.CallRewardedAd);
        Assert.Equal([WatchRewardedVideoAd_Kwo.NoVideoToast], Toasts.Shown);
        // The failure must be recorded as well as shown, so that step name is part of what is
        // checked.
        Assert.Contains(((FakeAnalytics)World.Services.Analytics).Events, e => e.Parameters.GetValueOrDefault("step") == "failed on the in-house film");
    }

    [Fact]
    public void Offline_the_film_still_plays()
    {
        // Only the network is taken away; the film is a clip already on the player, so it needs no
        // download and no toast may appear.
        Fixture(withFilm: true, showPopup: false, new GameServices { Device = new FakeDevice { IsNetworkReachable = false } });
        Step("tap the reward", _caller.CallRewardedVideo);
        Assert.True(FilmPlaying);
        Assert.Empty(Toasts.Shown);
    }
}
