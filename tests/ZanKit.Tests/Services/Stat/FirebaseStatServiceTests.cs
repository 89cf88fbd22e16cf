/*
 * Checks how the statistics provider gates its output on a dependency check made in Start. Events
 * are converted and written to a recording journal once the check has succeeded; before that, or
 * after a failed check, calls are dropped quietly. Each test builds its own service over the
 * shared journal and inspects what arrived.
 */
using ZanKit.Services.Stat;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Services.Stat;

public sealed class FirebaseStatServiceTests : IsolatedServices
{
    private readonly RecordingJournal _journal = new();

    [Fact]
    public void BeforeTheCheckNothingIsSentOrRaisedEvenForUnsupportedTypes()
    {
        var service = new FirebaseStatService(_journal);
        var e = new StatEvent("E");
        // LogEvent returns before it converts parameters while the provider is not ready, so even
        // a DateTime raises nothing.
        e.AddParam("when", DateTime.UnixEpoch);

        service.LogEvent(e);
        service.SetUserId("u");

        Assert.Empty(_journal.Records);
    }

    [Fact]
    public async Task ReadyProviderRecordsParametersByKind()
    {
        var service = new FirebaseStatService(_journal);
        await service.Start();
        var e = new StatEvent("EGet");
        e.AddParam("half", 0.5f);
        e.AddParam("seven", 7);
        // 1L << 40 is 1099511627776, too large for an Int32, and must come out as a whole number.
        e.AddParam("big", 1L << 40);
        e.AddParam("id", "sci");

        service.LogEvent(e);
        // The launch call takes no event; it is written as one named EAppStart with an empty
        // parameter object.
        service.AppLaunch();

        Assert.True(service.IsReady);
        Assert.Equal(
            [
                """{"kind":"event","name":"EGet","params":{"half":0.5,"seven":7,"big":1099511627776,"id":"sci"}}""",
                """{"kind":"event","name":"EAppStart","params":{}}""",
            ],
            _journal.Lines);
    }

    [Fact]
    public async Task UnsupportedParameterTypeFailsAndSendsNothing()
    {
        var service = new FirebaseStatService(_journal);
        await service.Start();
        var e = new StatEvent("E");
        e.AddParam("flag", true);

        // AddParam accepted the bool; the type is only rejected when the event is logged, and
        // nothing is written for it.
        var failure = Assert.Throws<InvalidOperationException>(() => service.LogEvent(e));

        Assert.Equal("Can't convert parameter with ValueType = 'System.Boolean'", failure.Message);
        Assert.Empty(_journal.Records);
    }

    [Fact]
    public async Task FailedCheckLeavesTheProviderSilentWithOneConsoleError()
    {
        var service = new FirebaseStatService(_journal, () => DependencyStatus.UnavailableMissing);

        // A negative result does not fault Start: it completes, logs one error and leaves IsReady
        // false.
        await service.Start();
        service.LogEvent(new StatEvent("E"));

        Assert.False(service.IsReady);
        Assert.Empty(_journal.Records);
        Assert.Contains(("error", "Could not resolve all Firebase dependencies: UnavailableMissing"), Console.Lines);
    }

    [Fact]
    public async Task ACheckThatThrowsFaultsTheStart()
    {
        // An exception from the check itself is not turned into a console error but reaches
        // whoever awaits Start.
        var service = new FirebaseStatService(_journal, () => throw new IOException("no network"));

        await Assert.ThrowsAsync<IOException>(service.Start);
    }
}
