using Playcastle.Engine.Core;

namespace Playcastle.Game.Ads;

/// <summary>
/// The rewarded-video service the reward buttons call. Its one provider is the game's own film
/// (<see cref="RewardedFilm"/>), which needs no network: there is nothing to download and nothing leaves
/// the machine. The outcome goes by message to <see cref="callBackObject"/>: <c>VideoWatches</c> when the
/// film was watched to its end (sent by the film), <c>RewardedVideoFailed</c> when no film can be shown.
/// Each step is written to the local analytics log.
/// </summary>
public sealed class WatchRewardedVideoAd_Kwo : Behaviour
{
    public const string NoVideoToast = "Sorry,No Video Available";
    public const string NoInternetToast = "Sorry,No Internet Connection";
    public const string Watched = "VideoWatches";
    public const string Failed = "RewardedVideoFailed";
    public const string EventName = "rewarded_video";

    /// <summary>Receives the outcome; set by the reward button before it asks for a video.</summary>
    public static SceneObject? callBackObject;

    public static WatchRewardedVideoAd_Kwo? instance;

    public override void Awake()
    {
        if (instance is null || instance.Object.IsDestroyed)
            instance = this;
    }

    public override void Start()
    {
        instance = this;
        World.DontDestroyOnLoad(Object.Transform.Root.Object);
    }

    /// <summary>The normal entry of the reward buttons.</summary>
    public void CallRewardedAd()
    {
        try
        {
            ReportEvent("request");
            CallToRewardedAd();
        }
        catch (Exception e)
        {
            GeneralScript.SendExceptionEmail(e.Message, "function not set");
        }
    }

    /// <summary>Straight to the provider.</summary>
    public void CallToRewardedAd() => CallRewardedAdPerLovin();

    public void CallRewardedAdPerLovin()
    {
        try
        {
            ReportStep("requested from the in-house film");
            if (RewardedFilm.Instance is { } film && !film.Object.IsDestroyed && film.HasRewarded())
            {
                film.ShowRewarded();
                ReportStep("shown by the in-house film");
                return;
            }

            ReportStep("failed on the in-house film");
            Log.Warning("rewarded video: the film is missing or has no frames; the reward stays locked");
            Fail(NoVideoToast);
        }
        catch (Exception e)
        {
            GeneralScript.SendExceptionEmail(e.Message, "function not set");
        }
    }

    /// <summary>The fallback step; with one provider it is the same film.</summary>
    public void AdmobAd()
    {
        if (RewardedFilm.Instance is { } film && !film.Object.IsDestroyed && film.HasRewarded())
            film.ShowRewarded();
        else
            Fail(NoVideoToast);
    }

    /// <summary>Sends <paramref name="message"/> to the requester, if it is still there; a receiver without that operation ignores it.</summary>
    public static void Deliver(string message)
    {
        if (callBackObject is { IsDestroyed: false } target)
            target.SendMessage(message);
    }

    private void Fail(string toast)
    {
        Deliver(Failed);
        World.Services.Toasts.Show(toast, 1);
    }

    private void ReportStep(string step) =>
        World.Services.Analytics.LogEvent(EventName, new Dictionary<string, string> { ["step"] = step });

    private void ReportEvent(string action) =>
        World.Services.Analytics.LogEvent("ad_event", new Dictionary<string, string>
        {
            ["action"] = action, ["type"] = "rewarded_video", ["sdk"] = "null", ["placement"] = "null",
        });
}
