namespace BottleShoot.Game;

/// <summary>
/// The game's advert service, reached through <see cref="adScript"/>: it wraps the ad network
/// (banners, the interstitial, the rewarded advert) and the video-advert service, and shows them at
/// the flow's fixed points. An advert that has not loaded is never waited for: the request is
/// skipped and play goes on. With no network, or with adverts switched off, nothing ever loads.
/// While a full-screen advert covers the game, the game is paused and silent (see <see cref="AdvertPause"/>).
/// </summary>
public partial class AdScript : MonoBehaviour
{
    public const string TestBannerId = "ca-app-pub-3940256099942544/6300978111";
    public const string TestInterstitialId = "ca-app-pub-3940256099942544/1033173712";
    public const string TestRewardedId = "ca-app-pub-3940256099942544/5224354917";

    public string app_ID = "bottle-shoot-desktop";
    public string BannerAD_ID = "";
    public string Interstitial_ID = "";
    public string RewardedAds_ID = "";
    public string Mivo_AD_ID = "bottle-shoot-video";

    /// <summary>Test mode: the network's sample unit ids and the video service's test mode.</summary>
    public bool TestAD = true;

    public IInterstitialAd? interstitalAd;

    /// <summary>The most recently created service; it outlives the scene that made it.</summary>
    public static AdScript? adScript;

    private readonly AdvertPause pause = new();
    private readonly List<object> coming = new(2);
    private readonly object videoKey = new();
    private bool allowed;

    private static IMobileAds? Network => Application.Ads;

    private static IVideoAds? Videos => Application.VideoAds;

    /// <summary>Whether adverts may load: a network exists and the player has not switched them off.</summary>
    public static bool AdvertsAllowed => GameSettings.Adverts && (Network is not null || Videos is not null);

    /// <summary>Whether a full-screen advert covers the game now.</summary>
    public bool OverlayShowing => pause.Holding;

    /// <summary>Whether a full-screen advert has been told to show and has not opened yet.</summary>
    public bool AdvertComing => coming.Count > 0;

    /// <summary>The master volume the game gets back when the covering advert closes; null while none covers it.</summary>
    public float? VolumeAfterAdvert => pause.VolumeAfter;

    /// <summary>A volume set while an advert has silenced the game waits for it; false when none covers it.</summary>
    public bool KeepVolumeForAfterAdvert(float volume) => pause.KeepVolume(volume);

    protected override void Awake()
    {
        if (TestAD)
        {
            BannerAD_ID = TestBannerId;
            Interstitial_ID = TestInterstitialId;
            RewardedAds_ID = TestRewardedId;
        }
        adScript = this;
        VideoServiceEvents(true);
        SceneManager.sceneLoaded += ForgetComing;
        allowed = AdvertsAllowed;
        Debug.Log(allowed ? "Adverts on." : "Adverts off: no advert will load.");
        if (allowed) StartNetwork();
    }

    protected override void OnEnable()
    {
        AceEvents.showVideo += OnShowVideoRequest;
        AceEvents.CheckIfVideoAvailable += OnVideoAvailabilityQuery;
    }

    protected override void OnDisable()
    {
        AceEvents.showVideo -= OnShowVideoRequest;
        AceEvents.CheckIfVideoAvailable -= OnVideoAvailabilityQuery;
    }

    protected override void Update()
    {
        // The settings switch takes effect at once: off drops every advert, on starts loading again.
        bool now = AdvertsAllowed;
        if (now == allowed) return;
        allowed = now;
        if (now)
        {
            Debug.Log("Adverts switched on.");
            StartNetwork();
        }
        else
        {
            Debug.Log("Adverts switched off: banners removed, nothing more will load.");
            DropEverything();
        }
    }

    protected override void OnDestroy()
    {
        VideoServiceEvents(false);
        SceneManager.sceneLoaded -= ForgetComing;
        pause.ReleaseAll();
        if (ReferenceEquals(adScript, this)) adScript = null;
    }

    private void StartNetwork()
    {
        Network?.Initialize(app_ID);
        Videos?.Initialize(Mivo_AD_ID, TestAD);
        LoadInterstitialAds();
    }

    /// <summary>At a level's end and on pause: the interstitial if loaded, then also the video service's advert if ready.</summary>
    public void ShowAdOnLevelCompleteOrPause()
    {
        Requested(nameof(ShowAdOnLevelCompleteOrPause));
        TryInterstitial();
        ShowMivoAD();
    }

    /// <summary>On a loss, an exit or a loading screen: the interstitial if loaded, otherwise the video service's advert if ready.</summary>
    public void ShowAdLevelFailORExitORLoading()
    {
        Requested(nameof(ShowAdLevelFailORExitORLoading));
        if (!TryInterstitial()) ShowMivoAD();
    }

    /// <summary>The interstitial if it has loaded; nothing otherwise.</summary>
    public void ShowInterstitial()
    {
        Requested(nameof(ShowInterstitial));
        TryInterstitial();
    }

    /// <summary>The video service's advert, if one is ready.</summary>
    public void ShowMivoAD() => TryVideo();

    /// <summary>
    /// The flow's advert at <paramref name="moment"/>, when <see cref="AdvertPacing"/> lets one through: at a
    /// level's end one advert, the interstitial or else the video service's, never the two back to back; at
    /// a pause or a chosen level the interstitial. True when one went up.
    /// </summary>
    public bool ShowPaced(AdvertMoment moment) => ShowPaced(moment, held: false);

    /// <summary>The level-end advert the scorecard held back until its reveal was over; true when it went up.</summary>
    public bool ShowHeldLevelEnd() => AdvertPacing.Current.TakeHeld() && ShowPaced(AdvertMoment.LevelEnd, held: true);

    private bool ShowPaced(AdvertMoment moment, bool held)
    {
        var pacing = AdvertPacing.Current;
        if (held) Debug.Log("The held level-end advert may go up now.");
        else Requested("at " + moment);
        if (!allowed) return false;
        if (!pacing.Allows(moment))
        {
            Debug.Log("Advert at " + moment + " left out: one was shown too recently.");
            return false;
        }
        bool shown = moment == AdvertMoment.LevelEnd ? TryInterstitial() || TryVideo() : TryInterstitial();
        if (shown) pacing.Shown(moment);
        return shown;
    }

    private bool TryVideo()
    {
        if (!allowed || Videos is not { } videos || !videos.IsReady()) return false;
        Debug.Log("Showing the video advert.");
        Coming(videoKey);
        videos.Show();
        return true;
    }

    /// <summary>Whether the video service has an advert ready; false while adverts are off.</summary>
    public bool MivoReady => allowed && Videos is { } v && v.IsReady();

    /// <summary>Replaces the interstitial with a new one and starts loading it.</summary>
    public void LoadInterstitialAds()
    {
        if (!allowed || Network is not { } network) return;
        var ad = network.CreateInterstitial(Interstitial_ID);
        ad.OnAdOpening += () =>
        {
            coming.Remove(ad);
            pause.Hold(ad);
        };
        ad.OnAdClosed += () => pause.Release(ad);
        interstitalAd = ad;
        ad.LoadAd(new AdRequest());
    }

    private bool TryInterstitial()
    {
        if (!allowed || interstitalAd is not { } ad || !ad.IsLoaded()) return false;
        Debug.Log("Showing the interstitial.");
        Coming(ad);
        ad.Show();
        // A fresh one loads while this one is on screen.
        LoadInterstitialAds();
        return true;
    }

    private void Coming(object advert)
    {
        if (!coming.Contains(advert)) coming.Add(advert);
    }

    // A scene change drops every advert still waiting to show, so none of them is coming any more.
    private void ForgetComing(Scene scene) => coming.Clear();

    private static void Requested(string operation) => Debug.Log("Advert request " + operation);

    private void DropEverything()
    {
        RemoveEveryBanner();
        interstitalAd = null;
        rewardedAds = null;
        coming.Clear();
        pendingReward = null;
    }

    private void VideoServiceEvents(bool subscribe)
    {
        if (Videos is not { } videos) return;
        if (subscribe)
        {
            videos.OnOpening += HoldForVideo;
            videos.OnClosed += ReleaseVideo;
        }
        else
        {
            videos.OnOpening -= HoldForVideo;
            videos.OnClosed -= ReleaseVideo;
        }
    }

    private void HoldForVideo()
    {
        coming.Remove(videoKey);
        pause.Hold(videoKey);
    }

    private void ReleaseVideo() => pause.Release(videoKey);
}
