/*
 * Start compares versions, checks the configured link and hands it to DownloadHotAsserts, which
 * awaits the request and passes a successful body to TryStoreAndUnpack. That method writes the
 * zip, lets DataPackUnpacker replace the tables and only then records the new version in the field
 * and in Preferences. Stat events are logged along the way, and the two optional callbacks tell
 * the caller when the request starts and whether the new tables are in place.
 */
using Engine.Storage;
using ZanKit.Libs.Net;
using ZanKit.Services.Logging;
using ZanKit.Services.Stat.Events;
using ZanKit.Services.ZanConfig;

namespace ZanKit.Services.HotAssets;

/// <summary>
/// Compares the remote data version with the local one and, when the remote one is newer, downloads the data
/// pack and unpacks it into the data folder. A failed, slow or oversized download, or a failed unpack, keeps the
/// tables there were: the loading screen never waits on the server for longer than the time-out.
/// </summary>
public sealed class ZanHotAssertsService : ZanBaseService, IHotAssertsService
{
    public const string KeyLocalDataVersion = "ZanKey_LocalDataVersion";
    public const string StatIdDownSd = "down_sd";
    public const string DataZipName = "Data.zip";
    public const int DefaultTimeoutSeconds = 60;
    public const long MaxDownloadBytes = 32L * 1024 * 1024;

    private readonly AppConfig _appConfig;
    private readonly int _defaultDataVer;
    private readonly Action<ZanHttpRequest>? _actionStartDownload;
    private readonly Action<bool>? _actionDownloaded;
    private readonly IZanHttpClient _http;
    private readonly Func<string> _persistentPath;
    private readonly int _timeoutSeconds;
    /// <summary>
    /// Below zero means not read yet; LocalDataVersion fills it on first use and TryStoreAndUnpack
    /// overwrites it.
    /// </summary>
    private int _localDataVersion = -1;

    public ZanHotAssertsService(
        AppConfig appConfig,
        int defaultDataVer,
        Action<ZanHttpRequest>? actionStartDownload,
        Action<bool>? actionDownloaded,
        IZanHttpClient? http = null,
        string? persistentPath = null,
        int timeoutSeconds = DefaultTimeoutSeconds)
    {
        _timeoutSeconds = timeoutSeconds;
        _appConfig = appConfig;
        _defaultDataVer = defaultDataVer;
        _actionStartDownload = actionStartDownload;
        _actionDownloaded = actionDownloaded;
        _http = http ?? ZanHttp.Default;
        // Kept as a function so that the engine's data path is read when a pack is stored, not
        // while this service is constructed.
        _persistentPath = persistentPath is null ? () => Engine.Application.DataPath : () => persistentPath;
    }

    /// <summary>The recorded version, never below the built-in one; read once.</summary>
    public int LocalDataVersion
    {
        get
        {
            if (_localDataVersion < 0)
            {
                // With a built-in version of 5, a recorded 3 gives 5 and a recorded 8 gives 8, so
                // a program shipped with newer tables outranks an old download.
                _localDataVersion = Math.Max(Preferences.GetInt(KeyLocalDataVersion, _defaultDataVer), _defaultDataVer);
            }

            return _localDataVersion;
        }
    }

    public override async Task Start()
    {
        await base.Start();
        if (!HaveNewDataVersion())
        {
            return;
        }

        if (IsAcceptedLink(_appConfig.AssertsUrl))
        {
            await DownloadHotAsserts(_appConfig.AssertsUrl!);
        }
        else
        {
            Log.Warning($">>> Data pack {_appConfig.AssertsVersion} skipped: no usable link ({_appConfig.AssertsUrl})");
        }
    }

    public bool HaveNewDataVersion()
    {
        Log.Info($"------------- latestDataVer:{_appConfig.AssertsVersion}  localDataVer:{LocalDataVersion}");
        // The comparison is strict: equal versions download nothing.
        return LocalDataVersion < _appConfig.AssertsVersion;
    }

    public async Task DownloadHotAsserts(string url)
    {
        ZanServices.StatService?.LogEvent(new StatEventNetReqStart(StatIdDownSd));
        Log.Info(">>> DownloadHotAsserts from url:" + url);
        var request = _http.Get(url, _timeoutSeconds, MaxDownloadBytes);
        // Runs before the await, so the receiver gets the request while it is still under way.
        _actionStartDownload?.Invoke(request);
        var response = await request.Completion;

        var ok = false;
        if (response.Succeeded)
        {
            ok = await TryStoreAndUnpack(response.Body);
            ZanServices.StatService?.LogEvent(new StatEventNetReqSuccess(StatIdDownSd));
        }
        else
        {
            Log.Info(">>> DownloadHotAsserts with error:" + response.Error);
            ZanServices.StatService?.LogEvent(new StatEventNetReqFail(StatIdDownSd, response.Error));
        }

        // Reports true only when the pack was stored and unpacked; a failed request or a caught
        // storage failure gives false.
        _actionDownloaded?.Invoke(ok);
    }

    // Downloaded data replaces every table: it comes only over https, or plain http from this machine.
    private static bool IsAcceptedLink(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    /// <summary>
    /// Returns false for the file, access and bad-archive failures named in the filter; other
    /// exceptions pass on to the caller.
    /// </summary>
    private async Task<bool> TryStoreAndUnpack(byte[] pack)
    {
        try
        {
            var folder = _persistentPath();
            Directory.CreateDirectory(folder);
            var zipPath = Path.Combine(folder, DataZipName);
            await File.WriteAllBytesAsync(zipPath, pack);
            DataPackUnpacker.Unpack(zipPath, folder);
            // Comes after Unpack has returned: if unpacking throws, the old number stays and a
            // later Start still sees the remote version as newer.
            _localDataVersion = _appConfig.AssertsVersion;
            Preferences.SetInt(KeyLocalDataVersion, _localDataVersion);
            return true;
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error(failure.ToString());
            return false;
        }
    }
}
