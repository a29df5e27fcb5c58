using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Rewards;

/// <summary>
/// The achievements panel: each time it is shown it fills one row per achievement from the store. The
/// first initialisation of the run also publishes the key lists the updater reads and counts the
/// complete, unclaimed achievements on the badge.
/// </summary>
public sealed class AchievementManager : Behaviour
{
    public static AchievementManager? instance;

    /// <summary>Each achievement's key, target and name, in list order; filled once per run.</summary>
    public static List<string> achivementKeys = [];

    public static List<float> achivementTargetPrograss = [];

    public static List<string> achivementName = [];

    private static bool s_runListed;

    public Achievement[] Achievements = [];

    /// <summary>One row object per achievement (at least as many as achievements).</summary>
    public List<SceneObject> achievementsRows = [];

    public SceneObject? achivementContainer;

    /// <summary>Rows shown by the last initialisation.</summary>
    public List<SceneObject> AchivementObjGenrated = [];

    /// <summary>The key lists have been filled.</summary>
    public bool getAllTargetProcess;

    public AchievementItem? itemInfo;

    /// <summary>Hide the panel as soon as it has started, so that it is initialised once without being seen.</summary>
    public bool closeAfterFirstStart;

    public override void OnEnable()
    {
        if (instance is null || instance.Object.IsDestroyed)
            instance = this;
        Initialise();
    }

    public override void Start()
    {
        if (closeAfterFirstStart)
            Close();
    }

    /// <summary>Hides the panel.</summary>
    public void Close() => Object.SetActive(false);

    private void Initialise()
    {
        foreach (var row in AchivementObjGenrated)
        {
            if (!row.IsDestroyed)
                row.SetActive(false);
        }

        AchivementObjGenrated.Clear();
        var firstOfRun = !s_runListed;
        var store = World.Store;
        if (achievementsRows.Count < Achievements.Length)
            Log.Error($"achievements panel '{Name}' has {achievementsRows.Count} rows for {Achievements.Length} achievements; the rest are not shown");

        for (var i = 0; i < Achievements.Length; i++)
        {
            var a = Achievements[i];
            if (firstOfRun)
            {
                achivementTargetPrograss.Add(a.TargetProgress);
                achivementName.Add(a.Name);
                achivementKeys.Add(a.Key);
            }

            if (i >= achievementsRows.Count || achievementsRows[i] is not { IsDestroyed: false } row)
                continue;
            row.SetActive(true);
            AchivementObjGenrated.Add(row);
            itemInfo = row.GetComponent<AchievementItem>();
            if (itemInfo is null)
            {
                Log.Error($"achievement row '{row.Name}' has no AchievementItem");
                continue;
            }

            Fill(itemInfo, a, store.GetFloat(a.Key, 0f), firstOfRun);
            if (achivementContainer is { IsDestroyed: false } container)
                row.Transform.SetParent(container.Transform, keepWorldPosition: false);
        }

        s_runListed = true;
        getAllTargetProcess = true;
    }

    private void Fill(AchievementItem item, Achievement a, float points, bool firstOfRun)
    {
        SetText(item.name, a.Name);
        SetText(item.Description, a.Description);
        item.key = a.Key;
        if (points >= a.TargetProgress)
        {
            if (item.image is not null)
                item.image.Sprite = a.IconComplete;
            if (World.Store.GetInt(" is " + a.Name, 0) == 1)
            {
                item.claimedImage?.SetActive(true);
                item.rewardImage?.SetActive(false);
                item.claimBtn?.SetActive(false);
                item.background?.SetActive(false);
                item.fill?.SetActive(false);
                AchievementItem.ShowClaimedIcon(item.achevmenticon);
            }
            else
            {
                item.claimBtn?.SetActive(true);
                item.rewardImage?.SetActive(false);
                if (firstOfRun)
                {
                    Quor_GlobalConstant.notificationCount++;

                    // Counted here, it is announced: the updater must not count it a second time.
                    World.Store.SetInt(a.Key + "unlock", 1);
                }
            }

            SetText(item.curentProgress, PointsText.Of(a.TargetProgress));
        }
        else
        {
            item.rewardImage?.SetActive(true);
            if (item.image is not null)
                item.image.Sprite = a.IconIncomplete;
            SetText(item.curentProgress, PointsText.Of(points));
        }

        SetText(item.target, PointsText.Of(a.TargetProgress));
        SetText(item.rewardText, PointsText.Of(a.RewardPoints));
        item.currentp = points;
        item.targetP = a.TargetProgress;
        item.SetProgressBar();
    }

    private static void SetText(Text? label, string value)
    {
        if (label is not null)
            label.Value = value;
    }
}
