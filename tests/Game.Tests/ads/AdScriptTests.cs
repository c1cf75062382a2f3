/*
 * Tests the advert service against FakeAds, which records the banners, interstitials, rewarded
 * adverts and videos requested and lets a test finish, fail, open, earn or close them by hand. The
 * constructor installs it before a test creates a service, since the service begins loading when
 * it starts. The tests cover the choice of unit ids, banner slots, showing and replacing adverts,
 * rewards, the pause during an advert, and the setting that turns adverts off. Service creates the
 * component with its settings already in place.
 */
namespace BottleShoot.Game.Tests.Ads;

public class AdScriptTests : GameTest
{
    private readonly FakeAds ads;

    public AdScriptTests() => ads = FakeAds.Install(Host);

    /// <summary>A service as a scene authors it: its settings set before it is created.</summary>
    private static AdScript Service(Action<AdScript>? author = null)
    {
        var go = new GameObject("Adverts");
        // The object is inactive while the component is added and configured, so start-up waits
        // for SetActive(true) and sees the test's settings instead of the defaults.
        go.SetActive(false);
        var service = go.AddComponent<AdScript>();
        author?.Invoke(service);
        go.SetActive(true);
        return service;
    }

    [Theory]
    [InlineData(true, AdScript.TestBannerId, AdScript.TestInterstitialId, AdScript.TestRewardedId)]
    [InlineData(false, "banner-live", "inter-live", "reward-live")]
    public void TestModeSwapsInTheSampleUnitsAndKeepsTheAppAndVideoIds(bool test, string banner, string inter, string reward)
    {
        var service = Service(s =>
        {
            s.TestAD = test;
            s.app_ID = "app-live";
            s.Mivo_AD_ID = "video-live";
            s.BannerAD_ID = "banner-live";
            s.Interstitial_ID = "inter-live";
            s.RewardedAds_ID = "reward-live";
        });

        Assert.Same(service, AdScript.adScript);
        Assert.Equal((banner, inter, reward), (service.BannerAD_ID, service.Interstitial_ID, service.RewardedAds_ID));
        // The app and video ids pass through unchanged in both modes; test mode reaches the video
        // network only as a flag.
        Assert.Equal(new[] { "init app-live", $"video init video-live {test}" }, ads.Calls);
        // Start-up loads one interstitial for the (possibly swapped) unit; the rewarded advert waits to be asked for.
        Assert.Equal(inter, Assert.Single(ads.Interstitials).UnitId);
        Assert.Equal(1, ads.LastInterstitial.Loads);
        Assert.Null(service.rewardedAds);
        // The banner's unit id becomes visible only once a banner is made, so one is requested
        // here.
        service.ShowBanner("TopLeft");
        Assert.Equal(banner, ads.Banners[0].UnitId);
    }

    [Fact]
    public void TestModeIsOnForAServiceNobodyConfigured()
    {
        var service = Service();
        // The default matters: a service left unconfigured must request sample units rather than
        // live ones.
        Assert.True(service.TestAD);
        Assert.Equal(AdScript.TestInterstitialId, ads.LastInterstitial.UnitId);
    }

    [Fact]
    public void ASecondServiceTakesOverAndStartsAgain()
    {
        var first = Service();
        var second = Service();
        Assert.Same(second, AdScript.adScript);
        Assert.Equal(2, ads.Interstitials.Count);
        // Each start makes two calls containing "init", one for the advert network and one for the
        // video network, so two services make four.
        Assert.Equal(4, ads.Calls.Count(c => c.Contains("init", StringComparison.Ordinal)));
        Assert.NotSame(first, second);
    }

    [Theory]
    [InlineData("TopLeft", 320, 50, AdPosition.TopLeft)]
    [InlineData("TopRight", 320, 50, AdPosition.TopRight)]
    [InlineData("BottomLeft", 300, 250, AdPosition.BottomLeft)]
    [InlineData("BottomRight", 300, 250, AdPosition.BottomRight)]
    [InlineData("BottomCenter", 300, 250, AdPosition.Bottom)]
    [InlineData("SmartBanner", 0, 50, AdPosition.Top)]
    [InlineData("TopCenter", -1, -1, AdPosition.Top)]
    [InlineData("topleft", -1, -1, AdPosition.Top)]
    [InlineData("Middle", -1, -1, AdPosition.Top)]
    public void ShowBannerReplacesTheGeneralBannerByExactName(string name, int width, int height, AdPosition position)
    {
        var service = Service();
        // Puts a banner in place first, to show that the next request removes it.
        service.ShowBanner("TopRight");
        var before = ads.Banners[0];

        service.ShowBanner(name);

        Assert.True(before.Destroyed);
        // A width of -1 marks names that make no banner; the position in those rows is not
        // checked. The match is exact, so "topleft" fails, yet the old banner is destroyed all the
        // same and the slot ends up empty.
        if (width < 0)
        {
            Assert.Single(ads.Banners);
            Assert.Null(service.bannerView);
            return;
        }
        var made = ads.Banners[1];
        Assert.Same(made, service.bannerView);
        Assert.Equal((width, height, position, 1), (made.Size.Width, made.Size.Height, made.Position, made.Loads));
    }

    [Fact]
    public void FixedSlotsReplaceTheirBannerAndRemoveOnlyWhatTheyHold()
    {
        var service = Service();
        service.ShowTopRightBanner();
        service.ShowTopRightBanner();
        Assert.Equal(2, ads.Banners.Count);
        Assert.True(ads.Banners[0].Destroyed);
        Assert.Same(ads.Banners[1], service.TopRightBannerView);
        // The replaced banner no longer counts as live: two were made, one remains.
        Assert.Equal(1, service.LiveBannerCount);

        service.ShowBottomLeftBanner();
        Assert.Equal((AdSize.MediumRectangle, AdPosition.BottomLeft), (ads.Banners[2].Size, ads.Banners[2].Position));
        service.LoadTopCenterBannerAD(AdSize.SmartBanner, AdPosition.Top);
        Assert.Same(ads.Banners[3], service.TopCenterBannerView);

        service.RemoveTopRightBanner();
        Assert.True(ads.Banners[1].Destroyed);
        // Removing one slot must leave the others alone.
        Assert.False(ads.Banners[2].Destroyed);
        Assert.Null(service.TopRightBannerView);
        // Empty slots, and the operations kept only for scene controls, change nothing.
        service.RemoveTopRightBanner();
        service.RemoveBanner();
        service.RemoveTopLeftBanner();
        service.ShowSmartBanner();
        service.ShowTopCenterBanner();
        Assert.Equal(4, ads.Banners.Count);
        // Only the two top-right banners are gone; the bottom-left and top-centre ones survive all
        // the calls above.
        Assert.Equal(2, ads.Banners.Count(b => b.Destroyed));
    }

    [Fact]
    public void AnInterstitialShowsOnlyOnceLoadedAndIsReplacedAsItShows()
    {
        var service = Service();
        service.ShowInterstitial();
        // The interstitial requested at start-up hasn't finished loading, so the request to show
        // it is dropped, not remembered for later.
        Assert.Equal(0, ads.LastInterstitial.Shows);

        var first = ads.LastInterstitial;
        first.FinishLoad();
        service.ShowInterstitial();
        // The first call shows the advert and at once requests a replacement. This second call
        // finds that replacement still loading, so nothing more is shown.
        service.ShowInterstitial();

        Assert.Equal(1, first.Shows);
        Assert.Equal(2, ads.Interstitials.Count);
        Assert.Same(ads.LastInterstitial, service.interstitalAd);
        Assert.Equal((1, 0), (ads.LastInterstitial.Loads, ads.LastInterstitial.Shows));
    }

    [Theory]
    [InlineData(true, true, "show interstitial,show video")]
    [InlineData(false, true, "show video")]
    [InlineData(true, false, "show interstitial")]
    [InlineData(false, false, "")]
    public void TheLevelEndAdvertShowsEverythingReady(bool interstitial, bool video, string shown)
    {
        var service = Service();
        if (interstitial) ads.LastInterstitial.FinishLoad();
        ads.VideoReady = video;
        // Drops the initialisation calls recorded at start-up, leaving only what the next call
        // shows.
        ads.Calls.Clear();
        service.ShowAdOnLevelCompleteOrPause();
        Assert.Equal(shown, string.Join(",", ads.Calls));
    }

    [Theory]
    [InlineData(true, true, "show interstitial")]
    [InlineData(false, true, "show video")]
    [InlineData(false, false, "")]
    public void TheFailOrExitAdvertFallsBackToTheVideo(bool interstitial, bool video, string shown)
    {
        var service = Service();
        if (interstitial) ads.LastInterstitial.FinishLoad();
        ads.VideoReady = video;
        ads.Calls.Clear();
        // Shows at most one advert here: with both ready the interstitial wins, and the video is
        // used only when no interstitial has loaded. The level-end call shows both.
        service.ShowAdLevelFailORExitORLoading();
        Assert.Equal(shown, string.Join(",", ads.Calls));
    }

    [Fact]
    public void TheRewardedAdvertLivesFromItsLoadAndPaysItsThousandCoinsOnce()
    {
        var service = Service();
        // Asking to show does not start a load; a rewarded advert has to be requested first.
        service.ShowRewardedVideo();
        Assert.Empty(ads.Rewarded);

        service.LoadRewardedAd();
        var ad = ads.LastRewarded;
        Assert.Equal((AdScript.TestRewardedId, 1), (ad.UnitId, ad.Loads));
        ad.FailLoad("no fill");
        Assert.True(Logged("HandleRewardedAdFailedToLoad event received with message: no fill"));
        // A failed load leaves the advert unshowable, though its failure message is logged.
        service.ShowRewardedVideo();
        Assert.Equal(0, ad.Shows);

        ad.FinishLoad();
        Assert.True(Logged("HandleRewardedAdLoaded event received"));
        service.ShowRewardedVideo();
        Assert.Equal(1, ad.Shows);
        // Showing it creates the next rewarded advert, which becomes the service's current one.
        // The events below still come from the advert on screen, so its handlers must keep working
        // after the swap.
        Assert.Equal(2, ads.Rewarded.Count);
        Assert.Same(ads.LastRewarded, service.rewardedAds);

        ad.Open();
        ad.Earn("gems", 2.5);
        // A repeated reward notice for the same showing must not pay twice.
        ad.Earn("gems", 2.5);
        ad.Close();
        // The payment is the fixed RewardCoins; the amount and type the network reports, 2.5 gems,
        // appear only in the log.
        Assert.Equal(AdScript.RewardCoins, TotalCurrency.getCurrencyCount());
        Assert.True(Logged("HandleRewardedAdRewarded event received for 2.5 gems"));
        Assert.True(Logged("Congratulation You Recevie 1000 Coins"));
        Assert.True(Logged("HandleRewardedAdOpening event received"));
        Assert.True(Logged("HandleRewardedAdClosed event received"));
        // A notice from an advert that is no longer on screen pays nothing.
        ad.Earn();
        Assert.Equal(AdScript.RewardCoins, TotalCurrency.getCurrencyCount());
    }

    [Fact]
    public void AFullScreenAdvertPausesAndSilencesTheGameUntilTheLastOneCloses()
    {
        var service = Service();
        Time.timeScale = 0.5f;
        AudioListener.volume = 0.8f;
        var inter = ads.LastInterstitial;

        inter.Open();
        ads.OpenVideo();
        // Opened twice, with a video in between: three opens in all. The saved speed and volume
        // must come from before the first one, or the later opens would save the zeros already
        // set.
        inter.Open();
        Assert.Equal((0f, 0f), (Time.timeScale, AudioListener.volume));
        Assert.True(service.OverlayShowing);
        inter.Close();
        inter.Close();
        // Two of the three adverts have closed, so the game stays paused until the video closes as
        // well.
        Assert.Equal(0f, Time.timeScale);
        ads.CloseVideo();
        Assert.Equal((0.5f, 0.8f), (Time.timeScale, AudioListener.volume));

        // A close with nothing open changes nothing.
        Time.timeScale = 1f;
        // Uses 1 rather than the earlier 0.5, so a stray close that restored the old saved value
        // would be noticed.
        ads.CloseVideo();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void AServiceThatGoesWhileAnAdvertShowsGivesTheGameBack()
    {
        var service = Service();
        ads.LastInterstitial.Open();
        EngineObject.Destroy(service.gameObject);
        // Destruction takes effect by the end of this frame. The advert never reports a close, so
        // the service itself has to restore speed and volume as it goes.
        Host.Frame();
        Assert.Equal((1f, 1f), (Time.timeScale, AudioListener.volume));
        Assert.Null(AdScript.adScript);
    }

    [Fact]
    public void AdvertsSwitchedOffLoadNothingAndSwitchingOffTakesTheBannersAway()
    {
        // Set before the service is created, so that its start-up load is skipped too.
        PlayerPrefs.SetInt(SavedKeys.SettingAdverts, 0);
        var service = Service();
        service.ShowTopRightBanner();
        service.ShowBanner("TopLeft");
        service.LoadRewardedAd();
        ads.VideoReady = true;
        service.ShowAdOnLevelCompleteOrPause();
        Assert.Empty(ads.Interstitials);
        Assert.Empty(ads.Banners);
        Assert.Empty(ads.Rewarded);
        Assert.Equal(0, ads.VideosShown);

        PlayerPrefs.SetInt(SavedKeys.SettingAdverts, 1);
        // The service notices a changed setting during a frame; turning adverts on makes it load
        // the interstitial it skipped at start-up.
        Host.Frame();
        Assert.Single(ads.Interstitials);
        service.ShowTopRightBanner();
        service.ShowBanner("TopLeft");
        service.ShowTopRightBanner();

        PlayerPrefs.SetInt(SavedKeys.SettingAdverts, 0);
        Host.Frame();
        // Covers the general banner, the top-right one and the top-right one already replaced;
        // none may stay on screen.
        Assert.All(ads.Banners, b => Assert.True(b.Destroyed));
        Assert.Null(service.interstitalAd);
        Assert.Equal(0, service.LiveBannerCount);
    }

    [Fact]
    public void WithNoNetworkEveryRequestIsSkipped()
    {
        // Removes both networks the constructor installed. The calls below must then return
        // without throwing.
        Host.World.App.Ads = null;
        Host.World.App.VideoAds = null;
        var service = Service();
        service.ShowAdOnLevelCompleteOrPause();
        service.ShowAdLevelFailORExitORLoading();
        service.ShowTopRightBanner();
        service.ShowRewardedVideo();
        var asking = new GameObject("Offer").AddComponent<WatchProbe>();
        Assert.False(asking.IsVideoAdAvailable);
        Assert.False(AdScript.AdvertsAllowed);
        Assert.Null(service.interstitalAd);
    }

    private sealed class WatchProbe : Ace, IVideoRewardReceiver
    {
        /// <summary>
        /// Counts the payments, so that a double reward shows up as 2.
        /// </summary>
        public int Paid;

        public void VideoWatched() => Paid++;
    }

    [Fact]
    public void AnOfferIsPaidOnceWhenItsVideoIsWatchedToTheEndAndNeverWhenClosedEarly()
    {
        Service();
        var offer = new GameObject("Offer").AddComponent<WatchProbe>();
        // The question itself starts a rewarded load: the answer is false, but there is now an
        // advert to finish.
        Assert.False(offer.IsVideoAdAvailable);
        var ad = ads.LastRewarded;
        ad.FinishLoad();
        Assert.True(offer.IsVideoAdAvailable);
        Assert.True(AceEvents.isVideoAvailableToShow);

        AceEvents.RaiseshowVideo(offer);
        Assert.Equal(1, ad.Shows);
        ad.Open();
        ad.Earn();
        // Repeated on purpose; the offer is still paid only once.
        ad.Earn();
        ad.Close();
        Assert.Equal(1, offer.Paid);
        // The offer's reward replaces the service's coins.
        Assert.Equal(0, TotalCurrency.getCurrencyCount());

        // The replacement requested when the first advert was shown; it needs no new question,
        // only a finished load.
        var next = ads.LastRewarded;
        next.FinishLoad();
        AceEvents.RaiseshowVideo(offer);
        next.Open();
        next.Close();
        // The notice arrives after the close, when the offer is no longer waiting for a reward, so
        // the count stays at 1.
        next.Earn();
        Assert.Equal(1, offer.Paid);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void ARewardedLoadThatFailedIsTriedAgainAtTheNextQuestion()
    {
        Service();
        var offer = new GameObject("Offer").AddComponent<WatchProbe>();
        // Read only for its side effect, which is to start the first load.
        _ = offer.IsVideoAdAvailable;
        ads.LastRewarded.FailLoad("timeout");
        // Still false, but asking again after the failure requests a second advert, and that one
        // can then finish.
        Assert.False(offer.IsVideoAdAvailable);
        Assert.Equal(2, ads.Rewarded.Count);
        ads.LastRewarded.FinishLoad();
        Assert.True(offer.IsVideoAdAvailable);
    }
}
