/*
 * Checks the ZanServices locator, which hands out one service per interface, and the small
 * statistics types used with it. IsolatedServices resets the locator before each test and
 * registers a recording log and console, so every warning and printed line can be asserted. Tests
 * therefore start with a log service but no statistics service.
 */
using ZanKit.Services;
using ZanKit.Services.Logging;
using ZanKit.Services.Stat;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Services;

public sealed class ZanServicesTests : IsolatedServices
{
    [Fact]
    public void AMissingServiceIsNullWithAWarningNamingItsInterface()
    {
        Assert.Null(ZanServices.StatService);

        var warning = Assert.Single(LogRecorder.Warnings);
        // The pattern requires two spaces before "At" and leaves the line number open, so edits to
        // ZanServices.cs don't break it.
        Assert.Matches(@"^Service IStatService could not be found  At ZanServices\.cs:\d+$", warning);
    }

    [Fact]
    public void WithoutAnyLogServiceAConsoleLogIsRegisteredSilently()
    {
        // Drops the recording log registered by the base class; otherwise the getter would return
        // that one and never create a ConsoleLog.
        ZanServices.Reset();

        var log = ZanServices.LogService;

        var console = Assert.IsType<ConsoleLog>(log);
        Assert.Same(console, ZanServices.LogService);
        Assert.Equal(Level.Debug, console.LogLevel);
        Assert.Empty(Console.Lines);
    }

    [Fact]
    public void SettingAServiceTwiceKeepsTheSecond()
    {
        var first = new DummyStatService();
        var second = new DummyStatService();

        ZanServices.StatService = first;
        ZanServices.StatService = second;

        Assert.Same(second, ZanServices.StatService);
    }

    [Fact]
    public void AServiceSetToNullWarnsAndYieldsNull()
    {
        ZanServices.StatService = new DummyStatService();
        ZanServices.StatService = null;

        Assert.Null(ZanServices.StatService);
        // Assigning null and reading it back must give one warning in total, not one each.
        Assert.Single(LogRecorder.Warnings);
    }

    [Fact]
    public async Task BaseStartLogsTheServiceClassAndCompletes()
    {
        await new DummyStatService().Start();

        Assert.Equal([(Level.Info, "Start service: ZanKit.Services.Stat.DummyStatService ")], LogRecorder.Entries);
    }

    [Fact]
    public void DummyStatServiceOnlyPrints()
    {
        var stat = new DummyStatService();

        stat.AppLaunch();
        stat.AppInactive();
        stat.LogEvent(new StatEvent("EUpgrade"));

        Assert.Equal(
            ["DummyStatService AppLaunch", "DummyStatService AppInactive", "DummyStatService LogEvent:StatEvent"],
            Console.Lines.Select(l => l.Text));
    }

    [Fact]
    public void StatEventKeepsItsParametersInOrder()
    {
        var e = new StatEvent("EUpgrade");

        // AddParam hands back the value it was given.
        Assert.Equal(3, e.AddParam("lv", 3));
        e.AddParam("key", "B1");
        e.AddParam("lv", 4L);

        // A repeated name is kept as a second entry, and each entry keeps its own type: int for 3,
        // long for 4L.
        Assert.Equal(
            [("lv", typeof(int)), ("key", typeof(string)), ("lv", typeof(long))],
            e.GetParameters().Select(p => (p.Name, p.ValueType)));
    }
}
