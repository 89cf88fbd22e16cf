/*
 * Checks the console log directly through its level methods, and the static Log class that
 * forwards to whatever service is set in ZanServices. The constructor installs the console log
 * there, so both ways end in Console.Lines, where each entry pairs a channel with its text. The
 * tests cover the level threshold, the caller's position, culture, the cost of dropped messages
 * and a missing service.
 */
using ZanKit.Services;
using ZanKit.Services.Logging;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Services;

public sealed class ConsoleLogTests : IsolatedServices
{
    private readonly ConsoleLog _log = new();

    public ConsoleLogTests()
    {
        ZanServices.LogService = _log;
    }

    /// <summary>
    /// The threshold is inclusive: at Warning a warning is written and an info is not. Debug and
    /// Info share the plain channel, Error and Fetal the error channel; a null channel means that
    /// nothing is written.
    /// </summary>
    [Theory]
    [InlineData(Level.Debug, Level.Debug, "plain", "[Debug] x")]
    [InlineData(Level.Debug, Level.Info, "plain", "[Info] x")]
    [InlineData(Level.Debug, Level.Warning, "warning", "[Warning] x")]
    [InlineData(Level.Debug, Level.Error, "error", "[Error] x")]
    [InlineData(Level.Debug, Level.Fetal, "error", "[Fetal] x")]
    [InlineData(Level.Warning, Level.Info, null, null)]
    [InlineData(Level.Warning, Level.Warning, "warning", "[Warning] x")]
    [InlineData(Level.Error, Level.Warning, null, null)]
    [InlineData(Level.Error, Level.Error, "error", "[Error] x")]
    public void ThresholdPrefixAndChannel(Level threshold, Level level, string? channel, string? text)
    {
        _log.LogLevel = threshold;

        Write(level, "x");

        if (channel is null)
        {
            Assert.Empty(Console.Lines);
        }
        else
        {
            Assert.Equal([(channel, text!)], Console.Lines);
        }
    }

    [Fact]
    public void WarningsAndErrorsCarryTheCallersFileAndLine()
    {
        _log.LogLevel = Level.Warning;

        Log.Info("dropped");
        // The position is passed by hand to try both path styles: forward and back slashes must
        // each be cut down to the file name.
        Log.Warning("x", "/src/Game/Feature/F.cs", 12);
        Log.Error("y", @"C:\src\G.cs", 3);
        // Both calls must stay on one line, because CallerLine returns the line it is called from
        // and the log entry has to show the same number.
        Log.Warning("z"); var line = CallerLine();

        Assert.Equal(
            [
                ("warning", "[Warning] x At F.cs:12"),
                ("error", "[Error] y At G.cs:3"),
                ("warning", $"[Warning] z At ConsoleLogTests.cs:{line}"),
            ],
            Console.Lines);
    }

    [Fact]
    public void InterpolatedMessagesUseTheInvariantCulture()
    {
        var previous = Thread.CurrentThread.CurrentCulture;
        // German writes 1.5 as "1,5", so a message formatted with the thread's culture would fail
        // the assert. The finally block restores the culture, as the thread may go on to run other
        // tests.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            var value = 1.5;
            Log.Info($"value {value}");
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = previous;
        }

        Assert.Equal([("plain", "[Info] value 1.5")], Console.Lines);
    }

    [Fact]
    public void FilteredMessagesAreNotBuiltAndDoNotAllocate()
    {
        _log.LogLevel = Level.Error;
        var amount = 42.5;
        // Warm-up calls, so that one-time allocations of the first use are not counted below.
        Log.Debug($"warm {amount}");
        Log.Warning($"warm {amount}");

        // The counter covers this thread only, so tests running elsewhere cannot disturb it. All
        // 400 calls are below the Error threshold and must allocate nothing, which holds only if a
        // dropped message is never formatted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Log.Debug($"amount {amount} at {i}");
            Log.Info($"amount {amount} at {i}");
            Log.Warning($"amount {amount} at {i}");
            Log.Warning("plain text");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(Console.Lines);
    }

    [Fact]
    public void AnUnknownLevelHasNoPrefix()
    {
        // The cast makes a level without a prefix; it must be refused by name and not printed
        // without one.
        var failure = Assert.Throws<ArgumentOutOfRangeException>(() => LevelPrefix.Of((Level)5));

        Assert.Equal("level", failure.ParamName);
    }

    [Fact]
    public void LoggingWithTheServiceSetToNullDropsEverything()
    {
        // Null is a valid setting that stays in place: logging does not bring a default service
        // back, and the call does not throw.
        ZanServices.LogService = null;

        Log.Error("lost");

        Assert.Null(ZanServices.LogService);
        Assert.Empty(Console.Lines);
    }

    private void Write(Level level, string message)
    {
        switch (level)
        {
            case Level.Debug: _log.Debug(message); break;
            case Level.Info: _log.Info(message); break;
            case Level.Warning: _log.Warning(message); break;
            case Level.Error: _log.Error(message); break;
            // Fetal arrives here, since the service writes that level through Exception.
            default: _log.Exception(message); break;
        }
    }

    /// <summary>
    /// The compiler fills in the caller's line, so this must be called without an argument.
    /// </summary>
    private static int CallerLine([System.Runtime.CompilerServices.CallerLineNumber] int line = 0) => line;
}
