using Engine;
using ZanKit.Services.Stat;
using ZanSDK.Runtime.Analytics;
using ZanSDK.Runtime.RemoteConfig;

namespace ZanSDK.Runtime;

/// <summary>
/// The outside services the SDK talks to. Each defaults to its local stand-in in the data folder on first use;
/// a host or a test may set another before the SDK starts.
/// </summary>
public static class ZanSDKVendors
{
    public const string AnalyticsJournalFileName = "analytics-firebase.jsonl";

    private static IRemoteConfig? _remoteConfig;
    private static IFirebaseAnalytics? _analytics;

    public static IRemoteConfig RemoteConfig
    {
        get => _remoteConfig ??= new LocalRemoteConfig(Application.DataPath);
        set => _remoteConfig = value;
    }

    public static IFirebaseAnalytics Analytics
    {
        get => _analytics ??= new LocalFirebaseAnalytics(new JsonLinesJournal(Path.Combine(Application.DataPath, AnalyticsJournalFileName)));
        set => _analytics = value;
    }

    internal static void Reset()
    {
        _remoteConfig = null;
        _analytics = null;
    }
}
