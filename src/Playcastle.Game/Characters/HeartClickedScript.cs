using System.Globalization;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Characters;

/// <summary>A tappable heart: each one is worth a point, counted on the "HeartBg" label, and then it is gone.</summary>
public sealed class HeartClickedScript : Behaviour
{
    public const string CoinsKey = "Coins";

    public const string LabelName = "HeartBg";

    public void HeartClicked()
    {
        var coins = World.Store.GetInt(CoinsKey, 0) + 1;
        World.Store.SetInt(CoinsKey, coins);
        var label = World.Find(LabelName) is { } bg && bg.Transform.ChildCount > 0
            ? bg.Transform.GetChild(0).Object.GetComponent<Text>()
            : null;
        if (label is null)
            Log.Warning($"HeartClickedScript on '{Name}': no label under a shown \"{LabelName}\" to show {coins} coins");
        else
            label.Value = coins.ToString(CultureInfo.InvariantCulture);
        World.Destroy(Object);
    }
}
