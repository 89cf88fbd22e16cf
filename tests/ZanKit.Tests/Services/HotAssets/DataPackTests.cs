/*
 * Runs the data pack update against a loopback HTTP server, a temporary data folder and in-memory
 * preferences. A test routes or stalls an address, builds the service through NewService and
 * awaits Start; then it compares the tables on disk, the recorded version, the callbacks and the
 * statistics events. Other tests call DataPackUnpacker directly to reach its size and entry caps
 * with small archives. The shared rule is that a failed update leaves the old tables and the
 * recorded version as they were.
 */
using Engine.Hosting;
using Engine.Storage;
using ZanKit.Libs.Net;
using ZanKit.Services;
using ZanKit.Services.HotAssets;
using ZanKit.Services.ZanConfig;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Services.HotAssets;

public sealed class DataPackTests : IsolatedServices
{
    private readonly TempFolder _data = new();
    private readonly LoopbackServer _server = new();
    private readonly NetHttpClient _http = new();
    private readonly RecordingStat _stat = new();
    private readonly MemoryPreferenceStore _prefs = new();
    private readonly List<string> _callbacks = [];

    public DataPackTests()
    {
        // The loop is dropped at once because building it is what counts: NewService never hands
        // _prefs to the service, yet the tests find the recorded version there.
        _ = new EngineLoop(_prefs, _data.Path);
        ZanServices.StatService = _stat;
    }

    /// <summary>
    /// Client and server close before the folder is deleted, so neither still uses it, and the base
    /// clean-up runs last.
    /// </summary>
    public override void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
        _data.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// An accepted entry is a plain name ending in .txt, with no folder, parent step, root or drive
    /// in it. A bare ".txt" has no name and "a.txt.exe" ends in something else, so both are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("buildings.txt", true)]
    [InlineData("data_version.txt", true)]
    [InlineData("../x.txt", false)]
    [InlineData("..\\x.txt", false)]
    [InlineData("/abs.txt", false)]
    [InlineData("sub/x.txt", false)]
    [InlineData("C:x.txt", false)]
    [InlineData("config.json", false)]
    [InlineData("prefs.db", false)]
    [InlineData(".txt", false)]
    [InlineData("a.txt.exe", false)]
    public void OnlyBareTableFileNamesAreAccepted(string entry, bool accepted) =>
        Assert.Equal(accepted, DataPackUnpacker.IsAcceptedEntry(entry));

    [Fact]
    public async Task NewerPackIsDownloadedUnpackedAndRecorded()
    {
        // Two good tables are mixed with entries that must be ignored: one climbing out of the
        // folder, one in a subfolder and one of another type. The unwanted entries are skipped
        // without failing the pack.
        _server.Route("/pack.zip", 200, ZipBuilder.Build(
            ("buildings.txt", "new buildings"),
            ("../escape.txt", "outside"),
            ("sub/nested.txt", "nested"),
            ("config.json", "{}"),
            ("data_version.txt", "23030205")));
        var service = NewService(23030205, _server.Url("/pack.zip"));

        await service.Start();

        Assert.Equal("new buildings", _data.Read("buildings.txt"));
        Assert.Equal("23030205", _data.Read("data_version.txt"));
        Assert.Null(_data.Read("config.json"));
        Assert.Null(_data.Read("sub/nested.txt"));
        Assert.False(File.Exists(Path.Combine(_data.Path, "..", "escape.txt")));
        // The version is checked in the preferences and on the service, since the next run can
        // learn it from the stored value alone.
        Assert.Equal(23030205, _prefs.GetInt(ZanHotAssertsService.KeyLocalDataVersion));
        Assert.Equal(23030205, service.LocalDataVersion);
        Assert.Equal(["start:" + _server.Url("/pack.zip"), "done:True"], _callbacks);
        Assert.Equal(["LogEvent:ENetReqStart", "LogEvent:ENetReqSuccess"], _stat.Calls);
    }

    [Fact]
    public async Task FailedDownloadKeepsTheTablesAndReportsFalse()
    {
        _data.Write("buildings.txt", "old");
        // No route is set up for this path, so the download fails.
        var service = NewService(23030205, _server.Url("/missing.zip"));

        await service.Start();

        Assert.Equal("old", _data.Read("buildings.txt"));
        Assert.False(_prefs.HasKey(ZanHotAssertsService.KeyLocalDataVersion));
        Assert.Equal("done:False", _callbacks[^1]);
        Assert.Equal(["LogEvent:ENetReqStart", "LogEvent:ENetReqFail"], _stat.Calls);
    }

    [Fact]
    public async Task CorruptPackLeavesTheOldTablesUnrecordedAndReportsFalse()
    {
        _data.Write("buildings.txt", "old");
        _data.Write("data_version.txt", "23030201");
        // The download itself succeeds here; the failure comes at unpacking, after the old tables
        // could already have been touched.
        _server.Route("/pack.zip", 200, "this is not a zip"u8.ToArray());
        var service = NewService(23030205, _server.Url("/pack.zip"));

        await service.Start();

        Assert.Equal("old", _data.Read("buildings.txt"));
        Assert.Equal("23030201", _data.Read("data_version.txt"));
        Assert.False(_prefs.HasKey(ZanHotAssertsService.KeyLocalDataVersion));
        Assert.Equal("done:False", _callbacks[^1]);
        Assert.Single(LogRecorder.Errors);
        // A failed unpack must also clear its staging folder, or leftovers would stay among the
        // tables.
        Assert.False(Directory.Exists(Path.Combine(_data.Path, ".datapack-staging")));
    }

    [Fact]
    public void APackLargerThanTheCapChangesNothing()
    {
        _data.Write("buildings.txt", "old");
        // Either entry fits the cap of 1000 bytes with its 600, but together they make 1200. The
        // first table staying "old" therefore proves that nothing is installed until the whole
        // pack has passed.
        File.WriteAllBytes(_data.File("Data.zip"), ZipBuilder.Build(("buildings.txt", new string('b', 600)), ("cards.txt", new string('c', 600))));

        Assert.Throws<InvalidDataException>(() => DataPackUnpacker.Unpack(_data.File("Data.zip"), _data.Path, maxUnpackedBytes: 1000));

        Assert.Equal("old", _data.Read("buildings.txt"));
        Assert.Null(_data.Read("cards.txt"));
    }

    [Fact]
    public async Task AServerThatHangsTimesOutAndTheTablesThereAreStay()
    {
        _data.Write("buildings.txt", "old");
        _server.Stall("/pack.zip");
        var service = NewService(23030205, _server.Url("/pack.zip"), timeoutSeconds: 1);

        // The service should give up after 1 second; the 20 second limit just keeps a broken
        // timeout from hanging the test run.
        await service.Start().WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal("old", _data.Read("buildings.txt"));
        Assert.Equal(["start:" + _server.Url("/pack.zip"), "done:False"], _callbacks);
        Assert.Equal(["LogEvent:ENetReqStart", "LogEvent:ENetReqFail"], _stat.Calls);
    }

    [Fact]
    public async Task ADownloadLargerThanTheCapIsNotReadAndTheTablesThereAreStay()
    {
        _data.Write("buildings.txt", "old");
        // One byte over the cap is the smallest body that must be refused.
        _server.Route("/pack.zip", 200, new byte[ZanHotAssertsService.MaxDownloadBytes + 1]);
        var service = NewService(23030205, _server.Url("/pack.zip"));

        await service.Start();

        Assert.Equal("old", _data.Read("buildings.txt"));
        Assert.Null(_data.Read("Data.zip"));
        Assert.Equal("done:False", _callbacks[^1]);
    }

    [Fact]
    public void APackWithMoreEntriesThanTheCapChangesNothing()
    {
        _data.Write("buildings.txt", "old");
        // Eleven small tables plus buildings.txt make 12 entries against a cap of 10. The first,
        // t0.txt, must be missing too, so entries before the limit are not installed either.
        var entries = Enumerable.Range(0, 11).Select(i => ($"t{i}.txt", "x")).Append(("buildings.txt", "new")).ToArray();
        File.WriteAllBytes(_data.File("Data.zip"), ZipBuilder.Build(entries));

        Assert.Throws<InvalidDataException>(() => DataPackUnpacker.Unpack(_data.File("Data.zip"), _data.Path, maxEntries: 10));

        Assert.Equal("old", _data.Read("buildings.txt"));
        Assert.Null(_data.Read("t0.txt"));
    }

    /// <summary>
    /// The local version is the larger of the stored one and the built-in 23030201 that NewService
    /// passes. With 23030100 stored, the local version is 23030201, so a remote 23030201 is not
    /// newer while 23030202 is.
    /// </summary>
    [Theory]
    [InlineData(23030201, 0, false)]
    [InlineData(23030201, 23030100, false)]
    [InlineData(23030202, 23030100, true)]
    [InlineData(23030202, 23030202, false)]
    [InlineData(23030300, 23030202, true)]
    public void LocalVersionIsNeverBelowTheBuiltInOne(int remote, int stored, bool newer)
    {
        // Zero stands for a fresh install: the key is left out instead of being stored as 0.
        if (stored > 0)
        {
            _prefs.SetInt(ZanHotAssertsService.KeyLocalDataVersion, stored);
        }

        var service = NewService(remote, null);

        Assert.Equal(Math.Max(stored, 23030201), service.LocalDataVersion);
        Assert.Equal(newer, service.HaveNewDataVersion());
    }

    [Fact]
    public async Task EqualVersionMakesNoRequest()
    {
        await NewService(23030201, _server.Url("/pack.zip")).Start();

        Assert.Empty(_server.Requests);
        Assert.Empty(_callbacks);
    }

    /// <summary>
    /// A newer version is offered in these rows, but the link is missing, empty, of another scheme,
    /// or plain HTTP to a host that is not the local machine. The update is then skipped with one
    /// warning, and not even the "done" callback runs.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("ftp://127.0.0.1/pack.zip")]
    [InlineData("http://example.com/pack.zip")]
    public async Task NewerVersionWithoutAUsableLinkIsSkipped(string? link)
    {
        await NewService(23030205, link).Start();

        Assert.Empty(_callbacks);
        Assert.Single(LogRecorder.Warnings);
    }

    private ZanHotAssertsService NewService(int remoteVersion, string? link, int timeoutSeconds = ZanHotAssertsService.DefaultTimeoutSeconds)
    {
        // A null link must become the JSON literal null, not the text "null". The link is inserted
        // without escaping, so it may hold no quotes or backslashes.
        var linkJson = link is null ? "null" : $"\"{link}\"";
        var config = AppConfig.CreateInstance($$"""{"data_version":{{remoteVersion}},"data_link":{{linkJson}}}""");
        // Both callbacks write to the same list, which lets a test check their order as well as
        // their number.
        return new ZanHotAssertsService(
            config,
            23030201,
            request => _callbacks.Add("start:" + request.Url),
            ok => _callbacks.Add("done:" + ok),
            _http,
            _data.Path,
            timeoutSeconds);
    }
}
