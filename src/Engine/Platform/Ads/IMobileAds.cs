namespace BottleShoot.Engine;

/// <summary>The ad network: banners, interstitials and rewarded adverts, each made for one ad unit.</summary>
public interface IMobileAds
{
    void Initialize(string appId);

    IBannerView CreateBanner(string unitId, AdSize size, AdPosition position);

    IInterstitialAd CreateInterstitial(string unitId);

    IRewardedAd CreateRewarded(string unitId);
}

/// <summary>One banner; it shows once loaded and stays until destroyed.</summary>
public interface IBannerView
{
    void LoadAd(AdRequest request);

    void Destroy();
}

/// <summary>One full-screen advert, shown at most once.</summary>
public interface IInterstitialAd
{
    void LoadAd(AdRequest request);

    bool IsLoaded();

    void Show();

    /// <summary>The advert has covered the screen.</summary>
    event Action? OnAdOpening;

    /// <summary>The player has closed the advert.</summary>
    event Action? OnAdClosed;
}

/// <summary>One rewarded advert, shown at most once, with the network's six notifications.</summary>
public interface IRewardedAd
{
    void LoadAd(AdRequest request);

    bool IsLoaded();

    void Show();

    event Action? OnAdLoaded;

    event Action<string>? OnAdFailedToLoad;

    event Action? OnAdOpening;

    event Action<string>? OnAdFailedToShow;

    /// <summary>The player watched to the end: the reward's type and amount as the network reports them.</summary>
    event Action<string, double>? OnUserEarnedReward;

    event Action? OnAdClosed;
}
