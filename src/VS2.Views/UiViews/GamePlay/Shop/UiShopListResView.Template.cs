/*
 * Builds the object tree of the supplies page and fills the references its other half works with.
 * The banner goes in first, then a title and a list for each kind of goods, so the calls follow
 * the order of the page. The cell template given to a list must be the type SetupView later asks
 * that list for.
 */
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

public sealed partial class UiShopListResView : IViewTemplate<UiShopListResView>
{
    public static UiShopListResView BuildTemplate()
    {
        var (view, scroll, content) = ShopWidgets.Page<UiShopListResView>(nameof(UiShopListResView));
        view.ScrollRect = scroll;
        view.BannerRemoveAd = UiIAPRemoveAdBanner.Build(content);
        ShopWidgets.SectionTitle(content, "TitleTimeSpell", "TEXT_TITLE_SHOP_TIME_SPELL");
        view.LvTimeSpell = ShopWidgets.List(content, "LvTimeSpell", UiShopCommonListCellView.BuildTemplate().SceneObject);
        // The title's root is kept as a scroll target for SectionOf; the time spell title isn't,
        // as that type scrolls to the top.
        view.SciSection = ShopWidgets.SectionTitle(content, "TitleSci", "TEXT_TITLE_SHOP_SCI").Root;
        view.LvSci = ShopWidgets.List(content, "LvSci", UiShopCommonListCellView.BuildTemplate().SceneObject);
        view.FuelSection = ShopWidgets.SectionTitle(content, "TitleFuel", "TEXT_TITLE_SHOP_FUEL").Root;
        view.LvFuel = ShopWidgets.List(content, "LvFuel", UiShopCommonListCellView.BuildTemplate().SceneObject);
        view.MatPackSection = ShopWidgets.SectionTitle(content, "TitleMatPack", "TEXT_TITLE_SHOP_MAT_PACK").Root;
        view.LvMatPack = ShopWidgets.List(content, "LvMatPack", UiShopMatPackListCellView.BuildTemplate().SceneObject);
        return view;
    }
}
