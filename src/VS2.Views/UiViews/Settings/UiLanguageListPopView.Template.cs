/*
 * Builds the language popup: a frame, a vertical stack under the title and a list view that makes
 * its rows from one prototype cell. The stack's own object is also the list's content, so the
 * layout group spaces the cells the list puts there. The other half of the class loads the
 * languages.
 */
using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Common;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Settings;

public sealed partial class UiLanguageListPopView : IViewTemplate<UiLanguageListPopView>
{
    private const float Width = 760f;
    private const float CellHeight = 100f;
    private const float CellSpacing = 14f;
    /// <summary>
    /// Sizes the panel only and does not limit the list; it should grow with the number of
    /// languages.
    /// </summary>
    private const int Rows = 7;

    /// <summary>One row per language under the title, the current one checked.</summary>
    public static UiLanguageListPopView BuildTemplate()
    {
        // Room for the title, seven steps of 114 and a bottom margin: 190 + 798 + 40 = 1028.
        var height = 190f + Rows * (CellHeight + CellSpacing) + 40f;
        var (view, frame) = GamePopupFrame.Build<UiLanguageListPopView>(nameof(UiLanguageListPopView), new Vector2(Width, height));
        L10NText.Bind(view.TextTitle!, "POP_TITLE_LANGUAGE_LIST");
        view.TextContent!.SceneObject.SetActive(false);
        view.TextContent = null;

        // Starts with zero height, as the layout group below fits the length to the rows. Seven
        // rows take 7 * 100 + 6 * 14 = 784.
        var area = UiBuilder.Box(frame.Panel.SceneObject, "Languages", Anchor.UpperCenter, new Vector2(0, -160), new Vector2(Width - 120, 0));
        var stack = area.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = CellSpacing;
        stack.FitContentLength = true;
        var list = area.SceneObject.AddComponent<ZanUiListView>();
        list.Content = area.SceneObject;
        list.CellPrototypes = [Cell(area)];
        view.ListView = list;
        return view;
    }

    private static Engine.Scene.SceneObject Cell(RectTransform area)
    {
        var rect = UiBuilder.Box(area.SceneObject, "Language", Anchor.UpperCenter, Vector2.Zero, new Vector2(Width - 120, CellHeight));
        // The background takes the taps for the whole row, not just for the name or the check
        // mark.
        var background = UiBuilder.Image(rect, UiPalette.Cell, UiShapes.RoundedRect, raycast: true);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        rect.SceneObject.AddComponent<AudioSfxButton>();
        var name = UiBuilder.Label(rect.SceneObject, "TextName", "", UiMetrics.BodySize, UiPalette.TextPrimary, TextAnchor.MiddleLeft, bold: true, inset: 30f);
        name.Wrap = false;
        var check = UiBuilder.Box(rect.SceneObject, "Selected", Anchor.MiddleRight, new Vector2(-30, 0), new Vector2(60, 60));
        UiBuilder.Image(check, Engine.Rendering.Color.White, SpriteHelper.SpriteUiByPath(InterfaceIcons.Check));
        var cell = rect.SceneObject.AddComponent<UiLanguageListCell>();
        cell.TextName = name;
        // The whole check object is handed over, since the cell shows and hides it with SetActive.
        cell.GoSelected = check.SceneObject;
        return rect.SceneObject;
    }
}
