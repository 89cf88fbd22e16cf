using System.Globalization;
using Engine.Diagnostics;
using ZanKit.Services.Stat;

namespace ZanSDK.Runtime.Analytics;

/// <summary>
/// The SDK's analytics, sent straight to the analytics vendor. Nothing is sent until the vendor's readiness check
/// has reported it available; before that, or after a failed check, calls are dropped.
/// </summary>
public sealed class ZanAnalytics
{
    public const string KeyZanSDKVer = "zan_sdk_ver";
    public const string KeyLaunchTimes = "zan_sdk_launch_times";
    public const string ParamViewId = "view_id";
    public const string ParamItemId = "item_id";
    public const string ParamUrl = "url";
    public const string ParaErr = "err";
    public const string EventViewPopUp = "EZanSDKViewPopUp";
    public const string EventClickItem = "EZanSDKClickItem";
    public const string EventLoadImgStart = "EZanSDKLoadImgStart";
    public const string EventLoadImgSucc = "EZanSDKLoadImgSucc";
    public const string EventLoadImgFail = "EZanSDKLoadImgFail";

    private static ZanAnalytics? _instance;

    private readonly IFirebaseAnalytics _vendor;
    private readonly TaskCompletionSource _checkDependenciesTask = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task? _init;

    // Written once by the check's continuation on a worker thread, read on the main thread.
    private volatile bool _isReady;

    private ZanAnalytics(IFirebaseAnalytics vendor)
    {
        _vendor = vendor;
    }

    private static ZanAnalytics Instance => _instance ??= new ZanAnalytics(ZanSDKVendors.Analytics);

    /// <summary>Starts the readiness check once; completes when it has finished.</summary>
    public static Task Init() => Instance._init ??= Instance.CheckDependencies();

    public static Task CheckDependenciesTask() => Instance._checkDependenciesTask.Task;

    public static void SetZanSDKVer(string version) => SetUserProperty(KeyZanSDKVer, version);

    public static void SetLaunchTimes(int times) => SetUserProperty(KeyLaunchTimes, times.ToString(CultureInfo.InvariantCulture));

    public static void LogEventViewPopUp(string viewId) => LogEvent(EventViewPopUp, [new(ParamViewId, viewId)]);

    public static void LogEventClickItem(string viewId, string itemId) =>
        LogEvent(EventClickItem, [new(ParamViewId, viewId), new(ParamItemId, itemId)]);

    public static void LogEventLoadImageStart(string url) => LogEvent(EventLoadImgStart, [new(ParamUrl, url)]);

    public static void LogEventLoadImageSuccess(string url) => LogEvent(EventLoadImgSucc, [new(ParamUrl, url)]);

    public static void LogEventLoadImageFail(string url, string errInfo) =>
        LogEvent(EventLoadImgFail, [new(ParamUrl, url), new(ParaErr, errInfo)]);

    public static void SetUserProperty(string propertyName, string propertyValue)
    {
        var analytics = Instance;
        if (analytics._isReady)
        {
            analytics._vendor.SetUserProperty(propertyName, propertyValue);
        }
    }

    /// <summary>Sends every entry as one text parameter, in the given order.</summary>
    public static void LogEvent(string key, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        var analytics = Instance;
        if (analytics._isReady)
        {
            analytics._vendor.LogEvent(key, parameters);
        }
    }

    /// <summary>Forgets the single object, as a new process would.</summary>
    internal static void Reset() => _instance = null;

    private async Task CheckDependencies()
    {
        await _vendor.CheckAndFixDependenciesAsync().ContinueWith(
            check =>
            {
                // A check that failed outright counts as unavailable rather than failing the SDK's start.
                var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
                if (status == DependencyStatus.Available)
                {
                    _isReady = true;
                }
                else
                {
                    EngineConsole.Error($"Could not resolve all Firebase dependencies: {status}");
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        _checkDependenciesTask.TrySetResult();
    }
}
