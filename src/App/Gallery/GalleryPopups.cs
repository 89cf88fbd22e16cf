/*
 * Supplies the gallery's pop-ups and its list page as templates built in code. Register ties each
 * name to a builder method. The confirm and the prompt share ConfirmLike, which makes the common
 * frame and buttons, and then add one control each; the tips and the page build their own root.
 * Texts are mostly left empty, to be filled by whoever opens the template.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Templates;
using VS2.Views.Kit;
using ZanKit.Views;

namespace Voidmarch.App.Gallery;

/// <summary>The gallery's pop-up templates, on the shared pop-up frame: a confirm with a button that stacks another, a prompt and tips.</summary>
internal static class GalleryPopups
{
    /// <summary>
    /// Each of these four names is both the registration key and the name given to the built
    /// object.
    /// </summary>
    public const string Confirm = "GalleryConfirm";
    public const string Prompt = "GalleryPrompt";
    public const string Tips = "GalleryTips";
    public const string Page = "GalleryPage";
    /// <summary>
    /// The view gets no reference to this button, so code that needs it has to find it by this
    /// name.
    /// </summary>
    public const string More = "More";

    /// <summary>
    /// Hands over the methods themselves, not finished objects. The page goes to a different
    /// registry because it is a plain scene object without a view component.
    /// </summary>
    public static void Register()
    {
        ViewTemplates.Register(Confirm, BuildConfirm);
        ViewTemplates.Register(Prompt, BuildPrompt);
        ViewTemplates.Register(Tips, BuildTips);
        TemplateRegistry.Register(Page, BuildPage);
    }

    private static ZanUiConfirmView BuildConfirm()
    {
        var size = new Vector2(900, 700);
        var view = ConfirmLike<ZanUiConfirmView>(Confirm, size);
        // The title's parent serves as the panel to build on, so ConfirmLike must have set
        // TextTitle first.
        UiBuilder.Button(UiBuilder.Box(view.TextTitle!.SceneObject.Parent!, More, Anchor.LowerCenter, new Vector2(0, 200), new Vector2(420, UiMetrics.ButtonHeight)), "", ButtonStyle.Secondary);
        return view;
    }

    private static ZanUiPromptView BuildPrompt()
    {
        var size = new Vector2(900, 640);
        var view = ConfirmLike<ZanUiPromptView>(Prompt, size);
        // 100 narrower than the panel and centred, which leaves 50 on each side: 800 of 900.
        view.TheInputField = UiBuilder.Input(UiBuilder.Box(view.TextTitle!.SceneObject.Parent!, "Input", Anchor.LowerCenter, new Vector2(0, 210), new Vector2(size.X - 100, 110)), "");
        return view;
    }

    private static ZanUiTips BuildTips()
    {
        var root = new SceneObject(Tips, null, new RectTransform());
        var panel = PopupFrame.Panel(root, new Vector2(760, 220));
        // The view sits on the root, while its label goes inside the panel.
        var view = root.AddComponent<ZanUiTips>();
        view.TextContent = UiBuilder.Label(panel.SceneObject, "Content", "", UiMetrics.BodySize, inset: 40f);
        return view;
    }

    /// <summary>
    /// The constraint lets the prompt share this code, as its view is also a ZanUiConfirmView.
    /// </summary>
    private static T ConfirmLike<T>(string name, Vector2 size)
        where T : ZanUiConfirmView, new()
    {
        var (view, frame) = PopupFrame.Build<T>(name, size);
        PopupFrame.ConfirmButtons(view, frame);
        return view;
    }

    // A page of the paged list: a card with a glow and a label.
    private static SceneObject BuildPage()
    {
        var root = new SceneObject(Page, null, new RectTransform());
        var card = UiBuilder.Stretched(root, "Card");
        // On a stretched rectangle a negative size delta shrinks it: 24 less in width and 16 less
        // in height than the page, which leaves a gap between neighbouring pages.
        card.SizeDelta = new Vector2(-24, -16);
        UiBuilder.Image(card, UiPalette.CellHighlight, UiShapes.RoundedRect);
        UiBuilder.Image(UiBuilder.Box(card.SceneObject, "Glow", new Vector2(0.15f, 0.5f), Vector2.Zero, new Vector2(180, 180)), UiPalette.Accent, UiShapes.Glow);
        // Added to the root after the card, so it is drawn over the card and its glow.
        UiBuilder.Label(root, "Label", "", UiMetrics.HeadingSize, UiPalette.TextPrimary, bold: true);
        return root;
    }
}
