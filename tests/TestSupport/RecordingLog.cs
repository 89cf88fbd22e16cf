/*
 * Collects log messages in memory in call order, and filters them by level whenever Warnings or
 * Errors is enumerated.
 */
using ZanKit.Services.Logging;

namespace TestSupport;

public sealed class RecordingLog : ILogService
{
    /// <summary>
    /// Does not filter here: messages of every level are recorded whatever this says.
    /// </summary>
    public Level LogLevel { get; set; } = Level.Debug;

    public List<(Level Level, string Text)> Entries { get; } = [];

    public IEnumerable<string> Warnings => Entries.Where(e => e.Level == Level.Warning).Select(e => e.Text);

    public IEnumerable<string> Errors => Entries.Where(e => e.Level == Level.Error).Select(e => e.Text);

    public void Debug(string msg) => Entries.Add((Level.Debug, msg));

    public void Info(string msg) => Entries.Add((Level.Info, msg));

    public void Warning(string msg) => Entries.Add((Level.Warning, msg));

    public void Error(string msg) => Entries.Add((Level.Error, msg));

    /// <summary>
    /// Stored under Level.Fetal, so Errors does not list it.
    /// </summary>
    public void Exception(string msg) => Entries.Add((Level.Fetal, msg));
}
