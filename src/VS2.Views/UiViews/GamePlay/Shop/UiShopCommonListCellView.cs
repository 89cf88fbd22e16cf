using Engine.Ui.Sprites;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>A time warp, science or fuel pack of the supplies page; a time warp opens its own detail.</summary>
public sealed class UiShopCommonListCellView : UiShopItemListCellView, IViewTemplate<UiShopCommonListCellView>
{
    public static UiShopCommonListCellView BuildTemplate() => ShopItemCellTemplate.WithResPrice<UiShopCommonListCellView>(nameof(UiShopCommonListCellView));

    protected override Sprite? Icon(SDShop row) => SpriteHelper.SpriteShopItemIcon(row);

    protected override void OpenDetail(Game game, SDShop row)
    {
        if (row.ItemType == SDShop.EType.TIME)
        {
            ShopOpen.PopOut<UiShopTimeSpellDetailPopView>(v => v.SetupView(game, row));
        }
        else
        {
            ShopOpen.PopOut<UiShopNormalDetailPopView>(v => v.SetupView(game, row));
        }
    }
}
