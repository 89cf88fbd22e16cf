/*
 * Stands in for an ad service without any network: both show methods log and call the caller's
 * callbacks synchronously, before they return. Preloading and updating do nothing.
 */
using ZanKit.Services.Logging;

namespace ZanKit.Services.Ads;

/// <summary>Grants every reward at once and never loads anything.</summary>
public sealed class DummyAdService : IAdService, IZanService
{
    /// <summary>
    /// Only stored; no method here reads it.
    /// </summary>
    public bool EnableLoadAd { get; set; }

    /// <summary>
    /// Readiness is answered false, yet the show methods do not check it and go ahead.
    /// </summary>
    public bool IsInterstitialReady(string placement) => false;

    public bool IsVideoReady(string placement) => false;

    public void PreloadInterstitial(string placement)
    {
    }

    public void ShowInterstitial(string placement, Action? actionClosed, Action<Exception>? actionFailed)
    {
        Log.Info(nameof(DummyAdService) + " ShowInterstitial.");
        actionClosed?.Invoke();
    }

    /// <summary>
    /// The failure callback is never called.
    /// </summary>
    public void ShowVideoAd(string placement, Action? actionClosed, Action? actionRewarded, Action<Exception>? actionFailed)
    {
        Log.Info(nameof(DummyAdService) + " ShowVideoAd.");
        actionClosed?.Invoke();
        actionRewarded?.Invoke();
    }

    public void Update(float deltaTime)
    {
    }

    public Task Start()
    {
        Log.Info(nameof(DummyAdService) + " Start.");
        return Task.CompletedTask;
    }
}
