/*
 * Turns each statistics call into one line of text in Calls, so a test can look for an exact
 * string such as "ETutStart id=tut_8".
 */
using ZanKit.Services.Stat;

namespace VS2.Tests.Support;

/// <summary>Keeps every call as text: events as their name and parameters, in order.</summary>
public sealed class RecordingStat : IStatService
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// While set, LogEvent throws this and records nothing; the other calls still record.
    /// </summary>
    public Exception? FailWith { get; set; }

    public void SetUserId(string userId) => Calls.Add($"user_id {userId}");

    public void SetUserProperty(string propertyName, string propertyValue) => Calls.Add($"property {propertyName}={propertyValue}");

    public void AppLaunch() => Calls.Add("AppLaunch");

    public void AppActive() => Calls.Add("AppActive");

    public void AppInactive() => Calls.Add("AppInactive");

    public void LogEvent(StatEvent e)
    {
        if (FailWith is not null)
        {
            throw FailWith;
        }

        Calls.Add(Describe(e));
    }

    /// <summary>
    /// Value is read by reflection from the parameter's runtime type, so a parameter type without a
    /// public Value property fails here. Invariant formatting keeps a number like 0.5 the same
    /// under every culture, and an event without parameters is just its name.
    /// </summary>
    public static string Describe(StatEvent e) =>
        e.Name + string.Concat(e.GetParameters().Select(p =>
            FormattableString.Invariant($" {p.Name}={p.GetType().GetProperty("Value")!.GetValue(p)}")));
}
