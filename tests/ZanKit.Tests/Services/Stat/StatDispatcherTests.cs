/*
 * Checks that the statistics dispatcher forwards each call to its providers in list order, stops
 * at the first exception and works with no providers. The fake providers append "name:call" to one
 * shared list, so the order across providers can be compared directly.
 */
using ZanKit.Services.Stat;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Services.Stat;

public sealed class StatDispatcherTests : IsolatedServices
{
    [Fact]
    public async Task EveryCallReachesEachProviderInOrder()
    {
        var calls = new List<string>();
        var dispatcher = new ZanStatServiceDispatcher([new Named("a", calls), new Named("b", calls)]);

        await dispatcher.Start();
        dispatcher.SetUserId("u");
        dispatcher.LogEvent(new StatEvent("E"));
        dispatcher.AppInactive();

        // Each call reaches both providers before the next begins, so the entries alternate
        // between a and b instead of being grouped by provider.
        Assert.Equal(["a:Start", "b:Start", "a:SetUserId", "b:SetUserId", "a:E", "b:E", "a:AppInactive", "b:AppInactive"], calls);
    }

    [Fact]
    public void AThrowingProviderStopsTheLaterOnesAndReachesTheCaller()
    {
        var calls = new List<string>();
        var dispatcher = new ZanStatServiceDispatcher([new Named("a", calls, throws: true), new Named("b", calls)]);

        Assert.Throws<InvalidOperationException>(() => dispatcher.LogEvent(new StatEvent("E")));
        // Provider b is missing because the exception from a leaves the dispatcher at once.
        Assert.Equal(["a:E"], calls);
    }

    [Fact]
    public async Task AnEmptyDispatcherAcceptsEverything()
    {
        // There is nothing to assert; the test passes if no call throws.
        var dispatcher = new ZanStatServiceDispatcher([]);

        await dispatcher.Start();
        dispatcher.AppLaunch();
        dispatcher.LogEvent(new StatEvent("E"));
    }

    /// <summary>
    /// Every instance in a test must be given the same list, or the relative order is lost.
    /// </summary>
    private sealed class Named(string name, List<string> calls, bool throws = false) : ZanKit.Services.ZanBaseService, IStatService
    {
        public override Task Start()
        {
            calls.Add(name + ":Start");
            return Task.CompletedTask;
        }

        public void SetUserId(string userId) => calls.Add(name + ":SetUserId");

        public void SetUserProperty(string propertyName, string propertyValue) => calls.Add(name + ":SetUserProperty");

        public void AppLaunch() => calls.Add(name + ":AppLaunch");

        public void AppActive() => calls.Add(name + ":AppActive");

        public void AppInactive() => calls.Add(name + ":AppInactive");

        public void LogEvent(StatEvent e)
        {
            // The call is recorded before the throw, so a failing provider still shows up in the
            // list.
            calls.Add(name + ":" + e.Name);
            if (throws)
            {
                throw new InvalidOperationException("provider down");
            }
        }
    }
}
