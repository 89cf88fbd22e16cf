/*
 * Holds the callbacks it is given until a test answers them, so the test decides when a request
 * ends and how. Each load stores its callback in the slot for its format; the Fill and Fail
 * methods empty that slot and run the callback through OnWorker. When such a call returns, the
 * service has already received the answer on another thread, and a test can then check what
 * happens before and after the main thread handles it.
 */
using ZanKit.Services.Ads.Network;

namespace ZanKit.Tests.Services.Ads;

/// <summary>An ad network the test answers by hand; every answer arrives from a worker thread.</summary>
internal sealed class FakeAdNetwork : IAdNetwork
{
    private Action<IReadOnlyList<AdapterStatus>>? _init;
    private Action<IRewardedAd?, AdError?>? _rewardedLoad;
    private Action<IInterstitialAd?, AdError?>? _interstitialLoad;
    private int _responses;

    public List<string> RewardedLoads { get; } = [];

    public List<string> InterstitialLoads { get; } = [];

    public bool RewardedLoadPending => _rewardedLoad is not null;

    /// <summary>
    /// Join makes the answer deterministic: the work has finished, on a thread other than the
    /// caller's, when this returns. Work that waits for the calling thread would therefore
    /// deadlock.
    /// </summary>
    public static void OnWorker(Action work)
    {
        var worker = new Thread(() => work());
        worker.Start();
        worker.Join();
    }

    public void Initialize(Action<IReadOnlyList<AdapterStatus>> onComplete) => _init = onComplete;

    /// <summary>
    /// A second request before an answer replaces the first callback, which then never runs, though
    /// both unit ids are recorded.
    /// </summary>
    public void LoadRewarded(string unitId, Action<IRewardedAd?, AdError?> onComplete)
    {
        RewardedLoads.Add(unitId);
        _rewardedLoad = onComplete;
    }

    public void LoadInterstitial(string unitId, Action<IInterstitialAd?, AdError?> onComplete)
    {
        InterstitialLoads.Add(unitId);
        _interstitialLoad = onComplete;
    }

    public void CompleteInit(params AdapterStatus[] adapters)
    {
        var init = _init!;
        OnWorker(() => init(adapters));
    }

    public FakeAd FillRewarded()
    {
        var ad = NextAd();
        var load = Take(ref _rewardedLoad);
        OnWorker(() => load(ad, null));
        return ad;
    }

    public void FailRewarded(int code, string message)
    {
        var load = Take(ref _rewardedLoad);
        OnWorker(() => load(null, new AdError(code, message)));
    }

    public FakeAd FillInterstitial()
    {
        var ad = NextAd();
        var load = Take(ref _interstitialLoad);
        OnWorker(() => load(ad, null));
        return ad;
    }

    private static T Take<T>(ref T? pending)
        where T : class
    {
        // The slot is emptied before the caller runs the callback, so a new load started from
        // inside that callback is not wiped afterwards.
        var taken = pending ?? throw new InvalidOperationException("No load is waiting for an answer");
        pending = null;
        return taken;
    }

    /// <summary>
    /// Both formats share the counter, and the increment comes first, so the first ad of a test is
    /// resp-1.
    /// </summary>
    private FakeAd NextAd() => new("resp-" + ++_responses, "FakeAdapter");
}
