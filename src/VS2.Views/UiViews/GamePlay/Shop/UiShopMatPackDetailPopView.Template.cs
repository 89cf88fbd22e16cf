/*
 * Builds the material pack pop-up: the shared shop frame, a crate icon, a list of materials below
 * it and the priced buy button. The list is assembled by hand from a layout group and a list view
 * on the same object, with one row template as its cell prototype.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Views.Kit;
using VS2.Views.UiViews.GamePlay.Ship;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

public sealed partial class UiShopMatPackDetailPopView : IViewTemplate<UiShopMatPackDetailPopView>
{
    private const float Width = 900f;

    public static UiShopMatPackDetailPopView BuildTemplate()
    {
        var (view, frame) = ShopPopupTemplate.Build<UiShopMatPackDetailPopView>(nameof(UiShopMatPackDetailPopView), new Vector2(Width, 880));
        var panel = frame.Panel.SceneObject;
        view.ImgPackIcon = UiBuilder.Image(UiBuilder.Box(panel, "ImgPackIcon", Anchor.UpperCenter, new Vector2(0, -130), new Vector2(220, 220)), Color.White);
        // The list is 900 - 96 = 804 wide and starts with no height; FitContentLength below lets
        // it grow with its rows.
        var area = UiBuilder.Box(panel, "UiResList", Anchor.UpperCenter, new Vector2(0, -370), new Vector2(Width - 96, 0));
        var stack = area.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 12f;
        stack.FitContentLength = true;
        var list = area.SceneObject.AddComponent<ZanUiListView>();
        list.Content = area.SceneObject;
        // SetupView asks the list for this same cell type, so the two must change together.
        var row = UiShipUpgradeResBagListCellView.Build(area.SceneObject, 110);
        list.CellPrototypes = [row.SceneObject];
        view.UiResList = list;
        ShopPopupTemplate.Priced(view, frame);
        return view;
    }
}
