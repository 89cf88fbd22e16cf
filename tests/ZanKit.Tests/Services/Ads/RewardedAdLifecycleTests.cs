/*
 * Follows a rewarded video through the ad service: network start-up, load, retry, show, reward,
 * close and the next load. Ad events and load answers come from worker threads and take effect
 * only when Pass runs the main thread, so asserts placed before a Pass check that nothing leaks
 * out early. Update moves the service's countdowns by hand. Outcomes are read from Calls, filled
 * by the callbacks that Watch hands over, and from the recorded statistics lines.
 */
using ZanKit.Services.Ads;
using ZanKit.Services.Ads.Network;

namespace ZanKit.Tests.Services.Ads;

public sealed class RewardedAdLifecycleTests : AdServiceFixture
{
    [Fact]
    public void NothingLoadsBeforeTheNetworkIsReadyThenTheFirstLoadStartsAtOnce()
    {
        var service = Build(OneRewardedUnit, Network);
        service.Start();
        service.EnableLoadAd = true;
        // A hundred seconds is far beyond the fifteen-second retry countdown, so only the missing
        // network start-up can be holding the load back.
        for (var i = 0; i < 100; i++)
        {
            service.Update(1f);
        }

        Assert.Empty(Network.RewardedLoads);
        // The property reads false until the network is ready, even though it was set to true; the
        // wish is remembered and takes effect after CompleteInit and Pass.
        Assert.False(service.EnableLoadAd);

        Network.CompleteInit();
        Assert.Empty(Network.RewardedLoads);
        Pass();

        Assert.Equal(["unit-r"], Network.RewardedLoads);
        Assert.True(service.EnableLoadAd);
        Assert.Equal(["EAdReqStart format=RewardedVideo placement=auto"], Stats.EventLines());
    }

    [Fact]
    public void AFailedLoadIsTriedAgainOnlyWhenTheCountdownHasRunOut()
    {
        var service = ReadyService();
        Network.FailRewarded(3, "No fill");
        Pass();

        // Fourteen one-second updates must leave the single failed load alone; the fifteenth
        // starts the second one.
        for (var i = 0; i < 14; i++)
        {
            service.Update(1f);
        }

        Assert.Single(Network.RewardedLoads);
        service.Update(1f);
        Assert.Equal(2, Network.RewardedLoads.Count);
        Assert.Contains("EAdReqFail format=RewardedVideo placement=auto error=No fill", Stats.EventLines());
    }

    [Fact]
    public void AWatchedVideoIsRewardedThenClosedOnTheMainThreadAndTheNextOneLoads()
    {
        var service = ReadyService();
        var ad = Network.FillRewarded();
        Pass();
        Assert.True(service.IsVideoReady("AdBoost"));

        Watch(service, "AdBoost");
        ad.Open();
        ad.Earn();
        ad.Close();
        // All three ad events have been raised on workers by now, but no callback may run before
        // the main thread's pass.
        Assert.Empty(Calls);
        Pass();

        Assert.Equal(["rewarded", "closed"], Calls);
        Assert.Equal(2, Network.RewardedLoads.Count);
        Assert.True(ad.Destroyed);
        // The whole list is compared, so order counts. Load events carry the placement "auto"
        // because a load is not tied to a placement; from the show on, the lines carry the one
        // given to Watch. The last line is the reload that follows the close.
        Assert.Equal(
            [
                "EAdReqStart format=RewardedVideo placement=auto",
                "EAdReqSucc format=RewardedVideo placement=auto source=FakeAdapter",
                "EAdShow format=RewardedVideo placement=AdBoost source=FakeAdapter id=resp-1",
                "EAdImpRecorded format=RewardedVideo placement=AdBoost source=FakeAdapter id=resp-1",
                "EAdRewarded format=RewardedVideo placement=AdBoost source=FakeAdapter id=resp-1",
                "EAdClose format=RewardedVideo placement=AdBoost source=FakeAdapter id=resp-1",
                "EAdReqStart format=RewardedVideo placement=auto",
            ],
            Stats.EventLines());
    }

    /// <summary>
    /// Earn is never raised, so the close must not be mistaken for a completed view.
    /// </summary>
    [Fact]
    public void ClosingBeforeTheRewardOnlyCloses()
    {
        var service = ReadyService();
        var ad = Network.FillRewarded();
        Pass();

        Watch(service, "FreeGems");
        ad.Open();
        ad.Close();
        Pass();

        Assert.Equal(["closed"], Calls);
    }

    [Fact]
    public void ShowingWithoutALoadedAdFailsAtOnceAndReportsNothing()
    {
        var service = ReadyService();
        // Drops the request event of the load still in flight, so an empty list afterwards proves
        // that the refused show reported nothing.
        Stats.Events.Clear();

        Watch(service, "Offline");

        Assert.Equal(["failed:Ad Not Ready"], Calls);
        Assert.Empty(Stats.Events);
    }

    [Fact]
    public void AnAdThatCanNoLongerShowIsReplacedWithinTwoSeconds()
    {
        var service = ReadyService();
        var ad = Network.FillRewarded();
        Pass();
        // The ad was loaded and then went stale, which the service can notice only by asking it
        // again.
        ad.CanShow = false;

        Assert.False(service.IsVideoReady("ShopCard"));
        // 1.5 seconds is too early for the replacement; 1.5 + 0.5 = 2 seconds brings the new load
        // and destroys the stale ad.
        service.Update(1.5f);
        Assert.Single(Network.RewardedLoads);
        service.Update(0.5f);

        Assert.Equal(2, Network.RewardedLoads.Count);
        Assert.True(ad.Destroyed);
    }

    [Fact]
    public void AFailedShowReachesTheFailureCallbackAndTheStatistics()
    {
        var service = ReadyService();
        var ad = Network.FillRewarded();
        Pass();

        Watch(service, "Expedition");
        ad.FailToShow(1, "Ad was reused");
        Pass();

        // The callback gets the bare message, while the statistics line puts the code in front of
        // it as [1].
        Assert.Equal(["failed:Ad was reused"], Calls);
        Assert.Contains(
            "EAdShowFail format=RewardedVideo placement=Expedition source=FakeAdapter id=resp-1 error=[1]Ad was reused",
            Stats.EventLines());
    }

    [Fact]
    public void ALoadFailingAfterAShowIsReportedToThatShowsFailureCallback()
    {
        var service = ReadyService();
        var ad = Network.FillRewarded();
        Pass();
        Watch(service, "FlyAd");
        ad.Close();
        Pass();
        // Removes the "closed" entry of the finished show, leaving only what the failed reload
        // adds.
        Calls.Clear();

        Network.FailRewarded(2, "Network error");
        Pass();

        // The reload has no caller of its own, so its failure goes to the callback kept from the
        // last show, in a format that includes the code.
        Assert.Equal(["failed:code:2 msg:Network error"], Calls);
    }

    [Fact]
    public void RevenueIsReportedInMicroUnits()
    {
        var service = ReadyService();
        var ad = Network.FillRewarded();
        Pass();
        Watch(service, "AdBoost");

        // 1,500,000 micro units are 1.5 units of the currency; the statistics line keeps the
        // integer and does not convert it.
        ad.Pay(1_500_000);
        ad.Click();
        Pass();

        Assert.Contains(
            "EAdPaid format=RewardedVideo placement=AdBoost source=FakeAdapter id=resp-1 precision=Precise currency=EUR value=1500000",
            Stats.EventLines());
        Assert.Contains("EAdClick format=RewardedVideo placement=AdBoost source=FakeAdapter id=resp-1", Stats.EventLines());
    }

    /// <summary>
    /// An adapter that is not ready must not hold up the others: the first load still goes out in
    /// the same pass.
    /// </summary>
    [Fact]
    public void AdaptersThatAreNotReadyOnlyWarn()
    {
        var service = Build(OneRewardedUnit, Network);
        service.Start();
        service.EnableLoadAd = true;

        Network.CompleteInit(new AdapterStatus("Slow", false), new AdapterStatus("Quick", true));
        Pass();

        Assert.Single(LogRecorder.Warnings, w => w.StartsWith(">>> AdMob adapter Slow not ready.", StringComparison.Ordinal));
        Assert.Single(Network.RewardedLoads);
    }

    /// <summary>
    /// Turning loads off stops new requests only; the ad already held stays ready to show.
    /// </summary>
    [Fact]
    public void DisablingLoadsKeepsTheLoadedAdShowable()
    {
        var service = ReadyService();
        Network.FillRewarded();
        Pass();

        service.EnableLoadAd = false;

        Assert.True(service.IsVideoReady("AdBoost"));
        Assert.False(service.EnableLoadAd);
    }

    /// <summary>
    /// The order is the reverse of the real service's "rewarded", "closed", so game code has to
    /// cope with both. The callbacks also run inside the call, without a Pass.
    /// </summary>
    [Fact]
    public void TheDummyServiceClosesBeforeItRewards()
    {
        Watch(new DummyAdService(), "FreeGems");

        Assert.Equal(["closed", "rewarded"], Calls);
    }
}
