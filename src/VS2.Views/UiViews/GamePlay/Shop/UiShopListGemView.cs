using Engine.Ui.Layout;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>The gems page: the starter pack while it can be bought, then the gem packs the store sells.</summary>
public sealed partial class UiShopListGemView : UiShopPageView, IViewTemplate<UiShopListGemView>
{
    private readonly List<SDShop> _gems = [];

    [TemplateRef] public UiIAPBeginPackBanner BannerBeginPack { get; set; } = null!;

    [TemplateRef] public ZanUiListView LvGems { get; set; } = null!;

    protected override SDShop.EType NoSection => SDShop.EType.GEM;

    public static UiShopListGemView BuildTemplate()
    {
        var (view, scroll, content) = ShopWidgets.Page<UiShopListGemView>(nameof(UiShopListGemView));
        view.ScrollRect = scroll;
        view.BannerBeginPack = UiIAPBeginPackBanner.Build(content);
        ShopWidgets.SectionTitle(content, "TitleGem", "TEXT_TITLE_SHOP_GEM");
        view.LvGems = ShopWidgets.List(content, "LvGems", UiShopGemListCellView.BuildTemplate().SceneObject);
        return view;
    }

    public void SetupView(Game game)
    {
        SetupPage(game);
        BannerBeginPack.SetupView(game);
        LvGems.DelegateGetCell = (list, item, _) =>
        {
            var cell = list.GetCellInstance<UiShopGemListCellView>();
            cell.SetupView(game, (SDShop)item!);
            return cell.SceneObject;
        };
        LoadData();
    }

    public void LoadData()
    {
        _gems.Clear();
        foreach (var row in Game!.ShopIapItems)
        {
            if (row.Type == nameof(SDShop.EType.GEM))
            {
                _gems.Add(row);
            }
        }

        LvGems.LoadData(_gems);
    }

    // The page has no sections: a request only brings the page up.
    public override void GoModuleByType(SDShop.EType type)
    {
    }

    protected override RectTransform? SectionOf(SDShop.EType type) => null;
}
