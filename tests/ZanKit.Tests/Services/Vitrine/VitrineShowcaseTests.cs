/*
 * Exercises the promotion button from feed to tap. Run loads a feed through a VitrineService,
 * hands its fixed-icon section to a new VitrineShowcase and pumps ShowTask, the work in which the
 * icon is fetched and shown. The tests then read the outcome from the calls noted by the
 * RecordingButton, the links opened by the Launcher and the counters saved in Preferences under a
 * key per app id. Those counters outlast a run, so tests on caps call NewRun between two runs and
 * find the earlier counts again.
 */
using Engine.Storage;
using ZanKit.Libs.Net;
using ZanKit.Services.Vitrine;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Services.Vitrine;

public sealed class VitrineShowcaseTests : VitrineFixture
{
    private static readonly byte[] Icon = TestImages.Png(8, 8);

    private RecordingButton _button = new();

    public VitrineShowcaseTests()
    {
        Http.Route("/icon1.png", 200, Icon).Route("/icon2.png", 200, Icon).Route("/icon3.png", 200, Icon);
    }

    /// <summary>One run: the feed loads and the button sets itself up from the fixed-icon section.</summary>
    private VitrineShowcase Run(string feed)
    {
        var service = LoadedService(feed);
        // A new button per run limits Calls to that run, so assertions made after Run see nothing
        // from earlier ones.
        _button = new RecordingButton();
        var showcase = new VitrineShowcase(_button);
        showcase.SetUp(service.FixedIcons, service.MetaData!.FixedIcons.Config);
        Pump(showcase.ShowTask);
        return showcase;
    }

    [Fact]
    public void An_app_shown_in_as_many_runs_as_its_cap_gives_way_to_the_next()
    {
        // With a display cap of 2, runs 1 and 2 use up app 1 and runs 3 and 4 use up app 2, which
        // gives 1, 1, 2, 2.
        var feed = Feed(App(1) + "," + App(2), "1,2", maxShow: 2, maxClick: 5);
        var shown = new List<int?>();
        for (var run = 0; run < 4; run++)
        {
            if (run > 0)
            {
                NewRun();
            }

            var showcase = Run(feed);
            shown.Add(_button.Usable ? showcase.ShowingRecord!.AppInfo.Id : null);
        }

        Assert.Equal([1, 1, 2, 2], shown);
        // The fifth run finds both caps used up, so its new button receives the hiding call and
        // nothing else.
        NewRun();
        Run(feed);
        Assert.Equal(["hidden"], _button.Calls);
    }

    [Fact]
    public void A_tap_opens_the_store_counts_a_click_and_moves_on_until_the_button_hides()
    {
        // A click cap of 1 makes each tap exhaust its app: the first moves on to app 2, the second
        // leaves no app and hides the button. The display cap of 9 stays out of the way.
        var showcase = Run(Feed(App(1) + "," + App(2), "1,2", maxShow: 9, maxClick: 1));
        Assert.Equal(["icon:http://127.0.0.1/icon1.png", "usable"], _button.Calls);

        showcase.HandleButtonClick();
        Pump(showcase.ShowTask);
        Assert.Equal(2, showcase.ShowingRecord!.AppInfo.Id);

        showcase.HandleButtonClick();

        Assert.Equal(["https://store.example/1", "https://store.example/2"], Launcher.Opened);
        Assert.Equal("hidden", _button.Calls[^1]);
        // Both records are built anew here, so the two 1s come from the saved counters and not
        // from the showcase's own objects.
        Assert.Equal((1, 1), (new VitrineRecord(showcase.ShowingRecord.AppInfo, 1, 9).ClickTime, Stored(1).ClickTime));
    }

    [Theory]
    [InlineData("/missing.png")]
    [InlineData("/notapicture.png")]
    [InlineData("/huge.png")]
    public void A_failed_icon_leaves_the_button_hidden_uncounted_and_tries_no_other_app(string iconPath)
    {
        // These two routes answer with status 200, so the cases fail on content: one body is no
        // image, the other is a PNG 5000 pixels wide. The missing path has no route.
        Http.Route("/notapicture.png", 200, "<html>");
        Http.Route("/huge.png", 200, TestImages.Png(5000, 1));

        Run(Feed(App(1, icon: "http://127.0.0.1" + iconPath) + "," + App(2), "1,2"));

        Assert.Empty(_button.Calls);
        Assert.Equal(0, Stored(1).ShowTime);
        // App 2 has a working icon, so the absence of a request for it proves that the showcase
        // stopped at the failed app.
        Assert.DoesNotContain(Http.Requests, r => r.Url.EndsWith("icon2.png", StringComparison.Ordinal));
        Assert.Equal(0, Http.Requests.Single(r => r.Url.EndsWith(iconPath, StringComparison.Ordinal)).TimeoutSeconds);
    }

    [Theory]
    [InlineData("file:///etc/hosts")]
    [InlineData("ftp://127.0.0.1/icon1.png")]
    public void Icons_are_fetched_only_from_web_links(string icon)
    {
        Run(Feed(App(1, icon: icon), "1"));

        Assert.Empty(_button.Calls);
        // The feed request to the promo host is the one request allowed; an icon link with another
        // scheme must be turned down before it is sent.
        Assert.DoesNotContain(Http.Requests, r => !r.Url.StartsWith("https://promo.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stored_record_is_written_compactly_in_the_feed_key_names_with_its_limit_flag()
    {
        Run(Feed(App(1), "1", maxShow: 1));

        // One display reaches the cap of 1, so ShowTime is 1 and HasReachLimit is true. The
        // literal pins key names, their order and the nulls written for absent images.
        Assert.Equal(
            "{\"AppInfo\":{\"id\":1,\"name\":\"App 1\",\"desc\":\"d\",\"store_url\":\"https://store.example/1\",\"img_url\":{\"fixed_icon\":\"http://127.0.0.1/icon1.png\",\"more_game\":null,\"slide_banner\":null}},\"ClickTime\":0,\"ShowTime\":1,\"HasReachLimit\":true}",
            Preferences.GetString("__ZanVitrineRecords_Key__1"));
    }

    [Fact]
    public void A_stored_older_store_link_wins_over_the_feed()
    {
        // The stored flag says the limit is reached, yet the app still shows, because 0 displays
        // are below the feed's cap of 5. The stored text has no name, so that comes from the feed.
        Preferences.SetString("__ZanVitrineRecords_Key__1", "{\"AppInfo\":{\"id\":1,\"store_url\":\"https://store.example/old\"},\"ClickTime\":0,\"ShowTime\":0,\"HasReachLimit\":true}");

        var showcase = Run(Feed(App(1), "1", maxShow: 5));
        showcase.HandleButtonClick();

        Assert.Equal(["https://store.example/old"], Launcher.Opened);
        Assert.Equal("App 1", showcase.ShowingRecord!.AppInfo.Name);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1]")]
    [InlineData("{\"ClickTime\":\"many\",\"ShowTime\":1}")]
    public void An_unreadable_stored_record_is_ignored_with_a_warning(string stored)
    {
        Preferences.SetString("__ZanVitrineRecords_Key__1", stored);

        var record = Stored(1);

        Assert.Equal((0, 0), (record.ShowTime, record.ClickTime));
        Assert.Contains(LogRecorder.Warnings, w => w.Contains("__ZanVitrineRecords_Key__1", StringComparison.Ordinal));
    }

    [Fact]
    public void The_developer_listing_and_reset_cover_every_fixed_icon_app()
    {
        var showcase = Run(Feed(App(1) + "," + App(2), "1,2"));

        // Only app 1 was displayed, so app 2 is listed with zeros.
        Assert.Equal("\nAppId:1\tClickTime:0\tShowTime:1\nAppId:2\tClickTime:0\tShowTime:0", showcase.DebugGetAllVitrineInfos());
        showcase.DebugResetVitrineStatus();
        Assert.Equal(0, Stored(1).ShowTime);
        // A showcase that was never set up has no apps to list and gives empty text.
        Assert.Equal("", new VitrineShowcase(_button).DebugGetAllVitrineInfos());
    }

    [Fact]
    public void Feed_icons_and_store_links_flow_end_to_end_over_a_local_server()
    {
        using var server = new LoopbackServer();
        using var http = new NetHttpClient();
        ZanHttp.Default = http;
        server.Route("/v2", 200, Feed(App(7, icon: server.Url("/icons/7.png")), "7", maxShow: 3));
        server.Route("/icons/7.png", 200, Icon);
        // Only the feed request needs redirecting; the icon link in the feed already points at the
        // local server.
        var service = new VitrineService(new RedirectingHttp(http, server.Url("")), () => Now);
        Pump(service.Start());
        Pump(service.LoadData("2"));

        var showcase = new VitrineShowcase(_button);
        showcase.SetUp(service.FixedIcons, service.MetaData!.FixedIcons.Config);
        Pump(showcase.ShowTask);

        Assert.Equal((8, 8), (_button.Icon!.Width, _button.Icon.Height));
        Assert.True(_button.Usable);
        Assert.StartsWith("/v2?os=ios&bundle_id=", server.Requests[0], StringComparison.Ordinal);
        Assert.Equal(1, Stored(7).ShowTime);
    }

    /// <summary>
    /// A new record picks up the counters saved for its id, so tests can check what was stored
    /// without the showcase.
    /// </summary>
    private static VitrineRecord Stored(int id) => new(new VitrineInfo { Id = id }, 1, 1);

    /// <summary>Sends the feed request of the promotion host to the local server instead.</summary>
    private sealed class RedirectingHttp(IZanHttpClient inner, string localRoot) : IZanHttpClient
    {
        public ZanHttpRequest Get(string url, int timeoutSeconds, long maxBodyBytes = IZanHttpClient.AnySize) =>
            inner.Get(url.Replace("https://" + VitrineService.Host, localRoot.TrimEnd('/'), StringComparison.Ordinal), timeoutSeconds, maxBodyBytes);
    }
}
