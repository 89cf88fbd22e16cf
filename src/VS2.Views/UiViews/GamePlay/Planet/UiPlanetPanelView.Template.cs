using VS2.Views.UiViews.GamePlay.MainTab;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Planet;

public sealed partial class UiPlanetPanelView : IViewTemplate<UiPlanetPanelView>
{
    /// <summary>The planets' frame: its content slot is where the constellation gallery goes.</summary>
    public static UiPlanetPanelView BuildTemplate()
    {
        var (view, frame) = MainTabPanelFrame.Build<UiPlanetPanelView>(nameof(UiPlanetPanelView), TitleKey, withLockedNotice: false);
        view.GoContent = frame.Content.SceneObject;
        view.BtnClose = frame.Close;
        return view;
    }
}
