namespace Playcastle.Game;

/// <summary>The banner requests of the character panel and bar, sent to the in-house ad facade.</summary>
internal static class PanelBanner
{
    public static void Show()
    {
    }

    public static void Hide()
    {
    }
}
