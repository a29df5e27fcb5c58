/*
 * Builds a canvas with the achievement updater and two hidden banners, and stores each banner in
 * the updater's matching field. Both come from the same helper, which lays out either a
 * description with two point labels or a description alone.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Rewards;

namespace Playcastle.Scenes.Kit;

/// <summary>The achievement updater with its two banners (progress and unlock), near the top of the screen.</summary>
public static class BannerKit
{
    /// <summary>
    /// Order 70 keeps the banners below the bedtime overlay (90) and the ad canvas with the gate
    /// (100).
    /// </summary>
    public static AchievementUpdater Create(World world)
    {
        var root = ShellUi.Canvas(world, "AchievementUpdater", 70);
        var updater = root.AddComponent<AchievementUpdater>();
        updater.achivementUpdateNotification = Banner(world, root, "ProgressBanner", withPoints: true);
        updater.achivementUnlockNotification = Banner(world, root, "UnlockBanner", withPoints: false);
        return updater;
    }

    /// <summary>
    /// Both banners stand at the same place, y = 372, so they would cover each other if shown
    /// together. Without points, alreadyPoints and addingPoints are left unset, and code using the
    /// unlock banner must not count on them.
    /// </summary>
    private static AchivementUnlockNotification Banner(World world, SceneObject root, string name, bool withPoints)
    {
        var o = ShellUi.Group(world, name, root, 0f, 372f);
        var banner = o.AddComponent<AchivementUnlockNotification>();
        ShellUi.Image(world, o, "Back", "ui_banner", 0f, 0f);
        if (withPoints)
        {
            banner.descriptionText = ShellUi.Label(world, o, "Description", "", 30f, 18f, new Vector2(520f, 46f), 34f, bold: true);
            banner.alreadyPoints = ShellUi.Label(world, o, "AlreadyPoints", "", -30f, -24f, new Vector2(180f, 40f), 32f);
            banner.alreadyPoints.Alignment = TextAlignment.Right;
            banner.addingPoints = ShellUi.Label(world, o, "AddingPoints", "", 90f, -24f, new Vector2(180f, 40f), 32f, Color.FromHex("#3E8E2E"), bold: true);
            banner.addingPoints.Alignment = TextAlignment.Left;
        }
        else
        {
            banner.descriptionText = ShellUi.Label(world, o, "Description", "", 30f, 0f, new Vector2(540f, 70f), 36f, bold: true);
        }

        // Hidden only after its labels are wired; whoever announces something has to activate the
        // object.
        o.SetActive(false);
        return banner;
    }
}
