using System.Globalization;
using Engine.Storage;
using ZanKit.Services.Stat;
using ZanSDK.Runtime;
using ZanSDK.Runtime.Analytics;
using ZanSDK.Runtime.Launcher;
using ZanSDK.Runtime.PopUp;
using ZanSDK.Runtime.RemoteConfig;
using ZanSDK.Runtime.Utility;

namespace ZanSDK;

/// <summary>
/// The promotion SDK: counts launches, records its version and the launch count as user properties, fetches the
/// remote pop-up document and shows the eligible pop-ups once per run.
/// </summary>
public sealed class ZanSDK
{
    public const string Version = "0.1.0";
    public const string KeyPopUps = "__ZanSDK_PopUps__";

    private static TaskCompletionSource? _initTask;
    private static TaskCompletionSource? _fetchDataTask;
    private static bool _haveCallShowPopUpView;
    private static ZanSDK? _instance;

    private ZanPopUps _zanPopUps = new();

    private ZanSDK()
    {
    }

    /// <summary>Completes when start-up has finished; null until the first <see cref="InitAsync"/>.</summary>
    public static Task? InitTask => _initTask?.Task;

    /// <summary>Completes when the pop-up fetch has finished; null until start-up begins it.</summary>
    public static Task? FetchDataTask => _fetchDataTask?.Task;

    internal static ZanSDK Instance => _instance ??= new ZanSDK();

    internal ZanPopUps PopUps => _zanPopUps;

    /// <summary>Starts the SDK on the first call; later calls wait until that start has finished.</summary>
    public static async Task InitAsync()
    {
        if (_initTask is not null)
        {
            await _initTask.Task;
            return;
        }

        _initTask = NewSignal();
        _fetchDataTask = NewSignal();
        await ZanAnalytics.Init();
        ZanAnalytics.SetZanSDKVer(Version);
        ZanAnalytics.SetLaunchTimes(GetLaunchTimes());
        _initTask.TrySetResult();
        _ = Instance.FetchPopUps(_fetchDataTask);
    }

    /// <summary>Waits for the pop-up fetch; when nobody has started the SDK, starts it without waiting for the fetch.</summary>
    public static Task WaitSDKInit() => _fetchDataTask?.Task ?? InitAsync();

    /// <summary>On the run's first call, shows the eligible pop-ups of the type (Any for all); later calls do nothing.</summary>
    public static async Task TryShowPopUpView(EPopType type)
    {
        await WaitSDKInit();
        if (_haveCallShowPopUpView)
        {
            return;
        }

        // Spent before looking at the list: a call that shows nothing still uses up the run's one chance.
        _haveCallShowPopUpView = true;
        var eligible = Eligible(Instance._zanPopUps, type);
        if (eligible.Count > 0)
        {
            ZanPopUpPopView.PopUp(eligible);
        }
    }

    /// <summary>Adds one to the stored launch count and returns the new count.</summary>
    public static int GetLaunchTimes()
    {
        var times = Preferences.GetInt(Utils.PrefKeyLaunchTimes) + 1;
        Preferences.SetInt(Utils.PrefKeyLaunchTimes, times);
        return times;
    }

    /// <summary>An offline start from the document built into the SDK.</summary>
    public static void DummyInit()
    {
        _fetchDataTask = NewSignal();
        Instance._zanPopUps = BuiltInPopUps.Create();
        _fetchDataTask.TrySetResult();
    }

    public static string GenerateLog(string info) =>
        string.Format(CultureInfo.InvariantCulture, "[ZanSDK]-[{0:O}]: {1}", DateTimeOffset.Now, info);

    public static void CheckAppVersion()
    {
    }

    /// <summary>The pop-ups of the document that may show now, in document order.</summary>
    internal static List<ZanPopUp> Eligible(ZanPopUps document, EPopType type)
    {
        var eligible = new List<ZanPopUp>();
        foreach (var popUp in document.PopUps)
        {
            if (popUp is null || (type != EPopType.Any && popUp.PopType != type))
            {
                continue;
            }

            if (Preferences.GetInt(Utils.PrefKeyPopUpViewById(popUp.Id)) < popUp.MaxShowTimes)
            {
                eligible.Add(popUp);
            }
        }

        return eligible;
    }

    /// <summary>Forgets the run's state, as a new process would; preferences stay.</summary>
    internal static void ResetForNewRun()
    {
        _initTask = null;
        _fetchDataTask = null;
        _haveCallShowPopUpView = false;
        _instance = null;
        ZanAnalytics.Reset();
        ZanSDKLauncher.Reset();
    }

    private static TaskCompletionSource NewSignal() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private async Task FetchPopUps(TaskCompletionSource done)
    {
        try
        {
            var remoteConfig = ZanSDKVendors.RemoteConfig;
            await IgnoreOutcome(remoteConfig.SetDefaultsAsync(new Dictionary<string, string> { [KeyPopUps] = "{}" }));
            await IgnoreOutcome(remoteConfig.FetchAsync(TimeSpan.Zero));
            if (remoteConfig.LastFetchStatus == LastFetchStatus.Success)
            {
                await IgnoreOutcome(remoteConfig.ActivateAsync());
            }

            ReadDocument(remoteConfig.GetString(KeyPopUps));
        }
        catch (Exception error)
        {
            // A failing vendor must not leave every later pop-up check waiting forever.
            CrashReporter.RecordException(error);
        }
        finally
        {
            done.TrySetResult();
        }
    }

    private void ReadDocument(string json)
    {
        try
        {
            _zanPopUps = ZanPopUps.DeserializeFromJson(json);
        }
        catch (Exception error) when (error is System.Text.Json.JsonException or NotSupportedException or ArgumentException)
        {
            CrashReporter.RecordException(error);
        }
    }

    private static async Task IgnoreOutcome(Task step) =>
        await step.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
}
