/*
 * Checks the main menu's greeting, its moving mouth and what showing it does to the loading screen
 * and multi-touch. BuildMenu makes the menu with its sound, a mouth image and as many lip pictures
 * as a test wants. Whether the greeting has played is kept in the static MainMenu.playSound, so it
 * outlives the scene and is cleared only by RunState.Reset. ChangeLips is a repeating call that
 * stops itself when the mouth or the pictures are missing.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Shell.Menus;
using Playcastle.Game.Shell.Run;

namespace Playcastle.Game.Tests.Shell;

public sealed class MainMenuTests : ShellTest
{
    private MainMenu _menu = null!;

    private void BuildMenu(World world, int lipSprites)
    {
        // The menu finds this object by its name in order to hide it, so the name must stay
        // exactly as it is.
        world.Create("Loading123");
        _menu = world.Create<MainMenu>("Menu");
        _menu.welcomeSound = world.Create<AudioSource>("Welcome", _menu.Object);
        _menu.welcomeSound.Clip = Clip("welcome");
        _menu.femaleLips = world.Create<Image>("Lips", _menu.Object);
        // Widths grow by 10 with each picture: 100, 110, 120. The width of the mouth therefore
        // tells which picture set its size.
        for (var i = 0; i < lipSprites; i++)
            _menu.lipsCollection.Add(new Sprite($"lips{i}", 100 + (10 * i), 80));
    }

    [Fact]
    public void The_welcome_plays_once_per_run_however_often_the_menu_is_entered()
    {
        Load(Scenes((1, "MainMenu", w => BuildMenu(w, 1)), (2, "Map", null)), 1);
        Tick();
        World.Scenes.Load(2);
        Tick();
        // Builds a new menu object in the same run. Only the static flag can tell it that the
        // greeting has already played.
        World.Scenes.Load(1);
        Frames(2);
        Assert.Equal(1, Played.Count(n => n == "welcome"));
        Assert.Equal(1, MainMenu.playSound);

        // A new run of the app greets again.
        RunState.Reset();
        Load(Scenes((1, "MainMenu", w => BuildMenu(w, 1))), 1);
        Tick();
        Assert.Equal(["welcome"], Played);
    }

    [Fact]
    public void The_mouth_steps_through_its_pictures_every_three_seconds_at_their_own_size()
    {
        Build(w => BuildMenu(w, 3));
        Tick();

        var shown = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            Advance(3f);
            shown.Add(_menu.femaleLips!.Sprite!.Name);
        }

        // The first change goes to the second picture, and after the last one the cycle wraps
        // round to lips0, whose width is 100.
        Assert.Equal(["lips1", "lips2", "lips0"], shown);
        Assert.Equal(100f, _menu.femaleLips!.Size.X);
    }

    [Fact]
    public void Without_a_mouth_or_its_pictures_the_cycle_stops_quietly()
    {
        Build(w => BuildMenu(w, 0));
        Tick();
        // Just past the first three-second call, which finds an empty list and cancels the
        // repetition.
        Advance(3.1f);
        Assert.False(_menu.IsInvoking(nameof(MainMenu.ChangeLips)));

        // The opposite case: a picture but no mouth. The repetition has already stopped, so the
        // method is called by hand.
        _menu.lipsCollection.Add(new Sprite("lips0", 1, 1));
        _menu.femaleLips = null;
        _menu.ChangeLips();
        Assert.False(_menu.IsInvoking(nameof(MainMenu.ChangeLips)));
        AssertNoErrors();
    }

    [Fact]
    public void Showing_the_menu_hides_the_loading_screen_and_turns_multi_touch_off()
    {
        Build(w => BuildMenu(w, 1));
        World.Pointer.MultiTouchEnabled = true;
        Tick();

        Assert.Null(World.Find("Loading123"));
        Assert.False(World.Pointer.MultiTouchEnabled);

        // Find returned nothing for the hidden object, so it is fetched from the list of all
        // objects, which includes inactive ones.
        var loading = World.AllObjects().Single(o => o.Name == "Loading123");
        _menu.Object.SetActive(false);
        // Brought back while the menu is hidden. Showing the menu must hide it again, so the work
        // is done on each showing and not just the first.
        loading.SetActive(true);
        _menu.Object.SetActive(true);
        Assert.False(loading.ActiveSelf);
    }
}
