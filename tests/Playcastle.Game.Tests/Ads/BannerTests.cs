/*
 * Covers the banner strip, the consent panel's link and the error report. Start loads a single
 * scene at a chosen build index with an optional showBanner setting, and the tests then call the
 * ads component and read the strip's state and height. The room-change test loads its own pair of
 * scenes instead, because it has to move from one to the other.
 */
using Playcastle.Engine.Core;
using Playcastle.Game.Ads;
using Playcastle.Game.Shell.Menus;
using Playcastle.Game.Tests.Shell;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Ads;

public sealed class BannerTests : ShellTest
{
    private AssignAdIds_Kwo _ads = null!;

    /// <summary>
    /// A null showBanner leaves the setting out altogether, which is a different case from "0". The
    /// scene index matters because the strip's height depends on it.
    /// </summary>
    private void Start(string? showBanner, int sceneIndex)
    {
        var services = FakeServices.Make();
        if (showBanner is not null)
            services.RemoteSettings = new FakeRemoteSettings().Set("showBanner", showBanner);
        Load(Scenes((sceneIndex, "Scene", w =>
        {
            _ads = w.Create<AssignAdIds_Kwo>("Ads");
            _ads.bannerStrip = w.Create("Strip", _ads.Object);
        }
        )), sceneIndex, new WorldOptions { Services = services });
        Tick();
    }

    /// <summary>
    /// Scenes 1 and 2 expect the strip at 488 and scene 4 expects it at -492. In the "0" row the
    /// strip stays hidden, yet its height is still checked.
    /// </summary>
    [Theory]
    [InlineData(null, 1, true, 488f)]
    [InlineData("1", 4, true, -492f)]
    [InlineData("1", 2, true, 488f)]
    [InlineData("0", 1, false, 488f)]
    public void The_strip_shows_when_asked_unless_the_setting_forbids_it_at_the_top_of_menus_and_the_map_and_the_bottom_of_rooms(string? setting, int scene, bool shown, float y)
    {
        Start(setting, scene);
        Assert.False(_ads.IsBannerShown);

        _ads.ShowBanner();

        Assert.Equal(shown, _ads.IsBannerShown);
        Assert.Equal(y, _ads.bannerStrip!.Transform.LocalPosition.Y);
        _ads.HideBanner();
        Assert.False(_ads.IsBannerShown);
    }

    [Fact]
    public void A_banner_asked_for_in_the_menu_moves_to_the_bottom_when_a_room_opens()
    {
        Load(Scenes((1, "MainMenu", w =>
        {
            _ads = w.Create<AssignAdIds_Kwo>("Ads");
            _ads.bannerStrip = w.Create("Strip", _ads.Object);
        }
        ), (4, "Kitchen Room", null)), 1);
        // The room's entry creates nothing, so the strip checked at the end is the one made in the
        // menu, and it must outlive the scene load.
        Tick();

        _ads.ShowBanner();
        World.Scenes.Load(4);
        Tick();

        Assert.True(_ads.IsBannerShown);
        Assert.Equal(-492f, _ads.bannerStrip!.Transform.LocalPosition.Y);
    }

    [Fact]
    public void The_consent_panels_policy_link_also_waits_for_the_grown_up_answer()
    {
        Start(null, 0);
        _ads.privacypolicy = "https://example.org/privacy";
        var gate = World.Create<ParentalGate>("Gate");
        gate.panel = World.Create("GatePanel", gate.Object);
        var consent = World.Create<PrivacyPanel_Kwo>("Consent");
        Tick();

        consent.VisitWebsite();

        Assert.True(gate.IsOpen);
        Assert.Empty(((FakeDevice)World.Services.Device).OpenedLinks);
    }

    [Fact]
    public void An_error_report_is_logged_and_kept_but_never_shown()
    {
        Start(null, 1);
        World.Create<GeneralScript>("Services");
        Tick();
        // The expected line puts the second argument in brackets ahead of the first, and it is
        // announced before the call that logs it.
        ExpectError("error report (function not set): boom");

        GeneralScript.SendExceptionEmail("boom", "function not set");

        Assert.Equal(["error report (function not set): boom"], GeneralScript.reports);
        Assert.Single(World.Log.Errors);
        Assert.Empty(((FakeToasts)World.Services.Toasts).Shown);
    }
}
