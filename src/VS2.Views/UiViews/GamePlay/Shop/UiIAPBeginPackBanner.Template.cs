/*
 * Builds the starter pack's banner from the shared offer banner's parts and hands them to the
 * view, whose RefreshDisplay writes the time left into the part called Line.
 */
using Engine.Scene;
using VS2.Views.Kit;

namespace VS2.Views.UiViews.GamePlay.Shop;

public sealed partial class UiIAPBeginPackBanner
{
    public static UiIAPBeginPackBanner Build(SceneObject parent)
    {
        var parts = ShopOfferBanner.Build(parent, nameof(UiIAPBeginPackBanner), "Sprites/Shop/shop_beginner_pack");
        var view = parts.Root.SceneObject.AddComponent<UiIAPBeginPackBanner>();
        view.TextName = parts.Name;
        view.TextLeftTime = parts.Line;
        // Restyled because this banner uses the line as a countdown.
        parts.Line.Color = UiPalette.AccentBright;
        parts.Line.FontSize = UiMetrics.BodySize;
        view.BtnBuy = parts.Buy;
        view.TextIapPrice = parts.Price;
        return view;
    }
}
