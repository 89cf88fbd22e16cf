using ZanKit.Services.Stat;

namespace ZanSDK.Runtime.Analytics;

/// <summary>The analytics vendor as the SDK uses it: a readiness check, user properties and text-only events.</summary>
public interface IFirebaseAnalytics
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void SetUserProperty(string name, string value);

    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters);
}
