/*
 * Plays both kinds of ad for the service under test, which calls CanShowAd, Show and Destroy. The
 * test calls the other methods to play the network's part, so it decides when and in what order
 * events arrive.
 */
using ZanKit.Services.Ads.Network;

namespace ZanKit.Tests.Services.Ads;

/// <summary>A loaded ad whose events the test raises, each from a worker thread.</summary>
internal sealed class FakeAd(string responseId, string adapter) : IRewardedAd, IInterstitialAd
{
    /// <summary>
    /// Set by the rewarded Show and invoked by Earn; null until then.
    /// </summary>
    private Action<AdReward>? _onReward;

    public event Action<AdValue>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? FullScreenContentOpened;

    public event Action? FullScreenContentClosed;

    public event Action<AdError>? FullScreenContentFailed;

    public AdResponseInfo ResponseInfo { get; } = new(responseId, adapter);

    public bool CanShow { get; set; } = true;

    public bool Destroyed { get; private set; }

    public int Shows { get; private set; }

    /// <summary>
    /// Turns false after a showing, since Show clears CanShow, and stays false once the ad is
    /// destroyed, whatever CanShow says.
    /// </summary>
    public bool CanShowAd() => CanShow && !Destroyed;

    public void Destroy() => Destroyed = true;

    public void Show(Action<AdReward> onReward)
    {
        _onReward = onReward;
        Show();
    }

    /// <summary>
    /// Counts the showing and uses up the ad but raises no event; the test follows with Open, Close
    /// or FailToShow.
    /// </summary>
    public void Show()
    {
        Shows++;
        CanShow = false;
    }

    public void Open() => FakeAdNetwork.OnWorker(() =>
    {
        FullScreenContentOpened?.Invoke();
        ImpressionRecorded?.Invoke();
    });

    /// <summary>
    /// Needs an earlier Show with a reward callback; without one the call throws a
    /// NullReferenceException.
    /// </summary>
    public void Earn() => FakeAdNetwork.OnWorker(() => _onReward!(new AdReward("coins", 1)));

    public void Close() => FakeAdNetwork.OnWorker(() => FullScreenContentClosed?.Invoke());

    public void Click() => FakeAdNetwork.OnWorker(() => Clicked?.Invoke());

    public void Pay(long micros) => FakeAdNetwork.OnWorker(() => Paid?.Invoke(new AdValue(AdValuePrecision.Precise, "EUR", micros)));

    public void FailToShow(int code, string message) =>
        FakeAdNetwork.OnWorker(() => FullScreenContentFailed?.Invoke(new AdError(code, message)));
}
