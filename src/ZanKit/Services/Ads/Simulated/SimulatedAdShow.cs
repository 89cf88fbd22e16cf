namespace ZanKit.Services.Ads.Simulated;

/// <summary>
/// One simulated ad on screen: a full-window overlay that blocks input beneath it while a countdown runs. A
/// rewarded video earns its reward when the countdown ends; closing before that earns nothing.
/// </summary>
public sealed class SimulatedAdShow
{
    private readonly SimulatedAd _ad;
    private readonly Action? _onCountdownEnd;

    internal SimulatedAdShow(SimulatedAd ad, bool isRewarded, float duration, Action? onCountdownEnd)
    {
        _ad = ad;
        IsRewarded = isRewarded;
        Duration = duration;
        SecondsLeft = duration;
        _onCountdownEnd = onCountdownEnd;
    }

    public event Action<SimulatedAdShow>? Closed;

    public bool IsRewarded { get; }

    public float Duration { get; }

    public float SecondsLeft { get; private set; }

    /// <summary>The countdown has ended (for a rewarded video: the reward is earned).</summary>
    public bool IsFinished { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>Runs the countdown; the overlay calls it once per frame with unscaled time.</summary>
    public void Update(float deltaTime)
    {
        if (IsFinished || IsClosed)
        {
            return;
        }

        SecondsLeft -= deltaTime;
        if (SecondsLeft > 0f)
        {
            return;
        }

        SecondsLeft = 0f;
        IsFinished = true;
        _onCountdownEnd?.Invoke();
    }

    /// <summary>Runs the countdown to its end at once.</summary>
    public void Complete() => Update(SecondsLeft);

    /// <summary>The player taps the advertiser's link; a simulated ad opens nothing.</summary>
    public void Click()
    {
        if (!IsClosed)
        {
            _ad.Post(_ad.RaiseClicked);
        }
    }

    /// <summary>The player closes the overlay.</summary>
    public void Close()
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        _ad.Post(_ad.RaiseClosed);
        Closed?.Invoke(this);
    }
}
