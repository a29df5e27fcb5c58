/*
 * Builds the main menu on one canvas and binds its buttons by method name to MainMenuButtons_Kwo
 * for the parent actions and panels, and to the SoundManager for clicks; a MainMenu component gets
 * the herald's lips and voice. The loading screen, the parent tray and the three panels all start
 * hidden. The play button shows the loading screen, the padlock toggles the tray, and the panels
 * are handed to MainMenuButtons_Kwo, which their own buttons call back. Siblings are drawn in
 * order, so the sequence of calls in Build also decides what covers what.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Shell.Menus;
using Playcastle.Game.Shell.Navigation;
using Playcastle.Game.Shell.Sound;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Shell;

/// <summary>
/// Scene 1: the castle on its hill, the herald who says welcome and moves his lips, the play button that
/// goes through the loading screen to the map, the parent area, and the back-key panels.
/// </summary>
public sealed class MainMenuScene : ISceneDefinition
{
    /// <summary>
    /// The label in BuildDataProtection gives this text 900 by 220 units at size 34, so a longer
    /// text needs more room there.
    /// </summary>
    public const string DataProtectionText =
        "Playcastle keeps everything on this computer. It collects no personal data, shows no outside " +
        "advertising and sends nothing over the internet. Web links for grown-ups are behind a check " +
        "that young children cannot pass by tapping.";

    /// <summary>
    /// Endings of the lip sprite names. Their order becomes the index order of menu.lipsCollection,
    /// with the closed mouth, which is also the starting picture, at index 0.
    /// </summary>
    private static readonly string[] LipFrames = ["closed", "open1", "open2", "open3"];

    public int Index => 1;

    public string Name => "MainMenu";

    public void Build(World world)
    {
        PersistentKit.EnsureCreated(world);
        var sounds = SoundManagerKit.Create(world);

        var root = ShellUi.Canvas(world, "MainMenu", 0);
        var menu = root.AddComponent<MainMenu>();
        var buttons = root.AddComponent<MainMenuButtons_Kwo>();
        ShellUi.Image(world, root, "Background", "shell_menu_bg", 0f, 0f);

        var herald = ShellUi.Image(world, root, "Herald", "shell_herald", -630f, -180f);
        // The lips are a child of the herald, so their place is relative to his picture and they
        // move along with him.
        menu.femaleLips = ShellUi.Image(world, herald.Object, "Lips", "shell_herald_lips_closed", 0f, 16f);
        menu.lipsCollection = [.. LipFrames.Select(n => ShellUi.Sprite(world, "shell_herald_lips_" + n))];
        var welcome = world.Create("Welcome", root);
        menu.welcomeSound = welcome.AddComponent<AudioSource>();
        menu.welcomeSound.Clip = GameSounds.Get("welcome");
        menu.welcomeSound.Channel = AudioChannel.Voices;

        // Built ahead of the play button because the toggle bound to that button needs the
        // finished screen as its target.
        var loading = BuildLoadingScreen(world, root);
        var play = ShellUi.Button(world, root, "PlayButton", "shell_play_button", 0f, -330f, sounds, nameof(SoundManager.playClick));
        // This adds a second action to the same tap: the click sound was bound when the button was
        // created, and this shows the loading screen.
        ShellUi.BindToggle(play, loading, show: true);

        ProfileKit.BuildChooser(world, root, sounds);
        BuildParentArea(world, root, buttons, sounds);
        buttons.GDPRPanel = BuildDataProtection(world, root, buttons);
        buttons.RateUs = BuildRateUs(world, root, buttons);
        buttons.ExistPanel = BuildExit(world, root, buttons);

        // Drawn over everything else of the menu while it loads the map.
        loading.Transform.SetAsLastSibling();
    }

    private static void BuildParentArea(World world, SceneObject root, MainMenuButtons_Kwo buttons, SoundManager sounds)
    {
        var tray = ShellUi.Image(world, root, "ParentTray", "shell_parent_panel", 490f, -420f, takesTaps: true).Object;
        // The four stand 148 units apart, evenly about the tray's centre (-222, -74, 74, 222).
        // Collecting them in an array lets the loop below shrink them alike, including the one
        // TidyKit builds.
        var parentButtons = new[]
        {
            ShellUi.Button(world, tray, "MoreGamesButton", "shell_more_games_button", -222f, 5f, buttons, nameof(MainMenuButtons_Kwo.MoreGames)),
            ShellUi.Button(world, tray, "RateButton", "shell_rate_button", -74f, 5f, buttons, nameof(MainMenuButtons_Kwo.RateUsLink)),
            ShellUi.Button(world, tray, "PrivacyButton", "shell_privacy_button", 74f, 5f, buttons, nameof(MainMenuButtons_Kwo.PrivacyPolicyLink)),
            TidyKit.Build(world, root, tray, 222f, 5f, sounds),
        };
        foreach (var b in parentButtons)
            b.Transform.LocalScale = new Vector3(0.92f, 0.92f, 1f);
        // A child of the tray, so the rewards appear and disappear together with it.
        var rewards = ShellUi.Image(world, tray, "ParentRewardsTray", "ui_parent_rewards_tray", 110f, 215f, takesTaps: true).Object;
        ShellUi.Button(world, rewards, "UnlockEveryRoomButton", "ui_parent_open_castle", -90f, 5f, buttons, nameof(MainMenuButtons_Kwo.UnlockEveryRoom));
        ShellUi.Button(world, rewards, "ShowFilmRewardsButton", "ui_parent_replay_films", 90f, 5f, buttons, nameof(MainMenuButtons_Kwo.ShowFilmRewardsAgain));

        ParentSettingsKit.Build(world, root, tray, -200f, 215f, sounds);

        // One of the maker's other apps, from the cached promotion descriptor; its page opens behind the gate.
        CrossPromotionKit.Create(world, tray, 130f, 435f);
        tray.SetActive(false);

        // The padlock hangs on the root and not in the tray, so it can still be tapped while the
        // tray is hidden. A tap both plays the click and runs the toggle.
        var padlock = ShellUi.Button(world, root, "ParentButton", "shell_parent_button", 860f, -440f, sounds, nameof(SoundManager.playClick));
        var toggle = padlock.Object.AddComponent<ObjectToggle>();
        toggle.target = tray;
        padlock.Bind(toggle, nameof(ObjectToggle.Toggle));
    }

    /// <summary>
    /// Common base of the three panels: a screen-sized dimming layer that takes taps, so the menu
    /// behind does not react, and a page picture on top. It is returned already hidden; callers add
    /// their labels and buttons afterwards, which places them in front of the page.
    /// </summary>
    private static SceneObject Panel(World world, SceneObject root, string name, string sprite)
    {
        var panel = ShellUi.Group(world, name, root);
        ShellUi.Rectangle(world, panel, "Dim", new Color(0.17f, 0.18f, 0.35f, 0.45f), new Vector2(1920f, 1080f), takesTaps: true);
        ShellUi.Image(world, panel, "Page", sprite, 0f, 20f, takesTaps: true);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The only way out of this panel is its OK button, which calls CloseGDPRPanel and not the
    /// ClosePanel that the other two panels use.
    /// </summary>
    private static SceneObject BuildDataProtection(World world, SceneObject root, MainMenuButtons_Kwo buttons)
    {
        var panel = Panel(world, root, "GDPRPanel", "shell_gdpr_panel");
        ShellUi.Label(world, panel, "Title", "Your child's privacy", 0f, 160f, new Vector2(900f, 70f), 52f, bold: true);
        ShellUi.Label(world, panel, "Text", DataProtectionText, 0f, 10f, new Vector2(900f, 220f), 34f);
        ShellUi.Button(world, panel, "OkButton", "shell_gdpr_ok", 0f, -210f, buttons, nameof(MainMenuButtons_Kwo.CloseGDPRPanel));
        return panel;
    }

    private static SceneObject BuildRateUs(World world, SceneObject root, MainMenuButtons_Kwo buttons)
    {
        var panel = Panel(world, root, "RateUsPanel", "shell_rateus_panel");
        ShellUi.Label(world, panel, "Title", "Do you like Playcastle?", 0f, 150f, new Vector2(820f, 80f), 50f, bold: true);
        ShellUi.Label(world, panel, "Text", "Tell other grown-ups with a rating.", 0f, 90f, new Vector2(820f, 60f), 34f);
        // The stars are plain pictures with no action bound, so they do not pick a rating. Their x
        // runs from -240 to 240 in steps of 120, centring the third on the page.
        for (var k = 0; k < 5; k++)
            ShellUi.Image(world, panel, $"Star{k + 1}", "shell_rate_star_full", -240f + (120f * k), -10f);
        var yes = ShellUi.Button(world, panel, "RateNowButton", "shell_btn_yes", -150f, -170f, buttons, nameof(MainMenuButtons_Kwo.ClosePanel));
        // One tap makes two calls: ClosePanel, given at creation, and RateUsLink, added here. Both
        // bindings are needed to dismiss the panel and follow the link.
        yes.Bind(buttons, nameof(MainMenuButtons_Kwo.RateUsLink));
        ShellUi.Button(world, panel, "NotNowButton", "shell_btn_no", 150f, -170f, buttons, nameof(MainMenuButtons_Kwo.NotNow));
        ShellUi.Button(world, panel, "CloseButton", "shell_btn_close", 440f, 290f, buttons, nameof(MainMenuButtons_Kwo.ClosePanel));
        return panel;
    }

    /// <summary>
    /// Staying and the corner cross both call ClosePanel; only ExitButton reaches ExitApplication.
    /// </summary>
    private static SceneObject BuildExit(World world, SceneObject root, MainMenuButtons_Kwo buttons)
    {
        var panel = Panel(world, root, "ExitPanel", "shell_exit_panel");
        ShellUi.Label(world, panel, "Title", "Leave the castle?", 0f, 110f, new Vector2(820f, 90f), 56f, bold: true);
        ShellUi.Button(world, panel, "ExitButton", "shell_btn_yes", -150f, -120f, buttons, nameof(MainMenuButtons_Kwo.ExitApplication));
        ShellUi.Button(world, panel, "StayButton", "shell_btn_no", 150f, -120f, buttons, nameof(MainMenuButtons_Kwo.ClosePanel));
        ShellUi.Button(world, panel, "CloseButton", "shell_btn_close", 440f, 290f, buttons, nameof(MainMenuButtons_Kwo.ClosePanel));
        return panel;
    }

    /// <summary>The loading screen ("Loading123"): hidden until the play button shows it; then it loads the map.</summary>
    private static SceneObject BuildLoadingScreen(World world, SceneObject root)
    {
        // The whole background is itself a button. It is created with no target because the
        // component that handles its tap is added to the button's own object, and can be bound
        // only after that.
        var screen = ShellUi.Button(world, root, "Loading123", "shell_loading_bg", 0f, 0f, null, null);
        var loading = screen.Object.AddComponent<LoadingHandeler_Kwo>();
        screen.Bind(loading, nameof(LoadingHandeler_Kwo.LoadNextScene));
        loading.sceneUnloking = SceneUnlocking.FromSceneIndex;
        // This is the Index of SelectionScene, so the two numbers must change together.
        loading.sceneIndex = 2;
        ShellUi.Image(world, screen.Object, "BarFrame", "shell_bar_frame", 0f, -420f);
        // The fill goes at the same place as the frame and after it, so it is drawn over it, and
        // the percentage label follows on top. An empty fill matches the label's starting "0%".
        loading.slider = ShellUi.Image(world, screen.Object, "BarFill", "shell_bar_fill", 0f, -420f);
        loading.slider.FillAmount = 0f;
        loading.sliderText = ShellUi.Label(world, screen.Object, "Percent", "0%", 0f, -420f, new Vector2(200f, 70f), 44f, Color.White, bold: true);
        // Unlike sliderText, which keeps the label, this field keeps the label's scene object.
        loading.loadingCaption = ShellUi.Label(world, screen.Object, "Caption", "Loading...", 0f, -330f, new Vector2(500f, 70f), 48f, Color.White, bold: true).Object;
        var hand = ShellUi.Image(world, screen.Object, "TapToContinue", "shell_tap_hand", 600f, -340f);
        hand.Object.SetActive(false);
        // The prompt is hidden but its reference is kept here, so the loading component can reach
        // it.
        loading.TapToContinuePrompt = hand.Object;
        screen.Object.SetActive(false);
        return screen.Object;
    }
}
