/*
 * Builds the objects the achievement tests need and keeps references to them in public fields.
 * Builder returns an action that fills those fields when the world runs it, so they are null until
 * then. Banner and Label make the repeated pieces. The updater and its banners come first, then
 * the panel with its achievements, then one row for each achievement.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Rewards;

namespace Playcastle.Game.Tests.Rewards;

/// <summary>A small scene with the achievement updater, its two banners and a panel of rows.</summary>
internal sealed class AchievementFixture
{
    public AchievementUpdater Updater = null!;
    public AchivementUnlockNotification Progress = null!;
    public AchivementUnlockNotification Unlock = null!;
    public AchievementManager Panel = null!;
    /// <summary>
    /// Rows are in the order of the achievements passed in, so Rows[1] belongs to the second. The
    /// action only adds to the list, so one fixture serves one build.
    /// </summary>
    public List<AchievementItem> Rows = [];

    /// <summary>Builds the fixture; with <paramref name="shownAtStart"/> the panel wakes with the scene and initialises once.</summary>
    public Action<World> Builder(bool shownAtStart, params (string Key, string Name, float Target)[] achievements) => world =>
    {
        var root = world.Create("Updater");
        Updater = root.AddComponent<AchievementUpdater>();
        Progress = Banner(world, root, "ProgressBanner");
        Unlock = Banner(world, root, "UnlockBanner");
        Updater.achivementUpdateNotification = Progress;
        Updater.achivementUnlockNotification = Unlock;

        var panel = world.Create("Panel");
        Panel = panel.AddComponent<AchievementManager>();
        // Icon names are made from the key, such as \"clock_locked\" and \"clock_unlocked\", so a
        // test can tell by name which state a row shows.
        Panel.Achievements = [.. achievements.Select(a => new Achievement
        {
            Key = a.Key,
            Name = a.Name,
            Description = a.Name + " text",
            IconIncomplete = new Sprite(a.Key + "_locked", 150, 150),
            IconComplete = new Sprite(a.Key + "_unlocked", 150, 150),
            RewardPoints = 10,
            TargetProgress = a.Target,
        })];
        // The claim sound is a child of the panel; its clip name \"click\" is what tests look for
        // among the played sounds.
        var click = world.Create("click_s", panel);
        click.AddComponent<AudioSource>().Clip = new AudioClip("click", 0.2f);
        foreach (var a in achievements)
        {
            var row = world.Create("Row " + a.Key, panel);
            var item = row.AddComponent<AchievementItem>();
            item.image = world.Create("Icon", row).AddComponent<Image>();
            item.name = Label(world, row, "Name");
            item.Description = Label(world, row, "Description");
            item.rewardText = Label(world, row, "Reward");
            item.target = Label(world, row, "Target");
            item.curentProgress = Label(world, row, "Progress");
            item.progressSlider = world.Create("Bar", row).AddComponent<Image>();
            item.claimBtn = world.Create("Claim", row);
            item.claimBtn.SetActive(false);
            item.claimedImage = world.Create("Claimed", row);
            item.claimedImage.SetActive(false);
            item.rewardImage = world.Create("RewardImage", row);
            // The fill is the progress bar's own object, so hiding one hides the other.
            item.fill = item.progressSlider.Object;
            item.background = world.Create("BarBack", row);
            // The icon object is the one that holds the image, so moving or scaling it moves the
            // picture.
            item.achevmenticon = item.image.Object;
            row.SetActive(false);
            Panel.achievementsRows.Add(row);
            Rows.Add(item);
        }

        // Visibility is set last, when the rows and achievements are in place. Passing false lets
        // a test write saved progress before it shows the panel.
        panel.SetActive(shownAtStart);
    };

    /// <summary>
    /// Makes a banner with its three labels under the updater and hides it, so it shows only when
    /// something turns it on.
    /// </summary>
    private static AchivementUnlockNotification Banner(World world, SceneObject parent, string name)
    {
        var o = world.Create(name, parent);
        var banner = o.AddComponent<AchivementUnlockNotification>();
        banner.descriptionText = Label(world, o, "Description");
        banner.alreadyPoints = Label(world, o, "Already");
        banner.addingPoints = Label(world, o, "Adding");
        o.SetActive(false);
        return banner;
    }

    private static Text Label(World world, SceneObject parent, string name) => world.Create(name, parent).AddComponent<Text>();
}
