/*
 * Lays out the achievements button, its badge and the panel it opens, then returns the button's
 * component. Create runs once per canvas: it loads the achievement table, builds the button, then
 * the panel with its manager and pager, and lastly one row per achievement. Row builds the parts
 * of a single row and hands each to that row's AchievementItem. The manager gets the achievements
 * and the rows as two separate lists filled in the same order, so index i in one belongs to index
 * i in the other.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Rewards;
using Playcastle.Game.Shell.Menus;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// The achievements button with its badge and the panel it slides in: one row per achievement, four rows
/// to a page, arrows to turn the pages. The panel waits above the screen and is initialised once when it
/// first wakes, then closes itself, so that banners can announce progress from the first room on.
/// </summary>
public static class AchievementPanelKit
{
    /// <summary>
    /// Sets both when a new page group is started and where a row sits on its page; the 1.5 in the
    /// y formula of Create assumes four rows.
    /// </summary>
    public const int RowsPerPage = 4;
    /// <summary>
    /// Distance between the centres of neighbouring rows, in canvas units.
    /// </summary>
    public const float RowSpacing = 185f;

    /// <summary>
    /// Builds everything under the given canvas; the caller keeps the returned component to reach
    /// the panel through its content field.
    /// </summary>
    public static AchivementButton Create(World world, SceneObject canvas)
    {
        // Read first, so a missing table resource throws before any part of the button or panel
        // exists.
        var achievements = AchievementTable.Build(world);

        // No handler is passed here because the component that handles the tap is added to this
        // very button afterwards and bound two lines below.
        var ab = ShellUi.Button(world, canvas, "AB", "ui_achievements_button", 830f, 420f, null, null, size: new Vector2(180f, 180f));
        var button = ab.Object.AddComponent<AchivementButton>();
        ab.Bind(button, nameof(AchivementButton.btn));
        var badge = ShellUi.Image(world, ab.Object, "Badge", "ui_badge", 62f, 62f, new Vector2(72f, 72f));
        button.notificationCircle = badge.Object;
        button.notificationCircleText = ShellUi.Label(world, badge.Object, "Count", "0", 0f, 2f, new Vector2(72f, 60f), 40f, Color.White, bold: true);

        // The content's x of 380 is where the button puts it back; the holder centres it on screen.
        var holder = ShellUi.Group(world, "AchievementsHolder", canvas, -AchivementButton.ContentAway.X, 0f);
        // The holder's x and the panel's x cancel out (-380 + 380 = 0), so the panel is centred
        // sideways and only the y of ContentAway keeps it off the screen.
        var panel = ShellUi.Group(world, "AchievementsPanel", holder);
        panel.Transform.LocalPosition = AchivementButton.ContentAway;
        button.content = panel;

        // The panel is left active, unlike the gate and the banners of the other kits, because the
        // manager on it has to wake to do its first set-up.
        var manager = panel.AddComponent<AchievementManager>();
        manager.closeAfterFirstStart = true;
        manager.Achievements = achievements;
        var pages = panel.AddComponent<PanelPages>();

        // Covers the full 1920 by 1080 canvas and takes taps, as the board does, so that a tap
        // beside a button lands on the panel itself.
        ShellUi.Rectangle(world, panel, "Dim", new Color(0.1f, 0.08f, 0.2f, 0.55f), new Vector2(1920f, 1080f), takesTaps: true);
        ShellUi.Image(world, panel, "Board", "ui_achievement_panel", 0f, 0f, takesTaps: true);
        ShellUi.Label(world, panel, "Title", "Achievements", 0f, 402f, new Vector2(520f, 80f), 52f, bold: true);
        ShellUi.Button(world, panel, "PreviousPage", "ui_arrow_left", -520f, 404f, pages, nameof(PanelPages.Previous));
        ShellUi.Button(world, panel, "NextPage", "ui_arrow_right", 520f, 404f, pages, nameof(PanelPages.Next));
        pages.pageText = ShellUi.Label(world, panel, "PageNumber", "1 / 1", 0f, -458f, new Vector2(240f, 44f), 34f, Color.White, bold: true);
        // Closing involves two components: the manager's Close is bound here, and btnscale of the
        // AB button on the next line.
        var close = ShellUi.Button(world, panel, "AchievementsClose", "ui_close", 735f, 445f, manager, nameof(AchievementManager.Close));
        close.Bind(button, nameof(AchivementButton.btnscale));

        var click = world.Create("click_s", panel);
        click.AddComponent<AudioSource>().Clip = GameSounds.Get("chime_1");

        // With an empty table the loop does not run, so there are no pages and the last-page
        // lookup below is not reached.
        for (var i = 0; i < achievements.Length; i++)
        {
            // A page starts at i = 0, 4, 8 and so on, which also guarantees that the list has a
            // last page before it is read. Nine achievements give Page1, Page2 and Page3, the last
            // with a single row.
            if (i % RowsPerPage == 0)
                pages.pages.Add(ShellUi.Group(world, $"Page{(i / RowsPerPage) + 1}", panel));
            var page = pages.pages[^1];
            // Rows run downwards around a centre of -45: 232.5, 47.5, -137.5 and -322.5. For i = 5
            // the remainder is 1, so the sixth row is second on Page2 at 47.5.
            var y = -45f + (RowSpacing * 1.5f) - (RowSpacing * (i % RowsPerPage));
            manager.achievementsRows.Add(Row(world, page, i, y));
        }

        return button;
    }

    /// <summary>
    /// Gets only the index, not the achievement, so each row starts with the same locked icon,
    /// empty texts and zero numbers. The index is used just for the object's name.
    /// </summary>
    private static SceneObject Row(World world, SceneObject page, int i, float y)
    {
        var row = ShellUi.Group(world, $"Row{i + 1}", page, 0f, y);
        var item = row.AddComponent<AchievementItem>();
        ShellUi.Image(world, row, "Back", "ui_achievement_row", 0f, 0f);

        // The icon's claimed place (341, -30) is in the holder's units; the holder lifts it to the row's middle.
        var iconHolder = ShellUi.Group(world, "IconHolder", row, 0f, 30f);
        var icon = ShellUi.Group(world, "AchievementIcon", iconHolder, -600f, -30f);
        item.achevmenticon = icon;
        item.image = ShellUi.Image(world, icon, "Icon", "ui_ach_lights_on_locked", 0f, 0f, new Vector2(110f, 110f));

        item.name = ShellUi.Label(world, row, "Name", "", -250f, 34f, new Vector2(500f, 56f), 40f, bold: true);
        item.name.Alignment = TextAlignment.Left;
        item.Description = ShellUi.Label(world, row, "Description", "", -250f, -32f, new Vector2(500f, 70f), 25f);
        item.Description.Alignment = TextAlignment.Left;

        item.background = ShellUi.Image(world, row, "BarFrame", "ui_progress_frame", 250f, 24f).Object;
        // The fill shares the frame's centre and is handed over twice, as an object and as the
        // image that shows progress.
        var fill = ShellUi.Image(world, row, "BarFill", "ui_progress_fill", 250f, 24f);
        item.fill = fill.Object;
        item.progressSlider = fill;
        // Right-aligned text ends at x = 260 and the left-aligned target starts at 280, so the two
        // numbers close in on the slash at 270 whatever their length.
        item.curentProgress = ShellUi.Label(world, row, "Progress", "0", 185f, -36f, new Vector2(150f, 44f), 32f, bold: true);
        item.curentProgress.Alignment = TextAlignment.Right;
        ShellUi.Label(world, row, "Of", "/", 270f, -36f, new Vector2(30f, 44f), 32f);
        item.target = ShellUi.Label(world, row, "Target", "0", 355f, -36f, new Vector2(150f, 44f), 32f);
        item.target.Alignment = TextAlignment.Left;

        var reward = ShellUi.Group(world, "Reward", row, 570f, 0f);
        item.rewardImage = reward;
        ShellUi.Image(world, reward, "Coin", "ui_reward_coin", -45f, 0f, new Vector2(84f, 84f));
        item.rewardText = ShellUi.Label(world, reward, "Points", "0", 45f, 0f, new Vector2(100f, 56f), 40f, bold: true);
        item.rewardText.Alignment = TextAlignment.Left;

        // Reward, claim button and claimed tick share the place at x = 570. The last two start
        // hidden, so only the reward shows at first; code that shows one of them has to mind the
        // others.
        var claim = ShellUi.Button(world, row, "ClaimButton", "ui_claim_button", 570f, 0f, item, nameof(AchievementItem.ClaimBtn));
        claim.Object.SetActive(false);
        item.claimBtn = claim.Object;
        var claimed = ShellUi.Image(world, row, "Claimed", "ui_claimed_tick", 570f, 0f);
        claimed.Object.SetActive(false);
        item.claimedImage = claimed.Object;
        return row;
    }
}
