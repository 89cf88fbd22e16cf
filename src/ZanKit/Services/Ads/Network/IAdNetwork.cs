namespace ZanKit.Services.Ads.Network;

/// <summary>The ad network behind the ad service. Every completion may arrive on any thread.</summary>
public interface IAdNetwork
{
    void Initialize(Action<IReadOnlyList<AdapterStatus>> onComplete);

    /// <summary>Loads a rewarded ad; the completion gets the ad, or an error.</summary>
    void LoadRewarded(string unitId, Action<IRewardedAd?, AdError?> onComplete);

    void LoadInterstitial(string unitId, Action<IInterstitialAd?, AdError?> onComplete);
}
