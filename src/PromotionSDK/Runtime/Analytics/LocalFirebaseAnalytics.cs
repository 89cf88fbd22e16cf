using System.Text.Json.Nodes;
using ZanKit.Services.Stat;

namespace ZanSDK.Runtime.Analytics;

/// <summary>The analytics vendor kept locally: the SDK's records go to the analytics journal, tagged as the SDK's.</summary>
public sealed class LocalFirebaseAnalytics : IFirebaseAnalytics
{
    private const string Source = "ZanSDK";

    private readonly IAnalyticsJournal _journal;
    private readonly Func<DependencyStatus> _checkDependencies;

    public LocalFirebaseAnalytics(IAnalyticsJournal journal, Func<DependencyStatus>? checkDependencies = null)
    {
        _journal = journal;
        _checkDependencies = checkDependencies ?? (static () => DependencyStatus.Available);
    }

    /// <summary>Runs the check on a worker thread, as the vendor does.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(_checkDependencies);

    public void SetUserProperty(string name, string value) =>
        _journal.Write(new JsonObject { ["source"] = Source, ["kind"] = "user_property", ["name"] = name, ["value"] = value });

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        var values = new JsonObject();
        foreach (var (key, value) in parameters)
        {
            values[key] = value;
        }

        _journal.Write(new JsonObject { ["source"] = Source, ["kind"] = "event", ["name"] = name, ["params"] = values });
    }
}
