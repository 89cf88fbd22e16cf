/*
 * Builds the row shared by developer cells that derive from DebugAmountCell. ListCellFrame
 * supplies the icon, texts and action area; two buttons are placed in that area, and the component
 * is then added to the root and handed references to them.
 */
using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;

namespace VS2.DevTools;

/// <summary>The row of the developer panel's lists: an icon, a name, an amount, and a minus and a plus button on the right.</summary>
internal static class DevCellFrame
{
    private const float ButtonWidth = 128f;

    public static T Build<T>(string name)
        where T : DebugAmountCell, new()
    {
        // Room for both buttons and one spacing: 2 × 128 = 256 plus UiMetrics.Spacing, which keeps
        // the left- and right-anchored buttons apart.
        var parts = ListCellFrame.Build(name, UiMetrics.RowHeight - 30f, actionWidth: 2 * ButtonWidth + UiMetrics.Spacing);
        var height = parts.Action.SizeDelta.Y;
        var sub = UiBuilder.Button(UiBuilder.Box(parts.Action.SceneObject, "BtnSub", Anchor.MiddleLeft, Vector2.Zero, new Vector2(ButtonWidth, height)), "−", ButtonStyle.Secondary);
        var add = UiBuilder.Button(UiBuilder.Box(parts.Action.SceneObject, "BtnAdd", Anchor.MiddleRight, Vector2.Zero, new Vector2(ButtonWidth, height)), "+");
        sub.Label.FontSize = add.Label.FontSize = UiMetrics.TitleSize;
        var cell = parts.Root.SceneObject.AddComponent<T>();
        cell.ImgIcon = parts.Icon;
        cell.TextName = parts.Title;
        cell.TextAmount = parts.Details;
        cell.BtnSub = sub.Button;
        cell.BtnAdd = add.Button;
        return cell;
    }
}
