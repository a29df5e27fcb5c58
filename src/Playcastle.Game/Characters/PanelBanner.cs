using Playcastle.Game.Ads;
namespace Playcastle.Game.Characters;

/// <summary>The banner requests of the character panel and bar, sent to the in-house ad facade when there is one.</summary>
internal static class PanelBanner
{
    public static void Show() => Facade?.ShowBanner();

    public static void Hide() => Facade?.HideBanner();

    private static AssignAdIds_Kwo? Facade =>
        AssignAdIds_Kwo.Instance is { } ads && !ads.Object.IsDestroyed ? ads : null;
}
