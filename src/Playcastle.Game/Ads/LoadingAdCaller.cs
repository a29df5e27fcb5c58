/*
 * Covers the scene with a black layer for an ad request: LoadingAd shows it and starts Fade, which
 * notifies the ad caller midway and then hides it.
 */
using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Ads;

/// <summary>The 2.5 s dark fade of an interstitial request: a black layer that settles at 80% and lifts again.</summary>
public sealed class LoadingAdCaller : Behaviour
{
    public static LoadingAdCaller? instance;

    public SceneObject? loadingFaded;

    public Image? blkImage;

    /// <summary>
    /// The latest to wake takes over; nothing here clears the field, so AdsCaller_Kwo checks for a
    /// destroyed object.
    /// </summary>
    public override void Awake() => instance = this;

    public void LoadingAd()
    {
        if (loadingFaded is null || blkImage is null)
        {
            Log.Warning("loading fade: the covering layer is not set; no fade");
            return;
        }

        loadingFaded.SetActive(true);
        // Restores full opacity, because an earlier run leaves alpha at 0.8.
        blkImage.Color = new Color(0f, 0f, 0f, 1f);
        blkImage.DoFade(0.8f, 0.5f);
        StartRoutine(Fade());
    }

    private IEnumerator Fade()
    {
        yield return Wait.Realtime(1f);
        // LoadingAd receives no request details, so these arguments are fixed.
        AssignAdIds_Kwo.Instance?.AdCaller?.CallingAdsAfterLoad(Adspref.Selection, 0);
        yield return Wait.Realtime(1.5f);
        loadingFaded!.SetActive(false);
    }
}
