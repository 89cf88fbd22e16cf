/*
 * Builds the planets tab from the shared main-tab frame: the gallery is built inside the frame's
 * content and the frame's close button is handed to the view, so SetupView finds GalleryView
 * already in place.
 */
using VS2.Views.UiViews.GamePlay.MainTab;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Planet;

public sealed partial class UiPlanetPanelView : IViewTemplate<UiPlanetPanelView>
{
    /// <summary>The planets' frame with the constellation gallery in its content slot.</summary>
    public static UiPlanetPanelView BuildTemplate()
    {
        var (view, frame) = MainTabPanelFrame.Build<UiPlanetPanelView>(nameof(UiPlanetPanelView), TitleKey, withLockedNotice: false);
        view.GoContent = frame.Content.SceneObject;
        view.GalleryView = UiConstellationGalleryView.Build(view.GoContent);
        view.BtnClose = frame.Close;
        return view;
    }
}
