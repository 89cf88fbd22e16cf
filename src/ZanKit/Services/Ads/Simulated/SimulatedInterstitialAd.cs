/*
 * Simulated interstitial that passes its fixed duration to BeginShow as an unrewarded show, with
 * no callback for the countdown's end.
 */
using ZanKit.Services.Ads.Network;

namespace ZanKit.Services.Ads.Simulated;

public sealed class SimulatedInterstitialAd : SimulatedAd, IInterstitialAd
{
    internal SimulatedInterstitialAd(SimulatedAdNetwork network, AdResponseInfo responseInfo, float duration)
        : base(network, responseInfo)
    {
        Duration = duration;
    }

    public float Duration { get; }

    public void Show() => BeginShow(isRewarded: false, Duration, null);
}
