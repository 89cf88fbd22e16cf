using ZanKit.Services.Stat;

namespace ZanKit.Tests.Support;

public sealed class RecordingStat : IStatService
{
    public List<string> Calls { get; } = [];

    public void SetUserId(string userId) => Calls.Add("SetUserId");

    public void SetUserProperty(string propertyName, string propertyValue) => Calls.Add("SetUserProperty");

    public void AppLaunch() => Calls.Add("AppLaunch");

    public void AppActive() => Calls.Add("AppActive");

    public void AppInactive() => Calls.Add("AppInactive");

    public void LogEvent(StatEvent e) => Calls.Add("LogEvent:" + e.Name);
}
