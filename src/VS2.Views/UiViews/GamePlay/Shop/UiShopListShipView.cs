using Engine.Ui.Layout;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>The ships page: every ship the shop sells, for resources or through the store.</summary>
public sealed partial class UiShopListShipView : UiShopPageView, IViewTemplate<UiShopListShipView>
{
    [TemplateRef] public ZanUiListView LvShip { get; set; } = null!;

    protected override SDShop.EType NoSection => SDShop.EType.SHIP;

    public static UiShopListShipView BuildTemplate()
    {
        var (view, scroll, content) = ShopWidgets.Page<UiShopListShipView>(nameof(UiShopListShipView));
        view.ScrollRect = scroll;
        ShopWidgets.SectionTitle(content, "TitleShip", "TEXT_TITLE_SHOP_SHIP");
        view.LvShip = ShopWidgets.List(content, "LvShip", UiShopShipListCellView.BuildTemplate().SceneObject);
        return view;
    }

    public void SetupView(Game game)
    {
        SetupPage(game);
        LvShip.DelegateGetCell = (list, item, _) =>
        {
            var cell = list.GetCellInstance<UiShopShipListCellView>();
            cell.SetupView(game, (SDShop)item!);
            return cell.SceneObject;
        };
        LvShip.LoadData(SDShop.GetShipList());
    }

    // The page has no sections: it keeps to where the player left it.
    public override void GoModuleByType(SDShop.EType type)
    {
    }

    protected override RectTransform? SectionOf(SDShop.EType type) => null;
}
