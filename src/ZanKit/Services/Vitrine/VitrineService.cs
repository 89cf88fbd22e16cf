/*
 * Requests the cross-promotion feed for this device and turns its lists of app ids into lists of
 * app objects. Start should finish before LoadData, because it works out the play time that goes
 * into the feed link; without it the link carries "0.00". LoadData stores the progress text, sends
 * the request, parses the answer and then fills MetaData and the three lists together. Each load
 * reports a start event, followed by a success or a failure event.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Storage;
using ZanKit.Libs.Net;
using ZanKit.Services.Localization;
using ZanKit.Services.Logging;
using ZanKit.Services.Stat.Events;

namespace ZanKit.Services.Vitrine;

/// <summary>
/// Fetches the cross-promotion feed once per run and resolves its sections into app lists. Every failure ends
/// in an empty feed, reported as a statistics event; nothing is retried in that run.
/// </summary>
public sealed class VitrineService : ZanBaseService, IVitrineService
{
    public const string StatIdVitrine = "vitrine";
    public const string PersistKey = "__VitrineInit_Key__";
    public const string ParseFailed = "JSON Parse Failed";
    public const int TimeOutSeconds = 30;

    /// <summary>The promotion server of this build.</summary>
    public const string Host = "promo.voidmarch-settlers.example";

    private readonly IZanHttpClient? _http;
    private readonly Func<DateTime> _utcNow;
    private long _firstRunTicks;
    private string _gameTimes = "0.00";
    private string _gameProgress = "";

    public VitrineService(IZanHttpClient? http = null, Func<DateTime>? utcNow = null)
    {
        _http = http;
        _utcNow = utcNow ?? (static () => DateTime.UtcNow);
    }

    public VitrineMetaData? MetaData { get; private set; }

    public List<VitrineInfo>? MoreGames { get; private set; }

    public List<VitrineInfo>? FixedIcons { get; private set; }

    public List<VitrineInfo>? SlideBanner { get; private set; }

    /// <summary>The play time in days since the first run, with two decimals.</summary>
    public string GameTimes => _gameTimes;

    public override async Task Start()
    {
        await base.Start();
        var now = _utcNow();
        _firstRunTicks = ReadFirstRunTicks(now);
        // The tick difference becomes days: a first run 36 hours ago gives "1.50", and the first
        // run itself gives "0.00" because the stamp then equals now. The invariant culture keeps
        // the decimal point out of the device's regional settings.
        _gameTimes = TimeSpan.FromTicks(now.Ticks - _firstRunTicks).TotalDays.ToString("F2", CultureInfo.InvariantCulture);
    }

    public async Task LoadData(string gameProgress)
    {
        // The public properties keep their earlier values, null at first, until this request has
        // ended.
        var feed = await LoadMetaData(gameProgress);
        MetaData = feed;
        MoreGames = Resolve(feed, feed.MoreGames);
        FixedIcons = Resolve(feed, feed.FixedIcons);
        SlideBanner = Resolve(feed, feed.SlideBanner);
    }

    /// <summary>The feed link of this device and run.</summary>
    public string FeedUrl(SystemLanguage language) =>
        "https://" + Host + "/v2?" + VitrineQuery.ForDevice(_gameProgress, _gameTimes, language).ToQueryString();

    private static void Report(StatEventNetBase e) => ZanServices.StatService?.LogEvent(e);

    // A stored value that is not a whole number counts as none, so one bad write cannot fail every start.
    private static long ReadFirstRunTicks(DateTime now)
    {
        // The fallback "-1" parses but fails the check for zero or more, so a missing key takes
        // the same path as unreadable text: the current time is stored as the first run and
        // returned.
        if (long.TryParse(Preferences.GetString(PersistKey, "-1"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var stored) && stored >= 0)
        {
            return stored;
        }

        Preferences.SetString(PersistKey, now.Ticks.ToString(CultureInfo.InvariantCulture));
        return now.Ticks;
    }

    private static List<VitrineInfo> Resolve(VitrineMetaData feed, VitrineMetaDataItem section)
    {
        var apps = new List<VitrineInfo>(section.Items.Count);
        foreach (var id in section.Items)
        {
            // Find returns the feed's own object, not a copy, so an app named in two sections is
            // the same instance in both lists and a change made through one shows in the other.
            // Ids are taken in section order, and a repeated id yields a repeated entry.
            var app = feed.Apps.Find(a => a.Id == id);
            if (app is null)
            {
                Log.Warning($"Cross-promotion feed lists app {id}, which it does not describe");
                continue;
            }

            apps.Add(app);
        }

        return apps;
    }

    private async Task<VitrineMetaData> LoadMetaData(string gameProgress)
    {
        // This has to come before FeedUrl, which reads the progress from the field and not from a
        // parameter.
        _gameProgress = gameProgress;
        Report(new StatEventNetReqStart(StatIdVitrine));
        var http = _http ?? ZanHttp.Default;
        var response = await http.Get(FeedUrl(DeviceLanguage.Current), TimeOutSeconds).Completion;
        if (!response.Succeeded)
        {
            Report(new StatEventNetReqFail(StatIdVitrine, response.StatusCode.ToString(CultureInfo.InvariantCulture)));
            return new VitrineMetaData();
        }

        try
        {
            var feed = VitrineMetaData.Parse(response.Text);
            // Success is reported only once Parse has returned, so an answer that arrives but does
            // not parse counts as a failure alone.
            Report(new StatEventNetReqSuccess(StatIdVitrine));
            return feed;
        }
        catch (JsonException failure)
        {
            Report(new StatEventNetReqFail(StatIdVitrine, ParseFailed));
            EngineConsole.Error(failure.Message);
            return new VitrineMetaData();
        }
    }
}
