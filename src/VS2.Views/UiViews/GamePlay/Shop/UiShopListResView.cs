/*
 * Fills the supplies page from the shop table and tells the page base where a kind of goods
 * begins. SetupView stores the game, gives the lists their cell factories and then loads the rows.
 * The base class calls SectionOf when it has to scroll to a requested type.
 */
using Engine.Ui.Layout;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>The supplies page: remove-ads at the top, then time warps, science, warp fuel and material packs, each under its title.</summary>
public sealed partial class UiShopListResView : UiShopPageView
{
    [TemplateRef] public UiIAPRemoveAdBanner BannerRemoveAd { get; set; } = null!;

    [TemplateRef] public ZanUiListView LvTimeSpell { get; set; } = null!;

    [TemplateRef] public ZanUiListView LvSci { get; set; } = null!;

    [TemplateRef] public ZanUiListView LvFuel { get; set; } = null!;

    [TemplateRef] public ZanUiListView LvMatPack { get; set; } = null!;

    [TemplateRef] public RectTransform SciSection { get; set; } = null!;

    [TemplateRef] public RectTransform FuelSection { get; set; } = null!;

    [TemplateRef] public RectTransform MatPackSection { get; set; } = null!;

    /// <summary>
    /// TIME doubles as the mark for nothing pending, so asking for it while the page is hidden
    /// leaves no scroll to carry out. The base constructor reads this property, so it must not rely
    /// on state set by this class's constructor.
    /// </summary>
    protected override SDShop.EType NoSection => SDShop.EType.TIME;

    public void SetupView(Game game)
    {
        SetupPage(game);
        BannerRemoveAd.SetupView(game);
        // The factories are set before LoadData runs, so the lists can already make cells when
        // their rows arrive.
        LvTimeSpell.DelegateGetCell = (list, item, _) => Cell<UiShopCommonListCellView>(list, game, item);
        LvSci.DelegateGetCell = (list, item, _) => Cell<UiShopCommonListCellView>(list, game, item);
        LvFuel.DelegateGetCell = (list, item, _) => Cell<UiShopCommonListCellView>(list, game, item);
        LvMatPack.DelegateGetCell = (list, item, _) => Cell<UiShopMatPackListCellView>(list, game, item);
        LoadData();
    }

    public void LoadData()
    {
        LvTimeSpell.LoadData(SDShop.GetItems(SDShop.EType.TIME));
        LvSci.LoadData(SDShop.GetItems(SDShop.EType.SCI));
        LvFuel.LoadData(SDShop.GetItems(SDShop.EType.FUEL));
        LvMatPack.LoadData(SDShop.GetItems(SDShop.EType.MatPack));
    }

    /// <summary>
    /// SCI, for example, scrolls to its title, while TIME falls through to null and so to the top
    /// of the page.
    /// </summary>
    protected override RectTransform? SectionOf(SDShop.EType type) => type switch
    {
        SDShop.EType.SCI => SciSection,
        SDShop.EType.FUEL => FuelSection,
        SDShop.EType.MatPack => MatPackSection,
        _ => null,
    };

    /// <summary>
    /// T must match the prototype the template gave this list, and the cast means the lists may
    /// hold only SDShop rows.
    /// </summary>
    private static Engine.Scene.SceneObject Cell<T>(ZanUiListView list, Game game, object? item)
        where T : UiShopItemListCellView
    {
        var cell = list.GetCellInstance<T>();
        cell.SetupView(game, (SDShop)item!);
        return cell.SceneObject;
    }
}
