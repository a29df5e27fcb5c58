using Playcastle.Engine.Core;

namespace Playcastle.Game.Ads;

/// <summary>A loading screen's slot for a native ad; the game has none, so it hides itself.</summary>
public sealed class LoadScreenWithNativeAd_Kwo : Behaviour
{
    public override void Start() => Object.SetActive(false);
}
