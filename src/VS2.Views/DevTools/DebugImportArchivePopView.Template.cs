/*
 * Lays out the popup that takes a pasted save: a localized title, two captioned input fields for
 * the slot's name and the save's text, and a row with paste and confirm buttons whose clicks Awake
 * hooks.
 */
using System.Numerics;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.DevTools;

public sealed partial class DebugImportArchivePopView : IViewTemplate<DebugImportArchivePopView>
{
    private static readonly Vector2 Size = new(940, 760);

    public static DebugImportArchivePopView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<DebugImportArchivePopView>(nameof(DebugImportArchivePopView), Size);
        L10NText.Bind(view.TextTitle!, "DEV_IMPORT_TITLE");
        var panel = frame.Panel.SceneObject;
        // 940 - 100 leaves 840, so a centred field keeps 50 units free on each side.
        var width = Size.X - 100;
        view.IfName = Field(panel, "IfName", -150f, width, "DEV_IMPORT_NAME");
        view.IfData = Field(panel, "IfData", -330f, width, "DEV_IMPORT_SAVE");
        // Only this placeholder is bound to a key. SetupView writes the name field's placeholder,
        // and HandleBtnOk takes that as the slot's name when the field is left empty.
        L10NText.Bind((Engine.Ui.Widgets.Text)view.IfData.Placeholder!, "DEV_IMPORT_DATA");
        var (paste, ok) = PopupFrame.ButtonRow(frame.Panel, "BtnPaste", "BtnOk");
        L10NText.Bind(paste.Label, "DEV_PASTE");
        L10NText.Bind(ok.Label, "TEXT_OK");
        view.BtnPaste = paste.Button;
        view.BtnOk = ok.Button;
        return view;
    }

    // A caption and under it a line of input whose text, however long, stays inside its box.
    private static Engine.Ui.Widgets.InputField Field(Engine.Scene.SceneObject panel, string name, float top, float width, string caption)
    {
        var label = UiBuilder.Label(UiBuilder.Box(panel, name + "Caption", Anchor.UpperCenter, new Vector2(0, top), new Vector2(width, 50)), "",
            UiMetrics.CaptionSize, UiPalette.TextSecondary, Engine.Ui.Typography.TextAnchor.MiddleLeft);
        L10NText.Bind(label, caption);
        // The box starts 56 below the caption's top, clearing its height of 50, and ends at 166,
        // so fields placed 180 apart keep a gap of 14.
        var rect = UiBuilder.Box(panel, name, Anchor.UpperCenter, new Vector2(0, top - 56), new Vector2(width, 110));
        var field = UiBuilder.Input(rect, "");
        rect.SceneObject.AddComponent<RectMask2D>();
        return field;
    }
}
