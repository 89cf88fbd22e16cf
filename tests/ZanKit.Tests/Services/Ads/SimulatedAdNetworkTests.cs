/*
 * Tests the simulated ad network, first alone and then behind the real ad service, along with the
 * thread that can carry its callbacks. Simulated builds a network with a seeded random source and
 * answers delivered by FakeAdNetwork.OnWorker, which makes every run repeatable. Started takes a
 * service to the point where a video is ready; a test then drives the ad on screen through Current
 * and calls Pass to let the service see the result.
 */
using System.Text.Json.Nodes;
using ZanKit.Services.Ads;
using ZanKit.Services.Ads.Network;
using ZanKit.Services.Ads.Simulated;

namespace ZanKit.Tests.Services.Ads;

public sealed class SimulatedAdNetworkTests : AdServiceFixture
{
    /// <summary>
    /// In this table -1 stands for a filled load. The second row shows that a failure rate of 1
    /// wins even when the fill rate is also 1.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0.0, -1)]
    [InlineData(1.0, 1.0, SimulatedAdNetwork.ErrorNetwork)]
    [InlineData(0.0, 0.0, SimulatedAdNetwork.ErrorNoFill)]
    public void LoadsFillOrFailAsConfigured(double fillRate, double failureRate, int expectedCode)
    {
        var network = Simulated(new SimulatedAdOptions { FillRate = fillRate, FailureRate = failureRate }, seed: 1);
        var codes = new List<int>();

        for (var i = 0; i < 10; i++)
        {
            network.LoadRewarded("u", (ad, error) => codes.Add(ad is null ? error!.Code : -1));
        }

        Assert.All(codes, code => Assert.Equal(expectedCode, code));
    }

    [Fact]
    public void TheSameSeedGivesTheSameFills()
    {
        var options = new SimulatedAdOptions { FillRate = 0.5, FailureRate = 0.2 };

        // Each call gets a fresh network with its own Random(42), since a shared one would carry
        // on from where the first run stopped.
        Assert.Equal(Outcomes(Simulated(options, seed: 42)), Outcomes(Simulated(options, seed: 42)));
        // These two checks make sure the seed gives a mix of outcomes; twenty identical ones would
        // make the equality above prove little.
        Assert.Contains(-1, Outcomes(Simulated(options, seed: 42)));
        Assert.Contains(SimulatedAdNetwork.ErrorNoFill, Outcomes(Simulated(options, seed: 42)));
    }

    [Fact]
    public void AVideoWatchedToTheEndOfItsCountdownIsRewardedBeforeItCloses()
    {
        var network = Simulated(new SimulatedAdOptions { FillRate = 1, FailureRate = 0, RewardedSeconds = 5 }, seed: 3);
        var service = Started(network);

        Watch(service, "AdBoost");
        var show = network.Current!;
        // 4.9 seconds is just short of the five configured; adding 0.2 gives 5.1 and ends the
        // countdown.
        show.Update(4.9f);
        Assert.False(show.IsFinished);
        show.Update(0.2f);
        show.Close();
        Pass();

        Assert.Null(network.Current);
        Assert.Equal(["rewarded", "closed"], Calls);
        // One more pass lets the service pick up the next video, loaded after the close.
        Pass();
        Assert.True(service.IsVideoReady("AdBoost"));
    }

    [Fact]
    public void ClosingBeforeTheCountdownEndsEarnsNothing()
    {
        // RewardedSeconds keeps its default here, which has to be longer than the one second
        // played below.
        var network = Simulated(new SimulatedAdOptions { FillRate = 1, FailureRate = 0 }, seed: 3);
        var service = Started(network);

        Watch(service, "FreeGems");
        network.Current!.Update(1f);
        network.Current.Close();
        Pass();

        Assert.Equal(["closed"], Calls);
    }

    [Fact]
    public void AFailedShowOpensNothing()
    {
        var network = Simulated(new SimulatedAdOptions { FillRate = 1, FailureRate = 0 }, seed: 3);
        var service = Started(network);
        // Must come before Watch, because it affects the next show only.
        network.FailNextShow();

        Watch(service, "Offline");
        Pass();

        Assert.Null(network.Current);
        Assert.Equal(["failed:Simulated show failure."], Calls);
    }

    [Fact]
    public void CallbacksOfTheCallbackThreadRunInOrderOffTheCallersThread()
    {
        var seen = new List<(int Order, int Thread)>();
        // The list has no lock: the asserts rely on Dispose running all fifty posted callbacks
        // before the block is left.
        using (var thread = new AdCallbackThread())
        {
            for (var i = 0; i < 50; i++)
            {
                // A lambda captures the loop variable itself, so without this copy a late callback
                // would record a later number.
                var order = i;
                thread.Post(() => seen.Add((order, Environment.CurrentManagedThreadId)));
            }
        }

        Assert.Equal(Enumerable.Range(0, 50), seen.Select(s => s.Order));
        Assert.Single(seen.Select(s => s.Thread).Distinct());
        Assert.DoesNotContain(MainThread, seen.Select(s => s.Thread));
    }

    private static SimulatedAdNetwork Simulated(SimulatedAdOptions options, int seed) =>
        new(options, new Random(seed), FakeAdNetwork.OnWorker);

    private static List<int> Outcomes(SimulatedAdNetwork network)
    {
        var codes = new List<int>();
        for (var i = 0; i < 20; i++)
        {
            network.LoadInterstitial("u", (ad, error) => codes.Add(ad is null ? error!.Code : -1));
        }

        return codes;
    }

    private AdMobAdService Started(IAdNetwork network)
    {
        var service = new AdMobAdService(JsonNode.Parse(OneRewardedUnit) as JsonObject, network);
        service.Start();
        service.EnableLoadAd = true;
        // The first pass handles the end of network start-up, which begins the load; the second
        // handles the load's answer.
        Pass();
        Pass();
        Assert.True(service.IsVideoReady("any"));
        return service;
    }
}
