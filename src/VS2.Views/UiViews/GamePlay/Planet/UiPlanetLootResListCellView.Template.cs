/*
 * Builds the loot cell in two shapes that share one view class: a compact card used as the
 * prototype of a horizontal list, and a full-width row. Both assign the same four references, so
 * SetupView fills either without knowing which it has. BuildList wraps the card in a centred list,
 * whose owner still has to supply the cell delegate and load the data. Positions are worked out
 * from the cell's height and insets, so a change to one size moves its neighbours too.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Views.Kit;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Planet;

public sealed partial class UiPlanetLootResListCellView
{
    /// <summary>
    /// With the spacing of 16, three cells take 3 * 280 + 2 * 16 = 872, which fits the 880 the
    /// planet detail gives the list.
    /// </summary>
    public static readonly Vector2 CellSize = new(280, 130);

    private const float CellSpacing = 16f;

    private const float Inset = 14f;

    private const float RowInset = 12f;

    private const float RowAmountWidth = 200f;

    /// <summary>
    /// A centred row of loot cells (room for three) at <paramref name="position"/> from the top of
    /// <paramref name="parent"/>; the strip and the planet detail share it.
    /// </summary>
    public static ZanUiListView BuildList(SceneObject parent, Vector2 position, float width)
    {
        var box = UiBuilder.Box(parent, "LootResList", Anchor.UpperCenter, position, new Vector2(width, CellSize.Y));
        // Starts with no width: the layout group below fits it to its cells, and the middle anchor
        // keeps the row centred however many there are.
        var content = UiBuilder.Box(box.SceneObject, "Content", Anchor.MiddleCenter, Vector2.Zero, new Vector2(0, CellSize.Y));
        var layout = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = CellSpacing;
        layout.FitContentLength = true;
        var list = box.SceneObject.AddComponent<ZanUiListView>();
        list.Content = content.SceneObject;
        // The prototype hangs under the box and not under the content, so the layout group does
        // not count it as a cell.
        list.CellPrototypes = [BuildCell(box.SceneObject, CellSize)];
        return list;
    }

    /// <summary>A full-width row of <paramref name="height"/> under <paramref name="parent"/> (none for a cell template placed later): icon, name, range and grade in a line.</summary>
    public static UiPlanetLootResListCellView Build(SceneObject? parent, string name, float height)
    {
        using (EngineLoop.Current.Build())
        {
            var root = new RectTransform { SizeDelta = new Vector2(0, height) };
            _ = new SceneObject(name, parent, root);
            UiBuilder.Image(root, UiPalette.SpaceDeep, UiShapes.RoundedRect);
            var cell = root.SceneObject.AddComponent<UiPlanetLootResListCellView>();
            // Icon and grade are squares filling the height between the insets: a height of 84
            // gives 84 - 24 = 60. The height must exceed 24 for them to have any size.
            var side = height - 2 * RowInset;
            cell.ImgIcon = UiBuilder.Image(UiBuilder.Box(root.SceneObject, "Icon", Anchor.MiddleLeft, new Vector2(RowInset, 0), new Vector2(side, side)), Color.White);
            cell.ImgRichStatus = UiBuilder.Image(UiBuilder.Box(root.SceneObject, "Range", Anchor.MiddleRight, new Vector2(-RowInset, 0), new Vector2(side, side)), Color.White);
            // Ends one inset to the left of the grade square; with a side of 60 its right edge is
            // 84 from the row's right.
            var amount = UiBuilder.Box(root.SceneObject, "Amount", Anchor.MiddleRight, new Vector2(-(2 * RowInset + side), 0), new Vector2(RowAmountWidth, side));
            cell.TextAmount = UiBuilder.Label(amount, "", UiMetrics.BodySize, UiPalette.AccentBright, TextAnchor.MiddleRight, bold: true);
            cell.TextAmount.Wrap = false;
            var title = UiBuilder.Stretched(root.SceneObject, "Name");
            // The name takes what the fixed parts leave. With a side of 60 it starts 84 from the
            // left and stops 296 from the right, one inset short of the amount.
            title.OffsetMin = new Vector2(2 * RowInset + side, 0);
            title.OffsetMax = new Vector2(-(3 * RowInset + side + RowAmountWidth), 0);
            cell.TextName = UiBuilder.Label(title, "", UiMetrics.BodySize, UiPalette.TextPrimary, TextAnchor.MiddleLeft);
            cell.TextName.Wrap = false;
            return cell;
        }
    }

    /// <summary>The cell template of a loot list: the resource's icon on the left, its name (two lines at most) over the haul's range beside it, the grade after the range.</summary>
    public static SceneObject BuildCell(SceneObject parent, Vector2 size)
    {
        var root = UiBuilder.Box(parent, "LootCell", Anchor.UpperLeft, Vector2.Zero, size);
        UiBuilder.Image(root, UiPalette.Cell, UiShapes.RoundedRect);
        // For a height of 130 the icon's side is 130 - 28 - 20 = 82.
        var side = size.Y - 2 * Inset - 20;
        var icon = UiBuilder.Box(root.SceneObject, "Icon", Anchor.MiddleLeft, new Vector2(Inset, 0), new Vector2(side, side));
        // Text starts 10 past the icon and ends 10 before the cell's edge. At 280 wide with an
        // icon of 82, left is 106 and width is 164.
        var left = Inset + side + 10;
        var width = size.X - left - 10;
        const float statusSide = 40f;
        var status = UiBuilder.Box(root.SceneObject, "RichStatus", Anchor.LowerRight, new Vector2(-10, 12), new Vector2(statusSide, statusSide));
        var name = UiBuilder.Label(UiBuilder.Box(root.SceneObject, "Name", Anchor.UpperLeft, new Vector2(left, -8), new Vector2(width, 60)),
            "", UiMetrics.SmallSize, UiPalette.TextSecondary, TextAnchor.MiddleLeft);
        name.LineSpacing = 1.1f;
        // Gives up the grade's side and a gap of 4, so the range cannot run under the grade: 164 -
        // 40 - 4 = 120.
        var amount = UiBuilder.Label(UiBuilder.Box(root.SceneObject, "Amount", Anchor.LowerLeft, new Vector2(left, 8), new Vector2(width - statusSide - 4, 48)),
            "", UiMetrics.BodySize, UiPalette.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        // Keeps the range on one line, as the box has no room for a second.
        amount.Wrap = false;
        var view = root.SceneObject.AddComponent<UiPlanetLootResListCellView>();
        view.ImgIcon = UiBuilder.Image(icon, Color.White);
        view.ImgRichStatus = UiBuilder.Image(status, Color.White);
        view.TextName = name;
        view.TextAmount = amount;
        return root.SceneObject;
    }
}
