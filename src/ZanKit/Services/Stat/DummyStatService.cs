/*
 * Answers every statistics call by printing a fixed line to the engine console, so callers work
 * without a real service.
 */
using Engine.Diagnostics;

namespace ZanKit.Services.Stat;

/// <summary>Placeholder statistics service until start-up registers the real one: it only prints.</summary>
public sealed class DummyStatService : ZanBaseService, IStatService
{
    /// <summary>
    /// The id itself is not printed, and neither are the property name and value below.
    /// </summary>
    public void SetUserId(string userId) => EngineConsole.Log("DummyStatService SetUserId called");

    public void SetUserProperty(string propertyName, string propertyValue) =>
        EngineConsole.Log("DummyStatService SetUserProperty called");

    public void AppLaunch() => EngineConsole.Log("DummyStatService AppLaunch");

    public void AppActive() => EngineConsole.Log("DummyStatService AppActive");

    public void AppInactive() => EngineConsole.Log("DummyStatService AppInactive");

    /// <summary>
    /// Prints the class name, such as StatEventAdShow, not the event's recorded name or parameters.
    /// </summary>
    public void LogEvent(StatEvent e) => EngineConsole.Log("DummyStatService LogEvent:" + e.GetType().Name);
}
