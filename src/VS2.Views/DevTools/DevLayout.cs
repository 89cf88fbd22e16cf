using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;

namespace VS2.DevTools;

/// <summary>
/// How the developer tools lay out their controls: rows down a column, each a labelled control, a pair of buttons or
/// a pair of switches, with texts from the texts table.
/// </summary>
internal static class DevLayout
{
    public const float RowHeight = UiMetrics.ButtonHeight;

    /// <summary>A row the width of its column for a vertical layout (a scroll list's content).</summary>
    public static RectTransform Row(SceneObject column, string name, float height = RowHeight)
    {
        var row = new RectTransform { SizeDelta = new Vector2(0, height) };
        _ = new SceneObject(name, column, row);
        return row;
    }

    /// <summary>The part of <paramref name="parent"/> between two anchors, inset on the left and on the right.</summary>
    public static RectTransform Span(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, float left = 0f, float right = 0f)
    {
        var rect = new RectTransform { AnchorMin = anchorMin, AnchorMax = anchorMax };
        _ = new SceneObject(name, parent, rect);
        rect.OffsetMin = new Vector2(left, 0f);
        rect.OffsetMax = new Vector2(-right, 0f);
        return rect;
    }

    /// <summary>The left and right halves of a row, a spacing apart.</summary>
    public static (RectTransform Left, RectTransform Right) Halves(RectTransform row, string left, string right) =>
        (Span(row.SceneObject, left, Vector2.Zero, new Vector2(0.5f, 1f), right: UiMetrics.Spacing / 2),
            Span(row.SceneObject, right, new Vector2(0.5f, 0f), Vector2.One, left: UiMetrics.Spacing / 2));

    /// <summary>A button whose label comes from the texts table, a line or two in the caption size.</summary>
    public static Button Button(RectTransform rect, string key, ButtonStyle style = ButtonStyle.Secondary)
    {
        var button = UiBuilder.Button(rect, "", style);
        button.Label.FontSize = UiMetrics.CaptionSize;
        L10NText.Bind(button.Label, key);
        return button.Button;
    }

    /// <summary>Two buttons side by side, each named after its handler.</summary>
    public static (Button Left, Button Right) Buttons(SceneObject column, string leftName, string leftKey, string rightName, string rightKey,
        ButtonStyle rightStyle = ButtonStyle.Secondary)
    {
        var (left, right) = Halves(Row(column, leftName + "Row"), leftName, rightName);
        return (Button(left, leftKey), Button(right, rightKey, rightStyle));
    }

    /// <summary>A switch that lights up while it is on.</summary>
    public static Toggle Toggle(RectTransform rect, string key)
    {
        var toggle = UiBuilder.Toggle(rect, "");
        L10NText.Bind(toggle.Label, key);
        return toggle.Toggle;
    }

    /// <summary>A label in a row's left part; the rest of the row, right of it, is returned for its control.</summary>
    public static RectTransform Labelled(SceneObject column, string name, string key, float labelShare = 0.45f)
    {
        var row = Row(column, name + "Row").SceneObject;
        var label = Span(row, name + "Label", Vector2.Zero, new Vector2(labelShare, 1f));
        L10NText.Bind(UiBuilder.Label(label, "", UiMetrics.CaptionSize, UiPalette.TextSecondary, TextAnchor.MiddleLeft), key);
        return Span(row, name, new Vector2(labelShare, 0f), Vector2.One, left: UiMetrics.Spacing);
    }

    /// <summary>A game pop-up with its title and, under the title, a column of rows.</summary>
    public static (T View, SceneObject Column) PopupColumn<T>(string name, Vector2 size, string titleKey)
        where T : UiBasePopView, new()
    {
        const float inset = 50f;
        var (view, frame) = GamePopupFrame.Build<T>(name, size);
        L10NText.Bind(view.TextTitle!, titleKey);
        var area = UiBuilder.Stretched(frame.Panel.SceneObject, "Rows");
        area.OffsetMin = new Vector2(inset, inset);
        area.OffsetMax = new Vector2(-inset, -150f);
        return (view, Column(area));
    }

    /// <summary>A column of rows filling <paramref name="rect"/>, scrolled by the wheel or a drag when they do not fit.</summary>
    public static SceneObject Column(RectTransform rect) => UiBuilder.ScrollList(rect).Content!.SceneObject;
}
