namespace VS2.Views.UiViews.Ads;

/// <summary>What an offer does on the ways of <see cref="RewardedAdOffer.Watch"/>.</summary>
public sealed record RewardedAdSteps
{
    /// <summary>The reward: granted by the tester's shortcut, at the end of the thank-you animation, and by the video unless <see cref="Rewarded"/> says otherwise.</summary>
    public required Action Grant { get; init; }

    /// <summary>What the video's reward does in place of <see cref="Grant"/> (an offer that also counts the watched ad, or closes itself).</summary>
    public Action? Rewarded { get; init; }

    /// <summary>The reward takes the busy indicator down at once instead of leaving it to the video's close.</summary>
    public bool HideIndicatorOnReward { get; init; }

    /// <summary>After the video closed or failed and the indicator and music are back; told whether the reward came first.</summary>
    public Action<bool>? AfterClosed { get; init; }

    /// <summary>The tap plays the button sound first.</summary>
    public bool ClickSound { get; init; } = true;

    /// <summary>A tap may only start the tracking-consent request, on the one platform that asks for it.</summary>
    public bool AskTrackingConsent { get; init; } = true;
}
