/*
 * Checks which unit id the ad service takes from its JSON settings, and what it does when none is
 * usable. Both tests begin with ReadyService, which has already run one frame, so the first load,
 * if there is one, has been requested.
 */
namespace ZanKit.Tests.Services.Ads;

public sealed class AdUnitConfigTests : AdServiceFixture
{
    /// <summary>
    /// An entry is usable when placement and unitId are both text; others are passed over, which is
    /// why "lonely" loses to "kept".
    /// </summary>
    [Theory]
    [InlineData("""{"admobRewardID":"one"}""", "one")]
    [InlineData("""{"admobRewardID":[{"placement":"AdBoost","unitId":"first"},{"placement":"Offline","unitId":"second"}]}""", "first")]
    [InlineData("""{"admobRewardID":[{"placement":"AdBoost"},{"unitId":"lonely"},{"placement":"Offline","unitId":"kept"}]}""", "kept")]
    [InlineData("""{"admobRewardID":[7,{"placement":1,"unitId":"x"},{"placement":"p","unitId":null},{"placement":"q","unitId":"fine"}]}""", "fine")]
    public void EveryLoadUsesTheFirstUsableUnit(string adJson, string expectedUnit)
    {
        var service = ReadyService(adJson);
        var ad = Network.FillRewarded();
        Pass();
        // The second row ties "Offline" to "second", yet both loads, before and after this
        // showing, use "first".
        Watch(service, "Offline");
        ad.Close();
        Pass();

        Assert.Equal([expectedUnit, expectedUnit], Network.RewardedLoads);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"admobRewardID":[{"placement":"AdBoost"}]}""")]
    [InlineData("""{"admobRewardID":12}""")]
    [InlineData("null")]
    public void WithoutARewardedUnitAdsStayOffForTheRun(string adJson)
    {
        var service = ReadyService(adJson);
        // Neither enabling loading again nor a long update restarts it, and the warning stays at
        // one.
        service.EnableLoadAd = true;
        service.Update(100f);

        Assert.Empty(Network.RewardedLoads);
        Assert.False(service.EnableLoadAd);
        Assert.Single(LogRecorder.Warnings, w => w.StartsWith("Rewarded Ad unit ids is empty", StringComparison.Ordinal));
    }
}
