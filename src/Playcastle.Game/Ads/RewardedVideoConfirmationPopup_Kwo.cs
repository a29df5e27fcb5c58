using Playcastle.Engine.Core;

namespace Playcastle.Game.Ads;

/// <summary>The "watch the film?" popup in front of a reward: hidden until a reward button shows it.</summary>
public sealed class RewardedVideoConfirmationPopup_Kwo : Behaviour
{
    public WatchRewardedVideoAd_Kwo? watchVideoScript;

    public override void Start() => Object.SetActive(false);

    public void ShowRewardedAd()
    {
        try
        {
            watchVideoScript ??= WatchRewardedVideoAd_Kwo.instance ?? World.FindObjectOfType<WatchRewardedVideoAd_Kwo>(includeHidden: true);
            if (watchVideoScript is null)
                throw new InvalidOperationException("no rewarded-video service in the scene");
            watchVideoScript.CallRewardedAd();
        }
        catch (Exception e)
        {
            GeneralScript.SendExceptionEmail(e.Message, nameof(ShowRewardedAd));
        }
    }
}
