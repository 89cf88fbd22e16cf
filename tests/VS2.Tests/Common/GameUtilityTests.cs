/*
 * Checks the helpers for device ids, random rounding, feedback mail, links, clipboard, sharing and
 * ad buttons. They work through static services, so the class saves the current random source,
 * link opener and clipboard, swaps in its own opener and clipboard, and puts all three back in
 * Dispose. The test framework builds a new instance for every test and theory row, so each begins
 * with an empty preference store and no recorded links.
 */
using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;
using VS2.Common;
using VS2.Feature.Context;
using VS2.DevTools;
using VS2.Tests.Support;
using ZanKit.Utils;

namespace VS2.Tests.Common;

public sealed class GameUtilityTests : IsolatedServices
{
    private readonly HeadlessHost _host = new(new MemoryPreferenceStore());
    /// <summary>
    /// Field initialisers run before any constructor body, the base class's included, so these
    /// three capture the services as they were before this class replaces them.
    /// </summary>
    private readonly IRandomSource _previousRandom = ZanRandom.Source;
    private readonly IUrlOpener _previousOpener = UrlOpener.Current;
    private readonly IClipboard _previousClipboard = Clipboard.Current;
    private readonly RecordingOpener _opener = new();

    public GameUtilityTests()
    {
        UrlOpener.Current = _opener;
        Clipboard.Current = new MemoryClipboard();
    }

    /// <summary>
    /// The statics outlive this instance, so without the hand-back later tests would run on its
    /// scripted random source, opener and clipboard.
    /// </summary>
    public override void Dispose()
    {
        ZanRandom.Source = _previousRandom;
        UrlOpener.Current = _previousOpener;
        Clipboard.Current = _previousClipboard;
        _host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheStoredDeviceIdWinsOverTheInstallsOwn()
    {
        var own = Utils.GetDeviceId();
        Assert.Equal(own, Utils.GetDeviceId());
        Assert.NotEqual("00000000-0000-0000-0000-000000000000", own);

        // Written after an id has already been handed out, which shows that the stored value is
        // looked up again and not hidden by the earlier answer.
        Preferences.SetString(Utils.KeyLocalDeviceID, "stored-id");

        Assert.Equal("stored-id", Utils.GetDeviceId());
    }

    /// <summary>
    /// The result is the floor, plus one when the draw is below the fraction: 2.9 goes up at 0.89
    /// but not at 0.91, and a draw equal to the fraction stays down. For -0.25 the floor is -1 and
    /// the fraction 0.75, so 0.5 gives 0 and 0.8 gives -1.
    /// </summary>
    [Theory]
    [InlineData(2.0, 0f, 2)]
    [InlineData(2.0, 1f, 2)]
    [InlineData(2.9, 0.89f, 3)]
    [InlineData(2.9, 0.91f, 2)]
    [InlineData(2.5, 0.5f, 2)]
    [InlineData(2.5, 0.4999f, 3)]
    [InlineData(-0.25, 0.5f, 0)]
    [InlineData(-0.25, 0.8f, -1)]
    public void RandomRoundingGoesUpWithTheProbabilityOfTheFraction(double v, float draw, int expected)
    {
        ZanRandom.Source = new ScriptedRandom(draw);

        Assert.Equal(expected, Utils.Double2RandomInt(v));
    }

    [Fact]
    public void FeedbackIsAMailWhoseValuesCannotAddRecipients()
    {
        Assert.True(Utils.OpenFeedback("p1&bcc=evil@x.example", "1.2.0", "23030201", "English", "Linux Desktop", "Linux 6"));

        var mail = Assert.Single(_opener.Opened);
        Assert.Equal("mailto", mail.Scheme);
        Assert.StartsWith("mailto:" + Utils.SupportMail + "?subject=%5BFeedback%5D%20Voidmarch%20Settlers%3AThe%20Outpost&body=", mail.AbsoluteUri, StringComparison.Ordinal);
        // Two pieces mean a single raw ampersand, the one before body. An unescaped one from the
        // player id would start a further mail field.
        Assert.Equal(2, mail.AbsoluteUri.Split('&').Length);
        // The body is cut out while still escaped and decoded afterwards, since decoding first
        // would mix the player id's own ampersand with the separator. The 6 is the length of
        // "&body=".
        var body = Uri.UnescapeDataString(mail.AbsoluteUri[(mail.AbsoluteUri.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        Assert.Equal(
            "\n\n\n\n\n\n---------------------------\nPlayerId: p1&bcc=evil@x.example\nVersion: 1.2.0(DataVersion 23030201)\nLanguage: English\nDeviceInfo: Linux Desktop(Linux 6)",
            body);
    }

    [Theory]
    [InlineData("https://voidmarch-settlers.example/privacy", true)]
    [InlineData("http://voidmarch-settlers.example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("steam://run/1", false)]
    [InlineData("not a link", false)]
    [InlineData(null, false)]
    public void OnlyWebAndMailLinksAreOpened(string? link, bool opened)
    {
        Assert.Equal(opened, UrlOpener.Open(link));
        // A refused link must not reach the opener at all, so the count is checked besides the
        // return value.
        Assert.Equal(opened ? 1 : 0, _opener.Opened.Count);
    }

    [Fact]
    public void TheClipboardHoldsWhatWasCopied()
    {
        Utils.SetClipBoard("player-42");

        Assert.Equal("player-42", Utils.GetClipBoard());
    }

    /// <summary>
    /// Null or blank parts are dropped and the rest joined by line breaks: "Come" and the link give
    /// two lines, while a blank text and link leave only the file path. The subject does not reach
    /// the clipboard.
    /// </summary>
    [Theory]
    [InlineData(null, null, "Come and see", null, "Come and see")]
    [InlineData("  ", "Subject", "Come", "https://x.example", "Come\nhttps://x.example")]
    [InlineData("/tmp/shot.png", "", " ", "", "/tmp/shot.png")]
    public void SharingAddsOnlyTheGivenParts(string? file, string? subject, string? text, string? url, string clipboard)
    {
        var results = new List<(ShareResult, string)>();

        Utils.OpenShareSheet(file, subject, text, url, (r, t) => results.Add((r, t)));

        Assert.Equal([(ShareResult.Shared, ClipboardShareSheet.TargetName)], results);
        Assert.Equal(clipboard, Utils.GetClipBoard());
    }

    /// <summary>
    /// The callback still has to run once when there is nothing to share, so a caller waiting for
    /// it gets an answer.
    /// </summary>
    [Fact]
    public void SharingNothingReportsNotShared()
    {
        var results = new List<ShareResult>();

        Utils.CallNativeShare(" ", null, "", null, (r, _) => results.Add(r));

        Assert.Equal([ShareResult.NotShared], results);
    }

    /// <summary>
    /// Any one of the three conditions is enough, and each row after the first turns on just one.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    public void AdButtonsAreEnabledByRemoveAdsAReadyVideoOrTheTesterSwitch(bool removeAds, bool videoReady, bool autoComplete, bool enabled)
    {
        var game = new Game(null) { OwnedRemoveAd = removeAds };
        // An empty placement never equals "Offline", so the video counts as not ready.
        ZanKit.Services.ZanServices.AdService = new ReadyAds(videoReady ? "Offline" : "");
        DeveloperFlags.Current.AutoCompleteAd = autoComplete;
        Assert.Equal(enabled, Utils.IsAdBtnEnable(game, "Offline"));
    }

    /// <summary>
    /// With no service set, the check has to answer false instead of throwing.
    /// </summary>
    [Fact]
    public void AdButtonsWithoutAnAdServiceAreEnabledOnlyByRemoveAds() =>
        Assert.False(Utils.IsAdBtnEnable(new Game(null), "Offline"));

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<Uri> Opened { get; } = [];

        /// <summary>
        /// Always reports success, so a false from UrlOpener.Open can only come from its own check
        /// of the link.
        /// </summary>
        public bool Open(Uri link)
        {
            Opened.Add(link);
            return true;
        }
    }

    /// <summary>
    /// Reports a video ready for exactly one placement and an interstitial for none; the remaining
    /// calls do nothing.
    /// </summary>
    private sealed class ReadyAds(string readyPlacement) : ZanKit.Services.Ads.IAdService
    {
        public bool EnableLoadAd { get; set; }

        public bool IsInterstitialReady(string placement) => false;

        public bool IsVideoReady(string placement) => placement == readyPlacement;

        public void PreloadInterstitial(string placement)
        {
        }

        public void ShowInterstitial(string placement, Action? actionClosed, Action<Exception>? actionFailed)
        {
        }

        public void ShowVideoAd(string placement, Action? actionClosed, Action? actionRewarded, Action<Exception>? actionFailed)
        {
        }

        public void Update(float deltaTime)
        {
        }
    }
}
