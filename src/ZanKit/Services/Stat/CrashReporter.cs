using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace ZanKit.Services.Stat;

/// <summary>
/// Non-fatal exception reports, kept locally: each goes to the console as an error and, once the shell has
/// given it one, to the crash journal.
/// </summary>
public static class CrashReporter
{
    public static IAnalyticsJournal? Journal { get; set; }

    public static void Log(string message)
    {
        EngineConsole.Error(message);
        Journal?.Write(new JsonObject { ["kind"] = "log", ["message"] = message });
    }

    public static void RecordException(Exception exception)
    {
        EngineConsole.Error(exception.ToString());
        Journal?.Write(new JsonObject
        {
            ["kind"] = "exception",
            ["type"] = exception.GetType().FullName,
            ["message"] = exception.Message,
            ["stack"] = exception.StackTrace,
        });
    }
}
