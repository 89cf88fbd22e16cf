using ZanKit.Core;

namespace ZanKit.Services.Stat;

/// <summary>Placeholder statistics service until start-up registers the real one: it only prints.</summary>
public sealed class DummyStatService : ZanBaseService, IStatService
{
    public void SetUserId(string userId) => PlatformConsole.Write("DummyStatService SetUserId called");

    public void SetUserProperty(string propertyName, string propertyValue) =>
        PlatformConsole.Write("DummyStatService SetUserProperty called");

    public void AppLaunch() => PlatformConsole.Write("DummyStatService AppLaunch");

    public void AppActive() => PlatformConsole.Write("DummyStatService AppActive");

    public void AppInactive() => PlatformConsole.Write("DummyStatService AppInactive");

    public void LogEvent(StatEvent e) => PlatformConsole.Write("DummyStatService LogEvent:" + e.GetType().Name);
}
