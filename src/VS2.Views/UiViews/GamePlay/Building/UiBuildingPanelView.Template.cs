using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Views.Kit;
using VS2.Views.UiViews.AdBoost;
using VS2.Views.UiViews.GamePlay.Stargate;
using VS2.Views.UiViews.GamePlay.MainTab;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

public sealed partial class UiBuildingPanelView : IViewTemplate<UiBuildingPanelView>
{
    private const float RegionLineHeight = 56f;
    private const float TagSpacing = 12f;
    private const float ControlsTop = UiBuildingTabTagView.Height + UiMetrics.Spacing;
    private const float ListsTop = ControlsTop + UiUpgradeMultiplierGroup.Height + UiMetrics.Spacing;

    /// <summary>The panel's height outside its building lists: the frame, the region's line, the tabs and the multiplier's row.</summary>
    public const float ChromeHeight = MainTabPanelFrame.ChromeHeight + RegionLineHeight + ListsTop;
    private static readonly Vector2 AdBoostSize = new(420, UiBuildingTabTagView.Height);

    /// <summary>
    /// The buildings' frame: the planet's name as its title, the region's name under it, then the row of region
    /// tabs (with the ad boost's place at its right), the multiplier's row and the lists; the stargate's button
    /// stands on the top edge and the lock note over everything.
    /// </summary>
    public static UiBuildingPanelView BuildTemplate()
    {
        var (view, frame) = MainTabPanelFrame.Build<UiBuildingPanelView>(nameof(UiBuildingPanelView), null, withLockedNotice: false);
        view.TextCurConstellationName = frame.Title;
        var region = MainTabPanelFrame.TopLine(frame, "FactoryTitle", RegionLineHeight);
        view.GoFactoryTitle = region.SceneObject;
        view.TextFactoryName = UiBuilder.Label(region, "", UiMetrics.CaptionSize, UiPalette.TextSecondary);
        view.StargateWorkingStatusView = UiStargateWorkingStatusView.Build(frame.Root);
        var content = frame.Content.SceneObject;

        var tabs = Row(content, "RegionTabs", 0f, UiBuildingTabTagView.Height);
        var layout = tabs.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = TagSpacing;
        tabs.SceneObject.AddComponent<ToggleGroup>();
        view.GoTabTagParent = tabs.SceneObject;
        view.GoAdBoostSlot = UiBuilder.Box(content, "AdBoostSlot", Anchor.UpperRight, Vector2.Zero, AdBoostSize).SceneObject;
        view.AdBoostButton = UiAdBoostButton.Build(view.GoAdBoostSlot);

        var controls = Row(content, "Controls", ControlsTop, UiUpgradeMultiplierGroup.Height);
        view.UiUpgradeMultiplierGroup = UiUpgradeMultiplierGroup.Build(controls.SceneObject);

        var lists = UiBuilder.Stretched(content, "Lists");
        lists.OffsetMax = new Vector2(0, -ListsTop);
        view.GoListViewParent = lists.SceneObject;
        view.TabBarView = lists.SceneObject.AddComponent<ZanUiTabBarView>();

        view.FactoryLockTips = UiFactoryLockTips.Build(frame.Root);
        view.GoContent = content;
        view.BtnClose = frame.Close;
        return view;
    }

    private static RectTransform Row(Engine.Scene.SceneObject parent, string name, float top, float height)
    {
        var row = UiBuilder.Stretched(parent, name);
        row.AnchorMin = Anchor.UpperLeft;
        row.Pivot = Anchor.UpperCenter;
        row.AnchoredPosition = new Vector2(0, -top);
        row.SizeDelta = new Vector2(0, height);
        return row;
    }
}
