using ZanKit.Services.Stat;

namespace VS2.Views.Tests.UiViews.GamePlay;

/// <summary>Keeps what the views report to analytics: user properties and event names, in order.</summary>
internal sealed class RecordingStatService : IStatService
{
    public List<string> Calls { get; } = [];

    public void SetUserId(string userId) => Calls.Add("user " + userId);

    public void SetUserProperty(string propertyName, string propertyValue) => Calls.Add(propertyName + "=" + propertyValue);

    public void AppLaunch() => Calls.Add("AppLaunch");

    public void AppActive() => Calls.Add("AppActive");

    public void AppInactive() => Calls.Add("AppInactive");

    public void LogEvent(StatEvent e) => Calls.Add(e.Name);
}
