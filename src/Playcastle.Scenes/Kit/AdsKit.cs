/*
 * Builds the canvas that carries the ad components, the banner strip, the film parts and the
 * parental gate, all under one root object. Create adds the components and fills in the links and
 * references that AssignAdIds_Kwo holds, then calls FilmKit and CreateGate with the same root. The
 * gate's keys report to its ParentalGate component by method name and digit.
 */
using System.Globalization;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Game.Ads;
using Playcastle.Game.Device;

namespace Playcastle.Scenes.Kit;

/// <summary>The in-house ad and service framework: the banner facade and its strip, the ad start-up, the error reports and the parental gate.</summary>
public static class AdsKit
{
    // Settings, not secrets: remote settings may point them elsewhere; the gate guards every one.
    public const string PrivacyPolicyUrl = "https://playcastle.example/privacy";
    public const string MoreGamesUrl = "https://playcastle.example/games";
    public const string RateUsUrl = "https://playcastle.example/rate";

    public static AssignAdIds_Kwo Create(World world)
    {
        // Order 100 puts the gate over the bedtime overlay, which uses 90 and relies on being
        // drawn underneath so that the check can be answered.
        var root = ShellUi.Canvas(world, "AdsManager", 100);
        var strip = ShellUi.Image(world, root, "BannerStrip", "ui_ad_strip", 0f, 488f);
        var ads = root.AddComponent<AssignAdIds_Kwo>();
        ads.adCaller = root.AddComponent<AdsCaller_Kwo>();
        ads.bannerStrip = strip.Object;
        ads.privacypolicy = PrivacyPolicyUrl;
        ads.moreGames = MoreGamesUrl;
        ads.rates_us = RateUsUrl;
        root.AddComponent<AdsInitilizer>();
        root.AddComponent<GeneralScript>();
        root.AddComponent<StartGameAnalytics>();
        root.AddComponent<WatchRewardedVideoAd_Kwo>();
        FilmKit.Create(world, root);
        CreateGate(world, root);
        return ads;
    }

    /// <summary>
    /// The component sits on the holder and only the child panel is hidden, so the gate stays
    /// active while its panel is not showing.
    /// </summary>
    private static void CreateGate(World world, SceneObject root)
    {
        var holder = world.Create("ParentalGate", root);
        var gate = holder.AddComponent<ParentalGate>();
        var panel = ShellUi.Group(world, "GatePanel", holder);
        gate.panel = panel;
        ShellUi.Rectangle(world, panel, "Dim", new Color(0.1f, 0.08f, 0.2f, 0.6f), new Vector2(1920f, 1080f), takesTaps: true);
        ShellUi.Image(world, panel, "Board", "ui_gate_panel", 0f, 0f, takesTaps: true);
        gate.questionText = ShellUi.Label(world, panel, "Question", "", 0f, 165f, new Vector2(940f, 150f), 44f, bold: true);
        gate.answerText = ShellUi.Label(world, panel, "Answer", "_ _ _", 0f, 60f, new Vector2(400f, 80f), 64f, bold: true);
        // Keys 1 to 9 then 0, five to a row.
        for (var d = 0; d <= 9; d++)
        {
            // The column is d % 5, giving x from -340 to 340 in steps of 170.
            var x = -340f + (170f * (d % 5));
            var y = d < 5 ? -55f : -205f;
            // Shifts the count so that 0 comes last: d = 0 gives key 1, d = 4 gives key 5 at the
            // end of the upper row, and d = 9 gives 10 % 10 = 0 at the end of the lower row.
            var digit = (d + 1) % 10;
            // The digit is passed along with the handler's name, so all ten keys share one method.
            var b = ShellUi.Button(world, panel, $"Key{digit}", "ui_gate_key", x, y, gate, nameof(ParentalGate.Digit), digit);
            ShellUi.Label(world, b.Object, "Digit", digit.ToString(CultureInfo.InvariantCulture), 0f, 4f, new Vector2(120f, 100f), 64f, Color.White, bold: true);
        }

        ShellUi.Button(world, panel, "GateClose", "ui_close", 470f, 290f, gate, nameof(ParentalGate.Close));
        panel.SetActive(false);
    }
}
