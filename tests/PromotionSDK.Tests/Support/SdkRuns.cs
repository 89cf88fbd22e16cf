using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using ZanKit.Services.Stat;
using ZanKit.Libs.Net;
using ZanKit.Services.Web;
using ZanSDK.Runtime;
using Sdk = ZanSDK.ZanSDK;

namespace PromotionSDK.Tests.Support;

/// <summary>
/// Runs of the program one after another: each run is a new engine loop and fresh SDK state over the same kept
/// preferences, with recording stand-ins for the vendors, the console and the link launcher.
/// </summary>
public class SdkRuns : IDisposable
{
    private readonly IConsoleSink _previousConsole = EngineConsole.Sink;
    private readonly IUrlLauncher _previousLauncher = UrlOpener.Launcher;
    private readonly IZanHttpClient _previousHttp = ZanHttp.Default;
    private HeadlessHost? _host;

    protected SdkRuns()
    {
        EngineConsole.Sink = Console;
        UrlOpener.Launcher = Launcher;
        CrashReporter.Journal = Crashes;
        NewRun();
    }

    public MemoryPreferenceStore Prefs { get; } = new();

    public RecordingConsole Console { get; } = new();

    public RecordingLauncher Launcher { get; } = new();

    public RecordingJournal Crashes { get; } = new();

    public RecordingAnalytics Analytics { get; private set; } = null!;

    public ScriptedRemoteConfig RemoteConfig { get; private set; } = null!;

    public HeadlessHost Host => _host!;

    /// <summary>Ends the current run and starts the next with the kept preferences.</summary>
    public void NewRun()
    {
        _host?.Dispose();
        Sdk.ResetForNewRun();
        Analytics = new RecordingAnalytics();
        RemoteConfig = new ScriptedRemoteConfig();
        ZanSDKVendors.Analytics = Analytics;
        ZanSDKVendors.RemoteConfig = RemoteConfig;
        _host = new HeadlessHost(Prefs, Path.Combine(Path.GetTempPath(), "promo-sdk-tests"));
    }

    /// <summary>Steps frames until the task has finished and rethrows its failure.</summary>
    public void Await(Task task)
    {
        Host.StepUntil(() => task.IsCompleted, TimeSpan.FromSeconds(20));
        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        _host?.Dispose();
        Sdk.ResetForNewRun();
        ZanSDKVendors.Reset();
        CrashReporter.Journal = null;
        EngineConsole.Sink = _previousConsole;
        UrlOpener.Launcher = _previousLauncher;
        ZanHttp.Default = _previousHttp;
    }
}
