using System.Globalization;
using System.Numerics;
using Engine.Imaging;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Engine.Ui.Sprites;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Common;
using VS2.GameServices;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Services.Logging;
using ZanKit.Views;

namespace VS2.Views.UiViews.Screenshot;

/// <summary>
/// A planet's picture over the whole screen, above the pop-ups: saved to the gallery's album under the date and time,
/// or shared, as often as the player likes; each time it is written whole as the game's own copy first. A message on
/// how it went shows over it; a write that fails says so.
/// </summary>
public sealed partial class UiScreenshotPreview : ZanView
{
    public const string ScreenshotFileName = "screenshot.png";
    public const string GalleryAlbum = "VoidmarchSettlers2";

    private Texture? _screenshotTexture;

    [TemplateRef]
    public Image ImgScreenshot { get; set; } = null!;

    [TemplateRef]
    public Button BtnDownload { get; set; } = null!;

    [TemplateRef]
    public Button BtnShare { get; set; } = null!;

    [TemplateRef]
    public Button BtnClose { get; set; } = null!;

    /// <summary>Names the gallery's files by the local date and time.</summary>
    public IClock Clock { get; set; } = new SystemClock();

    public Texture? ScreenshotTexture => _screenshotTexture;

    /// <summary>The game's own copy, written before every save or share.</summary>
    public static string ScreenshotPath => Path.Combine(Engine.Application.DataPath, ScreenshotFileName);

    public void SetupView(Texture? texture)
    {
        _screenshotTexture = texture;
        if (texture is null)
        {
            return;
        }

        ImgScreenshot.Sprite = new Sprite(texture, name: "screenshot");
        FitPicture(texture);
    }

    /// <summary>Saves the picture to the gallery, then says whether it is there.</summary>
    public void OnBtnDownload()
    {
        SaveToGallery();
        GameStat.EventClickBtn("screenshot_download");
    }

    /// <summary>Writes the picture and hands it to the share sheet (on the desktop: the clipboard), with the game's line and link.</summary>
    public void OnBtnShare()
    {
        if (Encode() is { } png && WriteCopy(png) is { } path)
        {
            Log.Debug(">>> Save Image To:" + path);
            Utils.OpenShareSheet(path, null, SDText.TEXT_SHARE_CONTENT.L(), BuildSettings.LinkWebSite, (result, _) =>
            {
                if (result == ShareResult.Shared && !IsDestroyed)
                {
                    ShowToast(KeyShareCopied.L());
                }
            });
        }
        else
        {
            ShowSaveFailed();
        }

        GameStat.EventClickBtn("screenshot_share");
    }

    public void OnBtnClose() => DestroyView();

    protected override void Awake()
    {
        base.Awake();
        BtnDownload.OnClick.AddListener(OnBtnDownload);
        BtnShare.OnClick.AddListener(OnBtnShare);
        BtnClose.OnClick.AddListener(OnBtnClose);
    }

    protected override void Start()
    {
        base.Start();
        AudioManager.PlaySfxScreenshot();
    }

    protected override void OnDestroy()
    {
        _screenshotTexture?.Release();
        base.OnDestroy();
    }

    private void SaveToGallery()
    {
        var png = Encode();
        if (png is null)
        {
            ShowSaveFailed();
            return;
        }

        WriteCopy(png);
        var name = string.Format(CultureInfo.InvariantCulture, "{0:yyyyMMddHHmmss}.png", Clock.LocalNow);
        // Saved means the gallery has the file, not that it was allowed to take it.
        if (PhotoGallery.Current.SavePng(png, GalleryAlbum, name))
        {
            ShowToast(SDText.TEXT_PHOTO_SAVED.L());
        }
        else
        {
            ShowSaveFailed();
        }
    }

    // A picture without alpha: the frame read back is opaque.
    private byte[]? Encode() => _screenshotTexture is null ? null : PngEncoder.Encode(_screenshotTexture, withAlpha: false);

    private static string? WriteCopy(byte[] png)
    {
        var path = ScreenshotPath;
        try
        {
            AtomicFile.WriteAllBytes(path, png);
            return path;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture could not be written to {path}: {error.Message}");
            return null;
        }
    }

    private static void ShowToast(string text) => UiToast.Show(text);

    private void ShowSaveFailed()
    {
        var alert = CreateInstance<UiAlertPopupView>();
        alert.SetupView(SDText.TEXT_PROMPT.L(), SDText.TEXT_PHOTO_SAVE_FAILED.L());
        alert.SetParent(SceneObject);
    }

    // The picture keeps its shape inside the room left for it.
    private void FitPicture(Texture texture)
    {
        var room = PictureRoom;
        var aspect = texture.Width / (float)Math.Max(1, texture.Height);
        ImgScreenshot.RectTransform.SizeDelta = aspect > room.X / room.Y
            ? new Vector2(room.X, room.X / aspect)
            : new Vector2(room.Y * aspect, room.Y);
    }
}
