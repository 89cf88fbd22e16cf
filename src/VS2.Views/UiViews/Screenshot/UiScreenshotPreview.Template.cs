using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Shell;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Screenshot;

public sealed partial class UiScreenshotPreview : IViewTemplate<UiScreenshotPreview>
{
    /// <summary>The most room the picture takes, in canvas units; it keeps its shape inside.</summary>
    public static readonly Vector2 PictureRoom = new(900, 1320);

    /// <summary>Says that the picture and the link are on the clipboard, ready to paste.</summary>
    public const string KeyShareCopied = "TEXT_SHARE_COPIED";

    private static readonly Vector2 ActionSize = new(380, UiMetrics.ButtonHeight);

    /// <summary>
    /// A canvas of its own above the pop-ups and below the toasts: a dark backdrop that takes every tap, the picture
    /// framed in the middle, the close button in the corner, and save and share side by side under the picture.
    /// </summary>
    public static UiScreenshotPreview BuildTemplate()
    {
        var canvas = UiBuilder.Canvas(nameof(UiScreenshotPreview), SceneLayout.ScreenshotPreviewCanvasOrder);
        canvas.SceneObject.AddComponent<UiCanvasScalerAdapter>();
        var root = canvas.SceneObject;
        UiBuilder.Image(UiBuilder.Stretched(root, "Backdrop"), UiPalette.SpaceDeep.WithAlpha(0.94f), raycast: true);
        var safe = UiBuilder.Stretched(root, "SafeArea");
        safe.SceneObject.AddComponent<UiSafeAreaAdapter>();
        var view = root.AddComponent<UiScreenshotPreview>();

        var frame = UiBuilder.Box(safe.SceneObject, "Picture", Anchor.MiddleCenter, new Vector2(0, 70), PictureRoom + new Vector2(24, 24));
        var picture = UiBuilder.Box(frame.SceneObject, "Screenshot", Anchor.MiddleCenter, Vector2.Zero, PictureRoom);
        var border = UiBuilder.Image(UiBuilder.Stretched(picture.SceneObject, "Border"), UiPalette.AccentBright, UiShapes.RoundedOutline);
        border.RectTransform.SizeDelta = new Vector2(16, 16);
        view.ImgScreenshot = picture.SceneObject.AddComponent<Image>();
        view.ImgScreenshot.Color = Color.White;

        view.BtnClose = PopupFrame.CloseButton(safe);
        view.BtnDownload = Action(safe.SceneObject, "BtnDownload", -ActionSize.X / 2 - 20, InterfaceIcons.Download, "BTN_SCREENSHOT_SAVE", ButtonStyle.Primary);
        view.BtnShare = Action(safe.SceneObject, "BtnShare", ActionSize.X / 2 + 20, InterfaceIcons.Share, "BTN_SCREENSHOT_SHARE", ButtonStyle.Secondary);
        return view;
    }

    private static Button Action(SceneObject parent, string name, float x, string icon, string key, ButtonStyle style)
    {
        var rect = UiBuilder.Box(parent, name, Anchor.LowerCenter, new Vector2(x, 90), ActionSize);
        var (button, label) = UiBuilder.Button(rect, "", style);
        label.RectTransform.OffsetMin = new Vector2(96, label.RectTransform.OffsetMin.Y);
        label.Wrap = false;
        L10NText.Bind(label, key);
        UiBuilder.Image(UiBuilder.Box(rect.SceneObject, "Icon", Anchor.MiddleLeft, new Vector2(24, 0), new Vector2(72, 72)), Color.White, SpriteLibrary.Load(icon));
        rect.SceneObject.AddComponent<AudioSfxButton>();
        return button;
    }
}
