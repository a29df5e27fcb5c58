using System.Globalization;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Device;

namespace Playcastle.Game.Ads;

/// <summary>
/// The developer's panel of ad and share calls, one button each. It exists only in a developer scene
/// reached from the command line, never from the map.
/// </summary>
public sealed class TestAdCalls : Behaviour
{
    public const string ScoreKey = "Score";

    public Text? RewardedText;

    public override void Start() => ShowScore();

    public void ShowBanner()
    {
        if (AssignAdIds_Kwo.Instance is not { } ads)
            return;
        ads.ShowBanner();
        World.Services.Toasts.Show("Calling banner ", 1);
    }

    public void HideBanner() => AssignAdIds_Kwo.Instance?.HideBanner();

    public void ShowPromotion() => ShowCrossPromotion_Kwo.Instance?.ShowCrossPromo();

    /// <summary>The in-house framework has no mediation network, so there is never an interstitial loaded.</summary>
    public void VideoAdLovin() => World.Services.Toasts.Show("Not loaded", 0);

    public void InterStitial() => Interstitial(Adspref.JustStatic);

    public void GamePause() => Interstitial(Adspref.GamePause);

    public void GameEnd() => Interstitial(Adspref.GameEnd);

    public void Selection() => Interstitial(Adspref.Selection);

    public void VideoAd() => AssignAdIds_Kwo.Instance?.AdCaller?.CallingAdsThroughAssignIds(Adspref.Menu, 0);

    public void AddReward()
    {
        World.Store.SetInt(ScoreKey, World.Store.GetInt(ScoreKey, 0) + 300);
        ShowScore();
    }

    public void TakeScreenShotAndShare() => ScreenShare.TakeAndShare(this);

    private static void Interstitial(Adspref placement) => AssignAdIds_Kwo.Instance?.CallInterstitialAd(placement, 0);

    private void ShowScore()
    {
        if (RewardedText is not null)
            RewardedText.Value = World.Store.GetInt(ScoreKey, 0).ToString(CultureInfo.InvariantCulture);
    }
}
