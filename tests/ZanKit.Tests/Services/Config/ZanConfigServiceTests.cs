/*
 * Checks how the config service chooses between the server's answer, the copy saved in the data
 * folder and the built-in default, and what it saves and reports on the way. A loopback server
 * plays the remote side, temporary folders hold the two local copies, and RecordingStat keeps the
 * order of network events. Start leaves the result in CurrentConfig, while LoadConfig returns it
 * directly. The last tests cover reading members from a config and building the device query.
 */
using Engine.Hosting;
using Engine.Storage;
using ZanKit.Libs.Net;
using ZanKit.Services;
using ZanKit.Services.Assets;
using ZanKit.Services.Localization;
using ZanKit.Services.ZanConfig;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Services.Config;

public sealed class ZanConfigServiceTests : IsolatedServices
{
    /// <summary>
    /// The three configs differ in latest_version, which names the source, so one assert on it
    /// tells which copy was used.
    /// </summary>
    private const string BuiltIn = """{"data_version":1,"latest_version":"builtin"}""";
    private const string Saved = """{"data_version":2,"latest_version":"saved"}""";
    private const string Served = """{"data_version":3,"latest_version":"served","AD":{"admobRewardID":"r1"}}""";

    private readonly TempFolder _data = new();
    private readonly TempFolder _resources = new();
    private readonly LoopbackServer _server = new();
    private readonly NetHttpClient _http = new();
    private readonly RecordingStat _stat = new();
    private readonly string _previousRoot = BuiltInResources.Root;

    public ZanConfigServiceTests()
    {
        _resources.Write("Data/config_default.json", BuiltIn);
        BuiltInResources.Root = _resources.Path;
        ZanServices.StatService = _stat;
    }

    public override void Dispose()
    {
        BuiltInResources.Root = _previousRoot;
        _http.Dispose();
        _server.Dispose();
        _data.Dispose();
        _resources.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// An answer counts only if its status is 200 and its body is a JSON object: arrays, strings,
    /// empty bodies and a valid body with status 500 all fall through. A broken saved copy is
    /// passed over in favour of the built-in one but stays on disk as it was, because only an
    /// accepted answer overwrites config.json.
    /// </summary>
    public static TheoryData<int, string, string?, string, string?> Cases => new()
    {
        // server status, server body, saved copy before → config used, saved copy after
        { 200, Served, null, "served", Served },
        { 200, Served, Saved, "served", Served },
        { 200, "not json", Saved, "saved", Saved },
        { 200, "[1,2]", Saved, "saved", Saved },
        { 200, "", null, "builtin", null },
        { 200, "\"text\"", "{broken", "builtin", "{broken" },
        { 500, Served, Saved, "saved", Saved },
        { 500, Served, null, "builtin", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task AnswerFallsBackToTheSavedCopyThenTheBuiltInOne(int status, string body, string? savedBefore, string used, string? savedAfter)
    {
        _server.Route("/config", status, body);
        if (savedBefore is not null)
        {
            _data.Write("config.json", savedBefore);
        }

        var service = new ZanConfigService(_server.Url("/config"), 5, _http, _data.Path);
        await service.Start();

        Assert.Equal(used, service.CurrentConfig!.LatestVersion);
        Assert.Equal(savedAfter, _data.Read("config.json"));
        // The event follows the HTTP status alone: a 200 with an unusable body is still
        // ENetReqSuccess, although the config then comes from a fallback.
        Assert.Equal(status == 200 ? "LogEvent:ENetReqSuccess" : "LogEvent:ENetReqFail", _stat.Calls[^1]);
        Assert.Equal("LogEvent:ENetReqStart", _stat.Calls[0]);
    }

    [Fact]
    public async Task AnInvalidAnswerIsLoggedByItsSizeAndFirstErrorNotCopiedWhole()
    {
        // The object is never closed, so parsing fails only at the end. The body is 16 + 5000 + 2
        // = 5018 characters, all ASCII, so its length is also its byte count.
        var body = "{\"secret_like\":\"" + new string('x', 5000) + "\",";
        _server.Route("/config", 200, body);

        await new ZanConfigService(_server.Url("/config"), 5, _http, _data.Path).Start();

        var warning = Assert.Single(LogRecorder.Warnings);
        Assert.Contains($"{body.Length} bytes", warning, StringComparison.Ordinal);
        Assert.DoesNotContain("secret_like", warning, StringComparison.Ordinal);
        // The limit is far below the body's 5018 bytes, so a warning that copied the answer would
        // fail here even without its key.
        Assert.True(warning.Length < 400, warning);
    }

    [Fact]
    public async Task AServedConfigThatCannotBeKeptIsStillUsed()
    {
        _server.Route("/config", 200, Served);
        // A directory with the file's name makes the save fail, whatever rights the test runs
        // with; the served config must still be used, at the cost of one warning.
        Directory.CreateDirectory(_data.File("config.json"));

        var service = new ZanConfigService(_server.Url("/config"), 5, _http, _data.Path);
        await service.Start();

        Assert.Equal("served", service.CurrentConfig!.LatestVersion);
        Assert.Single(LogRecorder.Warnings);
    }

    [Fact]
    public async Task OfflineFirstRunUsesTheBuiltInCopyAndWritesNothing()
    {
        var service = new ZanConfigService("https://config.invalid/", 5, new OfflineHttpClient(), _data.Path);

        var config = await service.LoadConfig();

        Assert.Equal("builtin", config.LatestVersion);
        // The built-in copy must not be saved as if a server had sent it.
        Assert.Null(_data.Read("config.json"));
    }

    [Fact]
    public async Task UnreachableServerFallsBackWithinItsTimeOut()
    {
        // With the server gone the request cannot succeed. Its Url method is still used below, and
        // Dispose runs a second time when the test ends, so LoopbackServer has to allow both.
        _server.Dispose();
        var service = new ZanConfigService(_server.Url("/config"), 1, _http, _data.Path);

        var config = await service.LoadConfig();

        Assert.Equal("builtin", config.LatestVersion);
    }

    /// <summary>
    /// The built-in copy is the last resort: without it the caller gets the exception, not an empty
    /// config.
    /// </summary>
    [Fact]
    public async Task MissingBuiltInCopyFailsTheLoad()
    {
        File.Delete(_resources.File("Data/config_default.json"));
        var service = new ZanConfigService("https://config.invalid/", 5, new OfflineHttpClient(), _data.Path);

        await Assert.ThrowsAsync<FileNotFoundException>(service.LoadConfig);
        Assert.Contains(LogRecorder.Errors, e => e.StartsWith("Could not load TextAsset from Data/config_default", StringComparison.Ordinal));
    }

    [Fact]
    public async Task ServedConfigGivesItsMembers()
    {
        _server.Route("/config", 200, Served);

        var config = await new ZanConfigService(_server.Url("/config"), 5, _http, _data.Path).LoadConfig();

        Assert.Equal(3, config.AssertsVersion);
        // The served config has no data_link, and an absent member reads as null.
        Assert.Null(config.AssertsUrl);
        Assert.Equal("r1", config.Value<System.Text.Json.Nodes.JsonObject>("AD")!["admobRewardID"]!.GetValue<string>());
    }

    /// <summary>
    /// Values are not converted: the string "7" gives version 0 and the number 5 gives no link,
    /// just as if both members were missing.
    /// </summary>
    [Theory]
    [InlineData("""{}""", 0, null)]
    [InlineData("""{"data_version":"7","data_link":5}""", 0, null)]
    [InlineData("""{"data_version":23030202,"data_link":"https://x/p.zip"}""", 23030202, "https://x/p.zip")]
    public void MembersOfTheWrongKindCountAsAbsent(string json, int version, string? link)
    {
        var config = AppConfig.CreateInstance(json);

        Assert.Equal(version, config.AssertsVersion);
        Assert.Equal(link, config.AssertsUrl);
        Assert.Null(config.Value<System.Text.Json.Nodes.JsonObject>("AD"));
    }

    /// <summary>
    /// Only Chinese and ChineseSimplified map to zh-Hans; the other two languages tried,
    /// Traditional Chinese among them, fall back to en.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Chinese, "zh-Hans")]
    [InlineData(SystemLanguage.ChineseSimplified, "zh-Hans")]
    [InlineData(SystemLanguage.ChineseTraditional, "en")]
    [InlineData(SystemLanguage.German, "en")]
    public void DeviceQueryNamesThePlatformAndTheLanguage(SystemLanguage device, string lan)
    {
        _ = new EngineLoop(new MemoryPreferenceStore(), _data.Path);

        var query = ZanConfigService.DeviceQuery(device);

        Assert.Equal(lan, query.Language);
        Assert.Equal("ios", query.Os);
        // Random may differ from query to query, so only its range is checked, whereas Idfa has to
        // be the same in both queries.
        Assert.InRange(query.Random, 0, 1000);
        Assert.Equal(query.Idfa, ZanConfigService.DeviceQuery(device).Idfa);
    }

    [Fact]
    public void QueryKeepsItsKeyOrderAndEscapesValues()
    {
        var query = new ConfigQuery
        {
            Os = "ios",
            OsVersion = "Linux 6.1 #1",
            Model = "Linux Desktop",
            BundleId = "voidmarch-settlers",
            Version = "1.0.0",
            Idfa = "abc",
            Language = "zh-Hans",
            Random = 12.5,
        };

        // Spaces become %20 and # becomes %23; a bare # would start the URL's fragment and cut off
        // everything after it. The number keeps a point as its decimal sign.
        Assert.Equal(
            "os=ios&os_ver=Linux%206.1%20%231&model=Linux%20Desktop&bundleID=voidmarch-settlers&ver=1.0.0&idfa=abc&lan=zh-Hans&random=12.5",
            query.ToQueryString());
    }
}
