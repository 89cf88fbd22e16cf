/*
 * Pins the line format of the file log, its level threshold, its appending to a file and its place
 * beside a console log behind the static Log front. The clock is fixed, so the tests can compare
 * whole lines as exact text, read back from a StringWriter or from the file itself.
 */
using ZanKit.Services;
using ZanKit.Services.Logging;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Services;

public sealed class FileLogTests : IsolatedServices
{
    /// <summary>
    /// Hour, minute and second have one digit here, so the expected 07:05:03.120Z also proves the
    /// zero padding.
    /// </summary>
    private readonly FixedClock _clock = new(new DateTimeOffset(2026, 12, 26, 7, 5, 3, 120, TimeSpan.Zero));

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    [Fact]
    public void LinesCarryATimestampAndThePrefixAndRespectTheThreshold()
    {
        // Without a set newline, StringWriter would use the platform's own and the expected text
        // would differ between systems.
        var text = new StringWriter { NewLine = "\n" };
        var log = new FileLog(text, _clock) { LogLevel = Level.Info };

        log.Debug("dropped");
        log.Info("hello");
        log.Exception("fatal");

        Assert.Equal("2026-12-26T07:05:03.120Z [Info] hello\n2026-12-26T07:05:03.120Z [Fetal] fatal\n", text.ToString());
    }

    [Fact]
    public void AppendsToTheFileAndCreatesItsFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zankit-filelog-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(folder, "logs", "game.log");
        try
        {
            using (var first = new FileLog(path, _clock))
            {
                first.Warning("one");
            }

            // The first log is disposed before this one opens the same path, so finding both lines
            // proves that opening appends instead of truncating.
            using (var second = new FileLog(path, _clock))
            {
                second.Error("two");
            }

            Assert.Equal(
                ["2026-12-26T07:05:03.120Z [Warning] one", "2026-12-26T07:05:03.120Z [Error] two"],
                File.ReadAllLines(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AFanOutFeedsConsoleAndFileThroughTheLogFront()
    {
        var text = new StringWriter { NewLine = "\n" };
        var file = new FileLog(text, _clock);
        // With the console at Warning, the info line must reach the file alone.
        var console = new ConsoleLog { LogLevel = Level.Warning };
        ZanServices.LogService = new LogFanOut(console, file);

        Log.Info("info");
        Log.Warning("careful", "/x/Y.cs", 7);

        Assert.Equal([("warning", "[Warning] careful At Y.cs:7")], Console.Lines);
        Assert.Equal(
            "2026-12-26T07:05:03.120Z [Info] info\n2026-12-26T07:05:03.120Z [Warning] careful At Y.cs:7\n",
            text.ToString());
        // The fan-out reports Debug although its console log stands at Warning.
        Assert.Equal(Level.Debug, ZanServices.LogService!.LogLevel);
    }
}
