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
        if (typeof(T) == typeof(ZanUiTips))
        {
            var root = new SceneObject(name, null, new RectTransform());
            var panel = PopupTemplate.Panel(root, size);
            root.AddComponent<ZanUiTips>().TextContent = UiBuilder.Label(panel, "Content", "", UiMetrics.BodySize, inset: 40f);
            return root;
        }

        var view = PopupTemplate.Build<T>(name, size);
        var frame = view.TextTitle!.SceneObject.Parent!;
        if (view is ZanUiPromptView prompt)
        {
            prompt.TheInputField = UiBuilder.Input(UiBuilder.Box(frame, "Input", new Vector2(0.5f, 0f), new Vector2(0, 210), new Vector2(size.X - 100, 110)), "");
        }
        else if (view is ZanUiConfirmView)
        {
            UiBuilder.Button(UiBuilder.Box(frame, "More", new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(420, UiMetrics.ButtonHeight)), "", ButtonStyle.Secondary);
        }

        return view.SceneObject;
    }
}
