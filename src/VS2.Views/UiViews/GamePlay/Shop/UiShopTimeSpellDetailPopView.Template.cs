/*
 * Builds the time warp offer from the shared shop frame, the same rewards list as the gains
 * animation, and the priced button whose press reaches the view's Buy.
 */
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
        ShopPopupTemplate.Priced(view, frame);
        return view;
    }
}
