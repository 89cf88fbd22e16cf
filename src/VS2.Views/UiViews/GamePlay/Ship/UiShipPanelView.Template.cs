using VS2.Infos;
using VS2.Views.UiViews.GamePlay.MainTab;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Ship;

public sealed partial class UiShipPanelView : IViewTemplate<UiShipPanelView>
{
    /// <summary>The hangar's frame: its content slot is where the ship list goes.</summary>
    public static UiShipPanelView BuildTemplate()
    {
        var (view, frame) = MainTabPanelFrame.Build<UiShipPanelView>(nameof(UiShipPanelView), SDText.MAIN_TAB_TITLE_SHIP);
        view.GoContent = frame.Content.SceneObject;
        view.BtnClose = frame.Close;
        view.LockedView = frame.Locked!;
        return view;
    }
}
