/*
 * Checks the popup that freezes the game when the connection is lost. Fixture builds the watcher
 * with a hidden popup and an optional remote setting, and the tests then switch the fake device's
 * network on or off while time runs. The result is read from the popup, the time scale and the
 * master volume.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Services;
using Playcastle.Game.Ads;
using Playcastle.Game.Shell.Run;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Ads;

public sealed class NoInternetPopupTests : GameTest
{
    private readonly FakeDevice _device = new() { IsNetworkReachable = true };
    private NoInternetPopup _watch = null!;

    /// <summary>
    /// The run state is static and would carry over from one test to the next.
    /// </summary>
    public NoInternetPopupTests() => RunState.Reset();

    private void Fixture(string? internetSetting = null)
    {
        var settings = new FakeRemoteSettings();
        if (internetSetting is not null)
            settings.Set("Internet", internetSetting);
        Build(w =>
        {
            _watch = w.Create("Watch").AddComponent<NoInternetPopup>();
            _watch.Popup = w.Create("Popup", _watch.Object);
            _watch.Popup.SetActive(false);
        }, new WorldOptions { Services = new GameServices { Device = _device, RemoteSettings = settings } });
        Tick();
    }

    [Fact]
    public void The_popup_freezes_the_game_at_the_first_check_after_the_connection_is_lost_and_retry_offline_changes_nothing()
    {
        Fixture();
        Advance(3f);
        _device.IsNetworkReachable = false;
        // That makes 9.5 s in all, just short of the 10 s check; the next second takes it to 10.5
        // s.
        Advance(6.5f);
        Assert.False(_watch.Popup!.ActiveSelf, "not before the 10 s check");
        Advance(1f);
        Assert.True(_watch.Popup.ActiveSelf);
        Assert.Equal((0f, 0f), (World.Time.Scale, World.Audio.MasterVolume));

        Step("retry while offline", _watch.Retry);
        Assert.True(_watch.Popup.ActiveSelf);
        Assert.Equal(0f, World.Time.Scale);
        _device.IsNetworkReachable = true;
        Step("retry online", _watch.Retry);
        Assert.False(_watch.Popup.ActiveSelf);
        Assert.Equal((1f, 1f), (World.Time.Scale, World.Audio.MasterVolume));
    }

    [Fact]
    public void With_the_remote_setting_switched_off_the_popup_never_shows()
    {
        Fixture("false");
        _device.IsNetworkReachable = false;
        // Long enough for two of the 10 s checks to pass while offline.
        Advance(25f);
        Assert.False(_watch.Popup!.ActiveSelf);
        Assert.Equal(1f, World.Time.Scale);
    }
}
