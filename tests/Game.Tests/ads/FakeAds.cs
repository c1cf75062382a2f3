/*
 * Lets tests script an advert's life by hand, with a single object acting as both the ad network
 * and the video service. Install puts that object into both slots of the host's App; the game then
 * creates adverts through it, and tests pick them from the lists to raise their events. Show only
 * records that it was asked. The event methods do not check their order, so a test can also play
 * unusual sequences, such as a reward after the close.
 */
namespace BottleShoot.Game.Tests.Ads;

/// <summary>
/// An ad network and video service for tests: every advert made is kept, loads finish only when a
/// test says so, and shows report opening, reward and closing only when a test says so.
/// </summary>
internal sealed class FakeAds : IMobileAds, IVideoAds
{
    /// <summary>
    /// One log for both services and their full-screen adverts, in the order of the calls.
    /// </summary>
    public readonly List<string> Calls = new();
    public readonly List<Banner> Banners = new();
    public readonly List<Full> Interstitials = new();
    public readonly List<Full> Rewarded = new();
    /// <summary>
    /// Set by a test and used up by Show, so a second video needs it set again.
    /// </summary>
    public bool VideoReady;
    public int VideosShown;

    public event Action? OnOpening;

    public event Action? OnClosed;

    /// <summary>
    /// Call this before the game starts making adverts, or their creation will not reach this
    /// object's lists.
    /// </summary>
    public static FakeAds Install(TestHost host)
    {
        var fake = new FakeAds();
        host.World.App.Ads = fake;
        host.World.App.VideoAds = fake;
        return fake;
    }

    public void Initialize(string appId) => Calls.Add("init " + appId);

    public void Initialize(string gameId, bool testMode) => Calls.Add($"video init {gameId} {testMode}");

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        var b = new Banner(unitId, size, position);
        Banners.Add(b);
        return b;
    }

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        var ad = new Full(unitId, this, "interstitial");
        Interstitials.Add(ad);
        return ad;
    }

    public IRewardedAd CreateRewarded(string unitId)
    {
        var ad = new Full(unitId, this, "rewarded");
        Rewarded.Add(ad);
        return ad;
    }

    public bool IsReady() => VideoReady;

    public void Show()
    {
        // A request with no video ready leaves no trace. With VideoReady set once, two calls give
        // VideosShown 1 and one log entry.
        if (!VideoReady) return;
        VideoReady = false;
        VideosShown++;
        Calls.Add("show video");
    }

    public void OpenVideo() => OnOpening?.Invoke();

    public void CloseVideo() => OnClosed?.Invoke();

    /// <summary>
    /// Throws while the list is empty, so let the game create an advert first.
    /// </summary>
    public Full LastInterstitial => Interstitials[^1];

    public Full LastRewarded => Rewarded[^1];

    internal sealed class Banner(string unitId, AdSize size, AdPosition position) : IBannerView
    {
        public string UnitId { get; } = unitId;
        public AdSize Size { get; } = size;
        public AdPosition Position { get; } = position;
        public int Loads;
        public bool Destroyed;

        public void LoadAd(AdRequest request) => Loads++;

        /// <summary>
        /// Only sets a flag; the banner stays in the owner's list, where tests can still count it.
        /// </summary>
        public void Destroy() => Destroyed = true;
    }

    /// <summary>An interstitial or a rewarded advert.</summary>
    internal sealed class Full(string unitId, FakeAds owner, string kind) : IInterstitialAd, IRewardedAd
    {
        public string UnitId { get; } = unitId;
        public int Loads;
        public int Shows;
        public bool Loaded;

        public event Action? OnAdOpening;
        public event Action? OnAdClosed;
        public event Action? OnAdLoaded;
        public event Action<string>? OnAdFailedToLoad;
        public event Action<string>? OnAdFailedToShow;
        public event Action<string, double>? OnUserEarnedReward;

        public void LoadAd(AdRequest request) => Loads++;

        public bool IsLoaded() => Loaded;

        public void Show()
        {
            Shows++;
            owner.Calls.Add("show " + kind);
        }

        public void FinishLoad()
        {
            // Set before the event is raised, so that a handler calling IsLoaded already gets
            // true. Show and Close leave it as it is.
            Loaded = true;
            OnAdLoaded?.Invoke();
        }

        public void FailLoad(string message) => OnAdFailedToLoad?.Invoke(message);

        public void Open() => OnAdOpening?.Invoke();

        /// <summary>
        /// Can be raised repeatedly or after Close, which tests use to check that a reward is paid
        /// once or not at all.
        /// </summary>
        public void Earn(string type = "coins", double amount = 10) => OnUserEarnedReward?.Invoke(type, amount);

        public void FailShow(string message) => OnAdFailedToShow?.Invoke(message);

        public void Close() => OnAdClosed?.Invoke();
    }
}
