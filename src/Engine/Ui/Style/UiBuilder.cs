using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;

namespace Engine.Ui.Style;

/// <summary>
/// Builds interface pieces in code in the look of <see cref="UiTheme.Current"/>: canvases, panels, labels,
/// buttons, toggles, inputs and scroll lists. A builder returns the parts its caller wires (a labelled button
/// its button and its label), so templates never look them up by name.
/// </summary>
public static class UiBuilder
{
    private static UiTheme Theme => UiTheme.Current;

    /// <summary>A root canvas scaled from the theme's reference screen, matching its width.</summary>
    public static Canvas Canvas(string name, int sortOrder)
    {
        var node = new SceneObject(name, null, new RectTransform());
        var canvas = node.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        var scaler = node.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = Theme.ReferenceResolution;
        scaler.MatchWidthOrHeight = 0f;
        return canvas;
    }

    /// <summary>An empty rectangle stretched over its parent.</summary>
    public static RectTransform Stretched(SceneObject parent, string name)
    {
        var rect = new RectTransform();
        _ = new SceneObject(name, parent, rect);
        rect.StretchToParent();
        return rect;
    }

    /// <summary>An empty rectangle of a fixed size, anchored and pivoted at the same point of its parent.</summary>
    public static RectTransform Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new RectTransform { AnchorMin = anchor, AnchorMax = anchor, Pivot = anchor, AnchoredPosition = position, SizeDelta = size };
        _ = new SceneObject(name, parent, rect);
        return rect;
    }

    /// <summary>An empty rectangle of a fixed size, anchored at one point of its parent and pivoted at another.</summary>
    public static RectTransform Box(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = Box(parent, name, anchor, position, size);
        rect.Pivot = pivot;
        return rect;
    }

    public static Image Image(RectTransform rect, Color color, Sprites.Sprite? sprite = null, bool raycast = false)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.Type = sprite is not null && sprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A rounded panel that swallows taps, so nothing behind it reacts.</summary>
    public static Image Panel(RectTransform rect, Color? color = null) => Image(rect, color ?? Theme.Panel, Theme.RoundedRect, raycast: true);

    /// <summary>A label in the theme's body size and text colour unless told otherwise.</summary>
    public static Text Label(RectTransform rect, string value, float? size = null, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size ?? Theme.BodySize;
        text.Color = color ?? Theme.TextPrimary;
        text.Alignment = alignment;
        text.Font = bold ? FontLibrary.Bold : FontLibrary.Regular;
        return text;
    }

    /// <summary>A label filling a new child of <paramref name="parent"/>, inset by <paramref name="inset"/> on each side.</summary>
    public static Text Label(SceneObject parent, string name, string value, float? size = null, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, float inset = 0f)
    {
        var rect = Stretched(parent, name);
        rect.SizeDelta = new Vector2(-2f * inset, -2f * inset);
        return Label(rect, value, size, color, alignment, bold);
    }

    /// <summary>A rounded button with a centred label, the child named "Label".</summary>
    public static LabelledButton Button(RectTransform rect, string label, ButtonStyle style = ButtonStyle.Primary)
    {
        var (fill, textColor) = Theme.Button(style);
        var background = Image(rect, fill, Theme.RoundedRect, raycast: true);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        var text = Label(rect.SceneObject, "Label", label, Theme.BodySize, textColor, bold: true, inset: 12f);
        return new LabelledButton(button, text);
    }

    /// <summary>A tab or check toggle: a dim background and a bright "On" layer shown while it is on.</summary>
    public static LabelledToggle Toggle(RectTransform rect, string label, ToggleGroup? group = null)
    {
        var background = Image(rect, Theme.Cell, Theme.RoundedRect, raycast: true);
        var on = Image(Stretched(rect.SceneObject, "On"), Theme.Primary, Theme.RoundedRect);
        var text = Label(rect.SceneObject, "Label", label, Theme.CaptionSize, Theme.TextPrimary, bold: true, inset: 8f);
        var toggle = rect.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.Checkmark = on;
        toggle.Group = group;
        return new LabelledToggle(toggle, text);
    }

    /// <summary>A single-line input with a placeholder and a caret.</summary>
    public static InputField Input(RectTransform rect, string placeholder)
    {
        var background = Image(rect, Theme.Field, Theme.RoundedRect, raycast: true);
        Image(Stretched(rect.SceneObject, "Frame"), Theme.PanelBorder, Theme.RoundedOutline);
        var hint = Label(rect.SceneObject, "Placeholder", placeholder, Theme.BodySize, Theme.TextSecondary, TextAnchor.MiddleLeft, inset: 24f);
        var text = Label(rect.SceneObject, "Text", "", Theme.BodySize, Theme.TextPrimary, TextAnchor.MiddleLeft, inset: 24f);
        text.Wrap = false;
        var caretRect = Box(text.SceneObject, "Caret", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(4f, Theme.BodySize * 1.1f));
        var caret = Image(caretRect, Theme.Primary);
        caret.Enabled = false;
        var field = rect.SceneObject.AddComponent<InputField>();
        field.TargetGraphic = background;
        field.TextComponent = text;
        field.Placeholder = hint;
        field.Caret = caret;
        return field;
    }

    /// <summary>A dropdown with its caption (the child named "Label") and a down arrow.</summary>
    public static Dropdown Dropdown(RectTransform rect, IEnumerable<string> options)
    {
        var background = Image(rect, Theme.Cell, Theme.RoundedRect, raycast: true);
        var caption = Label(rect.SceneObject, "Label", "", Theme.BodySize, Theme.TextPrimary, TextAnchor.MiddleLeft, inset: 24f);
        Label(rect.SceneObject, "Arrow", "▼", Theme.SmallSize, Theme.Primary, TextAnchor.MiddleRight, inset: 24f);
        var dropdown = rect.SceneObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = background;
        dropdown.CaptionText = caption;
        foreach (var option in options)
        {
            dropdown.Options.Add(new DropdownOption(option));
        }

        dropdown.RefreshCaption();
        return dropdown;
    }

    /// <summary>A vertical scroll list filling <paramref name="rect"/>; its content stacks children and grows with them.</summary>
    public static ScrollRect ScrollList(RectTransform rect, float? spacing = null, Vector4 padding = default)
    {
        Image(rect, Color.Clear, raycast: true);
        rect.SceneObject.AddComponent<RectMask2D>();
        var content = new RectTransform { AnchorMin = new Vector2(0f, 1f), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1f), SizeDelta = Vector2.Zero };
        _ = new SceneObject("Content", rect.SceneObject, content);
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing ?? Theme.Spacing;
        layout.Padding = padding;
        layout.FitContentLength = true;
        var scroll = rect.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = rect;
        return scroll;
    }
}
