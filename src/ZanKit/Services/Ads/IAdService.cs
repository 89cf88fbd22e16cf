namespace ZanKit.Services.Ads;

/// <summary>
/// Rewarded videos and interstitials by placement name. Callbacks may be null. Refusals answer at once on the
/// caller's thread; everything the network reports reaches the callbacks on the main thread.
/// </summary>
public interface IAdService
{
    bool EnableLoadAd { get; set; }

    bool IsInterstitialReady(string placement);

    bool IsVideoReady(string placement);

    void PreloadInterstitial(string placement);

    void ShowInterstitial(string placement, Action? actionClosed, Action<Exception>? actionFailed);

    void ShowVideoAd(string placement, Action? actionClosed, Action? actionRewarded, Action<Exception>? actionFailed);

    void Update(float deltaTime);
}
