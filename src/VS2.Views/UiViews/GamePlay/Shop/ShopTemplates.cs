/*
 * Registers the templates of the shop's views, then installs the top-up offer. Run it before a
 * shop view is created from its template, as ShopOpen.PopOut does; a new shop view with a template
 * needs its own line here.
 */
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>The shop's pages and pop-ups, and the top-up offer the shop's price checks open.</summary>
public static class ShopTemplates
{
    public static void Register()
    {
        ViewTemplates.Register<UiShopListBoxView>();
        ViewTemplates.Register<UiShopListResView>();
        ViewTemplates.Register<UiShopListShipView>();
        ViewTemplates.Register<UiShopListGemView>();
        ViewTemplates.Register<UiShopBoxDetailPopView>();
        ViewTemplates.Register<UiShopCardDetailPopView>();
        ViewTemplates.Register<UiShopCardAdDetailPopView>();
        ViewTemplates.Register<UiShopMatPackDetailPopView>();
        ViewTemplates.Register<UiShopNormalDetailPopView>();
        ViewTemplates.Register<UiShopTimeSpellDetailPopView>();
        ViewTemplates.Register<UiShopTimeSpellAniPopView>();
        ViewTemplates.Register<UiShopBeginnerPackPopView>();
        ViewTemplates.Register<UiShopRemoveAdPopView>();
        ViewTemplates.Register<UiShopShipDetailPopView>();
        // Comes after this view's own registration above, so the offer is not installed before its
        // template is known.
        UiShopNormalDetailPopView.InstallAsTopUpOffer();
    }
}
