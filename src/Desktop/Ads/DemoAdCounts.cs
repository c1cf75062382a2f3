namespace BottleShoot.Desktop;

/// <summary>How many adverts the demo network was asked for and showed, and how long its overlay covered the game.</summary>
public sealed class DemoAdCounts
{
    public int BannersRequested;
    public int BannersShown;
    public int InterstitialsShown;
    public int VideosShown;
    public int RewardedShown;
    public int RewardsEarned;
    public double OverlaySeconds;

    public void Add(DemoAdCounts other)
    {
        BannersRequested += other.BannersRequested;
        BannersShown += other.BannersShown;
        InterstitialsShown += other.InterstitialsShown;
        VideosShown += other.VideosShown;
        RewardedShown += other.RewardedShown;
        RewardsEarned += other.RewardsEarned;
        OverlaySeconds += other.OverlaySeconds;
    }
}
