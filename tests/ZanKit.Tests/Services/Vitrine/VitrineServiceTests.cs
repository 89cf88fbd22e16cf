/*
 * Checks the promotion service without a button: the stored first-run time, the feed query, how
 * sections resolve to apps, and how bad answers end. Most tests go through LoadedService, which
 * scripts one answer and pumps the load, then compare the service's lists with the recorded
 * statistics. The clock, the random draws and the HTTP client come from the fixture, so exact
 * values can be expected.
 */
using Engine.Storage;
using ZanKit.Services.Localization;

namespace ZanKit.Tests.Services.Vitrine;

public sealed class VitrineServiceTests : VitrineFixture
{
    /// <summary>
    /// Missing, negative and non-numeric values are replaced, and so is "1e5", since exponents are
    /// not accepted. A valid time is kept: 3.25 days gives "3.25", while 0.004 days, under six
    /// minutes, rounds to "0.00".
    /// </summary>
    [Theory]
    [InlineData(null, 0, "0.00", true)]
    [InlineData("-1", 0, "0.00", true)]
    [InlineData("not a number", 0, "0.00", true)]
    [InlineData("1e5", 0, "0.00", true)]
    [InlineData("first", 3.25, "3.25", false)]
    [InlineData("first", 0.004, "0.00", false)]
    public void The_first_run_time_is_stored_once_and_the_play_time_counts_days_from_it(string? stored, double daysLater, string playTime, bool rewritten)
    {
        var first = Now.AddDays(-daysLater);
        if (stored is not null)
        {
            // "first" is a marker replaced by the real tick count; other values are stored
            // literally.
            Preferences.SetString("__VitrineInit_Key__", stored == "first" ? first.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture) : stored);
        }

        var service = StartedService();

        Assert.Equal(playTime, service.GameTimes);
        var kept = long.Parse(Preferences.GetString("__VitrineInit_Key__"), System.Globalization.CultureInfo.InvariantCulture);
        // Comparing ticks shows that a valid time survives exactly, not just to the two decimals
        // of the play time.
        Assert.Equal(rewritten ? Now.Ticks : first.Ticks, kept);
    }

    /// <summary>
    /// Both plain and simplified Chinese ask for "zh-Hans"; traditional Chinese falls back to
    /// English like any language without its own feed here.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, "zh-Hans")]
    [InlineData(SystemLanguage.Chinese, "zh-Hans")]
    [InlineData(SystemLanguage.ChineseTraditional, "en")]
    [InlineData(SystemLanguage.French, "en")]
    public void The_feed_link_lists_the_query_in_order_with_blanks_as_plus(SystemLanguage language, string lan)
    {
        var service = StartedService();
        Http.Route("/v2", 200, "{}");
        // The progress text given to LoadData is what FeedUrl later puts in game_progress, so the
        // load has to come first.
        Pump(service.LoadData("Planet 3 & more"));

        var url = new Uri(service.FeedUrl(language));
        var pairs = url.Query.TrimStart('?').Split('&');

        Assert.Equal("https://promo.voidmarch-settlers.example/v2", url.GetLeftPart(UriPartial.Path));
        Assert.Equal(
            ["os", "bundle_id", "ver", "lan", "game_progress", "game_play_time", "os_ver", "model", "idfa", "random"],
            pairs.Select(p => p.Split('=')[0]));
        Assert.Contains("os=ios", pairs);
        Assert.Contains("lan=" + lan, pairs);
        // The ampersand must be escaped as %26, or it would split the value into two pairs.
        Assert.Contains("game_progress=Planet+3+%26+more", pairs);
        Assert.Contains("game_play_time=0.00", pairs);
        Assert.Contains("model=Linux+Desktop", pairs);
        Assert.Contains("random=500", pairs);
        // Single also shows that building the link sends no request of its own.
        Assert.Equal(30, Http.Requests.Single().TimeoutSeconds);
    }

    [Fact]
    public void Sections_resolve_to_their_apps_in_item_order_and_unknown_ids_are_skipped()
    {
        // The section asks for 3, 9 and 1 while the app list starts with 1, so the result 3, 1
        // proves that section order wins. The unknown 9 costs a warning, but the load still counts
        // as a success.
        var service = LoadedService(Feed(App(1) + "," + App(3), "3, 9, 1"));

        Assert.Equal([3, 1], service.FixedIcons!.Select(a => a.Id));
        Assert.Empty(service.MoreGames!);
        Assert.Equal(["ENetReqStart id=vitrine", "ENetReqSuccess id=vitrine"], Stat.EventLines());
        Assert.Contains(LogRecorder.Warnings, w => w.Contains("app 9", StringComparison.Ordinal));
    }

    /// <summary>
    /// The last four bodies arrive with status 200 yet cannot become a feed: one is not JSON, the
    /// others are JSON of the wrong shape. Only these add a console error; an HTTP failure is
    /// reported by its status alone.
    /// </summary>
    public static TheoryData<int, string, string, int> Failures => new()
    {
        // status, body -> failure event, console errors
        { 500, "{}", "ENetReqFail id=vitrine error=500", 0 },
        { 404, "", "ENetReqFail id=vitrine error=404", 0 },
        { 200, "not json", "ENetReqFail id=vitrine error=JSON Parse Failed", 1 },
        { 200, "null", "ENetReqFail id=vitrine error=JSON Parse Failed", 1 },
        { 200, "[1]", "ENetReqFail id=vitrine error=JSON Parse Failed", 1 },
        { 200, "{\"apps\":[{\"id\":\"one\"}]}", "ENetReqFail id=vitrine error=JSON Parse Failed", 1 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_answer_is_reported_and_ends_in_an_empty_feed(int status, string body, string failure, int consoleErrors)
    {
        var service = LoadedService(body, status);

        Assert.Equal(["ENetReqStart id=vitrine", failure], Stat.EventLines());
        // Even after a failure the feed object exists, with empty lists and limits of zero, so
        // readers need no null check once a load has ended.
        Assert.NotNull(service.MetaData);
        Assert.Empty(service.FixedIcons!);
        Assert.Equal((0, 0), (service.MetaData!.FixedIcons.Config.MaxShowTimes, service.MetaData.FixedIcons.Config.MaxClickTimes));
        Assert.Equal(consoleErrors, Console.Lines.Count(l => l.Channel == "error"));
    }

    [Fact]
    public void Offline_the_request_fails_as_a_connection_error_and_the_feed_is_empty()
    {
        // No route is registered, so the request gets no HTTP status and is reported as error 0.
        var service = StartedService();

        Pump(service.LoadData("1"));

        Assert.Equal(["ENetReqStart id=vitrine", "ENetReqFail id=vitrine error=0"], Stat.EventLines());
        Assert.Empty(service.FixedIcons!);
    }

    /// <summary>
    /// The first feed has nulls for whole lists and sections, the second a null app in the list and
    /// a null img_url on the app that its section shows.
    /// </summary>
    [Theory]
    [InlineData("{\"apps\":null,\"fixed_icon\":null,\"more_games\":{\"items\":null,\"config\":null}}")]
    [InlineData("{\"apps\":[null,{\"id\":1,\"img_url\":null}],\"fixed_icon\":{\"items\":[1]}}")]
    public void Explicit_nulls_read_as_empty_lists_and_sections(string feed)
    {
        var service = LoadedService(feed);

        Assert.Equal("ENetReqSuccess id=vitrine", Stat.EventLines()[1]);
        Assert.All(service.FixedIcons!, app => Assert.NotNull(app.ImageUrl));
        Assert.Empty(service.MoreGames!);
        Assert.Equal(0, service.MetaData!.MoreGames.Config.MaxShowTimes);
    }
}
