/*
 * Builds the pip row: a list component on the given area, a centred row as its content and one pip
 * as the prototype for its cells. The list creates the actual pips later, when
 * UiQuestProgressListView loads one index per quest.
 */
using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;

namespace VS2.Views.UiViews.GamePlay.Hud;

public sealed partial class UiQuestProgressListView
{
    private const float PipSide = 24f;

    /// <summary>The row of pips centred on <paramref name="area"/>, part of the template that holds it.</summary>
    public static UiQuestProgressListView Build(RectTransform area)
    {
        var view = area.SceneObject.AddComponent<UiQuestProgressListView>();
        var list = area.SceneObject.AddComponent<ZanKit.Views.ZanUiListView>();
        // The width starts at 0 because the layout fits it to the pips; with a centred anchor the
        // row then grows equally to both sides. Five pips take 5 × 24 + 4 × 10 = 160.
        var row = UiBuilder.Box(area.SceneObject, "Pips", Anchor.MiddleCenter, Vector2.Zero, new Vector2(0, PipSide));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10f;
        layout.FitContentLength = true;
        list.Content = row.SceneObject;
        // CreateCell asks the list for a UiQuestProgressListCellView, so the prototype has to
        // carry that component. It sits under the area and not in the row, where the layout would
        // count it as a pip.
        list.CellPrototypes = [Pip(area)];
        view.ListView = list;
        return view;
    }

    /// <summary>
    /// Stacks three layers: a base circle that is always visible, the glow and the filled circle.
    /// The cell switches the last two independently, so both can show at once.
    /// </summary>
    private static Engine.Scene.SceneObject Pip(RectTransform area)
    {
        var pip = UiBuilder.Box(area.SceneObject, "Pip", Anchor.MiddleCenter, Vector2.Zero, new Vector2(PipSide, PipSide));
        UiBuilder.Image(pip, UiPalette.PanelBorder, UiShapes.Circle);
        var cell = pip.SceneObject.AddComponent<UiQuestProgressListCellView>();
        var wait = UiBuilder.Box(pip.SceneObject, "Wait4Claimed", Anchor.MiddleCenter, Vector2.Zero, new Vector2(PipSide, PipSide));
        cell.ImgWait4Claimed = UiBuilder.Image(wait, UiPalette.AccentBright, UiShapes.Glow);
        // Added after the glow so that it draws over it, and 6 smaller so that a rim of 3 stays
        // visible around it.
        var claimed = UiBuilder.Box(pip.SceneObject, "Claimed", Anchor.MiddleCenter, Vector2.Zero, new Vector2(PipSide - 6, PipSide - 6));
        cell.ImgClaimed = UiBuilder.Image(claimed, UiPalette.Accent, UiShapes.Circle);
        return pip.SceneObject;
    }
}
