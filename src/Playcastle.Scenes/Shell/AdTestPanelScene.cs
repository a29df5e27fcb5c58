/*
 * Builds a developer scene whose buttons come from a table of labels and method names, all bound
 * to a single TestAdCalls component on the canvas root. Build creates the persistent objects and
 * the sound manager first, then the button grid, and last the promotion panel and the loading
 * fade, both switched off. The promotion panel is handed to a ShowCrossPromotion_Kwo on the same
 * root, while the fade has a canvas and a LoadingAdCaller of its own.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Game.Ads;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Shell;

/// <summary>
/// The developer's panel of ad and share calls ("--scene 98" or "--scene \"Ad Test Panel\""): one labelled
/// button per call, the reward counter, the loading fade and a promotion panel. It is not on the map.
/// </summary>
public sealed class AdTestPanelScene : ISceneDefinition
{
    public const int SceneIndex = 98;

    /// <summary>
    /// Buttons are bound by method name, so nameof makes a rename in TestAdCalls show up when
    /// compiling. The order of the rows decides where each button lands in the grid.
    /// </summary>
    private static readonly (string Label, string Operation)[] Calls =
    [
        ("Show banner", nameof(TestAdCalls.ShowBanner)),
        ("Hide banner", nameof(TestAdCalls.HideBanner)),
        ("Promotion", nameof(TestAdCalls.ShowPromotion)),
        ("Mediation video", nameof(TestAdCalls.VideoAdLovin)),
        ("Interstitial", nameof(TestAdCalls.InterStitial)),
        ("Game pause", nameof(TestAdCalls.GamePause)),
        ("Game end", nameof(TestAdCalls.GameEnd)),
        ("Selection", nameof(TestAdCalls.Selection)),
        ("Video ad", nameof(TestAdCalls.VideoAd)),
        ("Add reward", nameof(TestAdCalls.AddReward)),
        ("Screenshot and share", nameof(TestAdCalls.TakeScreenShotAndShare)),
    ];

    public int Index => SceneIndex;

    public string Name => "Ad Test Panel";

    public void Build(World world)
    {
        PersistentKit.EnsureCreated(world);
        SoundManagerKit.Create(world);
        var root = ShellUi.Canvas(world, "TestPanel", 0);
        ShellUi.Image(world, root, "Background", "shell_menu_bg", 0f, 0f);
        ShellUi.Label(world, root, "Title", "Ad and share calls (developers)", 0f, 440f, new Vector2(1200f, 80f), 54f, bold: true);
        var panel = root.AddComponent<TestAdCalls>();
        panel.RewardedText = ShellUi.Label(world, root, "RewardedText", "0", 640f, -200f, new Vector2(300f, 80f), 54f, bold: true);

        for (var i = 0; i < Calls.Length; i++)
        {
            var (label, operation) = Calls[i];
            var x = i % 2 == 0 ? -260f : 260f;
            // Integer division puts two buttons on a row, 130 units apart: i = 0 and 1 both get y
            // 320, and i = 10 gets 320 - 650 = -330 in the left column.
            var y = 320f - (130f * (i / 2));
            var button = ShellUi.Button(world, root, operation + "Button", "shell_dev_button", x, y, panel, operation);
            ShellUi.Label(world, button.Object, "Label", label, 0f, 0f, new Vector2(400f, 80f), 38f, Color.White, bold: true);
        }

        BuildPromotion(world, root);
        BuildFade(world);
    }

    private static void BuildPromotion(World world, SceneObject root)
    {
        // The facade sits on the root, which stays active, and not on the panel, which is switched
        // off below.
        var facade = root.AddComponent<ShowCrossPromotion_Kwo>();
        var panel = ShellUi.Group(world, "PromotionPanel", root);
        ShellUi.Rectangle(world, panel, "Dim", new Color(0.17f, 0.18f, 0.35f, 0.6f), new Vector2(1920f, 1080f), takesTaps: true);
        CrossPromotionKit.Create(world, panel, 0f, 40f);
        var close = ShellUi.Button(world, panel, "CloseButton", "shell_btn_close", 230f, 140f, facade, nameof(ShowCrossPromotion_Kwo.HideCrossPromo));
        close.Transform.SetAsLastSibling();

        // The promotion is the one page that needs the network: offline, it waits under the popup.
        var offline = panel.AddComponent<NoInternetPopup>();
        // Being a child of the panel, the popup is visible only while the panel is active too,
        // whatever its own state.
        offline.Popup = ShellUi.Group(world, "NoInternetPopup", panel);
        ShellUi.Rectangle(world, offline.Popup, "Dim", new Color(0.17f, 0.18f, 0.35f, 0.5f), new Vector2(1920f, 1080f), takesTaps: true);
        ShellUi.Image(world, offline.Popup, "Panel", "shell_no_internet_panel", 0f, 0f, takesTaps: true);
        ShellUi.Button(world, offline.Popup, "RetryButton", "shell_btn_yes", 0f, -170f, offline, nameof(NoInternetPopup.Retry));
        offline.Popup.SetActive(false);
        panel.SetActive(false);
        facade.promotionPanel = panel;
    }

    private static void BuildFade(World world)
    {
        // Its own canvas above the run-long overlays: the fade covers the whole screen.
        var canvas = ShellUi.Canvas(world, "LoadingAdCanvas", 200);
        // The caller is on the canvas, so it stays active while only the group it controls is
        // hidden. The black rectangle takes taps, which keeps them from the buttons beneath while
        // the fade shows.
        var fade = canvas.AddComponent<LoadingAdCaller>();
        fade.loadingFaded = ShellUi.Group(world, "LoadingFaded", canvas);
        fade.blkImage = ShellUi.Rectangle(world, fade.loadingFaded, "Black", new Color(0f, 0f, 0f, 1f), new Vector2(1920f, 1080f), takesTaps: true);
        fade.loadingFaded.SetActive(false);
    }
}
