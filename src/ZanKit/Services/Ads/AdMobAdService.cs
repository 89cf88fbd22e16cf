/*
 * Runs the ad service's start-up and its rewarded videos. Start initializes the network, and its
 * completion triggers the first load; later loads come from Update's countdown or from a close.
 * LoadVideoAd is the single gate for them: it refuses while an ad is loading, showing or still
 * showable. ShowVideoAd stores the caller's callbacks, and the ad's events, moved to the main
 * thread, update the flags, send stat events and call those callbacks. Loading needs both
 * EnableLoadAd set to true and a finished initialization.
 */
using System.Text.Json.Nodes;
using ZanKit.Core;
using ZanKit.Services.Ads.Network;
using ZanKit.Services.Logging;
using ZanKit.Services.Stat;
using ZanKit.Services.Stat.Events;

namespace ZanKit.Services.Ads;

/// <summary>
/// Keeps one rewarded video loaded ahead of time and reloads it by itself: when the network is ready, after every
/// close and whenever the reload countdown runs out. Every report of the network is moved to the main thread as it
/// arrives, so the service's state is only ever touched there and the callers' callbacks run at the next frame in
/// the order the network reported (a reward before its close).
/// </summary>
public sealed partial class AdMobAdService : IAdService, IZanService
{
    /// <summary>
    /// The countdown's full length, in the unit of Update's deltaTime; it is set when a load starts
    /// and again when one fails.
    /// </summary>
    public const float AutoLoadVideoInterval = 15.0f;
    public const float MinAutoLoadVideoInterval = 2.0f;
    /// <summary>
    /// The placement under which loads started by the service itself are reported.
    /// </summary>
    public const string StrAuto = "auto";

    private readonly IAdNetwork _network;
    /// <summary>
    /// The order of the entries matters, because the first unit is the fallback for a missing or
    /// unknown placement.
    /// </summary>
    private readonly OrderedDictionary<string, string> _videoUnitIds;
    private readonly OrderedDictionary<string, string> _interstitialUnitIds;
    private bool _enableLoadAd;
    /// <summary>
    /// Set once the network has initialized, and cleared again when a load finds no rewarded unit.
    /// Interstitial requests test it too.
    /// </summary>
    private bool _mobileAdInitialized;
    /// <summary>
    /// The three callbacks belong to the latest accepted show; a refused show leaves them
    /// untouched.
    /// </summary>
    private Action? _actionVideoClosed;
    private Action? _actionVideoReward;
    private Action<Exception>? _actionVideoShowFailed;
    private IRewardedAd? _rewardedAd;
    private float _autoLoadVideoCd;
    private bool _isRewardedAdInLoading;
    /// <summary>
    /// Set as soon as a show is requested and cleared by its close or its failure. While it is set
    /// no load may start, since a load destroys the current ad.
    /// </summary>
    private bool _isRewardedAdInShowing;
    /// <summary>
    /// Kept apart from the show placement: request reports name the placement that started the
    /// load, show reports the one that was shown.
    /// </summary>
    private string _videoLoadPlacement = "";
    private string _videoShowPlacement = "";
    private string _id4RewardedAd = "";
    private string _source4RewardedAd = "";

    /// <param name="adConfig">The "AD" object of the remote configuration; without one no ad ever loads.</param>
    public AdMobAdService(JsonObject? adConfig, IAdNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        _network = network;
        _videoUnitIds = AdUnitIds.Read(adConfig, "admobRewardID");
        _interstitialUnitIds = AdUnitIds.Read(adConfig, "admobInterstitialID");
    }

    public bool EnableLoadAd
    {
        // Reads false until the network has initialized, even after being set to true.
        get => _enableLoadAd && _mobileAdInitialized;
        set
        {
            _enableLoadAd = value;
            if (value)
            {
                // A zero countdown makes the next Update try a load instead of waiting out the
                // interval. Setting false stops new loads only; an ad already loaded can still be
                // shown.
                _autoLoadVideoCd = 0f;
            }
        }
    }

    /// <summary>Asks the network to start; start-up does not wait for it.</summary>
    public Task Start()
    {
        Log.Debug(">>> " + nameof(AdMobAdService) + "->" + nameof(Start) + "()");
        _network.Initialize(statuses => ZanDispatcher.RunOnMainThread(() => HandleInitializationComplete(statuses)));
        return Task.CompletedTask;
    }

    public void Update(float deltaTime)
    {
        // The countdown stands still while loading is off or the network is not ready.
        if (!_enableLoadAd || !_mobileAdInitialized)
        {
            return;
        }

        _autoLoadVideoCd -= deltaTime;
        // When LoadVideoAd refuses, the countdown is not reset and stays at or below zero, so
        // every Update tries again. An ad that stops being showable is then replaced at the next
        // Update.
        if (_autoLoadVideoCd <= 0f)
        {
            LoadVideoAd(StrAuto);
        }
    }

    /// <summary>
    /// Whether a rewarded video can show now. An ad that can no longer show is replaced at the next automatic load,
    /// which this question brings forward to at most <see cref="MinAutoLoadVideoInterval"/>.
    /// </summary>
    public bool IsVideoReady(string placement)
    {
        // Without an ad the countdown is left alone, so polling cannot shorten the wait after a
        // failed load.
        if (_rewardedAd is null)
        {
            return false;
        }

        if (_rewardedAd.CanShowAd())
        {
            return true;
        }

        // Only ever shortens the wait: a countdown of 9 becomes 2, while 1.5 stays 1.5, so asking
        // every frame cannot postpone the load. During a load or a show LoadVideoAd would refuse
        // anyway.
        if (!_isRewardedAdInLoading && !_isRewardedAdInShowing && _autoLoadVideoCd > MinAutoLoadVideoInterval)
        {
            _autoLoadVideoCd = MinAutoLoadVideoInterval;
        }

        return false;
    }

    public void ShowVideoAd(string placement, Action? actionClosed, Action? actionRewarded, Action<Exception>? actionFailed)
    {
        // A refusal calls the failure callback passed in, not the stored one, and returns before
        // any state of an earlier show is overwritten.
        if (!IsVideoReady(placement))
        {
            actionFailed?.Invoke(new AdFailure("Ad Not Ready"));
            return;
        }

        // Not null here, as IsVideoReady answers true only for an existing ad.
        var ad = _rewardedAd!;
        _videoShowPlacement = placement;
        _source4RewardedAd = ad.ResponseInfo.MediationAdapterClassName;
        _actionVideoClosed = actionClosed;
        _actionVideoReward = actionRewarded;
        _actionVideoShowFailed = actionFailed;
        // Set before Show, because the ad may stop being showable at once and an expired countdown
        // would otherwise let Update destroy it on screen.
        _isRewardedAdInShowing = true;
        // The reward's type and amount are ignored; the caller learns only that a reward was
        // earned.
        ad.Show(_ => ZanDispatcher.RunOnMainThread(HandleUserEarnedReward));
    }

    /// <summary>Loads a rewarded video unless one is loading, showing or still able to show.</summary>
    private void LoadVideoAd(string placement)
    {
        if (!_enableLoadAd || !_mobileAdInitialized || _isRewardedAdInLoading || _isRewardedAdInShowing ||
            _rewardedAd?.CanShowAd() == true)
        {
            return;
        }

        // Clearing the flag stops Update at its first check; otherwise the expired countdown would
        // repeat this warning on every frame.
        if (_videoUnitIds.Count == 0)
        {
            Log.Warning("Rewarded Ad unit ids is empty");
            _mobileAdInitialized = false;
            return;
        }

        Log.Debug($">>> {nameof(AdMobAdService)}->{nameof(LoadVideoAd)}()  loading:{_isRewardedAdInLoading}  showing:{_isRewardedAdInShowing}  canShowAd:{_rewardedAd?.CanShowAd() == true}");
        // Restarted only once a load really begins, after all the refusals above.
        _autoLoadVideoCd = AutoLoadVideoInterval;
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        _videoLoadPlacement = placement;
        _isRewardedAdInLoading = true;
        ZanServices.StatService?.LogEvent(new StatEventAdReqStart(AdFormat.RewardedVideo, placement));

        // Null selects the first unit whatever the placement is; the placement only labels the
        // reports.
        var unitId = RewardVideoUnitIdByPlacement(null);
        // An ad without an error is a success; anything else is a failure, with code -1 made up
        // when the network gave no error.
        _network.LoadRewarded(unitId, (ad, error) => ZanDispatcher.RunOnMainThread(() =>
        {
            if (ad is not null && error is null)
            {
                HandleRewardedAdLoaded(ad);
            }
            else
            {
                HandleRewardedAdFailedToLoad(error ?? new AdError(-1, "no ad"));
            }
        }));
    }

    /// <summary>The unit of a placement; an empty, blank or unknown placement gets the first unit.</summary>
    private string RewardVideoUnitIdByPlacement(string? placement)
    {
        // Needs at least one unit, which LoadVideoAd checks before calling.
        var unitId = string.IsNullOrWhiteSpace(placement) || !_videoUnitIds.TryGetValue(placement, out var mapped)
            ? _videoUnitIds.GetAt(0).Value
            : mapped;
        Log.Info($"Rewarded ad unit id: {unitId}");
        return unitId;
    }

    /// <summary>
    /// Without a stat service the event is dropped silently.
    /// </summary>
    private static void Report(StatEvent e) => ZanServices.StatService?.LogEvent(e);

    private static string Trace(string operation) => ">>> " + nameof(AdMobAdService) + "->" + operation + "()";

    private void HandleInitializationComplete(IReadOnlyList<AdapterStatus> statuses)
    {
        // An adapter that is not ready is only logged; the service counts as initialized
        // regardless.
        foreach (var status in statuses)
        {
            if (!status.IsReady)
            {
                Log.Warning(">>> AdMob adapter " + status.Name + " not ready.");
            }
        }

        _mobileAdInitialized = true;
        // Does nothing if loading has not been enabled yet; enabling it later zeroes the
        // countdown, and Update then starts the first load.
        LoadVideoAd(StrAuto);
    }

    private void HandleRewardedAdLoaded(IRewardedAd ad)
    {
        Log.Debug(Trace(nameof(HandleRewardedAdLoaded)) + "  loaded:" + ad.ResponseInfo.ResponseId);
        _rewardedAd = ad;
        ad.Paid += value => ZanDispatcher.RunOnMainThread(() => HandleRewardedAdPaid(value));
        ad.ImpressionRecorded += () => ZanDispatcher.RunOnMainThread(HandleRewardedAdImpressionRecorded);
        ad.Clicked += () => ZanDispatcher.RunOnMainThread(HandleRewardedAdClicked);
        ad.FullScreenContentOpened += () => ZanDispatcher.RunOnMainThread(HandleRewardedAdOpened);
        ad.FullScreenContentClosed += () => ZanDispatcher.RunOnMainThread(HandleRewardedAdClosed);
        ad.FullScreenContentFailed += error => ZanDispatcher.RunOnMainThread(() => HandleRewardedAdFailedToShow(error));
        _id4RewardedAd = ad.ResponseInfo.ResponseId;
        _isRewardedAdInLoading = false;
        // The source comes from the ad itself, because the source field is only filled when an ad
        // is shown.
        Report(new StatEventAdReqSucc(AdFormat.RewardedVideo, _videoLoadPlacement, ad.ResponseInfo.MediationAdapterClassName, _id4RewardedAd));
    }

    // The failure callback is that of the latest show, even when that show has ended long ago.
    private void HandleRewardedAdFailedToLoad(AdError error)
    {
        Log.Debug(Trace(nameof(HandleRewardedAdFailedToLoad)) + "  info:" + error);
        _isRewardedAdInLoading = false;
        // Counts the full interval from the failure, not from the start of the load, before the
        // next try.
        _autoLoadVideoCd = AutoLoadVideoInterval;
        _actionVideoShowFailed?.Invoke(new AdFailure(LoadErrorText(error)));
        Report(new StatEventAdReqFail(AdFormat.RewardedVideo, _videoLoadPlacement, null, error.Message));
    }

    private void HandleRewardedAdOpened()
    {
        Log.Debug(Trace(nameof(HandleRewardedAdOpened)));
        _isRewardedAdInShowing = true;
        Report(new StatEventAdShow(AdFormat.RewardedVideo, _source4RewardedAd, _id4RewardedAd, _videoShowPlacement));
    }

    private void HandleUserEarnedReward()
    {
        Log.Debug(Trace(nameof(HandleUserEarnedReward)));
        Report(new StatEventAdRewarded(AdFormat.RewardedVideo, _source4RewardedAd, _id4RewardedAd, _videoShowPlacement));
        _actionVideoReward?.Invoke();
    }

    private void HandleRewardedAdClosed()
    {
        Log.Debug(Trace(nameof(HandleRewardedAdClosed)));
        // Must be cleared before LoadVideoAd, which refuses while an ad is showing. The load comes
        // before the callback, so the replacement is already requested when the caller regains
        // control.
        _isRewardedAdInShowing = false;
        Report(new StatEventAdClose(AdFormat.RewardedVideo, _source4RewardedAd, _id4RewardedAd, _videoShowPlacement));
        LoadVideoAd(StrAuto);
        _actionVideoClosed?.Invoke();
    }

    private void HandleRewardedAdClicked()
    {
        Log.Debug(Trace(nameof(HandleRewardedAdClicked)));
        Report(new StatEventAdClick(AdFormat.RewardedVideo, _source4RewardedAd, _id4RewardedAd, _videoShowPlacement));
    }

    private void HandleRewardedAdImpressionRecorded()
    {
        Log.Debug(Trace(nameof(HandleRewardedAdImpressionRecorded)));
        _isRewardedAdInShowing = true;
        Report(new StatEventAdImpressionRecorded(AdFormat.RewardedVideo, _source4RewardedAd, _id4RewardedAd, _videoShowPlacement));
    }

    private void HandleRewardedAdPaid(AdValue value)
    {
        Log.Debug($"{Trace(nameof(HandleRewardedAdPaid))}  paid:{value.CurrencyCode}{value.ValueMicros}");
        Report(new StatEventAdPaid(
            AdFormat.RewardedVideo, _source4RewardedAd, _id4RewardedAd, _videoShowPlacement, PrecisionName(value.Precision), value.CurrencyCode, value.ValueMicros));
    }

    private void HandleRewardedAdFailedToShow(AdError error)
    {
        Log.Debug(Trace(nameof(HandleRewardedAdFailedToShow)) + "  error:" + error.Message);
        // No load is started here; clearing the flag lets Update start one once the countdown has
        // run out.
        _isRewardedAdInShowing = false;
        Report(new StatEventAdShowFail(
            AdFormat.RewardedVideo, _source4RewardedAd, _id4RewardedAd, _videoShowPlacement, "[" + Code(error) + "]" + error.Message));
        _actionVideoShowFailed?.Invoke(new AdFailure(error.Message));
    }

    private static string Code(AdError error) => error.Code.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Code 3 with message "No fill." gives "code:3 msg:No fill.".
    /// </summary>
    private static string LoadErrorText(AdError error) => "code:" + Code(error) + " msg:" + error.Message;

    /// <summary>
    /// A value outside the enum reads as Unknown, where ToString would give its number.
    /// </summary>
    private static string PrecisionName(AdValuePrecision precision) => precision switch
    {
        AdValuePrecision.Estimated => nameof(AdValuePrecision.Estimated),
        AdValuePrecision.PublisherProvided => nameof(AdValuePrecision.PublisherProvided),
        AdValuePrecision.Precise => nameof(AdValuePrecision.Precise),
        _ => nameof(AdValuePrecision.Unknown),
    };
}
