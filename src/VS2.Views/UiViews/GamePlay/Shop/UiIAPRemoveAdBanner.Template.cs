/*
 * Builds the remove-ads banner from the shared offer banner's parts, using the line as the
 * description, and adds an owned mark that the shared parts lack.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;

namespace VS2.Views.UiViews.GamePlay.Shop;

public sealed partial class UiIAPRemoveAdBanner
{
    public static UiIAPRemoveAdBanner Build(SceneObject parent)
    {
        var parts = ShopOfferBanner.Build(parent, nameof(UiIAPRemoveAdBanner), "Sprites/Shop/shop_remove_ads");
        var view = parts.Root.SceneObject.AddComponent<UiIAPRemoveAdBanner>();
        view.TextName = parts.Name;
        view.TextDesc = parts.Line;
        view.BtnBuy = parts.Buy;
        view.TextIapPrice = parts.Price;
        // RefreshDisplay shows either this mark or BtnBuy, depending on OwnedRemoveAd.
        view.GoOwned = ShopWidgets.Mark(parts.Root.SceneObject, "GoOwned", "TEXT_SHOP_OWNED", Anchor.MiddleRight, new Vector2(-24, 0), ShopWidgets.BuyButtonSize with { Y = 80 });
        return view;
    }
}
