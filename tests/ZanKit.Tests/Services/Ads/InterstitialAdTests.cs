/*
 * Checks how the ad service preloads, shows and closes interstitials by placement, and that this
 * leaves the rewarded video untouched. A test preloads a placement, fills the request by hand
 * through the fake network, and calls Pass so that the service handles the worker's answer.
 * Refusals need no Pass, since they reach the callback inside the call itself.
 */
namespace ZanKit.Tests.Services.Ads;

public sealed class InterstitialAdTests : AdServiceFixture
{
    /// <summary>
    /// One rewarded unit plus one interstitial placement, so showing "menu" resolves to unit-i.
    /// </summary>
    private const string BothKinds = """{"admobRewardID":"unit-r","admobInterstitialID":[{"placement":"menu","unitId":"unit-i"}]}""";

    /// <summary>
    /// The first config names no interstitial unit, so the lookup fails; the second has a unit for
    /// "menu", but nothing was preloaded.
    /// </summary>
    [Theory]
    [InlineData(OneRewardedUnit, "failed:No unit id")]
    [InlineData(BothKinds, "failed:No loaded")]
    public void RefusalsAnswerAtOnce(string adJson, string expected)
    {
        var service = ReadyService(adJson);

        service.ShowInterstitial("menu", () => Calls.Add("closed"), e => Calls.Add("failed:" + e.Message));

        Assert.Equal([expected], Calls);
    }

    [Fact]
    public void APreloadedInterstitialShowsAndClosesOnTheMainThread()
    {
        var service = ReadyService(BothKinds);
        service.PreloadInterstitial("menu");
        var ad = Network.FillInterstitial();
        Pass();
        Assert.True(service.IsInterstitialReady("menu"));

        service.ShowInterstitial("menu", () => Calls.Add(OnMain("closed")), e => Calls.Add("failed:" + e.Message));
        ad.Open();
        ad.Close();
        Pass();

        Assert.Equal(["unit-i"], Network.InterstitialLoads);
        Assert.Equal(["closed"], Calls);
        // The rewarded request is never filled here, so the interstitial is the first ad made and
        // carries resp-1.
        Assert.Contains("EAdClose format=Interstitial placement=menu source=FakeAdapter id=resp-1", Stats.EventLines());
    }

    [Fact]
    public void InterstitialEventsLeaveTheRewardedVideoAlone()
    {
        var service = ReadyService(BothKinds);
        Network.FillRewarded();
        service.PreloadInterstitial("menu");
        var interstitial = Network.FillInterstitial();
        Pass();

        service.ShowInterstitial("menu", null, null);
        interstitial.Open();
        interstitial.Close();
        Pass();

        // If the interstitial's close were taken for the video's, the loaded video would be gone
        // or a second rewarded load would have started.
        Assert.True(service.IsVideoReady("AdBoost"));
        Assert.Single(Network.RewardedLoads);
    }

    [Fact]
    public void ARequestWhileLoadingIsDisabledFailsTheStoredCallback()
    {
        var service = ReadyService(BothKinds);
        service.PreloadInterstitial("menu");
        var ad = Network.FillInterstitial();
        Pass();
        // The failure callback outlives the show: the ad closes normally, yet the later refused
        // preload still reports to it.
        service.ShowInterstitial("menu", null, e => Calls.Add("failed:" + e.Message));
        ad.Close();
        Pass();

        service.EnableLoadAd = false;
        service.PreloadInterstitial("menu");

        Assert.Equal(["failed:disable load ad"], Calls);
    }
}
