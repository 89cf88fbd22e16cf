/*
 * Checks how AddressableMgr and its DownloadInfo follow a group's size query and download.
 * ScriptedGroups stands behind AddressableMgr.Source and leaves each task pending until the test
 * answers or fails it, so the states in between can be asserted. Tests that finish or fail a
 * download enter the host's main thread and call Step before they look at the outcome. Source is
 * static, so the constructor swaps it and Dispose puts the earlier one back.
 */
using Engine.Hosting;
using VS2.Addressable;
using VS2.Tests.Support;

namespace VS2.Tests.Addressable;

public sealed class AddressableMgrTests : IsolatedServices
{
    /// <summary>
    /// Field initializers run before the constructor body, so this still captures the source that
    /// was set before the swap.
    /// </summary>
    private readonly IAssetGroupSource _previousSource = AddressableMgr.Source;
    private readonly ScriptedGroups _groups = new();
    private readonly HeadlessHost _host = new();

    public AddressableMgrTests()
    {
        AddressableMgr.Source = _groups;
    }

    [Fact]
    public void ADownloadRunsFromUnknownSizeToNothingLeft()
    {
        using var mainThread = _host.EnterMainThread();
        var info = new AddressableMgr.DownloadInfo("planets");

        // A size of -1 means not known yet, and an unknown size counts as needing a download.
        Assert.Equal(-1, info.DownloadSize);
        Assert.True(info.NeedDownload);

        _groups.AnswerSize(5_000_000);
        Assert.Equal(5_000_000, info.DownloadSize);
        Assert.True(info.NeedDownload);
        Assert.Equal(0, info.DownloadProgress);

        info.DownloadAssets();
        _groups.Download.Percent = 0.4;
        Assert.True(info.IsDownLoading);
        Assert.False(info.NeedDownload);
        Assert.Equal(0.4, info.DownloadProgress);

        _groups.Download.Finish();
        _host.Step();
        Assert.False(info.IsDownLoading);
        Assert.Equal(-1, info.DownloadSize);
        // The end of the download led to a second size query, so this answers a new task; the size
        // read -1 until now.
        _groups.AnswerSize(0);
        Assert.Equal(0, info.DownloadSize);
        Assert.False(info.NeedDownload);
    }

    [Fact]
    public void AFailedDownloadAsksTheSizeAgainAndStillNeedsTheDownload()
    {
        using var mainThread = _host.EnterMainThread();
        var info = new AddressableMgr.DownloadInfo("cards");
        _groups.AnswerSize(100);
        info.DownloadAssets();

        // The failure surfaces as a warning naming the key, and the size is queried again just as
        // after a success.
        _groups.Download.Fail(new HttpRequestException("host unreachable"));
        _host.Step();

        Assert.Contains(LogRecorder.Warnings, w => w.Contains("cards", StringComparison.Ordinal));
        _groups.AnswerSize(100);
        Assert.True(info.NeedDownload);
    }

    [Fact]
    public void AFailedSizeQueryCountsAsUnknown()
    {
        var info = new AddressableMgr.DownloadInfo("ships");

        // Creating the info already started the query; otherwise there would be no pending task to
        // fail here.
        _groups.FailSize(new HttpRequestException("host unreachable"));

        Assert.Equal(-1, info.DownloadSize);
        Assert.True(info.NeedDownload);
    }

    [Fact]
    public void GetDownloadInfoKeepsOneInfoPerKey()
    {
        // Infos are kept statically per key, so a fresh key makes sure this test causes the one
        // query it counts.
        var key = "key-" + Guid.NewGuid().ToString("N");

        var first = AddressableMgr.GetDownloadInfo(key);

        Assert.Same(first, AddressableMgr.GetDownloadInfo(key));
        Assert.Equal(1, _groups.SizeQueries);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public async Task IsAssetsNeedDownloadAsksTheSize(long size, bool needed)
    {
        // The call has to come before the answer, because the query creates the task that
        // AnswerSize completes.
        var answer = AddressableMgr.IsAssetsNeedDownload("sky");

        _groups.AnswerSize(size);

        Assert.Equal(needed, await answer);
    }

    [Fact]
    public async Task TheShippedGameNeedsNoDownload()
    {
        // With the shipped source nothing is left to fetch, so even after DownloadAssets the
        // progress reads 1 and no download is running.
        AddressableMgr.Source = new ShippedAssetGroups();
        var info = new AddressableMgr.DownloadInfo("planets");

        info.DownloadAssets();

        Assert.False(await AddressableMgr.IsAssetsNeedDownload("planets"));
        Assert.False(info.NeedDownload);
        Assert.False(info.IsDownLoading);
        Assert.Equal(1, info.DownloadProgress);
    }

    public override void Dispose()
    {
        AddressableMgr.Source = _previousSource;
        _host.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Holds only the latest size query: each new one replaces _size. Answering before any query
    /// fails on null, and answering the same query twice throws.
    /// </summary>
    private sealed class ScriptedGroups : IAssetGroupSource
    {
        private TaskCompletionSource<long>? _size;

        public int SizeQueries { get; private set; }

        public ScriptedDownload Download { get; private set; } = new();

        public Task<long> GetDownloadSizeAsync(string key)
        {
            SizeQueries++;
            _size = new TaskCompletionSource<long>();
            return _size.Task;
        }

        /// <summary>
        /// Stores the new download before returning it, so the test's Download is the very object
        /// the caller is watching.
        /// </summary>
        public IAssetGroupDownload DownloadDependenciesAsync(string key) => Download = new ScriptedDownload();

        public void AnswerSize(long size) => _size!.SetResult(size);

        public void FailSize(Exception failure) => _size!.SetException(failure);
    }

    private sealed class ScriptedDownload : IAssetGroupDownload
    {
        private readonly TaskCompletionSource _done = new();

        public double Percent { get; set; }

        public double PercentComplete => Percent;

        public Task Completion => _done.Task;

        public void Finish() => _done.SetResult();

        public void Fail(Exception failure) => _done.SetException(failure);
    }
}
