/*
 * Plays the shell from start to map by tapping what a parent and a child would tap, and checks
 * what each screen shows and stores. The consent flags in the store decide the route, so tests
 * that want to skip the consent panel write that flag before the scene starts. Until waits for a
 * screen within a limit and returns the time it took. The last test sends repeatable random taps
 * to the three shell scenes and asks only that no error is logged.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Scenes;
using Playcastle.Engine.Storage;
using Playcastle.Engine.Ui;
using Playcastle.Game.Shell.Run;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Shell;

public sealed class PlayThroughTests : ShellScenesTest
{
    /// <summary>
    /// Objects that outlive a scene change. After the menu has been entered twice there must still
    /// be exactly one of each; a second would mean the return visit created it again.
    /// </summary>
    private static readonly string[] Persistent =
    [
        "AdsManager", "Quor_GameData", "Dont_Destroy", "Dont_Destroy1", "AchievementUpdater", "BgSound",
    ];

    /// <summary>
    /// Counts root objects only, so a child that happens to share the name does not disturb the
    /// result.
    /// </summary>
    private int Count(string name) => World.AllObjects().Count(o => o.Name == name && o.Transform.Parent is null);

    [Fact]
    public void A_first_run_goes_through_consent_the_menu_and_the_loading_screen_to_the_map_and_back_home()
    {
        var store = PersistentStore.InMemory(new Log(() => 0));
        Start(0, store);

        Step("the parent sees the consent panel", () => Runner.Advance(1f));
        Assert.NotNull(World.Find("PPPanel"));
        // The loading bar must not be there while the parent has yet to answer.
        Assert.Null(World.Find("BarFill"));
        Step("the parent agrees", () => TapButton("AcceptButton"));
        Assert.Equal(1, store.GetInt("PrivacyPolicy"));
        var toMenu = Until("the menu is shown", () => World.ActiveScene.Name == "MainMenu", 6f);
        // The wait counts from the tap on accept: about five seconds, give or take 0.2.
        Assert.InRange(toMenu, 4.8f, 5.2f);
        // One more frame after the scene change, so that the menu's greeting has been played
        // before it is looked for.
        Tick();
        Assert.Contains("welcome", World.Audio.Played);

        Step("the data-protection panel is acknowledged", () => TapButton("OkButton"));
        Assert.Equal(1, store.GetInt("privacy"));
        Step("the child taps play", () => TapButton("PlayButton"));
        Until("the loading screen is ready", () => World.Find("TapToContinue") is not null, 8f);
        Step("the child taps the loading screen", () => TapButton("Loading123"));
        Until("the map is shown", () => World.ActiveScene.Name == "2.Selection", 1f);
        Step("the map plays a moment", () => Runner.Advance(1f));
        Assert.NotNull(World.Find("AB"));
        Assert.NotNull(World.Find("HomeButton"));

        Step("the child goes home", () => TapButton("HomeButton"));
        Until("the menu is back", () => World.ActiveScene.Name == "MainMenu", 1f);
        Step("the menu plays a moment", () => Runner.Advance(1f));
        // The acknowledgement was stored on the first visit, so the panel must not come up again
        // on the way back.
        Assert.Null(World.Find("GDPRPanel"));
        Assert.Null(World.Find("HomeButton"));
        Assert.Null(World.Find("AB"));
        // The menu has been shown twice by now, yet the greeting belongs to the first arrival
        // only.
        Assert.Equal(1, World.Audio.Played.Count(n => n == "welcome"));
        Assert.All(Persistent, name => Assert.Equal(1, Count(name)));
        Assert.False(store.HasUnsavedChanges);
        AssertNoErrors();
    }

    [Fact]
    public void A_later_run_skips_the_consent_and_reaches_the_menu_after_the_bottle()
    {
        var store = PersistentStore.InMemory(new Log(() => 0));
        // The stored consent is what makes this a later run; without it the parent's panel would
        // be shown first.
        store.SetInt("PrivacyPolicy", 1);
        Start(0, store);
        Tick();
        Assert.Null(World.Find("PPPanel"));
        Assert.NotNull(World.Find("Bottle"));
        Until("the menu is shown", () => World.ActiveScene.Name == "MainMenu", 6f);
        AssertNoErrors();
    }

    [Fact]
    public void The_achievements_button_opens_the_panel_whose_pages_turn_and_whose_close_puts_everything_back()
    {
        Start(2);
        Advance(0.5f);
        World.Store.SetFloat("clock", 100);

        Step("open the achievements", () => TapButton("AB"));
        Step("let the panel slide in", () => Runner.Advance(3.5f));
        Assert.NotNull(World.Find("Row1"));
        // The fifth row belongs to the second page, so its absence here and presence after the tap
        // prove that the page turned.
        Assert.Null(World.Find("Row5"));
        Step("next page", () => TapButton("NextPage"));
        Assert.NotNull(World.Find("Row5"));
        Assert.Equal("2 / 9", World.Find("PageNumber")!.GetComponent<Text>()!.Value);
        Step("close", () => TapButton("AchievementsClose"));
        // Gives the close two frames to take effect before the panel is looked for.
        Runner.Frames(2);
        Assert.Null(World.Find("AchievementsPanel"));
        Assert.NotNull(World.Find("AB"));
        AssertNoErrors();
    }

    [Fact]
    public void Random_taps_all_over_the_shell_scenes_log_no_error()
    {
        foreach (var index in new[] { 0, 1, 2 })
        {
            // Run state is static and would otherwise carry over from the scene tried before,
            // making the outcome depend on the order of the loop.
            RunState.Reset();
            var store = PersistentStore.InMemory(new Log(() => 0));
            store.SetInt("PrivacyPolicy", 1);
            // Only the shell's own scenes: the rooms have their own tests.
            var shell = new SceneCatalog();
            foreach (var s in Scenes.Catalog.Definitions().Where(d => d.Index <= 2))
                shell.Add(s.Index, s.Name, s.Build);
            Load(shell, index, new WorldOptions { Store = store });
            // A fixed seed for each scene (11, 12 and 13) repeats the same taps on each run, so a
            // failure can be reproduced.
            var random = new Random(index + 11);
            for (var i = 0; i < 120; i++)
            {
                // The upper bounds are exclusive, so the taps fall between -960 and 959 across and
                // -540 and 539 up, around the canvas centre.
                Runner.TapCanvas(new System.Numerics.Vector2(random.Next(-960, 960), random.Next(-540, 540)));
                Runner.Frames(random.Next(1, 20));
                // One chance in thirty, so about four back presses in 120 taps.
                if (random.Next(30) == 0)
                    Runner.PressKey(TestKey.Back);
            }

            AssertNoErrors();
        }
    }
}
