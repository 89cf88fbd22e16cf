/*
 * Builds the slot scene in code: first the widgets on the canvas, then a root object whose
 * ArchiveSelectScene component is handed the list, the toggle and the empty label. The two bottom
 * buttons are wired here, whereas the component wires the toggle in Awake and the list's cells in
 * Start. Texts start empty and are bound to localisation keys.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Shell;
using VS2.Views.Kit;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.DevTools;

public sealed partial class ArchiveSelectScene
{
    private const float BottomRow = UiMetrics.Margin;
    /// <summary>
    /// The rows stack upwards from the bottom edge, each built on the one below, so a new button
    /// height moves the toggle and the list's lower edge with it.
    /// </summary>
    private const float ToggleRow = BottomRow + UiMetrics.ButtonHeight + UiMetrics.Spacing;
    private const float ListBottom = ToggleRow + UiMetrics.ButtonHeight + UiMetrics.Margin;
    /// <summary>
    /// Measured down from the top edge, unlike the rows above, hence the minus sign where it is
    /// used.
    /// </summary>
    private const float ListTop = 200f;

    /// <summary>
    /// The scene: a title, the slot list with its cell, and at the bottom (clear of the log console, which covers the
    /// top half) the console's switch, Delete all and New game.
    /// </summary>
    public static void Build()
    {
        var layout = SceneLayout.Build();
        var canvas = layout.Main.SceneObject;
        ShellBackdrop.Build(canvas);
        var title = UiBuilder.Label(UiBuilder.Box(canvas, "Title", Anchor.UpperCenter, new Vector2(0, -60), new Vector2(1000, 100)), "",
            UiMetrics.TitleSize, UiPalette.AccentBright, bold: true);
        L10NText.Bind(title, "DEV_ARCHIVE_LIST");

        var area = UiBuilder.Stretched(canvas, "Slots");
        area.OffsetMin = new Vector2(UiMetrics.Margin, ListBottom);
        area.OffsetMax = new Vector2(-UiMetrics.Margin, -ListTop);
        var scroll = UiBuilder.ScrollList(area);
        var list = area.SceneObject.AddComponent<ZanUiListView>();
        list.Content = scroll.Content!.SceneObject;
        var prototype = UiArchiveListCell.BuildTemplate().SceneObject;
        prototype.SetParent(area.SceneObject);
        list.CellPrototypes = [prototype];
        // It belongs to the list's area, not to the scrolled content; Refresh shows it only when
        // no slot is stored.
        var empty = UiBuilder.Label(area.SceneObject, "Empty", "", UiMetrics.BodySize, UiPalette.TextSecondary);
        L10NText.Bind(empty, "DEV_NO_SLOTS");

        var width = UiMetrics.ReferenceWidth - 2 * UiMetrics.Margin;
        var toggle = UiBuilder.Toggle(UiBuilder.Box(canvas, "TglLogPanel", Anchor.LowerCenter, new Vector2(0, ToggleRow), new Vector2(width, UiMetrics.ButtonHeight)), "");
        L10NText.Bind(toggle.Label, "DEV_TGL_LOG");
        // Two halves and the spacing between them add up to the toggle's width, so the edges line
        // up.
        var half = new Vector2((width - UiMetrics.Spacing) / 2, UiMetrics.ButtonHeight);
        var deleteAll = UiBuilder.Button(UiBuilder.Box(canvas, "ButtonDeleteAll", Anchor.LowerLeft, new Vector2(UiMetrics.Margin, BottomRow), half), "", ButtonStyle.Danger);
        L10NText.Bind(deleteAll.Label, "DEV_DELETE_ALL");
        var newGame = UiBuilder.Button(UiBuilder.Box(canvas, "ButtonNewGame", Anchor.LowerRight, new Vector2(-UiMetrics.Margin, BottomRow), half), "");
        L10NText.Bind(newGame.Label, "DEV_NEW_GAME");

        var root = new SceneObject(SceneName, canvas, new RectTransform());
        root.AddComponent<StartFromInitScene>();
        var scene = root.AddComponent<ArchiveSelectScene>();
        // Awake uses the toggle and Refresh uses the list and the label, so all three must be set
        // before those run.
        scene.ListView = list;
        scene.TglLogPanel = toggle.Toggle;
        scene.GoEmpty = empty.SceneObject;
        deleteAll.Button.OnClick.AddListener(scene.Handle_ButtonDeleteAll);
        newGame.Button.OnClick.AddListener(scene.Handle_ButtonNewGame);
    }
}
