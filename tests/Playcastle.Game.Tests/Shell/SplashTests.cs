/*
 * Runs the splash scene from start-up to the main menu, with and without stored consent.
 * BuildSplash wires the splash, the consent panel and the ads object together and keeps them in
 * fields, and Start loads that scene with an in-memory store. The sequence can be started from
 * stored consent or from the panel's accept event, and the tests check that it runs once, takes
 * about five seconds and hides the banner meanwhile.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Storage;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Shell.Menus;

namespace Playcastle.Game.Tests.Shell;

public sealed class SplashTests : ShellTest
{
    private Splash _splash = null!;
    private PrivacyPanel_Kwo _consent = null!;
    private AssignAdIds_Kwo _ads = null!;
    private Image _fill = null!;
    private int _bannerShownFrames;

    private void BuildSplash(World world)
    {
        _ads = world.Create<AssignAdIds_Kwo>("Ads");
        _ads.bannerStrip = world.Create("Strip", _ads.Object);

        _splash = world.Create<Splash>("Splash");
        var animation = world.Create("Animation", _splash.Object);
        _splash.bottle = world.Create("Bottle", animation);
        _splash.p1 = world.Create("P1", animation);
        _splash.p2 = world.Create("P2", animation);
        // P2 starts at zero scale, so its growth to 1 in the swap can be told from its starting
        // state.
        _splash.p2.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        _splash.prt = world.Create<ParticleEffect>("Sparkles", animation);
        _fill = world.Create<Image>("Fill", animation);
        _fill.FillAmount = 0f;
        _splash.fill = _fill.Object;
        animation.SetActive(false);

        _consent = world.Create<PrivacyPanel_Kwo>("Consent");
        _consent.PPPanel = world.Create("PPPanel", _consent.Object);
        _consent.PPPanel.SetActive(false);
        // The accept event reaches the splash through a method name, so inializeData must remain
        // callable by that name.
        _consent.OnAcceptPolicy.Add(new ButtonBinding(_splash, nameof(Splash.inializeData), null));
    }

    private void Start(bool consentStored)
    {
        var catalog = Scenes((0, "Splash", BuildSplash), (1, "MainMenu", null));
        var store = PersistentStore.InMemory(new Log(() => 0));
        // Consent is written before the scene loads, so it is already there in the splash's first
        // frame.
        if (consentStored)
            store.SetInt("PrivacyPolicy", 1);
        Load(catalog, 0, new WorldOptions { Store = store });
    }

    private void CountBannerFrames() => Runner.BeforeFrame += _ =>
    {
        if (_ads.IsBannerShown)
            _bannerShownFrames++;
    };

    [Fact]
    public void With_consent_stored_the_bar_fills_in_fifty_steps_and_the_menu_follows_after_about_five_seconds()
    {
        Start(consentStored: true);
        // The banner is shown first and counting begins only after one tick. The splash therefore
        // has that frame to hide it, and any later frame with a visible banner fails the test.
        _ads.ShowBanner();
        Tick();
        CountBannerFrames();

        Assert.False(_consent.PPPanel!.ActiveSelf);
        Assert.True(_splash.bottle!.Transform.Parent!.Object.ActiveSelf);
        Assert.True(World.Services.Device.KeepScreenAwake);

        // The bar gains 0.02 every 0.1 s, so 25 of the 50 steps are done after 2.5 s and the fill
        // is 0.5. All fifty take 5 s, which the range below allows for.
        Advance(2.5f);
        Assert.Equal(0.5f, _fill.FillAmount, 2);
        var seconds = 2.5f + Until("the menu is shown", () => World.ActiveScene.Name == "MainMenu", 3f);

        Assert.InRange(seconds, 4.95f, 5.1f);
        Assert.Equal(0, _bannerShownFrames);
        AssertNoErrors();
    }

    [Fact]
    public void Without_consent_only_the_panel_shows_and_nothing_moves_until_the_parent_accepts()
    {
        Start(consentStored: false);
        Advance(3f);

        Assert.True(_consent.PPPanel!.ActiveSelf);
        Assert.False(_splash.bottle!.Transform.Parent!.Object.ActiveSelf);
        Assert.Equal(0f, _fill.FillAmount);
        Assert.False(AdsInitilizer.PersonlizedAds);

        _consent.AcceptOurPrivacyPolicy();
        Assert.Equal(1, World.Store.GetInt("PrivacyPolicy"));
        // Accepting must also save: the value has to be written out, not just set in memory.
        Assert.False(World.Store.HasUnsavedChanges);
        Assert.False(_consent.PPPanel.ActiveSelf);
        Assert.True(_splash.sequenceStarted);
        Assert.True(AdsInitilizer.PersonlizedAds);
        // Time is measured from the moment of acceptance, so the three seconds spent waiting on
        // the panel do not shorten the sequence.
        var seconds = Until("the menu is shown", () => World.ActiveScene.Name == "MainMenu", 6f);
        Assert.InRange(seconds, 4.95f, 5.1f);
    }

    [Fact]
    public void Stored_consent_runs_the_accept_event_and_the_splash_start_but_the_sequence_runs_once()
    {
        Start(consentStored: true);
        Tick();
        Advance(1f);

        // Two sequences would fill 0.04 per 0.1 s.
        Assert.Equal(0.2f, _fill.FillAmount, 2);
    }

    [Fact]
    public void The_bottle_swaps_its_pictures_and_spins_a_full_double_turn_every_round()
    {
        Start(consentStored: true);
        Advance(1.25f);
        Assert.Equal(0f, _splash.p1!.Transform.LocalScale.X, 2);
        Assert.Equal(1f, _splash.p2!.Transform.LocalScale.X, 2);
        Assert.True(_splash.prt!.IsPlaying);

        var angles = new List<float>();
        for (var i = 0; i < 150; i++)
        {
            Tick();
            angles.Add(_splash.bottle!.Transform.LocalRotation);
        }

        Assert.Equal(1f, _splash.p1.Transform.LocalScale.X);
        // The window is centred on 360 degrees, halfway through a double turn of 720. The second
        // count skips the first 100 samples, so an early turn alone cannot satisfy it.
        Assert.True(angles.Count(a => a is > 300f and < 420f) >= 4, "the bottle turns in the first round");
        Assert.True(angles.Skip(100).Count(a => a is > 300f and < 420f) >= 2, "and again in the next");
    }
}
