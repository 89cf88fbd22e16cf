namespace ZanKit.Services.Ads.Network;

public interface IRewardedAd : IFullScreenAd
{
    /// <summary>Shows the video; <paramref name="onReward"/> is called, on any thread, once it has been watched.</summary>
    void Show(Action<AdReward> onReward);
}
