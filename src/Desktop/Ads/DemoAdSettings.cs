namespace BottleShoot.Desktop;

/// <summary>How the demo ad network behaves: load times, how often a load fails, how long an advert runs.</summary>
public sealed record DemoAdSettings
{
    /// <summary>Fraction of loads that fail, 0 to 1 (--ad-fail-rate).</summary>
    public double FailureRate { get; init; } = 0.1;

    public float ShortestLoadSeconds { get; init; } = 0.6f;

    public float LongestLoadSeconds { get; init; } = 2.4f;

    /// <summary>Seconds before an interstitial or a video can be closed.</summary>
    public float InterstitialSeconds { get; init; } = 5f;

    /// <summary>Seconds a rewarded video must run to earn its reward.</summary>
    public float RewardedSeconds { get; init; } = 8f;
}
