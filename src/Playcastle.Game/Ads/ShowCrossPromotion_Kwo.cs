/*
 * Switches one assigned panel on and off for callers that reach this component through a static
 * reference filled in Awake.
 */
using Playcastle.Engine.Core;

namespace Playcastle.Game.Ads;

/// <summary>The in-house promotion facade: shows the panel that holds the cross-promotion page.</summary>
public sealed class ShowCrossPromotion_Kwo : Behaviour
{
    public static ShowCrossPromotion_Kwo? Instance;

    public SceneObject? promotionPanel;

    /// <summary>
    /// A later component that awakes replaces the earlier one here.
    /// </summary>
    public override void Awake() => Instance = this;

    public void ShowCrossPromo()
    {
        if (promotionPanel is null)
        {
            Log.Warning("cross-promotion: no panel to show");
            return;
        }

        promotionPanel.SetActive(true);
    }

    /// <summary>
    /// Without a panel this does nothing and, unlike showing, logs no warning.
    /// </summary>
    public void HideCrossPromo() => promotionPanel?.SetActive(false);
}
