/*
 * Drives the loading screen from an empty bar to the next scene. Screen describes the loading
 * scene and Start loads it at index 1, with the map at index 2 as the destination. The bar fills
 * in small steps, three seconds pass, and then the prompt and button come on; a tap or ten more
 * seconds changes the scene. Two further cases cover a cross-promotion screen, which does nothing
 * by itself, and a destination that does not exist. The fields are filled while the scene is
 * built, so they can be used only after Start.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Shell.Navigation;

namespace Playcastle.Game.Tests.Shell;

public sealed class LoadingScreenTests : ShellTest
{
    private LoadingHandeler_Kwo _loading = null!;
    private Button _button = null!;
    private AssignAdIds_Kwo _ads = null!;

    private Action<World> Screen(bool crossPromotion, string destination = "") => world =>
    {
        _ads = world.Create<AssignAdIds_Kwo>("Ads");
        _ads.bannerStrip = world.Create("Strip", _ads.Object);
        var o = world.Create("Loading");
        o.AddComponent<Image>();
        _button = o.AddComponent<Button>();
        _loading = o.AddComponent<LoadingHandeler_Kwo>();
        _button.Bind(_loading, nameof(LoadingHandeler_Kwo.LoadNextScene));
        _loading.IsForCrossPromotion = crossPromotion;
        _loading.sceneIndex = 2;
        // An empty destination keeps the choice by index, which is 2. Any other text switches the
        // screen to choosing its scene by name.
        if (destination.Length > 0)
        {
            _loading.sceneUnloking = SceneUnlocking.FromSceneString;
            _loading.sceneName = destination;
        }

        _loading.slider = world.Create<Image>("Bar", o);
        _loading.sliderText = world.Create<Text>("Percent", o);
        _loading.loadingCaption = world.Create("Caption", o);
        _loading.TapToContinuePrompt = world.Create("Prompt", o);
        // Starts hidden, so that its appearing marks the moment the screen is ready.
        _loading.TapToContinuePrompt.SetActive(false);
    };

    private void Start(bool crossPromotion = false, string destination = "") =>
        Load(Scenes((1, "MainMenu", Screen(crossPromotion, destination)), (2, "2.Selection", null)), 1);

    /// <summary>Counts the bar's steps until it is full.</summary>
    private int StepsToFill()
    {
        var steps = 0;
        var last = _loading.slider!.FillAmount;
        // The limit of 600 frames ends the loop if the bar never fills. Only frames in which the
        // bar moved are counted, so idle frames do not raise the result.
        for (var frame = 0; frame < 600 && _loading.slider.FillAmount < 1f; frame++)
        {
            Tick();
            if (_loading.slider.FillAmount != last)
                steps++;
            last = _loading.slider.FillAmount;
        }

        return steps;
    }

    [Fact]
    public void The_bar_needs_a_hundred_steps_then_three_seconds_pass_before_the_prompt()
    {
        Start();
        Tick();
        Assert.False(_button.Enabled);
        Assert.Equal(0f, _loading.slider!.FillAmount);

        var steps = StepsToFill();

        // Steps of 0.01 need 100 to reach 1. A few more are accepted, since 0.01 is not exact as a
        // float and the sum may fall just short.
        Assert.InRange(steps, 100, 102);
        Assert.Equal("100%", _loading.sliderText!.Value);
        Assert.Equal(0.01f, _loading.progress, 4);
        // Brackets the three-second wait: nothing may show at 2.9 seconds, and the prompt must be
        // there by 3.1.
        Advance(2.9f);
        Assert.False(_button.Enabled);
        Assert.False(_loading.TapToContinuePrompt!.ActiveSelf);
        Until("the prompt shows", () => _loading.TapToContinuePrompt.ActiveSelf, 0.2f);
        Assert.True(_button.Enabled);
        Assert.False(_loading.loadingCaption!.ActiveSelf);
        Assert.Equal("MainMenu", World.ActiveScene.Name);
    }

    [Fact]
    public void A_tap_once_ready_brings_the_destination_and_the_banner()
    {
        Start(destination: "2.Selection");
        Tick();
        StepsToFill();
        Until("ready", () => _button.Enabled, 3.2f);

        // Called directly in place of a tap. The banner is checked at once, before the scene
        // change, because the loading scene and its objects are about to go.
        _loading.LoadNextScene();
        Assert.True(_ads.IsBannerShown);
        Until("the map replaces the loading screen", () => World.ActiveScene.Name == "2.Selection", 0.2f);
        AssertNoErrors();
    }

    [Fact]
    public void Without_a_tap_the_screen_leaves_by_itself_ten_seconds_after_it_is_ready()
    {
        Start();
        Tick();
        StepsToFill();
        Until("ready", () => _button.Enabled, 3.2f);

        // Brackets the ten seconds from both sides: still here after 9.9, gone by 10.2.
        Advance(9.9f);
        Assert.Equal("MainMenu", World.ActiveScene.Name);
        Until("the map", () => World.ActiveScene.Name == "2.Selection", 0.3f);
    }

    [Fact]
    public void A_cross_promotion_screen_loads_nothing_and_leaves_its_button_alone()
    {
        Start(crossPromotion: true);
        // A half-full bar would show movement in either direction, and 20 seconds is longer than
        // the whole normal run of filling, waiting and leaving.
        _loading.slider!.FillAmount = 0.5f;
        Advance(20f);

        Assert.True(_button.Enabled);
        Assert.Equal(0.5f, _loading.slider.FillAmount);
        Assert.Null(_loading.sceneToLoad);
        Assert.Equal("MainMenu", World.ActiveScene.Name);
    }

    [Fact]
    public void A_destination_that_does_not_exist_closes_the_screen_instead_of_waiting_for_ever()
    {
        Start(destination: "No Such Room");
        // Both errors are announced before time advances, so that they count as expected when the
        // failed load logs them.
        ExpectError("there is no scene named 'No Such Room'");
        ExpectError("loading screen: 'No Such Room' cannot be loaded");
        Advance(0.5f);

        Assert.False(_loading.Object.ActiveSelf);
        Assert.Equal("MainMenu", World.ActiveScene.Name);
        Assert.Contains(World.Log.Errors, e => e.Message.Contains("No Such Room"));
    }
}
