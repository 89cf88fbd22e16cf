using Engine.Ui.Style;
using VS2.Views.Kit;
using VS2.Views.UiViews.GamePlay.Stargate;
using VS2.Views.UiViews.GamePlay.MainTab;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

public sealed partial class UiBuildingPanelView : IViewTemplate<UiBuildingPanelView>
{
    private const float RegionLineHeight = 56f;

    /// <summary>
    /// The buildings' frame: the planet's name as its title, the region's name under it, the content slot where the
    /// region tabs and lists go, and the stargate's button standing on its top edge.
    /// </summary>
    public static UiBuildingPanelView BuildTemplate()
    {
        var (view, frame) = MainTabPanelFrame.Build<UiBuildingPanelView>(nameof(UiBuildingPanelView), null, withLockedNotice: false);
        view.TextCurConstellationName = frame.Title;
        var region = MainTabPanelFrame.TopLine(frame, "FactoryTitle", RegionLineHeight);
        view.GoFactoryTitle = region.SceneObject;
        view.TextFactoryName = UiBuilder.Label(region, "", UiMetrics.CaptionSize, UiPalette.TextSecondary);
        view.StargateWorkingStatusView = UiStargateWorkingStatusView.Build(frame.Root);
        view.GoContent = frame.Content.SceneObject;
        view.BtnClose = frame.Close;
        return view;
    }
}
