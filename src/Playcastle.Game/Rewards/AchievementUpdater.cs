using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Timing;

namespace Playcastle.Game.Rewards;

/// <summary>
/// The game-wide entry point for achievement progress: stores the points, announces a first completion
/// with the unlock banner and the badge, and queues a progress banner for every other addition so that
/// banners are shown one at a time, oldest first.
/// </summary>
public sealed class AchievementUpdater : Behaviour
{
    public static AchievementUpdater? Instance;

    public AchivementUnlockNotification? achivementUnlockNotification;

    public AchivementUnlockNotification? achivementUpdateNotification;

    /// <summary>Progress banners waiting to be shown, by queue number: (name, amount added, previous points).</summary>
    public SortedDictionary<int, (string name, float progress, float data)> dictionaryToQue = [];

    /// <summary>The last queue number given out; numbers start at 1.</summary>
    public int count;

    /// <summary>A progress banner is being shown.</summary>
    public bool playing;

    /// <summary>The points before the last addition.</summary>
    public float data;

    public override void Awake()
    {
        if (Instance is null || Instance.Object.IsDestroyed)
            Instance = this;
    }

    public override void Start() => World.DontDestroyOnLoad(Object);

    /// <summary>Adds <paramref name="progress"/> points to the achievement under <paramref name="name"/>.</summary>
    public void Add(string name, float progress)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning("achievement progress without a name is ignored");
            return;
        }

        var store = World.Store;
        data = store.GetFloat(name, 0f);
        var points = data + progress;
        store.SetFloat(name, points);

        // Before the panel has listed its achievements (or for a key it does not list) only the points count.
        var index = AchievementManager.achivementKeys.IndexOf(name);
        if (index < 0 || index >= AchievementManager.achivementTargetPrograss.Count)
            return;

        if (points >= AchievementManager.achivementTargetPrograss[index])
        {
            if (store.GetInt(name + "unlock", 0) == 1)
                return;
            store.SetInt(name + "unlock", 1);
            Quor_GlobalConstant.notificationCount++;
            if (achivementUnlockNotification is { } unlock)
            {
                unlock.SetTexts(name + " is Unlocked", null, null);
                unlock.Show();
            }

            return;
        }

        count++;
        dictionaryToQue[count] = (name, progress, data);
        ShowNextBanner();
    }

    /// <summary>Shows the oldest queued progress banner unless one is on screen.</summary>
    public void ShowNextBanner()
    {
        if (dictionaryToQue.Count == 0 || playing)
            return;
        playing = true;
        StartRoutine(callingNotification);
    }

    private IEnumerator callingNotification()
    {
        yield return Wait.Seconds(0.1f);
        if (dictionaryToQue.Count == 0)
        {
            playing = false;
            yield break;
        }

        var first = dictionaryToQue.First();
        dictionaryToQue.Remove(first.Key);
        var (name, progress, previous) = first.Value;
        if (achivementUpdateNotification is not { } banner)
        {
            playing = false;
            yield break;
        }

        banner.SetTexts(name, PointsText.Of(previous), "+" + PointsText.Of(progress));
        banner.Show();
    }
}
