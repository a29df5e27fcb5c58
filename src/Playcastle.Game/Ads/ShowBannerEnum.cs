namespace Playcastle.Game.Ads;

/// <summary>Whether the banner strip may be shown at all.</summary>
public enum ShowBannerEnum
{
    hideBanner = 0,
    showBanner = 1,
}
