/*
 * Drives a planet snapshot from the tap on the detail's screenshot button to the preview's
 * download, share and close buttons. The constructors supply a known frame, a gallery in a
 * temporary folder, an in-memory clipboard and a recording stat service. Most tests then open the
 * detail with OpenDetail, take the picture with TakeSnapshot, tap the preview and read back files,
 * clipboard, toasts and logged buttons. Gallery and clipboard are static, so Dispose puts the
 * earlier ones back before it deletes the folder.
 */
using Engine.Geometry;
using Engine.Imaging;
using Engine.Platform;
using Engine.Rendering;
using VS2.Common;
using VS2.DevTools;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Planet;
using VS2.Views.UiViews.Screenshot;
using ZanKit.Services;
using ZanKit.Services.Stat;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.Screenshot;

/// <summary>
/// A planet's snapshot: exactly the card's rectangle of the drawn frame, previewed over the pop-ups, saved whole to
/// the gallery's album under the local time (and as the game's copy), shared through the clipboard, and a write that
/// fails said to have failed.
/// </summary>
public sealed class PlanetScreenshotTests : ViewFixture
{
    /// <summary>
    /// Fixed so that the names of saved files can be predicted to the second.
    /// </summary>
    private static readonly DateTime Noon = new(2031, 5, 4, 12, 30, 15, DateTimeKind.Local);

    private readonly string _folder;
    private readonly SuppliedFrame _frame;
    private readonly FixedClock _clock = new(Noon);
    private readonly RecordingButtons _stat = new();
    /// <summary>
    /// Field initializers run before the constructor bodies, so this holds the gallery that was
    /// current before the test replaced it.
    /// </summary>
    private readonly IPhotoGallery _previousGallery = PhotoGallery.Current;
    private readonly IClipboard _previousClipboard = Clipboard.Current;

    public PlanetScreenshotTests()
        : this(Directory.CreateTempSubdirectory("snapshot-").FullName)
    {
    }

    private PlanetScreenshotTests(string folder)
        : this(folder, new SuppliedFrame(540, 960))
    {
    }

    /// <summary>
    /// The base constructor needs both the frame and a path inside the folder before this body can
    /// run. The chain therefore makes one value at a time and hands it on, and the fields keep the
    /// same objects the base received.
    /// </summary>
    private PlanetScreenshotTests(string folder, SuppliedFrame frame)
        : base(canvas: frame, dataPath: Path.Combine(folder, "data"))
    {
        _folder = folder;
        _frame = frame;
        // Pictures is built from _folder, so the folder must be assigned first; Path.Combine
        // throws on null.
        PhotoGallery.Current = new PicturesFolderGallery(Pictures);
        Clipboard.Current = new MemoryClipboard();
        ZanServices.StatService = _stat;
    }

    private string Pictures => Path.Combine(_folder, "Pictures");

    private string Album => Path.Combine(Pictures, UiScreenshotPreview.GalleryAlbum);

    /// <summary>
    /// In the first row position and size are truncated separately: 55.7 and 430.9 give 55 and 430,
    /// although the right edge lies at 486.6. In the second, x from -20 to 80 and y from 900 to
    /// 1000 are clipped to the screen, leaving 80 x 60. The third starts at 600, past the 540
    /// pixels of width, and gives an empty rectangle.
    /// </summary>
    public static TheoryData<float, float, float, float, Rect> Areas() => new()
    {
        // the rectangle's left, bottom, width and height on a 540 x 960 screen, and the pixels read
        { 55.7f, 205.2f, 430.9f, 550.4f, new Rect(55, 205, 430, 550) },
        { -20f, 900f, 100f, 100f, new Rect(0, 900, 80, 60) },
        { 600f, 100f, 50f, 50f, default },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void TheAreaReadIsTheRectanglesWholePixelsOnTheScreen(float x, float y, float width, float height, Rect pixels)
    {
        // The corners go round from the bottom left: top left, top right, bottom right.
        ReadOnlySpan<System.Numerics.Vector3> corners = [new(x, y, 0), new(x, y + height, 0), new(x + width, y + height, 0), new(x + width, y, 0)];

        Assert.Equal(pixels, UiScreenshotButton.ScreenArea(corners, 540, 960));
    }

    [Fact]
    public void ThePictureIsTheCardsRectangleOfTheDrawnFrame()
    {
        var detail = OpenDetail();

        var preview = TakeSnapshot(detail);

        var area = Assert.Single(_frame.Captured);
        var card = UiPlanetScreenShotView.CardSize * Scale;
        // The card is centred on the 540 x 960 screen, hence 270 and 480 less half its size, each
        // number truncated on its own as in Areas.
        Assert.Equal(new Rect(MathF.Truncate(270 - card.X / 2), MathF.Truncate(480 - card.Y / 2), MathF.Truncate(card.X), MathF.Truncate(card.Y)), area);
        var picture = preview.ScreenshotTexture!;
        Assert.Equal(((int)area.Width, (int)area.Height), (picture.Width, picture.Height));
        // Screen areas count y from the bottom, textures from the top. An area with y 205 and
        // height 550 ends at 755, so its picture starts at frame row 205 and ends at row 754. No
        // two frame pixels are alike, so matching two opposite corners pins the place.
        Assert.Equal(_frame.Frame.GetPixel((int)area.X, 960 - (int)area.YMax), picture.GetPixel(0, 0));
        Assert.Equal(_frame.Frame.GetPixel((int)area.XMax - 1, 960 - (int)area.Y - 1), picture.GetPixel(picture.Width - 1, picture.Height - 1));
        Assert.Same(picture, preview.ImgScreenshot.Sprite!.Texture);
        Assert.True(detail.SceneObject.ActiveInHierarchy, "the detail stays under its picture");
        Assert.Null(detail.ScreenshotButton.Card);
        Assert.Contains("EUiBtn screenshot_planet_3", _stat.Buttons);
    }

    [Fact]
    public void ATapWhileTheDetailOpensWaitsForItToStandStill()
    {
        new GameDeveloper(Game).SetPlanetLevel(16);
        var detail = ZanView.CreateInstance<UiPlanetDetailPopView>();
        detail.SetupView(Game, SDPlanet.GetByLevel(3));
        Scene.PopOutView(detail);
        // A single step leaves the opening animation running, which OpenDetail would have waited
        // out.
        Step();
        Assert.True(detail.Animator!.IsPlaying);

        detail.ScreenshotButton.HandleBtnClick();
        Step();
        // The early tap is kept, not acted on: nothing is captured yet, and the one capture comes
        // from that same tap once the animation has ended.
        Assert.Empty(_frame.Captured);
        StepUntil(() => Preview() is not null, "the preview");

        Assert.False(detail.Animator.IsPlaying);
        Assert.Single(_frame.Captured);
    }

    [Fact]
    public void SavingPutsThePictureWholeInTheAlbumUnderTheLocalTimeAndSaysSo()
    {
        var preview = TakeSnapshot(OpenDetail());

        Tap(preview.BtnDownload);
        // File names resolve to a second, so moving the clock gives the second save a name of its
        // own.
        _clock.LocalNow = Noon.AddSeconds(1);
        Tap(preview.BtnDownload);

        Assert.Equal(["20310504123015.png", "20310504123016.png"], Directory.GetFiles(Album).Select(Path.GetFileName).Order());
        var saved = PngDecoder.Decode(File.ReadAllBytes(Path.Combine(Album, "20310504123016.png")));
        AssertSamePicture(preview.ScreenshotTexture!, saved);
        AssertSamePicture(preview.ScreenshotTexture!, PngDecoder.Decode(File.ReadAllBytes(UiScreenshotPreview.ScreenshotPath)));
        Assert.Empty(Directory.GetFiles(Album, "*.tmp"));
        Assert.Equal(Localization.GetLocalizedText("TEXT_PHOTO_SAVED"), FindShownToast());
        Assert.Equal(2, _stat.Buttons.Count(b => b == "EUiBtn screenshot_download"));
        Assert.False(preview.IsDestroyed);
    }

    [Fact]
    public void AGalleryThatTakesNoFileShowsTheFailureOverThePictureWhichStays()
    {
        Directory.CreateDirectory(Pictures);
        // A plain file at the album's path stops a directory from being made there, which forces
        // the save to fail.
        File.WriteAllText(Album, "a file where the album should be");
        var preview = TakeSnapshot(OpenDetail());

        Tap(preview.BtnDownload);
        var alert = StepUntilShown<UiAlertPopupView>();

        Assert.Same(preview.SceneObject, alert.SceneObject.Parent);
        Assert.Equal(Localization.GetLocalizedText("TEXT_PROMPT"), alert.TextTitle!.Value);
        Assert.Equal(Localization.GetLocalizedText("TEXT_PHOTO_SAVE_FAILED"), alert.TextContent!.Value);
        // The blocking file is still the only entry, so the failed save left no partial picture.
        Assert.Equal([Album], Directory.GetFileSystemEntries(Pictures, "*", SearchOption.AllDirectories));
        Assert.False(preview.IsDestroyed);
    }

    [Fact]
    public void SharingPutsTheLineTheLinkAndThePicturesPathOnTheClipboardAndSaysSo()
    {
        var preview = TakeSnapshot(OpenDetail());

        Tap(preview.BtnShare);
        var first = File.GetLastWriteTimeUtc(UiScreenshotPreview.ScreenshotPath);
        // Spoils the shared file between the two shares; decoding it afterwards proves that the
        // second share wrote the picture again.
        File.WriteAllBytes(UiScreenshotPreview.ScreenshotPath, [1, 2, 3]);
        Tap(preview.BtnShare);

        Assert.Equal(
            string.Join('\n', Localization.GetLocalizedText("TEXT_SHARE_CONTENT"), BuildSettings.LinkWebSite, UiScreenshotPreview.ScreenshotPath),
            Clipboard.Current.GetText());
        AssertSamePicture(preview.ScreenshotTexture!, PngDecoder.Decode(File.ReadAllBytes(UiScreenshotPreview.ScreenshotPath)));
        Assert.NotEqual(default, first);
        Assert.Equal(Localization.GetLocalizedText(UiScreenshotPreview.KeyShareCopied), FindShownToast());
        Assert.Equal(2, _stat.Buttons.Count(b => b == "EUiBtn screenshot_share"));
    }

    [Fact]
    public void ClosedThePreviewLetsGoOfItsPictureAndLeavesTheDetailOpen()
    {
        var detail = OpenDetail();
        var preview = TakeSnapshot(detail);
        var picture = preview.ScreenshotTexture!;

        AssertClosedLeavingNothingBehind(preview, () => Tap(preview.BtnClose));

        Assert.True(picture.IsReleased);
        Assert.False(detail.IsDestroyed);
    }

    [Fact]
    public void ThePreviewsTextsFitInEveryLanguage()
    {
        var detail = OpenDetail();
        AssertTextsFitInEveryLanguage(() =>
        {
            var preview = ZanView.CreateInstance<UiScreenshotPreview>();
            // Each preview gets its own capture, since closing a preview releases its texture.
            preview.SetupView(_frame.CaptureScreen(new Rect(0, 0, 430, 550)));
            return preview;
        });
        Assert.False(detail.IsDestroyed);
    }

    protected override void Dispose(bool disposing)
    {
        // The base goes first and the folder last, because the base was given a data path inside
        // that folder.
        base.Dispose(disposing);
        PhotoGallery.Current = _previousGallery;
        Clipboard.Current = _previousClipboard;
        Directory.Delete(_folder, recursive: true);
    }

    // The canvas matches the window's 540 pixels to its 1080 units.
    private const float Scale = 0.5f;

    private static void AssertSamePicture(Texture expected, Texture actual)
    {
        // Pixels alone would not tell 2 x 6 from 3 x 4, as both hold 12.
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        Assert.Equal(expected.Pixels, actual.Pixels);
    }

    /// <summary>
    /// Gives null until some scene root holds a preview, which lets StepUntil poll it.
    /// </summary>
    private static UiScreenshotPreview? Preview()
    {
        foreach (var root in Engine.Hosting.EngineLoop.Current.Roots)
        {
            if (root.GetComponentInChildren<UiScreenshotPreview>() is { } preview)
            {
                return preview;
            }
        }

        return null;
    }

    private static string? FindShownToast()
    {
        foreach (var root in Engine.Hosting.EngineLoop.Current.Roots)
        {
            // A root whose first toast is already destroyed is passed over, so a text returned
            // belongs to a live toast.
            if (root.GetComponentInChildren<UiToast>() is { IsDestroyed: false } toast)
            {
                return toast.TextInfo.Value;
            }
        }

        return null;
    }

    private UiPlanetDetailPopView OpenDetail()
    {
        new GameDeveloper(Game).SetPlanetLevel(16);
        var detail = ZanView.CreateInstance<UiPlanetDetailPopView>();
        detail.SetupView(Game, SDPlanet.GetByLevel(3));
        Scene.PopOutView(detail);
        // A tap during the opening would only be deferred, so callers get the detail at rest.
        StepUntilSettled(detail.SceneObject);
        return detail;
    }

    private UiScreenshotPreview TakeSnapshot(UiPlanetDetailPopView detail)
    {
        Tap(detail.ScreenshotButton);
        StepUntil(() => Preview() is not null, "the preview");
        var preview = Preview()!;
        // Must be set before a tap on download, which names the file by this clock.
        preview.Clock = _clock;
        StepUntilSettled(preview.SceneObject);
        return preview;
    }

    private sealed class FixedClock(DateTime local) : IClock
    {
        public DateTime LocalNow { get; set; } = local;

        public DateTime UtcNow => LocalNow.ToUniversalTime();
    }

    // The interface's button taps, as "event id".
    private sealed class RecordingButtons : IStatService
    {
        public List<string> Buttons { get; } = [];

        public void SetUserId(string userId) { }

        public void SetUserProperty(string propertyName, string propertyValue) { }

        public void AppLaunch() { }

        public void AppActive() { }

        public void AppInactive() { }

        public void LogEvent(StatEvent e)
        {
            // Adds one entry per string parameter, such as "EUiBtn screenshot_share"; an event
            // without one leaves no entry.
            foreach (var parameter in e.GetParameters())
            {
                if (parameter is StatEventParameter<string> id)
                {
                    Buttons.Add(e.Name + " " + id.Value);
                }
            }
        }
    }
}
