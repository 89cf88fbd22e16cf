using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Templates;
using Engine.Ui.Typography;
using ZanKit.Views;

namespace Voidmarch.App.Gallery;

/// <summary>The gallery's pop-up templates: a confirm with a button that stacks another, a prompt and tips.</summary>
internal static class GalleryPopups
{
    public const string Confirm = "GalleryConfirm";
    public const string Prompt = "GalleryPrompt";
    public const string Tips = "GalleryTips";
    public const string Page = "GalleryPage";

    public static void Register()
    {
        TemplateRegistry.Register(Confirm, () => Build<ZanUiConfirmView>(Confirm, new Vector2(900, 700)));
        TemplateRegistry.Register(Prompt, () => Build<ZanUiPromptView>(Prompt, new Vector2(900, 640)));
        TemplateRegistry.Register(Tips, () => Build<ZanUiTips>(Tips, new Vector2(760, 220)));
        TemplateRegistry.Register(Page, BuildPage);
    }

    // A page of the paged list: a card with a glow and a label.
    private static SceneObject BuildPage()
    {
        var root = new SceneObject(Page, null, new RectTransform());
        var card = UiBuilder.Stretched(root, "Card");
        card.SizeDelta = new Vector2(-24, -16);
        UiBuilder.Image(card, UiPalette.CellHighlight, UiShapes.RoundedRect);
        UiBuilder.Image(UiBuilder.Box(card.SceneObject, "Glow", new Vector2(0.15f, 0.5f), Vector2.Zero, new Vector2(180, 180)), UiPalette.Accent, UiShapes.Glow);
        UiBuilder.Label(root, "Label", "", UiMetrics.HeadingSize, UiPalette.TextPrimary, bold: true);
        return root;
    }

    private static SceneObject Build<T>(string name, Vector2 size)
        where T : ZanUiPopView, new()
    {
        var root = new SceneObject(name, null, new RectTransform());
        var panel = UiBuilder.Box(root, "Panel", new Vector2(0.5f), Vector2.Zero, size);
        panel.Pivot = new Vector2(0.5f);
        UiBuilder.Image(UiBuilder.Stretched(panel.SceneObject, "Shadow"), UiPalette.SpaceDeep.WithAlpha(0.6f), UiShapes.RoundedRect).RectTransform.AnchoredPosition = new Vector2(0, -12);
        UiBuilder.Panel(panel);
        UiBuilder.Image(UiBuilder.Stretched(panel.SceneObject, "Frame"), UiPalette.PanelBorder, UiShapes.RoundedOutline);
        var view = root.AddComponent<T>();
        if (view is ZanUiTips)
        {
            view.TextContent = UiBuilder.Label(panel.SceneObject, "Content", "", UiMetrics.BodySize, inset: 40f);
            return root;
        }

        var title = UiBuilder.Box(panel.SceneObject, "Title", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(size.X - 160, 80));
        view.TextTitle = UiBuilder.Label(title, "", UiMetrics.HeadingSize, UiPalette.AccentBright, bold: true);
        var content = UiBuilder.Box(panel.SceneObject, "Content", new Vector2(0.5f, 1f), new Vector2(0, -140), new Vector2(size.X - 100, 260));
        view.TextContent = UiBuilder.Label(content, "", UiMetrics.BodySize, UiPalette.TextPrimary, TextAnchor.UpperCenter);
        view.ButtonClose = UiBuilder.Button(UiBuilder.Box(panel.SceneObject, "Close", Vector2.One, new Vector2(-24, -24), new Vector2(80, 80)), "×", ButtonStyle.Plain);
        if (view is ZanUiConfirmView confirm)
        {
            confirm.ButtonCancel = UiBuilder.Button(UiBuilder.Box(panel.SceneObject, "Cancel", Vector2.Zero, new Vector2(50, 50), new Vector2(360, UiMetrics.ButtonHeight)), "", ButtonStyle.Secondary);
            confirm.ButtonConfirm = UiBuilder.Button(UiBuilder.Box(panel.SceneObject, "Confirm", new Vector2(1f, 0f), new Vector2(-50, 50), new Vector2(360, UiMetrics.ButtonHeight)), "");
        }

        if (view is ZanUiPromptView prompt)
        {
            prompt.TheInputField = UiBuilder.Input(UiBuilder.Box(panel.SceneObject, "Input", new Vector2(0.5f, 0f), new Vector2(0, 210), new Vector2(size.X - 100, 110)), "");
        }
        else if (view is ZanUiConfirmView)
        {
            UiBuilder.Button(UiBuilder.Box(panel.SceneObject, "More", new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(420, UiMetrics.ButtonHeight)), "", ButtonStyle.Secondary);
        }

        return root;
    }
}
