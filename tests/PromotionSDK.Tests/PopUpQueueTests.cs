/*
 * Drives a ZanPopUpQueue by hand and checks what it shows, counts, reports and opens. A test
 * builds a queue over the recording surface, starts it with TryPopUpNext(true), then calls the
 * handlers as taps would. Results are read from four places: the surface's calls, the counters in
 * Preferences, the analytics events and the links given to the launcher. The SDK is initialised
 * before each test.
 */
using Engine.Storage;
using PromotionSDK.Tests.Support;
using ZanSDK.Runtime.PopUp;

namespace PromotionSDK.Tests;

public sealed class PopUpQueueTests : SdkRuns
{
    private readonly RecordingSurface _surface = new();

    public PopUpQueueTests()
    {
        Await(ZanSDK.ZanSDK.InitAsync());
        // Drops whatever was reported during start-up, so the exact event lists below hold only
        // what the queue sends.
        Analytics.Events.Clear();
    }

    /// <summary>
    /// Calls keeps the order of everything asked of the surface, while Content holds only the
    /// pop-up shown last.
    /// </summary>
    private sealed class RecordingSurface : IZanPopUpSurface
    {
        public List<string> Calls { get; } = [];

        public ZanPopUpContent? Content { get; private set; }

        public void Show(ZanPopUpContent content)
        {
            Content = content;
            Calls.Add("show:" + content.Title);
        }

        public void PlayShowNext() => Calls.Add("AniShowNext");

        public void Destroy() => Calls.Add("destroy");
    }

    /// <summary>
    /// The defaults fill in only arguments left out, so a test that passes null for the banner or
    /// link gets a pop-up without one.
    /// </summary>
    private static ZanPopUp PopUp(string id, List<ZanPopUp.Button?>? buttons = null, string? bannerSrc = "http://127.0.0.1/b.png", string? href = "https://example.com/b") => new()
    {
        Id = id,
        Title = "T" + id,
        TextContext = "body",
        MaxShowTimes = 5,
        ImgBanner = new ZanPopUp.Banner { ImageSrc = bannerSrc, ImageHref = href },
        Buttons = buttons ?? [],
    };

    private static ZanPopUp.Button Button(ZanPopUp.Button.EStyle style, string? id = null, string? url = null) =>
        new() { Style = style, Id = id, Text = style.ToString(), OpenUrl = url };

    /// <summary>
    /// Reads the same preference key that the SDK counts under.
    /// </summary>
    private static int Shown(string id) => Preferences.GetInt("__ZanSDK_PopUp_" + id + "__");

    [Fact]
    public void A_queue_of_two_shows_and_counts_each_then_the_last_close_destroys_the_view()
    {
        var queue = new ZanPopUpQueue([PopUp("a"), PopUp("b")], _surface);

        Assert.True(queue.TryPopUpNext(true));
        // Counting happens when a pop-up is shown, not when it is queued, so b stays at 0 until a
        // is closed.
        Assert.Equal((1, 0), (Shown("a"), Shown("b")));

        queue.HandleClose();
        Assert.Equal((1, 1), (Shown("a"), Shown("b")));
        Assert.False(queue.IsDestroyed);

        queue.HandleClose();
        Assert.True(queue.IsDestroyed);
        // The animation plays only on moving to a further pop-up, and after Show, so the new
        // content is in place when it starts.
        Assert.Equal(["show:Ta", "show:Tb", "AniShowNext", "destroy"], _surface.Calls);
        Assert.Equal(
            ["EZanSDKViewPopUp(view_id=a)", "EZanSDKClickItem(view_id=a,item_id=close)", "EZanSDKViewPopUp(view_id=b)", "EZanSDKClickItem(view_id=b,item_id=close)"],
            Analytics.EventLines);
    }

    /// <summary>
    /// The three flags are the whole row, the negative button and the positive button. A null entry
    /// counts as no button, and of two negative buttons the first is taken.
    /// </summary>
    public static TheoryData<List<ZanPopUp.Button?>?, bool, bool, bool> ButtonRows => new()
    {
        { [], false, false, false },
        { null, false, false, false },
        { [null], false, false, false },
        { [Button(ZanPopUp.Button.EStyle.Positive)], true, false, true },
        { [Button(ZanPopUp.Button.EStyle.Negative), Button(ZanPopUp.Button.EStyle.Positive)], true, true, true },
        { [Button(ZanPopUp.Button.EStyle.Negative, "first"), Button(ZanPopUp.Button.EStyle.Negative, "second")], true, true, false },
    };

    [Theory]
    [MemberData(nameof(ButtonRows))]
    public void The_button_row_and_each_button_show_only_when_the_pop_up_has_them(List<ZanPopUp.Button?>? buttons, bool row, bool negative, bool positive)
    {
        var queue = new ZanPopUpQueue([PopUp("a", buttons)], _surface);
        queue.TryPopUpNext(true);

        var content = _surface.Content!;
        Assert.Equal((row, negative, positive), (content.ShowButtonRow, content.Negative is not null, content.Positive is not null));
        // Wherever a negative button is expected it is the first in the list, so its id is
        // compared with entry 0.
        Assert.Equal(negative ? buttons![0]!.Id : null, content.Negative?.Id);
    }

    /// <summary>
    /// Null, empty and blank text are treated alike: the area's content is null, which hides it.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData("  ", "", false, false)]
    [InlineData("http://127.0.0.1/b.png", "text", true, true)]
    public void Blank_banner_and_body_areas_are_hidden(string? banner, string? body, bool bannerShown, bool bodyShown)
    {
        var popUp = PopUp("a", bannerSrc: banner);
        popUp.TextContext = body;
        new ZanPopUpQueue([popUp], _surface).TryPopUpNext(true);

        Assert.Equal((bannerShown, bodyShown), (_surface.Content!.BannerSrc is not null, _surface.Content.Body is not null));
    }

    [Fact]
    public void A_pop_up_without_banner_or_buttons_shows_with_those_areas_hidden()
    {
        var popUp = new ZanPopUp { Id = "bare", Title = "Bare" };
        var queue = new ZanPopUpQueue([popUp], _surface);
        queue.TryPopUpNext(true);

        // There is no banner to follow, so the tap must neither throw nor open anything.
        queue.HandleBanner();

        Assert.Equal(new ZanPopUpContent("Bare", null, null, false, null, null), _surface.Content);
        Assert.Empty(Launcher.Opened);
    }

    /// <summary>
    /// An id that is null or blank falls back to "btn_Positive" in the report.
    /// </summary>
    [Theory]
    [InlineData("buy", "buy")]
    [InlineData(null, "btn_Positive")]
    [InlineData(" ", "btn_Positive")]
    public void A_positive_tap_opens_its_link_then_reports_it_and_the_view_stays(string? id, string statsId)
    {
        var queue = new ZanPopUpQueue([PopUp("a", [Button(ZanPopUp.Button.EStyle.Positive, id, "https://example.com/store")])], _surface);
        queue.TryPopUpNext(true);

        queue.HandlePositive();

        Assert.Equal(["https://example.com/store"], Launcher.Opened);
        Assert.Equal($"EZanSDKClickItem(view_id=a,item_id={statsId})", Analytics.EventLines.Last());
        Assert.False(queue.IsDestroyed);
    }

    [Fact]
    public void A_positive_tap_without_a_positive_button_closes_and_a_negative_tap_reports_then_closes()
    {
        var queue = new ZanPopUpQueue([PopUp("a"), PopUp("b", [Button(ZanPopUp.Button.EStyle.Negative)])], _surface);
        queue.TryPopUpNext(true);

        // Pop-up a has no positive button, so the tap acts as a close and brings up b. The
        // negative tap on b, the last in the queue, then destroys the view.
        queue.HandlePositive();
        Assert.Equal("b", queue.Current!.Id);

        queue.HandleNegative();
        Assert.True(queue.IsDestroyed);
        Assert.Contains("EZanSDKClickItem(view_id=b,item_id=btn_Negative)", Analytics.EventLines);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("https://example.com/banner", true)]
    public void A_banner_tap_reports_and_opens_only_a_link_that_is_there(string? href, bool opens)
    {
        var queue = new ZanPopUpQueue([PopUp("a", href: href)], _surface);
        queue.TryPopUpNext(true);
        // Showing the pop-up has already reported a view event, which would spoil the comparison
        // with an empty list.
        Analytics.Events.Clear();

        queue.HandleBanner();

        // Without a link the tap does nothing at all: no link opened and no click reported.
        Assert.Equal(opens ? ["EZanSDKClickItem(view_id=a,item_id=banner)"] : [], Analytics.EventLines);
        Assert.Equal(opens ? [href!] : [], Launcher.Opened);
        Assert.False(queue.IsDestroyed);
    }

    /// <summary>
    /// File, script and relative links are refused. A web link is escaped before it is handed over:
    /// the space in "a b" becomes %20 and the quote %22, so the text after them stays part of one
    /// link.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("store/page", null)]
    [InlineData("https://example.com/a b\"; rm -rf ~", "https://example.com/a%20b%22;%20rm%20-rf%20~")]
    public void Only_web_links_open_and_they_go_to_the_launcher_as_one_escaped_link(string url, string? opened)
    {
        var queue = new ZanPopUpQueue([PopUp("a", [Button(ZanPopUp.Button.EStyle.Positive, "go", url)])], _surface);
        queue.TryPopUpNext(true);

        queue.HandlePositive();

        Assert.Equal(opened is null ? [] : [opened], Launcher.Opened);
        // A refusal has to leave a line on the console, and a link that opens must not.
        Assert.Equal(opened is null, Console.Lines.Any(l => l.Text.StartsWith("Refused to open", StringComparison.Ordinal)));
    }
}
