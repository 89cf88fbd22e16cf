/*
 * Stands in for the analytics vendor and keeps user properties and events in call order, so tests
 * can compare them. SdkRuns makes a new one for every run, so the lists start empty.
 */
using ZanKit.Services.Stat;
using ZanSDK.Runtime.Analytics;

namespace PromotionSDK.Tests.Support;

public sealed class RecordingAnalytics : IFirebaseAnalytics
{
    /// <summary>
    /// Already completed by default; a test can assign a pending or failed task before start-up.
    /// </summary>
    public Task<DependencyStatus> Check { get; set; } = Task.FromResult(DependencyStatus.Available);

    public List<(string Name, string Value)> UserProperties { get; } = [];

    public List<(string Name, string[] Parameters)> Events { get; } = [];

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Check;

    public void SetUserProperty(string name, string value) => UserProperties.Add((name, value));

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
        Events.Add((name, parameters.Select(p => p.Key + "=" + p.Value).ToArray()));

    /// <summary>
    /// Built anew on each enumeration, giving lines such as "EZanSDKViewPopUp(view_id=a)".
    /// </summary>
    public IEnumerable<string> EventLines => Events.Select(e => e.Name + "(" + string.Join(",", e.Parameters) + ")");
}
