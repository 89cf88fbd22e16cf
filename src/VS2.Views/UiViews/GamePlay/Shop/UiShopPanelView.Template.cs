using VS2.Infos;
using VS2.Views.UiViews.GamePlay.MainTab;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

public sealed partial class UiShopPanelView : IViewTemplate<UiShopPanelView>
{
    /// <summary>The shop's frame: its content slot is where the shop's pages go.</summary>
    public static UiShopPanelView BuildTemplate()
    {
        var (view, frame) = MainTabPanelFrame.Build<UiShopPanelView>(nameof(UiShopPanelView), SDText.MAIN_TAB_TITLE_SHOP);
        view.GoContent = frame.Content.SceneObject;
        view.BtnClose = frame.Close;
        view.LockedView = frame.Locked!;
        return view;
    }
}
