/*
 * Builds the start-up scene on two canvases: the splash picture with a hidden loading animation,
 * and a consent panel on a canvas given 10 where the splash gets 0. Build creates the Splash
 * component early and fills its fields with the bottle, heart, star, bar and sparkle objects as
 * they are made. It then passes Splash to BuildConsent, which registers Splash.inializeData on the
 * panel's accept event. Nothing is played here; the methods only create objects and wire them
 * together.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Shell.Menus;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Shell;

/// <summary>Scene 0: the parent's consent panel on the first start, then the spinning bottle and the filling bar.</summary>
public sealed class SplashScene : ISceneDefinition
{
    public const string ConsentText =
        "Playcastle is a pretend-play game for young children. It runs on this computer only: " +
        "nothing your child does is sent anywhere, and play is saved on this computer. A small " +
        "castle picture strip appears at times; it opens nothing. Links to our web pages sit behind " +
        "a grown-up check. Please read the privacy policy, then tap I agree.";

    public int Index => 0;

    public string Name => "Splash";

    public void Build(World world)
    {
        PersistentKit.EnsureCreated(world);

        var root = ShellUi.Canvas(world, "Splash", 0);
        var splash = root.AddComponent<Splash>();
        CrossPromotionKit.CreateFetcher(world, root);
        ShellUi.Image(world, root, "Background", "shell_splash_bg", 0f, 0f);

        var animation = ShellUi.Group(world, "BottleAnimation", root);
        var prt = ShellUi.Particles(world, animation, "Sparkles", "ui_sparkle", 0f, 60f);
        prt.EmissionRate = 14f;
        prt.Lifetime = 0.9f;
        prt.StartSpeed = 260f;
        prt.SpeedJitter = 120f;
        prt.Spread = 180f;
        prt.StartSize = 50f;
        prt.EndSize = 12f;
        splash.prt = prt;

        var bottle = ShellUi.Group(world, "Bottle", animation, 0f, 40f);
        // The scale applies to the children too, so the heart's 120 by 113 shows as 168 by 158.2
        // and its offset of -30 becomes -42.
        bottle.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        ShellUi.Image(world, bottle, "Liquid", "shell_bottle_liquid", 0f, 0f);
        ShellUi.Image(world, bottle, "Glass", "shell_bottle", 0f, 0f);
        splash.bottle = bottle;
        splash.p1 = ShellUi.Image(world, bottle, "Heart", "shell_splash_heart", 0f, -30f, new Vector2(120f, 113f)).Object;
        var star = ShellUi.Image(world, bottle, "Star", "shell_splash_star", 0f, -30f, new Vector2(120f, 120f));
        // Zero width and height keep the star unseen at first, in the same spot as the full-size
        // heart.
        star.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        splash.p2 = star.Object;

        ShellUi.Image(world, animation, "BarFrame", "shell_bar_frame", 0f, -380f);
        var fill = ShellUi.Image(world, animation, "BarFill", "shell_bar_fill", 0f, -380f);
        fill.FillAmount = 0f;
        splash.fill = fill.Object;
        // Hides the bottle, sparkles and bar together, since all hang under this group. The
        // background hangs under the root and stays visible.
        animation.SetActive(false);

        BuildConsent(world, splash);
    }

    private static void BuildConsent(World world, Splash splash)
    {
        var root = ShellUi.Canvas(world, "PrivacyCanvas", 10);
        var consent = root.AddComponent<PrivacyPanel_Kwo>();
        var panel = ShellUi.Group(world, "PPPanel", root);
        consent.PPPanel = panel;
        // Covers the full 1920 by 1080 area and takes taps, so a tap beside the page does not fall
        // through to what lies beneath.
        ShellUi.Rectangle(world, panel, "Dim", new Color(0.17f, 0.18f, 0.35f, 0.35f), new Vector2(1920f, 1080f), takesTaps: true);
        ShellUi.Image(world, panel, "Page", "shell_consent_panel", 0f, 20f, takesTaps: true);
        ShellUi.Label(world, panel, "Title", "Hello, grown-ups!", 0f, 160f, new Vector2(900f, 70f), 52f, bold: true);
        ShellUi.Label(world, panel, "Text", ConsentText, 0f, 10f, new Vector2(900f, 220f), 32f);

        var privacy = ShellUi.Button(world, panel, "PrivacyButton", "shell_consent_privacy", -200f, -200f, consent, nameof(PrivacyPanel_Kwo.VisitWebsite));
        ShellUi.Label(world, privacy.Object, "Label", "Privacy policy", 35f, 2f, new Vector2(280f, 70f), 36f, bold: true);
        var accept = ShellUi.Button(world, panel, "AcceptButton", "shell_consent_accept", 200f, -200f, consent, nameof(PrivacyPanel_Kwo.AcceptOurPrivacyPolicy));
        ShellUi.Label(world, accept.Object, "Label", "I agree", 40f, 2f, new Vector2(280f, 80f), 46f, Color.White, bold: true);

        // Splash is reached only through this binding, so the panel needs no field for it.
        consent.OnAcceptPolicy.Add(new ButtonBinding(splash, nameof(Splash.inializeData), null));
    }
}
