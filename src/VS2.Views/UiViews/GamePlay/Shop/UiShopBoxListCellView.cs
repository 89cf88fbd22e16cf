/*
 * Fills a crate's list cell from its shop row, preferring the linked loot box's picture and name
 * and falling back to the row's own when there is no loot box.
 */
using Engine.Ui.Sprites;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>A crate of the crates page: its picture, name, what it holds and its price in gems.</summary>
public sealed class UiShopBoxListCellView : UiShopItemListCellView, IViewTemplate<UiShopBoxListCellView>
{
    public static UiShopBoxListCellView BuildTemplate() => ShopItemCellTemplate.WithResPrice<UiShopBoxListCellView>(nameof(UiShopBoxListCellView));

    protected override Sprite? Icon(SDShop row) => row.LootBox is { } box ? SpriteHelper.SpriteLootBox(box) : SpriteHelper.SpriteShopItemIcon(row);

    /// <summary>
    /// Info must already be set when this runs; it is not checked for null.
    /// </summary>
    protected override void RefreshTexts()
    {
        TextName.Value = Info!.LootBox?.Name ?? Info.Name;
        TextDesc.Value = Info.Desc;
    }

    protected override void OpenDetail(Game game, SDShop row) => ShopOpen.PopOut<UiShopBoxDetailPopView>(v => v.SetupView(game, row));
}
