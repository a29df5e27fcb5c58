using Playcastle.Engine.Core;
using Playcastle.Game.Device;

namespace Playcastle.Game.Ads;

/// <summary>
/// The ad start-up. Its one game-wide flag records the parent's consent; the in-house framework shows
/// only its own strip and never personalises anything, so the flag changes no behaviour today.
/// </summary>
public sealed class AdsInitilizer : Behaviour
{
    public static bool PersonlizedAds;

    /// <summary>The memory check decides the ad set-up before anything is set up.</summary>
    public override void Start() => raminfo.MyStart(World);
}
