using System.Collections;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Rewards;

/// <summary>One row of the achievements panel: texts, icon, progress bar and the claim button.</summary>
public sealed class AchievementItem : Behaviour
{
    public Image? image;

    public Text? name;

    public Text? Description;

    public Text? rewardText;

    public Text? target;

    public Text? curentProgress;

    public string key = "";

    /// <summary>Its fill amount shows progress.</summary>
    public Image? progressSlider;

    public SceneObject? claimBtn;

    public SceneObject? claimedImage;

    public SceneObject? rewardImage;

    public SceneObject? fill;

    public SceneObject? background;

    public SceneObject? achevmenticon;

    public float currentp;

    public float targetP;

    /// <summary>Claimed in this panel.</summary>
    public bool chk;

    public override void Start()
    {
        SetProgressBar();
        StartRoutine(KeepClaimHidden);
    }

    /// <summary>The bar shows the stored points against the target.</summary>
    public void SetProgressBar()
    {
        currentp = World.Store.GetFloat(key, 0f);
        if (progressSlider is null)
            return;

        // A target of 0 counts as reached rather than dividing by zero.
        progressSlider.FillAmount = targetP > 0f ? currentp / targetP : 1f;
    }

    /// <summary>The row's claim button.</summary>
    public void ClaimBtn()
    {
        if (chk)
            return;
        chk = true;
        World.Find("click_s")?.GetComponent<AudioSource>()?.Play();
        claimBtn?.SetActive(false);
        background?.SetActive(false);
        fill?.SetActive(false);
        claimedImage?.SetActive(true);
        ShowClaimedIcon(achevmenticon);
        Quor_GlobalConstant.notificationCount--;
        World.Store.SetInt(" is " + (name?.Value ?? ""), 1);
    }

    /// <summary>The icon moves to the claimed corner and grows.</summary>
    internal static void ShowClaimedIcon(SceneObject? icon)
    {
        if (icon is null || icon.IsDestroyed)
            return;
        icon.Transform.DoLocalMove(new Vector3(341f, -30f, 0f), 0.2f).SetEase(Ease.Linear);
        icon.Transform.DoScale(new Vector3(1.4f, 1.4f, 0f), 0.4f);
    }

    private IEnumerator KeepClaimHidden()
    {
        while (true)
        {
            yield return Wait.Seconds(0.1f);
            if (chk && claimBtn is { ActiveSelf: true })
                claimBtn.SetActive(false);
        }
    }
}
