/*
 * Loads, shows and reports interstitials for the ad service. PreloadInterstitial picks a unit and
 * RequestInterstitial asks the network, whose answer comes back through the dispatcher to the
 * loaded or the failed handler. ShowInterstitial needs an ad that has finished loading; after that
 * the ad's events drive the stat reports and the caller's callbacks. The load switch, the
 * initialization flag and the report helpers are shared with the rewarded video code of this
 * class.
 */
using ZanKit.Core;
using ZanKit.Services.Ads.Network;
using ZanKit.Services.Logging;
using ZanKit.Services.Stat.Events;

namespace ZanKit.Services.Ads;

/// <summary>Interstitials: never loaded by the service itself, a caller preloads them.</summary>
public sealed partial class AdMobAdService
{
    /// <summary>
    /// Both callbacks are replaced only by a show that passes its checks, so they stay set after
    /// that show has ended.
    /// </summary>
    private Action? _actionInterstitialClosed;
    private Action<Exception>? _actionInterstitialShowFailed;
    private IInterstitialAd? _interstitialAd;
    private string _placement4InterstitialAd = "";
    private string _id4InterstitialAd = "";
    private string _source4InterstitialAd = "";
    /// <summary>
    /// True from the request until its completion reaches the main thread; it keeps a second
    /// preload from starting a parallel load.
    /// </summary>
    private bool _interstitialAdInLoading;

    /// <summary>
    /// The placement plays no part in the answer, because one loaded ad serves every placement.
    /// </summary>
    public bool IsInterstitialReady(string placement) => _interstitialAd?.CanShowAd() == true;

    public void PreloadInterstitial(string placement)
    {
        // The unit count is checked here because the lookup below falls back to the first unit and
        // needs at least one.
        if (_interstitialAdInLoading || _interstitialAd?.CanShowAd() == true || _interstitialUnitIds.Count == 0)
        {
            return;
        }

        RequestInterstitial(InterstitialUnitIdByPlacement(placement));
    }

    public void ShowInterstitial(string placement, Action? actionClosed, Action<Exception>? actionFailed)
    {
        if (_interstitialUnitIds.Count == 0)
        {
            actionFailed?.Invoke(new AdFailure("No unit id"));
            return;
        }

        // Stored before the readiness check, so even a show refused with "No loaded" changes the
        // placement that later reports carry.
        _placement4InterstitialAd = placement;
        if (_interstitialAd?.CanShowAd() != true)
        {
            actionFailed?.Invoke(new AdFailure("No loaded"));
            return;
        }

        _actionInterstitialClosed = actionClosed;
        _actionInterstitialShowFailed = actionFailed;
        _interstitialAd.Show();
    }

    /// <summary>
    /// With units default=A and shop=B, "shop" gives B, while "menu", null and an empty text give
    /// A, the first unit.
    /// </summary>
    private string InterstitialUnitIdByPlacement(string? placement) =>
        string.IsNullOrEmpty(placement) || !_interstitialUnitIds.TryGetValue(placement, out var mapped)
            ? _interstitialUnitIds.GetAt(0).Value
            : mapped;

    private void RequestInterstitial(string unitId)
    {
        // A refused request answers through the failure callback of the last accepted show, which
        // is null before the first one.
        if (!_enableLoadAd || !_mobileAdInitialized)
        {
            _actionInterstitialShowFailed?.Invoke(new AdFailure("disable load ad"));
            return;
        }

        // The previous ad is released before its reference is dropped; the preload check has made
        // sure that it can no longer show.
        _interstitialAd?.Destroy();
        _interstitialAd = null;
        Report(new StatEventAdReqStart(AdFormat.Interstitial, _placement4InterstitialAd));
        _interstitialAdInLoading = true;
        // A completion counts as loaded only with an ad and no error; if both are missing, an
        // error with code -1 is made up for the failure handler.
        _network.LoadInterstitial(unitId, (ad, error) => ZanDispatcher.RunOnMainThread(() =>
        {
            if (ad is not null && error is null)
            {
                HandleInterstitialLoaded(ad);
            }
            else
            {
                HandleInterstitialFailedToLoad(error ?? new AdError(-1, "no ad"));
            }
        }));
    }

    private void HandleInterstitialLoaded(IInterstitialAd ad)
    {
        Log.Debug(Trace(nameof(HandleInterstitialLoaded)));
        _interstitialAd = ad;
        // These handlers read the id, source and placement fields when they run, so the placement
        // reported is that of the show and not one captured at load time.
        ad.Paid += value => ZanDispatcher.RunOnMainThread(() => HandleInterstitialPaid(value));
        ad.ImpressionRecorded += () => ZanDispatcher.RunOnMainThread(() =>
            Report(new StatEventAdImpressionRecorded(AdFormat.Interstitial, _source4InterstitialAd, _id4InterstitialAd, _placement4InterstitialAd)));
        ad.Clicked += () => ZanDispatcher.RunOnMainThread(() =>
            Report(new StatEventAdClick(AdFormat.Interstitial, _source4InterstitialAd, _id4InterstitialAd, _placement4InterstitialAd)));
        ad.FullScreenContentOpened += () => ZanDispatcher.RunOnMainThread(() =>
            Report(new StatEventAdShow(AdFormat.Interstitial, _source4InterstitialAd, _id4InterstitialAd, _placement4InterstitialAd)));
        ad.FullScreenContentClosed += () => ZanDispatcher.RunOnMainThread(HandleInterstitialClosed);
        ad.FullScreenContentFailed += error => ZanDispatcher.RunOnMainThread(() => HandleInterstitialFailedToShow(error));
        _id4InterstitialAd = ad.ResponseInfo.ResponseId;
        _source4InterstitialAd = ad.ResponseInfo.MediationAdapterClassName;
        _interstitialAdInLoading = false;
        Report(new StatEventAdReqSucc(AdFormat.Interstitial, _placement4InterstitialAd, _source4InterstitialAd, _id4InterstitialAd));
    }

    private void HandleInterstitialFailedToLoad(AdError error)
    {
        Log.Debug(Trace(nameof(HandleInterstitialFailedToLoad)) + " msg: " + error);
        _interstitialAdInLoading = false;
        // The load may have started long after the last show, yet its failure is told to that
        // show's callback.
        _actionInterstitialShowFailed?.Invoke(new AdFailure(LoadErrorText(error)));
        Report(new StatEventAdReqFail(AdFormat.Interstitial, _placement4InterstitialAd, null, "[" + Code(error) + "]" + error.Message));
    }

    // The used interstitial stays until the next request replaces it.
    private void HandleInterstitialClosed()
    {
        Log.Debug(Trace(nameof(HandleInterstitialClosed)));
        Report(new StatEventAdClose(AdFormat.Interstitial, _source4InterstitialAd, _id4InterstitialAd, _placement4InterstitialAd));
        _actionInterstitialClosed?.Invoke();
    }

    private void HandleInterstitialPaid(AdValue value)
    {
        Log.Debug($"{Trace(nameof(HandleInterstitialPaid))}  paid:{value.CurrencyCode}{value.ValueMicros}");
        Report(new StatEventAdPaid(
            AdFormat.Interstitial, _source4InterstitialAd, _id4InterstitialAd, _placement4InterstitialAd, PrecisionName(value.Precision), value.CurrencyCode, value.ValueMicros));
    }

    /// <summary>
    /// Nothing is requested here; the caller has to preload again before another show can succeed.
    /// </summary>
    private void HandleInterstitialFailedToShow(AdError error)
    {
        Log.Debug(Trace(nameof(HandleInterstitialFailedToShow)));
        Report(new StatEventAdShowFail(
            AdFormat.Interstitial, _source4InterstitialAd, _id4InterstitialAd, _placement4InterstitialAd, "[" + Code(error) + error.Message + "]"));
        _actionInterstitialShowFailed?.Invoke(new AdFailure(error.Message));
    }
}
