/*
 * Holds what simulated ads share: one-time showing and the raising of events. A subclass calls
 * BeginShow, which posts either a failure or the opening events through the network and then
 * presents a SimulatedAdShow, which gets this ad.
 */
using ZanKit.Services.Ads.Network;

namespace ZanKit.Services.Ads.Simulated;

/// <summary>A loaded simulated ad. It can show once; its events are raised on the network's callback thread.</summary>
public abstract class SimulatedAd : IFullScreenAd
{
    private readonly SimulatedAdNetwork _network;
    /// <summary>
    /// Goes from true to false, at the first show or at Destroy, and never back.
    /// </summary>
    private volatile bool _canShow = true;

    private protected SimulatedAd(SimulatedAdNetwork network, AdResponseInfo responseInfo)
    {
        _network = network;
        ResponseInfo = responseInfo;
    }

    public event Action<AdValue>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? FullScreenContentOpened;

    public event Action? FullScreenContentClosed;

    public event Action<AdError>? FullScreenContentFailed;

    public AdResponseInfo ResponseInfo { get; }

    public bool CanShowAd() => _canShow;

    public void Destroy() => _canShow = false;

    internal void Post(Action work) => _network.Deliver(work);

    internal void RaiseClicked() => Clicked?.Invoke();

    internal void RaiseClosed() => FullScreenContentClosed?.Invoke();

    private protected void BeginShow(bool isRewarded, float duration, Action? onCountdownEnd)
    {
        // A destroyed ad ends up here too and reports the same reuse error.
        if (!_canShow)
        {
            Post(() => FullScreenContentFailed?.Invoke(new AdError(SimulatedAdNetwork.ErrorAdReused, "The ad has already been shown.")));
            return;
        }

        // Spent before the failure check, so a simulated failure uses the ad up as well.
        _canShow = false;
        if (_network.TakeShowFailure())
        {
            Post(() => FullScreenContentFailed?.Invoke(new AdError(SimulatedAdNetwork.ErrorInternal, "Simulated show failure.")));
            return;
        }

        var value = _network.PaidValue;
        // Posted as one piece of work, so no other work can come between the three events.
        Post(() =>
        {
            FullScreenContentOpened?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(value);
        });
        _network.Present(new SimulatedAdShow(this, isRewarded, duration, onCountdownEnd));
    }
}
