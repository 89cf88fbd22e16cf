using System.Numerics;
using Engine.Ui.Layout;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

public sealed partial class UiShopTimeSpellDetailPopView : IViewTemplate<UiShopTimeSpellDetailPopView>
{
    public static UiShopTimeSpellDetailPopView BuildTemplate()
    {
        var (view, frame) = ShopPopupTemplate.Build<UiShopTimeSpellDetailPopView>(nameof(UiShopTimeSpellDetailPopView), new Vector2(900, 760));
        view.LvRewards = ShopTimeSpellList.Build(frame.Panel.SceneObject);
        var buy = ShopWidgets.BuyButton(frame.Panel.SceneObject, "BtnBuy", Anchor.LowerCenter, new Vector2(0, 50), new Vector2(420, 150));
        view.BtnBuy = buy.Button;
        view.ImgPriceIcon = buy.Icon;
        view.TextPriceAmount = buy.Amount;
        view.UiHudOnPopView = ShopPopupTemplate.Hud(frame);
        return view;
    }
}
