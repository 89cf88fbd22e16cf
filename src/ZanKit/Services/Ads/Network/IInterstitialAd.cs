/*
 * Adds a show without a reward callback to the full-screen ad.
 */
namespace ZanKit.Services.Ads.Network;

public interface IInterstitialAd : IFullScreenAd
{
    void Show();
}
