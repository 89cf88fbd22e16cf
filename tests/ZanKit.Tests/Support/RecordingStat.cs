/*
 * Records statistics calls so that tests can check which were made and in what order. Calls lists
 * all of them by name, and LogEvent also stores the event itself, which EventLines later renders
 * as text.
 */
using ZanKit.Services.Stat;

namespace ZanKit.Tests.Support;

public sealed class RecordingStat : IStatService
{
    public List<string> Calls { get; } = [];

    public List<StatEvent> Events { get; } = [];

    public void SetUserId(string userId) => Calls.Add("SetUserId");

    public void SetUserProperty(string propertyName, string propertyValue) => Calls.Add("SetUserProperty");

    public void AppLaunch() => Calls.Add("AppLaunch");

    public void AppActive() => Calls.Add("AppActive");

    public void AppInactive() => Calls.Add("AppInactive");

    public void LogEvent(StatEvent e)
    {
        Calls.Add("LogEvent:" + e.Name);
        Events.Add(e);
    }

    /// <summary>Each event as its name followed by name=value of every parameter, in order.</summary>
    public List<string> EventLines() => Events.ConvertAll(Line);

    /// <summary>
    /// An event EUpgrade with lv 3 and key B1 gives "EUpgrade lv=3 key=B1".
    /// </summary>
    public static string Line(StatEvent e) =>
        e.Name + string.Concat(e.GetParameters().Select(static p => " " + p.Name + "=" + ParameterText(p)));

    /// <summary>
    /// The value is read by reflection, so each parameter class needs a public Value property.
    /// Invariant culture keeps numbers the same on every machine.
    /// </summary>
    private static string ParameterText(IStatEventParameter parameter) =>
        Convert.ToString(parameter.GetType().GetProperty("Value")!.GetValue(parameter), System.Globalization.CultureInfo.InvariantCulture) ?? "null";
}
