using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;

namespace ZanKit.Views;

/// <summary>
/// The one pop-up look, in the current theme: a centred panel with a shadow and a frame, a title at the top and,
/// when asked, a close button in its corner; the body text and a cancel-and-confirm row are added on demand.
/// Templates start from it and wire the parts it returns.
/// </summary>
public static class PopupFrame
{
    /// <summary>The close button's side: big enough to hit with a thumb or at a glance with the mouse.</summary>
    public const float CloseSize = 112f;

    private const float TitleHeight = 80f;
    private const float CloseInset = 20f;

    /// <summary>A pop-up root (it fills the pop-out canvas once shown) holding the framed panel.</summary>
    public static Parts Build(string name, Vector2 size, bool withClose = true)
    {
        var root = new SceneObject(name, null, new RectTransform());
        var panel = Panel(root, size);
        // The title keeps clear of the close button on both sides, so it stays centred.
        var titleWidth = size.X - (withClose ? 2 * (CloseSize + CloseInset + 8) : 160);
        var title = UiBuilder.Label(UiBuilder.Box(panel.SceneObject, "Title", Anchor.UpperCenter, new Vector2(0, -40), new Vector2(titleWidth, TitleHeight)),
            "", UiTheme.Current.HeadingSize, UiTheme.Current.Heading, bold: true);
        var close = withClose ? CloseButton(panel) : null;
        return new Parts(root, panel, title, close);
    }

    /// <summary>The round close button in the panel's top right corner, named "Close".</summary>
    public static Button CloseButton(RectTransform panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var theme = UiTheme.Current;
        var rect = UiBuilder.Box(panel.SceneObject, "Close", Anchor.UpperRight, new Vector2(-CloseInset, -CloseInset), new Vector2(CloseSize, CloseSize));
        var icon = theme.CloseIcon;
        var disc = UiBuilder.Image(rect, icon is null ? theme.Danger : Color.White, icon ?? theme.Circle, raycast: true);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = disc;
        if (icon is null)
        {
            UiBuilder.Label(rect.SceneObject, "Cross", "×", theme.TitleSize * 1.3f, Color.White, bold: true);
        }

        return button;
    }

    /// <summary>A pop-up view T on a new frame, with its title, body text and close button (when asked for) wired.</summary>
    public static (T View, Parts Frame) Build<T>(string name, Vector2 size, bool withClose = true)
        where T : ZanUiPopView, new()
    {
        var frame = Build(name, size, withClose);
        var view = frame.Root.AddComponent<T>();
        view.TextTitle = frame.Title;
        view.TextContent = Content(frame.Panel);
        view.ButtonClose = frame.Close;
        return (view, frame);
    }

    /// <summary>The cancel and confirm buttons of a confirm view, side by side at the bottom of its frame, wired to it.</summary>
    public static (LabelledButton Cancel, LabelledButton Confirm) ConfirmButtons(ZanUiConfirmView view, Parts frame)
    {
        ArgumentNullException.ThrowIfNull(view);
        var (cancel, confirm) = ButtonRow(frame.Panel, "Cancel", "Confirm");
        view.ButtonCancel = cancel.Button;
        view.ButtonConfirm = confirm.Button;
        return (cancel, confirm);
    }

    /// <summary>The rounded, framed panel centred in <paramref name="root"/>, with its shadow.</summary>
    public static RectTransform Panel(SceneObject root, Vector2 size)
    {
        var theme = UiTheme.Current;
        var panel = UiBuilder.Box(root, "Panel", Anchor.MiddleCenter, Vector2.Zero, size);
        UiBuilder.Image(UiBuilder.Stretched(panel.SceneObject, "Shadow"), theme.Background.WithAlpha(0.6f), theme.RoundedRect).RectTransform.AnchoredPosition = new Vector2(0, -12);
        UiBuilder.Panel(panel);
        UiBuilder.Image(UiBuilder.Stretched(panel.SceneObject, "Frame"), theme.PanelBorder, theme.RoundedOutline);
        return panel;
    }

    /// <summary>The body text under the title, leaving room for a row of buttons at the bottom.</summary>
    public static Text Content(RectTransform panel)
    {
        var size = panel.SizeDelta;
        var box = UiBuilder.Box(panel.SceneObject, "Content", Anchor.UpperCenter, new Vector2(0, -140), new Vector2(size.X - 100, size.Y - 340));
        return UiBuilder.Label(box, "", UiTheme.Current.BodySize, UiTheme.Current.TextPrimary, TextAnchor.UpperCenter);
    }

    /// <summary>Two buttons side by side at the bottom: the lesser action on the left, the main one on the right.</summary>
    public static (LabelledButton Left, LabelledButton Right) ButtonRow(RectTransform panel, string leftName, string rightName, ButtonStyle left = ButtonStyle.Secondary)
    {
        var width = (panel.SizeDelta.X - 150) / 2;
        var height = UiTheme.Current.ButtonHeight;
        var leftButton = UiBuilder.Button(UiBuilder.Box(panel.SceneObject, leftName, Anchor.LowerLeft, new Vector2(50, 50), new Vector2(width, height)), "", left);
        var rightButton = UiBuilder.Button(UiBuilder.Box(panel.SceneObject, rightName, Anchor.LowerRight, new Vector2(-50, 50), new Vector2(width, height)), "");
        return (leftButton, rightButton);
    }

    /// <summary>What <see cref="Build"/> made: the root, the panel to add to, the title and the close button (when asked for).</summary>
    public readonly record struct Parts(SceneObject Root, RectTransform Panel, Text Title, Button? Close);
}
