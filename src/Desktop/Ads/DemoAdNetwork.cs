namespace BottleShoot.Desktop;

/// <summary>
/// The desktop's stand-in for the ad network and the video-advert service. Adverts load after a
/// short delay and sometimes fail, both drawn from the run's seed, so a seeded run meets the same
/// adverts at the same moments. Full-screen adverts show on <see cref="Overlay"/>; banners as
/// labelled strips (<see cref="Banners"/>). Loads and countdowns run on real time, since the game
/// under an advert is paused.
/// </summary>
public sealed class DemoAdNetwork : IMobileAds, IEngineModule
{
    private readonly System.Random random;
    private readonly List<DemoAdvert> loading = new(8);

    public DemoAdNetwork(DemoAdSettings settings, int seed)
    {
        Settings = settings;
        random = new System.Random(seed);
        Overlay = new DemoOverlay(settings);
        Banners = new DemoBannerStrips();
        Videos = new DemoVideoAds(this);
    }

    public DemoAdSettings Settings { get; }

    public DemoOverlay Overlay { get; }

    public DemoBannerStrips Banners { get; }

    public DemoVideoAds Videos { get; }

    public string? AppId { get; private set; }

    /// <summary>Adverts of each kind asked for and shown since the start, for the run's figures.</summary>
    public DemoAdCounts Counts { get; } = new();

    /// <summary>Puts this network into the world: the platform's ad services and a part of every frame.</summary>
    public void Install(World world)
    {
        // The UI's pointer handling runs first, so a click on the overlay's close button lands before
        // the overlay takes the rest of the frame's input away from the game.
        world.GetModule<UIWorld>();
        world.AddModule(this);
        world.App.Ads = this;
        world.App.VideoAds = Videos;
    }

    public void Initialize(string appId)
    {
        AppId = appId;
        Debug.Log("Demo ad network started for " + appId);
    }

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        Counts.BannersRequested++;
        return new DemoBanner(this, unitId, size, position);
    }

    public IInterstitialAd CreateInterstitial(string unitId) => new DemoInterstitial(this, unitId);

    public IRewardedAd CreateRewarded(string unitId) => new DemoRewarded(this, unitId);

    internal void BeginLoad(DemoAdvert advert)
    {
        var s = Settings;
        advert.LoadingFor = s.ShortestLoadSeconds + (float)random.NextDouble() * (s.LongestLoadSeconds - s.ShortestLoadSeconds);
        advert.LoadWillFail = random.NextDouble() < s.FailureRate;
        loading.Add(advert);
    }

    public void OnFrameStart()
    {
        float step = Time.unscaledDeltaTime;
        for (int i = loading.Count - 1; i >= 0; i--)
        {
            var advert = loading[i];
            advert.LoadingFor -= step;
            if (advert.LoadingFor > 0f) continue;
            loading.RemoveAt(i);
            advert.FinishLoad();
            Debug.Log((advert.IsLoaded() ? "Demo advert loaded: " : "Demo advert failed to load: ") + advert.GetType().Name);
        }
        Overlay.Tick(step, Counts);
        Banners.Place();
    }

    // A screen that goes takes its advert with it: the player must never meet it on the next one.
    public void OnSceneUnloaded(Scene scene) => Overlay.CloseAll();
}
