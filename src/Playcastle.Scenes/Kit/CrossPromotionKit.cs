using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Game.Ads;

namespace Playcastle.Scenes.Kit;

/// <summary>The cross-promotion page: the promoted app's icon (a button) with a small "open" button beside it, both behind the parental gate.</summary>
public static class CrossPromotionKit
{
    public static SelfCrossPromotionHandler Create(World world, SceneObject parent, float x, float y)
    {
        var page = ShellUi.Group(world, "CrossPromotion", parent, x, y);
        var handler = page.AddComponent<SelfCrossPromotionHandler>();
        var card = ShellUi.Image(world, page, "PromoCard", "shell_promo_card", 40f, -10f);
        var icon = ShellUi.Button(world, page, "PromoImage", "shell_more_games_button", 0f, 0f, null, null, size: new Vector2(160f, 160f));
        handler.PromoImage = icon.GetComponent<Engine.Ui.Image>();
        handler.PlayBtn = icon;
        handler.OkBtn = ShellUi.Button(world, page, "PromoOpenButton", "shell_btn_yes", 150f, -50f, null, null, size: new Vector2(90f, 90f));
        handler.promoFrame = card.Object;
        return handler;
    }

    /// <summary>The splash's copy: it only fetches and caches, and shows nothing.</summary>
    public static SelfCrossPromotionHandler CreateFetcher(World world, SceneObject parent)
    {
        var handler = world.Create("CrossPromotionCache", parent).AddComponent<SelfCrossPromotionHandler>();
        handler.SplashLoadCrossPromotion = true;
        return handler;
    }
}
