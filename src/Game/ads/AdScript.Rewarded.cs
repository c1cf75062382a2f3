namespace BottleShoot.Game;

/// <summary>
/// The rewarded advert: its life cycle and six handlers, and the answers to the offers' video
/// requests on the event bus. A video asked for by an offer pays that offer's reward; one shown by
/// <see cref="ShowRewardedVideo"/> pays the service's own 1000 coins. Either is paid once per video,
/// and only when the network says it was watched to the end.
/// </summary>
public partial class AdScript
{
    public const int RewardCoins = 1000;

    public IRewardedAd? rewardedAds;

    private IVideoRewardReceiver? pendingReward;
    private IRewardedAd? showing;
    private bool showingPaid;
    private bool rewardedFailed;

    /// <summary>Whether a rewarded video is loaded and could be shown now.</summary>
    public bool RewardedReady => allowed && rewardedAds is { } ad && ad.IsLoaded();

    /// <summary>Replaces the rewarded advert with a new one, starts loading it and listens to it.</summary>
    public void LoadRewardedAd()
    {
        if (!allowed || Network is not { } network) return;
        var ad = network.CreateRewarded(RewardedAds_ID);
        rewardedAds = ad;
        rewardedFailed = false;
        ad.LoadAd(new AdRequest());
        ad.OnAdLoaded += HandleRewardedAdLoaded;
        ad.OnAdFailedToLoad += message => FailedToLoad(ad, message);
        ad.OnAdOpening += () => Opening(ad);
        ad.OnAdFailedToShow += message => FailedToShow(ad, message);
        ad.OnUserEarnedReward += (type, amount) => Earned(ad, type, amount);
        ad.OnAdClosed += () => Closed(ad);
    }

    /// <summary>The rewarded advert if one exists and has loaded; its reward is the service's coins.</summary>
    public void ShowRewardedVideo()
    {
        pendingReward = null;
        ShowRewarded();
    }

    public void HandleRewardedAdLoaded() => Debug.Log("HandleRewardedAdLoaded event received");

    public void HandleRewardedAdFailedToLoad(string message) => Debug.Log("HandleRewardedAdFailedToLoad event received with message: " + message);

    public void HandleRewardedAdOpening() => Debug.Log("HandleRewardedAdOpening event received");

    public void HandleRewardedAdFailedToShow(string message) => Debug.Log("HandleRewardedAdFailedToShow event received with message: " + message);

    public void HandleRewardedAdClosed() => Debug.Log("HandleRewardedAdClosed event received");

    public void HandleUserEarnedReward(string type, double amount)
    {
        Debug.Log("HandleRewardedAdRewarded event received for " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + type);
        if (pendingReward is { } offer)
        {
            pendingReward = null;
            Debug.Log("Video reward for " + offer.GetType().Name);
            offer.VideoWatched();
            return;
        }
        Debug.Log("Congratulation You Recevie 1000 Coins");
        if (TotalCurrency.Static != null) TotalCurrency.Static.AddCurrency(RewardCoins);
        else TotalCurrency.Deposit(RewardCoins);
    }

    private bool ShowRewarded()
    {
        if (!RewardedReady) return false;
        var ad = rewardedAds!;
        showing = ad;
        showingPaid = false;
        ad.Show();
        LoadRewardedAd();
        return true;
    }

    private void FailedToLoad(IRewardedAd ad, string message)
    {
        if (ReferenceEquals(ad, rewardedAds)) rewardedFailed = true;
        HandleRewardedAdFailedToLoad(message);
    }

    private void Opening(IRewardedAd ad)
    {
        pause.Hold(ad);
        HandleRewardedAdOpening();
    }

    private void FailedToShow(IRewardedAd ad, string message)
    {
        Finished(ad);
        HandleRewardedAdFailedToShow(message);
    }

    private void Closed(IRewardedAd ad)
    {
        Finished(ad);
        HandleRewardedAdClosed();
    }

    private void Earned(IRewardedAd ad, string type, double amount)
    {
        // A network that reports twice, or about an advert no longer on screen, pays nothing more.
        if (!ReferenceEquals(ad, showing) || showingPaid) return;
        showingPaid = true;
        HandleUserEarnedReward(type, amount);
    }

    private void Finished(IRewardedAd ad)
    {
        pause.Release(ad);
        if (!ReferenceEquals(ad, showing)) return;
        showing = null;
        pendingReward = null;
    }

    /// <summary>
    /// A video offer's request: its sender, when it is the offer itself, is paid on completion.
    /// A video that is not ready is not waited for; the request only starts a load if none is on its way.
    /// </summary>
    private void OnShowVideoRequest(object? sender, EventArgs args)
    {
        Requested("showVideo");
        EnsureRewardedLoading();
        if (!RewardedReady) return;
        pendingReward = sender as IVideoRewardReceiver;
        if (!ShowRewarded()) pendingReward = null;
    }

    private void OnVideoAvailabilityQuery(object? sender, EventArgs args)
    {
        EnsureRewardedLoading();
        bool ready = RewardedReady;
        AceEvents.isVideoAvailableToShow = ready;
        if (sender is Ace asking) asking.IsVideoAdAvailable = ready;
    }

    // The rewarded advert is made on the first question about it, and again after a failed load.
    private void EnsureRewardedLoading()
    {
        if (rewardedAds is null || rewardedFailed) LoadRewardedAd();
    }
}
