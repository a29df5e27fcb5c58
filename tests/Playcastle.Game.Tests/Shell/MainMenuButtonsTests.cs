/*
 * Checks the panels and buttons of the main menu: data protection, rate us, exit, and the
 * reporting of errors. The Menu builder creates GeneralScript, then the menu with three hidden
 * panels, and Panels turns their visibility into a short text that tests compare. What opens
 * depends on the "privacy" and "rateus" values in the store. These survive into a later run, while
 * RunState.Reset clears the state that belongs to one run.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Storage;
using Playcastle.Game.Ads;
using Playcastle.Game.Shell.Menus;
using Playcastle.Game.Shell.Run;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Shell;

public sealed class MainMenuButtonsTests : ShellTest
{
    private MainMenuButtons_Kwo _buttons = null!;

    private Action<World> Menu => world =>
    {
        world.Create<GeneralScript>("Services");
        _buttons = world.Create<MainMenuButtons_Kwo>("Menu");
        _buttons.ExistPanel = Hidden(world, "ExitPanel");
        _buttons.RateUs = Hidden(world, "RateUsPanel");
        _buttons.GDPRPanel = Hidden(world, "GDPRPanel");
    };

    private static SceneObject Hidden(World world, string name)
    {
        var o = world.Create(name);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// One character per panel in the order data protection, rate us, exit, with a dash for hidden.
    /// "-R-" means that only the rate-us panel is open, so a panel opened by mistake shows up too.
    /// </summary>
    private string Panels() =>
        $"{(_buttons.GDPRPanel!.ActiveSelf ? "G" : "-")}{(_buttons.RateUs!.ActiveSelf ? "R" : "-")}{(_buttons.ExistPanel!.ActiveSelf ? "E" : "-")}";

    [Fact]
    public void The_data_protection_panel_shows_until_it_has_been_closed_once_also_in_later_runs()
    {
        // Created outside the world and passed to both builds, so that the second world sees what
        // the first one saved.
        var store = PersistentStore.InMemory(new Log(() => 0));
        Build(Menu, new WorldOptions { Store = store });
        Tick();
        Assert.Equal("G--", Panels());
        Assert.True(_buttons.ispanel);

        _buttons.CloseGDPRPanel();
        // The value is both set and flushed by closing, so it would survive the app ending
        // straight afterwards.
        Assert.Equal(1, store.GetInt("privacy"));
        Assert.False(store.HasUnsavedChanges);

        // Stands for restarting the app: run state is cleared while the store is kept, so only the
        // stored value can keep the panel shut.
        RunState.Reset();
        Build(Menu, new WorldOptions { Store = store });
        Tick();
        Assert.Equal("---", Panels());
        Assert.False(_buttons.ispanel);
    }

    public static TheoryData<int, int, string[]> BackKeys => new()
    {
        // privacy, rateus, panels after each back key
        { 1, 0, ["-R-", "---", "-R-"] },
        { 1, 5, ["--E", "---"] },
        { 0, 0, ["---", "-R-"] },
    };

    [Theory]
    [MemberData(nameof(BackKeys))]
    public void The_back_key_opens_the_rate_us_or_exit_panel_and_closes_it_again(int privacy, int rateus, string[] after)
    {
        Build(Menu);
        // Both values go in before the first frame, so that the menu starts with them in place.
        // With privacy at 0 the data-protection panel opens, which is why the loop closes it
        // first.
        World.Store.SetInt("privacy", privacy);
        World.Store.SetInt("rateus", rateus);
        Tick();

        var seen = new List<string>();
        for (var i = 0; i < after.Length; i++)
        {
            // Closing the data-protection panel leaves the flag set, so the first back key only clears it.
            if (privacy == 0 && i == 0)
                _buttons.CloseGDPRPanel();
            PressKey(TestKey.Back);
            seen.Add(Panels());
        }

        Assert.Equal(after, seen);
    }

    [Fact]
    public void The_exit_button_saves_the_store_then_asks_the_device_to_quit()
    {
        Build(Menu);
        Tick();
        // Leaves an unsaved change behind, without which the check for a saved store would prove
        // nothing.
        World.Store.SetInt("Oven", 3);

        _buttons.ExitApplication();

        Assert.False(World.Store.HasUnsavedChanges);
        Assert.True(((FakeDevice)World.Services.Device).QuitRequested);
    }

    [Fact]
    public void A_failure_inside_a_guarded_operation_goes_to_the_error_report_and_nowhere_else()
    {
        Build(Menu);
        Tick();
        // Removes a panel that ClosePanel needs, which makes the guarded code fail. The failure
        // must end up as a single report and must not reach the test as an exception.
        _buttons.RateUs = null;
        ExpectError("error report (function not set)");

        _buttons.ClosePanel();

        Assert.Single(GeneralScript.reports);
        Assert.Contains("function not set", GeneralScript.reports[0]);
    }
}
