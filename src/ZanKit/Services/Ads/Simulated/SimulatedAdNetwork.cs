using System.Globalization;
using ZanKit.Services.Ads.Network;

namespace ZanKit.Services.Ads.Simulated;

/// <summary>
/// Stands in for a real ad network: loads fill or fail by chance (from the given random source, drawn on the
/// caller's thread so that a seed fixes the outcome), and a shown ad becomes a <see cref="SimulatedAdShow"/> for
/// the overlay to draw. Every completion and ad event is delivered through <c>deliver</c>, by default on a
/// background thread of its own, as a real network would.
/// </summary>
public sealed class SimulatedAdNetwork : IAdNetwork
{
    public const int ErrorInternal = 0;
    public const int ErrorNetwork = 2;
    public const int ErrorNoFill = 3;
    public const int ErrorAdReused = 4;

    private readonly SimulatedAdOptions _options;
    private readonly Random _random;
    private readonly Action<Action> _deliver;
    private int _responseCount;
    private volatile bool _failNextShow;

    public SimulatedAdNetwork(SimulatedAdOptions options, Random random, Action<Action> deliver)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(deliver);
        _options = options;
        _random = random;
        _deliver = deliver;
    }

    /// <summary>A new ad appears on screen; the overlay view shows it.</summary>
    public event Action<SimulatedAdShow>? ShowStarted;

    /// <summary>The ad on screen, or null.</summary>
    public SimulatedAdShow? Current { get; private set; }

    /// <summary>The next show fails instead of opening (a developer switch and a test hook).</summary>
    public void FailNextShow() => _failNextShow = true;

    public void Initialize(Action<IReadOnlyList<AdapterStatus>> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        IReadOnlyList<AdapterStatus> statuses = [new AdapterStatus(_options.AdapterName, true)];
        Deliver(() => onComplete(statuses));
    }

    public void LoadRewarded(string unitId, Action<IRewardedAd?, AdError?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var error = RollLoadError();
        var ad = error is null ? new SimulatedRewardedAd(this, NextResponse(), _options.RewardedSeconds) : null;
        Deliver(() => onComplete(ad, error));
    }

    public void LoadInterstitial(string unitId, Action<IInterstitialAd?, AdError?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var error = RollLoadError();
        var ad = error is null ? new SimulatedInterstitialAd(this, NextResponse(), _options.InterstitialSeconds) : null;
        Deliver(() => onComplete(ad, error));
    }

    internal AdValue PaidValue => new(AdValuePrecision.Estimated, _options.CurrencyCode, _options.ValueMicros);

    internal void Deliver(Action work) => _deliver(work);

    internal bool TakeShowFailure()
    {
        var fail = _failNextShow;
        _failNextShow = false;
        return fail;
    }

    internal void Present(SimulatedAdShow show)
    {
        Current = show;
        show.Closed += OnShowClosed;
        ShowStarted?.Invoke(show);
    }

    private void OnShowClosed(SimulatedAdShow show)
    {
        if (ReferenceEquals(Current, show))
        {
            Current = null;
        }
    }

    private AdError? RollLoadError()
    {
        if (_random.NextDouble() < _options.FailureRate)
        {
            return new AdError(ErrorNetwork, "Simulated network error.");
        }

        return _random.NextDouble() < _options.FillRate ? null : new AdError(ErrorNoFill, "No fill.");
    }

    private AdResponseInfo NextResponse()
    {
        var n = Interlocked.Increment(ref _responseCount);
        return new AdResponseInfo("sim-" + n.ToString(CultureInfo.InvariantCulture), _options.AdapterName);
    }
}
