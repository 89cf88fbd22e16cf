/*
 * Assembles a pop-up as a tree: a root carrying the view component, a panel under it, and the
 * texts and buttons inside that panel. Build makes root and panel first, then assigns each part to
 * the view's properties as it creates it. Title, content and the confirm view's buttons start with
 * empty text, and their widths follow from the requested panel size.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;

namespace ZanKit.Views;

/// <summary>
/// Builds the shared pop-up look: a centred panel with a title, a content text, a close button and, for confirm
/// views, cancel and confirm buttons. Templates start from it and add what is their own.
/// </summary>
public static class PopupTemplate
{
    public static T Build<T>(string name, Vector2 size, bool withClose = true)
        where T : ZanUiPopView, new()
    {
        var root = new SceneObject(name, null, new RectTransform());
        var panel = Panel(root, size);
        var view = root.AddComponent<T>();
        var title = UiBuilder.Box(panel, "Title", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(size.X - 160, 80));
        view.TextTitle = UiBuilder.Label(title, "", UiMetrics.HeadingSize, UiPalette.AccentBright, bold: true);
        // A 900 by 700 panel gives a text area of 800 by 360; the height held back leaves room for
        // the title above and the buttons below.
        var content = UiBuilder.Box(panel, "Content", new Vector2(0.5f, 1f), new Vector2(0, -140), new Vector2(size.X - 100, size.Y - 340));
        view.TextContent = UiBuilder.Label(content, "", UiMetrics.BodySize, UiPalette.TextPrimary, TextAnchor.UpperCenter);
        if (withClose)
        {
            view.ButtonClose = UiBuilder.Button(UiBuilder.Box(panel, "Close", Vector2.One, new Vector2(-24, -24), new Vector2(80, 80)), "×", ButtonStyle.Plain);
        }

        // T is only known to be a ZanUiPopView, so the run-time type decides whether the button
        // row is built.
        if (view is ZanUiConfirmView confirm)
        {
            // The 150 is a margin of 50 at each side plus a gap of 50 between the buttons: a width
            // of 900 gives two buttons of 375.
            confirm.ButtonCancel = UiBuilder.Button(UiBuilder.Box(panel, "Cancel", Vector2.Zero, new Vector2(50, 50), new Vector2((size.X - 150) / 2, UiMetrics.ButtonHeight)), "", ButtonStyle.Secondary);
            confirm.ButtonConfirm = UiBuilder.Button(UiBuilder.Box(panel, "Confirm", new Vector2(1f, 0f), new Vector2(-50, 50), new Vector2((size.X - 150) / 2, UiMetrics.ButtonHeight)), "");
        }

        return view;
    }

    /// <summary>The rounded, framed panel centred in <paramref name="root"/>.</summary>
    public static SceneObject Panel(SceneObject root, Vector2 size)
    {
        var panel = UiBuilder.Box(root, "Panel", new Vector2(0.5f), Vector2.Zero, size);
        // With anchor and pivot both at the centre, the zero offset centres the panel whatever its
        // size.
        panel.Pivot = new Vector2(0.5f);
        // Stretched to the panel's size and then moved down by 12, so the shadow shows past the
        // lower edge.
        UiBuilder.Image(UiBuilder.Stretched(panel.SceneObject, "Shadow"), UiPalette.SpaceDeep.WithAlpha(0.6f), UiShapes.RoundedRect).RectTransform.AnchoredPosition = new Vector2(0, -12);
        UiBuilder.Panel(panel);
        UiBuilder.Image(UiBuilder.Stretched(panel.SceneObject, "Frame"), UiPalette.PanelBorder, UiShapes.RoundedOutline);
        return panel.SceneObject;
    }
}
