using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Props;

/// <summary>The jumping fish's layer: drawn in front of the water while it is out, behind it while it dives.</summary>
public sealed class FishLayerController : Behaviour
{
    public void LayerPositive() => SetOrder(1);

    public void LayerNegitive() => SetOrder(-5);

    private void SetOrder(int order)
    {
        if (GetComponent<Canvas>() is { } canvas)
            canvas.SortOrder = order;
    }
}
