/*
 * Builds the cargo hold pop-up on the shared pop-up frame. The body text is switched off, and its
 * place goes to a vertical stack that serves as both the layout group and the list's content, with
 * one material row as the cell prototype.
 */
using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Ship;

public sealed partial class UiShipUpgradeResBagPopView : IViewTemplate<UiShipUpgradeResBagPopView>
{
    private const float RowHeight = 120f;
    private const float Width = 900f;

    /// <summary>One row per material, stacked under the title.</summary>
    public static UiShipUpgradeResBagPopView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiShipUpgradeResBagPopView>(nameof(UiShipUpgradeResBagPopView), new Vector2(Width, 1010));
        L10NText.Bind(view.TextTitle!, "TEXT_RES_MATERIAL_BAG");
        view.TextContent!.SceneObject.SetActive(false);
        view.TextContent = null;

        // The height starts at 0 and the stack's fitting sets it from the rows. Six rows need 6 *
        // 120 + 5 * 16 = 800 of the 860 below the offset.
        var area = UiBuilder.Box(frame.Panel.SceneObject, "Materials", Anchor.UpperCenter, new Vector2(0, -150), new Vector2(Width - 96, 0));
        var stack = area.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 16f;
        stack.FitContentLength = true;
        var list = area.SceneObject.AddComponent<ZanUiListView>();
        list.Content = area.SceneObject;

        var row = UiShipUpgradeResBagListCellView.Build(area.SceneObject, RowHeight);
        list.CellPrototypes = [row.SceneObject];
        view.ResList = list;
        return view;
    }
}
