/*
 * Turns load results and the overlay's callbacks into a rewarded advert's public events. A shown
 * advert raises opening, then the reward if its countdown runs out, then closing, so closing alone
 * does not mean a reward was earned.
 */
namespace BottleShoot.Desktop;

/// <summary>A demo rewarded advert: watched to the end it earns its reward; closed early it earns nothing.</summary>
public sealed class DemoRewarded : DemoAdvert, IRewardedAd, IDemoFullScreen
{
    public const string RewardType = "coins";
    public const double RewardAmount = 1000;

    public DemoRewarded(DemoAdNetwork network, string unitId) : base(network, unitId)
    {
    }

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdOpening;

    public event Action<string>? OnAdFailedToShow;

    public event Action<string, double>? OnUserEarnedReward;

    public event Action? OnAdClosed;

    public bool Rewarded => true;

    public void Show()
    {
        // Taking the advert moves it out of Loaded, so a second call reports failure.
        if (TakeForShow()) Network.Overlay.Enqueue(this);
        else OnAdFailedToShow?.Invoke("The advert has not loaded");
    }

    protected override void Loaded() => OnAdLoaded?.Invoke();

    protected override void Failed(string message) => OnAdFailedToLoad?.Invoke(message);

    void IDemoFullScreen.Opened() => OnAdOpening?.Invoke();

    void IDemoFullScreen.Earned() => OnUserEarnedReward?.Invoke(RewardType, RewardAmount);

    void IDemoFullScreen.Closed() => OnAdClosed?.Invoke();

    /// <summary>
    /// Reached when the overlay is cleared while this advert still waits; neither opening nor
    /// closing is raised for it.
    /// </summary>
    void IDemoFullScreen.Dropped() => OnAdFailedToShow?.Invoke("The screen changed before the advert could show");
}
