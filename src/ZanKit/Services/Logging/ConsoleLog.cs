/*
 * Sends log messages to the engine console through one private method that filters by threshold,
 * adds the level prefix and picks the console channel.
 */
using Engine.Diagnostics;

namespace ZanKit.Services.Logging;

/// <summary>Writes to the engine console: Debug and Info as plain lines, Warning as warnings, Error and Fetal as errors.</summary>
public sealed class ConsoleLog : ZanBaseService, ILogService
{
    public Level LogLevel { get; set; } = Level.Debug;

    public void Debug(string msg) => Write(Level.Debug, msg);

    public void Info(string msg) => Write(Level.Info, msg);

    public void Warning(string msg) => Write(Level.Warning, msg);

    public void Error(string msg) => Write(Level.Error, msg);

    public void Exception(string msg) => Write(Level.Fetal, msg);

    private void Write(Level level, string msg)
    {
        // A message exactly at the threshold passes: with Warning (2) set, Info (1) is dropped and
        // Warning is written.
        if (level < LogLevel)
        {
            return;
        }

        var text = LevelPrefix.Of(level) + msg;
        switch (level)
        {
            case Level.Debug:
            case Level.Info:
                EngineConsole.Log(text);
                break;
            case Level.Warning:
                EngineConsole.Warning(text);
                break;
            // Takes Error and Fetal; an undefined level never gets this far, because the prefix
            // lookup above throws first.
            default:
                EngineConsole.Error(text);
                break;
        }
    }
}
