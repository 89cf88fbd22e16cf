namespace ZanKit.Services.Ads.Simulated;

/// <summary>How the simulated ad network behaves.</summary>
public sealed record SimulatedAdOptions
{
    public const string SimulatedAdapterName = "SimulatedAdapter";

    /// <summary>Chance that a load which reached the network finds an ad (0 to 1).</summary>
    public double FillRate { get; init; } = 0.9;

    /// <summary>Chance that a load fails with a network error before any fill is tried (0 to 1).</summary>
    public double FailureRate { get; init; } = 0.05;

    public float RewardedSeconds { get; init; } = 5f;

    public float InterstitialSeconds { get; init; } = 3f;

    public string AdapterName { get; init; } = SimulatedAdapterName;

    public string CurrencyCode { get; init; } = "USD";

    /// <summary>What each shown ad reports as earned; nothing is ever paid for real.</summary>
    public long ValueMicros { get; init; }
}
