using System.Globalization;

namespace Playcastle.Game.Rewards;

/// <summary>Points as the banners and rows write them: plain decimals without trailing zeros (50, 12.5).</summary>
internal static class PointsText
{
    public static string Of(float points) => points.ToString(CultureInfo.InvariantCulture);

    public static string Of(int points) => points.ToString(CultureInfo.InvariantCulture);
}
