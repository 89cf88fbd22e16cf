/*
 * Supplies the material pack's variant of a shop cell: the shared template with a resource price,
 * the crate as its icon, and a detail pop-up set up with the row.
 */
using Engine.Ui.Sprites;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>A material pack of the supplies page, shown by its crate.</summary>
public sealed class UiShopMatPackListCellView : UiShopItemListCellView, IViewTemplate<UiShopMatPackListCellView>
{
    public static UiShopMatPackListCellView BuildTemplate() => ShopItemCellTemplate.WithResPrice<UiShopMatPackListCellView>(nameof(UiShopMatPackListCellView));

    /// <summary>
    /// The box's own sprite wins; a row without a loot box falls back to the general shop icon.
    /// </summary>
    protected override Sprite? Icon(SDShop row) => row.LootBox is { } box ? SpriteHelper.SpriteBox(box) : SpriteHelper.SpriteShopItemIcon(row);

    protected override void OpenDetail(Game game, SDShop row) => ShopOpen.PopOut<UiShopMatPackDetailPopView>(v => v.SetupView(game, row));
}
