/*
 * Builds a save slot's row: ListCellFrame gives the icon, texts and action area, and a load and a
 * delete button fill the two ends of that area. The cell's Awake subscribes to both buttons, so
 * the template has to assign them.
 */
using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Sprites;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.DevTools;

public sealed partial class UiArchiveListCell : IViewTemplate<UiArchiveListCell>
{
    private const float ButtonWidth = 200f;

    public static UiArchiveListCell BuildTemplate()
    {
        // Two buttons of 200 and the spacing between them make the width, 400 plus
        // UiMetrics.Spacing; changing ButtonWidth resizes both together.
        var parts = ListCellFrame.Build(nameof(UiArchiveListCell), actionWidth: 2 * ButtonWidth + UiMetrics.Spacing);
        parts.Icon.Sprite = SpriteLibrary.Load(InterfaceIcons.TabPlanets);
        var height = parts.Action.SizeDelta.Y;
        var load = UiBuilder.Button(UiBuilder.Box(parts.Action.SceneObject, "ButtonLoad", Anchor.MiddleLeft, Vector2.Zero, new Vector2(ButtonWidth, height)), "");
        var delete = UiBuilder.Button(UiBuilder.Box(parts.Action.SceneObject, "ButtonDelete", Anchor.MiddleRight, Vector2.Zero, new Vector2(ButtonWidth, height)), "", ButtonStyle.Danger);
        L10NText.Bind(load.Label, "DEV_LOAD");
        L10NText.Bind(delete.Label, "DEV_DELETE");
        var cell = parts.Root.SceneObject.AddComponent<UiArchiveListCell>();
        cell.TextTitle = parts.Title;
        cell.TextDetails = parts.Details;
        cell.ButtonLoad = load.Button;
        cell.ButtonDelete = delete.Button;
        return cell;
    }
}
