/*
 * Assembles the pop-up's object tree in code and wires its parts into the fields of
 * ZanPopUpPopView. Build makes the overlay root, the backdrop and the card, then fills the card
 * with four groups and a close button through the private helpers. It sets only the fixed
 * structure and look: texts stay empty, pictures stay hidden, and the groups all start at the same
 * spot. The animation controller is created once and shared by all the views built here.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using ZanSDK.Runtime.BaseView;
using ZanSDK.Runtime.Utility;

namespace ZanSDK.Runtime.PopUp;

/// <summary>Builds the pop-up view: a dimmed backdrop and a card with title, banner, body and a row of two buttons.</summary>
internal static class PopUpTemplate
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>
    /// The clip finds its target by the name "Panel", so that node's name in Build must match.
    /// Scale runs from 0.86 past full size to 1.03 at 0.2 s and settles at 1 at 0.32 s, while alpha
    /// climbs from 0.2 to 1 by 0.16 s.
    /// </summary>
    private static AnimatorController? _controller;

    // The next pop-up springs into place.
    private static AnimatorController Controller => _controller ??= new AnimatorController()
        .State(ZanPopUpPopView.AniShowNext, new AnimationClip(ZanPopUpPopView.AniShowNext, 0.32f)
            .LocalScale(
                "Panel",
                new Keyframe<Vector3>(0f, new Vector3(0.86f), Ease.OutQuad),
                new Keyframe<Vector3>(0.2f, new Vector3(1.03f), Ease.InOutQuad),
                new Keyframe<Vector3>(0.32f, Vector3.One))
            .Track<CanvasGroup, float>("Panel", static (g, a) => g.Alpha = a, Blend.Float, new Keyframe<float>(0f, 0.2f), new Keyframe<float>(0.16f, 1f)))
        .Default(null);

    public static SceneObject Build()
    {
        var root = SdkUi.OverlayRoot(nameof(ZanPopUpPopView));
        var view = root.AddComponent<ZanPopUpPopView>();
        view.animator = root.AddComponent<Animator>();
        view.animator.Controller = Controller;
        // Added before the card so that it lies behind it, and receives taps so that they stop
        // here and do not reach the interface below.
        SdkUi.Fill(SdkUi.Stretched(root, "Dim").SceneObject, SdkUi.Dim, receivesTaps: true);

        var panel = SdkUi.Node(root, "Panel", Center, Center, Vector2.Zero, new Vector2(ZanPopUpPopView.PanelWidth, 1200f));
        // The clip's alpha track drives this component, so the panel must have it.
        panel.SceneObject.AddComponent<CanvasGroup>();
        SdkUi.Fill(panel.SceneObject, SdkUi.PanelEdge, SdkUi.Rounded);
        var surface = SdkUi.Stretched(panel.SceneObject, "Surface");
        // Insetting the surface by 3 units on each side leaves a thin frame of the panel's edge
        // colour visible around it.
        surface.OffsetMin = new Vector2(3f);
        surface.OffsetMax = new Vector2(-3f);
        SdkUi.Fill(surface.SceneObject, SdkUi.PanelColor, SdkUi.Rounded, receivesTaps: true);
        view.panel = panel;

        // The content width is what remains of the panel after the padding on its left and right.
        var inner = ZanPopUpPopView.PanelWidth - 2 * ZanPopUpPopView.Padding;
        view.goGroupTitle = Group(panel, "GroupTitle", inner);
        view.textTitle = SdkUi.Label(SdkUi.Stretched(view.goGroupTitle, "Title").SceneObject, 52f, SdkUi.Ink, TextAnchor.MiddleCenter, bold: true);

        view.goGroupBanner = Group(panel, "GroupBanner", inner);
        view.btnBanner = view.goGroupBanner.AddComponent<Button>();
        // The placeholder catches the taps; the picture placed over it does not receive them, so
        // the banner button works before an image has loaded too.
        view.btnBanner.TargetGraphic = SdkUi.Fill(view.goGroupBanner, SdkUi.Placeholder, SdkUi.Rounded, receivesTaps: true);
        view.imgBanner = ImageFromUrl(view.goGroupBanner, "Banner", loadingText: "Loading…");

        view.goGroupContent = Group(panel, "GroupContent", inner);
        view.textContext = SdkUi.Label(SdkUi.Stretched(view.goGroupContent, "Body").SceneObject, 36f, SdkUi.SoftInk, TextAnchor.UpperCenter);

        view.goGroupButton = Group(panel, "GroupButton", inner);
        view.btnNegative = PopUpButton(view.goGroupButton, "BtnNegative", SdkUi.Muted);
        view.btnPositive = PopUpButton(view.goGroupButton, "BtnPositive", SdkUi.Accent);

        // Anchored to the card's top right corner with its centre 10 units inside. At 76 units
        // across, half is 38, so the button sticks out 28 units beyond both edges.
        var (close, cross) = SdkUi.Button(panel.SceneObject, "BtnClose", Vector2.One, new Vector2(-10f, -10f), new Vector2(76f), SdkUi.Muted, SdkUi.Circle);
        cross.Value = "×";
        cross.FontSize = 48f;
        view.btnClose = close;

        return root;
    }

    /// <summary>
    /// Anchor and pivot are both the top centre, so a group's position measures down from the
    /// card's top edge. The height of 100 is only a starting value, as is the zero position that
    /// all groups share.
    /// </summary>
    private static SceneObject Group(Engine.Ui.Layout.RectTransform panel, string name, float width) =>
        SdkUi.Node(panel.SceneObject, name, Top, Top, Vector2.Zero, new Vector2(width, 100f)).SceneObject;

    private static ZanPopUpButton PopUpButton(SceneObject row, string name, Engine.Rendering.Color color)
    {
        // Both buttons of the row are created at its centre and coincide until they are placed.
        var (tap, label) = SdkUi.Button(row, name, Center, Vector2.Zero, new Vector2(380f, ZanPopUpPopView.ButtonHeight), color, SdkUi.Rounded);
        var button = tap.SceneObject.AddComponent<ZanPopUpButton>();
        button.button = tap;
        button.text = label;
        button.imageFromUrl = ImageFromUrl(tap.SceneObject, "Icon", loadingText: null);
        var icon = (Engine.Ui.Layout.RectTransform)button.imageFromUrl.Transform;
        // The helper returns a stretched node; joining the two anchors at the left middle makes
        // SizeDelta a plain size. The icon then spans 20 to 92 units from the button's left edge.
        icon.AnchorMin = icon.AnchorMax = new Vector2(0f, 0.5f);
        icon.Pivot = new Vector2(0f, 0.5f);
        icon.AnchoredPosition = new Vector2(20f, 0f);
        icon.SizeDelta = new Vector2(72f);
        // Hidden at first, so a button without a picture shows only its label.
        icon.SceneObject.SetActive(false);
        return button;
    }

    private static ZanImageFromUrl ImageFromUrl(SceneObject parent, string name, string? loadingText)
    {
        var picture = SdkUi.Stretched(parent, name).SceneObject;
        var image = picture.AddComponent<ZanImageFromUrl>();
        image.main = SdkUi.Fill(picture, Engine.Rendering.Color.White);
        // With no sprite yet, the enabled image would show as a blank white box over its parent.
        image.main.Enabled = false;
        if (loadingText is not null)
        {
            // The loading label is a sibling of the picture, not its child, so each can be shown
            // without the other. With no loading text, goLoading is left unset.
            var loading = SdkUi.Stretched(parent, "Loading");
            SdkUi.Label(loading.SceneObject, 32f, SdkUi.SoftInk, TextAnchor.MiddleCenter).Value = loadingText;
            loading.SceneObject.SetActive(false);
            image.goLoading = loading.SceneObject;
        }

        return image;
    }
}
