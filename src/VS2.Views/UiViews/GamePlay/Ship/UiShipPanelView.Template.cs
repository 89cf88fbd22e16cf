/*
 * Builds the ship tab's scene objects in code and hands the panel the references its other methods
 * use. BuildTemplate takes the shared tab frame, puts a stretched group with a scrolling ship list
 * into its content slot, and hangs the cargo button on the frame's root. The button therefore lies
 * outside the group, so RefreshDisplay has to show and hide the two separately.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.UiViews.GamePlay.MainTab;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Ship;

public sealed partial class UiShipPanelView : IViewTemplate<UiShipPanelView>
{
    // The cargo hold's button shows a crate of the first material.
    private const string BagIconResource = "mat_01";

    /// <summary>The hangar's frame: the ship list scrolls in its content slot, the cargo hold's button sits opposite the close button.</summary>
    public static UiShipPanelView BuildTemplate()
    {
        var (view, frame) = MainTabPanelFrame.Build<UiShipPanelView>(nameof(UiShipPanelView), SDText.MAIN_TAB_TITLE_SHIP);
        view.GoContent = frame.Content.SceneObject;
        view.BtnClose = frame.Close;
        view.LockedView = frame.Locked!;

        var group = UiBuilder.Stretched(frame.Content.SceneObject, "GroupListView");
        view.GoGroupListView = group.SceneObject;
        var scroll = UiBuilder.ScrollList(group, UiMetrics.Spacing);
        var content = scroll.Content!.SceneObject;
        var list = content.AddComponent<ZanUiListView>();
        list.Content = content;
        // The prototype is built under the object that is also the list's content. GetShipCell
        // instantiates it and throws if the copy carries no UiShipListCellView.
        list.CellPrototypes = [UiShipListCellView.Build(content, "Ship").SceneObject];
        view.ShipList = list;

        view.BtnBag = BagButton(frame.Root);
        return view;
    }

    private static Button BagButton(Engine.Scene.SceneObject root)
    {
        var rect = UiBuilder.Box(root, "BtnBag", Anchor.UpperLeft, new Vector2(20, -20), new Vector2(PopupFrame.CloseSize, PopupFrame.CloseSize));
        var disc = UiBuilder.Image(rect, UiPalette.Cell, UiShapes.Circle, raycast: true);
        var icon = UiBuilder.Box(rect.SceneObject, "Icon", Anchor.MiddleCenter, Vector2.Zero, new Vector2(80, 80));
        // Without a table row for the key the icon is built with a null sprite, and the button
        // still works.
        UiBuilder.Image(icon, Color.White, SDR.Get(BagIconResource) is { } crate ? SpriteHelper.SpriteRIcon(crate) : null);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = disc;
        return button;
    }
}
