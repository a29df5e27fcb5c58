using Playcastle.Engine.Core;

namespace Playcastle.Game.Ads;

/// <summary>
/// The interstitial entry of the in-house ad framework. The game shows no third-party interstitials:
/// a request runs the current scene's short dark fade, and the step after it shows nothing.
/// </summary>
public sealed class AdsCaller_Kwo : Behaviour
{
    /// <summary>Requests made after a fade, for the dump and tests.</summary>
    public int afterLoadCalls;

    public void CallingAdsThroughAssignIds(Adspref adspref, int tempOneToOne)
    {
        if (LoadingAdCaller.instance is { } fade && !fade.Object.IsDestroyed)
            fade.LoadingAd();
    }

    /// <summary>Called by the fade 1 s after it starts: with no ad network there is nothing to show.</summary>
    public void CallingAdsAfterLoad(Adspref adspref, int tempOneToOne) => afterLoadCalls++;
}
