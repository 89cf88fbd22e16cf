using ZanKit.Services.Ads;

namespace TestSupport;

/// <summary>
/// An ad service for view tests, driven by the test as a network would answer: a video is ready or not, a shown
/// video waits until the test ends it (reward then close, an early close, a failure to show), and a refusal comes at
/// once as the real service gives it. It keeps the callbacks of the last show, as the real service does.
/// </summary>
public sealed class ScriptedAdService : IAdService
{
    private Action? _closed;
    private Action? _rewarded;
    private Action<Exception>? _failed;

    /// <summary>How a shown video ends.</summary>
    public enum EOutcome
    {
        /// <summary>Watched to the end: the reward, then the close.</summary>
        Watched,

        /// <summary>Closed before the reward: the close only.</summary>
        ClosedEarly,

        /// <summary>The network failed to show it.</summary>
        FailedToShow,

        /// <summary>The close reaches the game before the reward.</summary>
        ClosedThenRewarded,
    }

    public bool EnableLoadAd { get; set; } = true;

    /// <summary>A rewarded video can show now.</summary>
    public bool VideoReady { get; set; } = true;

    /// <summary>Every placement a video was asked for, refused or not.</summary>
    public List<string> Shows { get; } = [];

    /// <summary>A shown video waits for <see cref="End"/>.</summary>
    public bool IsShowing { get; private set; }

    public bool IsInterstitialReady(string placement) => false;

    public bool IsVideoReady(string placement) => VideoReady;

    public void PreloadInterstitial(string placement)
    {
    }

    public void ShowInterstitial(string placement, Action? actionClosed, Action<Exception>? actionFailed) => actionFailed?.Invoke(new AdFailure("Ad Not Ready"));

    public void ShowVideoAd(string placement, Action? actionClosed, Action? actionRewarded, Action<Exception>? actionFailed)
    {
        Shows.Add(placement);
        if (!VideoReady)
        {
            actionFailed?.Invoke(new AdFailure("Ad Not Ready"));
            return;
        }

        _closed = actionClosed;
        _rewarded = actionRewarded;
        _failed = actionFailed;
        IsShowing = true;
    }

    /// <summary>Ends the video on screen as <paramref name="outcome"/> says.</summary>
    public void End(EOutcome outcome)
    {
        if (!IsShowing)
        {
            throw new InvalidOperationException("No video is showing");
        }

        IsShowing = false;
        switch (outcome)
        {
            case EOutcome.Watched:
                _rewarded?.Invoke();
                _closed?.Invoke();
                break;
            case EOutcome.ClosedEarly:
                _closed?.Invoke();
                break;
            case EOutcome.FailedToShow:
                _failed?.Invoke(new AdFailure("Simulated show failure"));
                break;
            case EOutcome.ClosedThenRewarded:
                _closed?.Invoke();
                _rewarded?.Invoke();
                break;
        }
    }

    /// <summary>A later load failure calls the last show's failure callback again, as the real service does.</summary>
    public void FailLastShowAgain() => _failed?.Invoke(new AdFailure("code:3 msg:No fill."));

    public void Update(float deltaTime)
    {
    }
}
