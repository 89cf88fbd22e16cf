/*
 * Simulated rewarded ad that starts a rewarded show and delivers one fixed reward through a
 * callback.
 */
using ZanKit.Services.Ads.Network;

namespace ZanKit.Services.Ads.Simulated;

public sealed class SimulatedRewardedAd : SimulatedAd, IRewardedAd
{
    private static readonly AdReward Reward = new("reward", 1);

    internal SimulatedRewardedAd(SimulatedAdNetwork network, AdResponseInfo responseInfo, float duration)
        : base(network, responseInfo)
    {
        Duration = duration;
    }

    public float Duration { get; }

    public void Show(Action<AdReward> onReward)
    {
        ArgumentNullException.ThrowIfNull(onReward);
        // The reward goes through Post, as click and close events do, not straight from the
        // countdown.
        BeginShow(isRewarded: true, Duration, () => Post(() => onReward(Reward)));
    }
}
