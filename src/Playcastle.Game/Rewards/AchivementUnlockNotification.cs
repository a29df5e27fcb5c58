using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Rewards;

/// <summary>
/// A banner (progress or unlock): shown for 2 s, then it hides itself and lets the updater show the
/// next queued progress banner.
/// </summary>
public sealed class AchivementUnlockNotification : Behaviour
{
    public const float ShownSeconds = 2f;

    public Text? descriptionText;

    public Text? alreadyPoints;

    public Text? addingPoints;

    public void SetTexts(string description, string? already, string? adding)
    {
        if (descriptionText is not null)
            descriptionText.Value = description;
        if (alreadyPoints is not null && already is not null)
            alreadyPoints.Value = already;
        if (addingPoints is not null && adding is not null)
            addingPoints.Value = adding;
    }

    /// <summary>Shows the banner; shown again while on screen, it stays a full 2 s for the new text.</summary>
    public void Show()
    {
        if (Object.ActiveInHierarchy)
        {
            StopRoutines(nameof(ShowFor));
            StartRoutine(ShowFor);
            return;
        }

        Object.SetActive(true);
    }

    public override void OnEnable() => StartRoutine(ShowFor);

    private IEnumerator ShowFor()
    {
        yield return Wait.Seconds(ShownSeconds);
        if (AchievementUpdater.Instance is { } updater && !updater.Object.IsDestroyed)
        {
            updater.playing = false;
            updater.ShowNextBanner();
        }

        Object.SetActive(false);
    }
}
