/*
 * Plays levels and menus against a fake advert network and checks when adverts, banners and the
 * loading cover appear, and what they do to game speed and sound. The constructor installs the
 * fake before a test starts a level or opens the menu, so requests land in its lists. Tests then
 * act as the network themselves: FinishLoad makes an interstitial ready, Open and Close mark the
 * time it covers the game, and Shows counts how often the game put it up. Time passes only through
 * Host, so the delays are exact.
 */
using BottleShoot.Game.Tests.Results;

namespace BottleShoot.Game.Tests.Ads;

/// <summary>The flow's advert points in a played Forest level and the menus, with a test ad network.</summary>
public class AdTriggerTests : MenuTest
{
    private readonly FakeAds ads;

    public AdTriggerTests() => ads = FakeAds.Install(Host);

    private static bool CoverShown(GameObject panel)
    {
        // The cover counts as shown only if it exists, is active together with its parents and has
        // a scale other than zero, since a cover can also be hidden by shrinking it to nothing. A
        // panel without one gives false.
        var cover = panel.transform.Find(LoadingCover.ObjectName);
        return cover != null && cover.gameObject.activeInHierarchy && cover.localScale != Vector3.zero;
    }

    private PlayedLevel Playing()
    {
        // The level comes first because starting it leads to the interstitial request that
        // FinishLoad then completes. The advert is therefore ready before a test pauses or ends
        // the level.
        var level = new PlayedLevel(Host, 3);
        ads.LastInterstitial.FinishLoad();
        Host.Seconds(1.2f);
        return level;
    }

    [Fact]
    public void PauseShowsTheInterstitialAndStopsTheWorldTwoSecondsLaterBehindTheCover()
    {
        var level = Playing();
        Host.ClickWidget(HudBar.PauseButtonName);
        var pause = level.Hud.ResumeMenu!;

        Assert.Equal(1, ads.Interstitials[0].Shows);
        Assert.True(CoverShown(pause));
        // The world keeps running under the cover, and the stop comes only when the two seconds
        // are over.
        Assert.Equal(1f, Time.timeScale);
        Host.Seconds(2.1f);
        Assert.False(CoverShown(pause));
        Assert.Equal(0f, Time.timeScale);

        // Resumed within the two seconds of the next pause, the game keeps running.
        Host.ClickWidget("Resume");
        Host.ClickWidget(HudBar.PauseButtonName);
        Host.ClickWidget("Resume");
        // Waiting longer than the two-second delay would expose a stop left pending by the pause
        // that was just resumed.
        Host.Seconds(2.5f);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(GameController.StartTime);
    }

    [Fact]
    public void TheAdvertOverThePausePanelHoldsItsTwoSecondsUntilItCloses()
    {
        var level = Playing();
        Host.ClickWidget(HudBar.PauseButtonName);
        ads.Interstitials[0].Open();
        // Five seconds is well past the two-second delay, so the cover can still be up only
        // because the open advert holds the countdown.
        Host.Seconds(5f);
        Assert.True(CoverShown(level.Hud.ResumeMenu!));
        Assert.Equal((0f, 0f), (Time.timeScale, AudioListener.volume));

        ads.Interstitials[0].Close();
        // Speed and volume return as soon as the advert closes, and the pause's own two seconds
        // run after that.
        Assert.Equal((1f, 1f), (Time.timeScale, AudioListener.volume));
        Host.Seconds(2.1f);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void TheWinShowsOneAdvertOnlyOnceTheScorecardHasRevealedItself()
    {
        var level = Playing();
        // A video is made ready too, so the later zero for VideosShown is the game's choice and
        // not a lack of stock.
        ads.VideoReady = true;
        foreach (var bottle in level.Standing()) bottle.OnDestroyed();
        Host.Seconds(1.1f);

        // The celebration plays uncovered and unbroken.
        Assert.True(level.ScorecardOpen);
        Host.Frame();
        Assert.False(CoverShown(level.Hud.GameEndMenu!));
        // The run ends at whichever comes first, an advert or the scorecard switching itself off
        // at the end of its reveal. Finding the scorecard disabled on the next line proves that
        // the advert did not come first.
        Assert.True(Host.RunUntil(() => ads.Interstitials[0].Shows > 0 || !level.Scorecard.enabled, 12f));
        Assert.False(level.Scorecard.enabled, "an advert went up before the reveal was over");
        Host.Frame();

        // One advert, after the reveal; NEXT then leaves without another.
        Assert.Equal((1, 0), (ads.Interstitials[0].Shows, ads.VideosShown));
        ads.Interstitials[0].Open();
        ads.Interstitials[0].Close();
        level.Scorecard.NextBtn();
        Host.Frame();
        Assert.Equal(0, ads.VideosShown);
        Assert.Equal(1, ads.Interstitials.Sum(i => i.Shows));
    }

    [Fact]
    public void LeavingTheScorecardBeforeItsRevealShowsTheHeldAdvertThen()
    {
        var level = Playing();
        foreach (var bottle in level.Standing()) bottle.OnDestroyed();
        Host.Seconds(1.5f);
        Assert.True(level.ScorecardOpen);
        Assert.Equal(0, ads.Interstitials[0].Shows);

        level.Scorecard.NextBtn();
        // No frame runs between the button and this check, so the held advert must go up within
        // NextBtn itself.
        Assert.Equal(1, ads.Interstitials[0].Shows);
    }

    [Fact]
    public void TheFailedScreensCoverGoesTheFrameItsAdvertClosesAndNotBefore()
    {
        var level = Playing();
        ads.VideoReady = true;
        AceEvents.RaiseOnGameEnd("TimeUp");
        Host.Frame();
        var panel = level.Hud.GameFailMenu!;

        ads.Interstitials[0].Open();
        // Without an opened advert this cover goes after about two seconds, so four seconds shows
        // that the advert is what keeps it up.
        Host.Seconds(4f);
        Assert.True(CoverShown(panel));
        ads.Interstitials[0].Close();
        Host.Frame();
        Assert.False(CoverShown(panel));
        Assert.Equal(1f, Time.timeScale);
        // The video is not put up behind the interstitial.
        Assert.Equal(0, ads.VideosShown);
    }

    [Fact]
    public void AnAdvertDroppedByASceneChangeIsNoLongerOnItsWay()
    {
        var level = Playing();
        var service = AdScript.adScript!;
        // The service is carried across the scene load so that the flag read afterwards comes from
        // the same object.
        EngineObject.DontDestroyOnLoad(service.gameObject);
        Host.ClickWidget(HudBar.PauseButtonName);
        Assert.True(service.AdvertComing);
        ads.VideoReady = true;
        service.ShowMivoAD();
        ads.OpenVideo();
        Assert.True(service.AdvertComing);

        Host.Load(SceneCatalog.MainMenu);
        // Neither the interstitial nor the video is ever closed here, so the flag has to be
        // cleared by the scene change itself.
        Host.Frame();
        Assert.False(service.AdvertComing);
    }

    [Fact]
    public void TheFailedScreenAsksTwiceRaisesItsSecondRequestAndDropsItsCover()
    {
        var level = Playing();
        // Subscribed before the level ends, so that the event the failed panel raises is caught
        // along with its sender.
        var showAdd = new Recorder();
        AceEvents.showAdd += showAdd.Handle;
        AceEvents.RaiseOnGameEnd("TimeUp");
        Host.Frame();

        Assert.True(level.FailedOpen);
        Assert.Equal(1, ads.Interstitials[0].Shows);
        // Two requests reach the log but only one advert is shown, so the second must not put up
        // another.
        Assert.Equal(2, Log.Lines.Count(l => l.Contains("Advert request at LevelEnd", StringComparison.Ordinal)));
        Assert.True(CoverShown(level.Hud.GameFailMenu!));
        // The advert is never opened in this test, and the cover still has to go by itself, or the
        // player would be stuck behind it.
        Host.Seconds(2.1f);
        Assert.False(CoverShown(level.Hud.GameFailMenu!));
        Assert.Equal(FailedPanel.Name, Assert.Single(showAdd.Senders));
    }

    [Fact]
    public void LosingTheFocusPausesWithNoAdvertAndTheWorldStandsStill()
    {
        var level = Playing();
        Host.World.App.SetFocus(false);
        Host.Frame();
        var pause = level.Hud.ResumeMenu!;
        Assert.True(pause.activeInHierarchy);
        Assert.False(CoverShown(pause));
        Host.Seconds(2.5f);
        Assert.Equal(0f, Time.timeScale);
        // The interstitial was loaded and ready, so zero shows means that the focus pause did not
        // ask for it. It is still unused when the pause button is pressed below.
        Assert.Equal(0, ads.Interstitials[0].Shows);

        // The pause button keeps its advert.
        Host.World.App.SetFocus(true);
        Host.ClickWidget("Resume");
        Host.ClickWidget(HudBar.PauseButtonName);
        Assert.Equal(1, ads.Interstitials[0].Shows);
    }

    [Fact]
    public void ThePlayersSoundChoiceOutlastsLevelStartsAndTheAdvertsThatSilenceTheGame()
    {
        Playing();
        Host.ClickWidget("SoundOFF");
        Host.ClickWidget(HudBar.PauseButtonName);
        ads.Interstitials[0].Open();
        ads.Interstitials[0].Close();
        // Closing the advert must bring back the player's own setting, which is silence here, and
        // not full volume.
        Assert.Equal(0f, AudioListener.volume);

        // A new level starts at full speed but as quiet as the player left it, and offers the sound back.
        Time.timeScale = 0f;
        var next = new PlayedLevel(Host, 4);
        Host.Frame();
        Assert.Equal((1f, 0f), (Time.timeScale, AudioListener.volume));
        Assert.True(next.Hud.SpeakerOn!.activeSelf);

        // Sound switched on while an advert covers the game waits for the advert to close.
        var advert = ads.LastInterstitial;
        advert.FinishLoad();
        Host.Seconds(1.2f);
        Host.ClickWidget(HudBar.PauseButtonName);
        advert.Open();
        AceEvents.RaiseplaySound();
        Assert.Equal(0f, AudioListener.volume);
        // The choice is stored at once while the volume stays at zero; closing the advert then
        // applies it.
        Assert.True(PlayerSound.On);
        advert.Close();
        Assert.Equal(1f, AudioListener.volume);
    }

    [Fact]
    public void EachVisitToTheMainMenuShowsOneTopRightBannerInPlaceOfTheLast()
    {
        var service = AdvertService.Install();
        OpenMenu();
        Host.Load(SceneCatalog.MainMenu);
        Host.Seconds(Settle);
        // The service outlives the scenes it served.
        Assert.Same(service, AdScript.adScript);
        Assert.True(service.isActiveAndEnabled);

        Assert.Equal(2, ads.Banners.Count);
        Assert.All(ads.Banners, b => Assert.Equal((AdSize.Banner, AdPosition.TopRight), (b.Size, b.Position)));
        // The first visit's banner is destroyed when the second one appears, so they never pile up
        // in the corner.
        Assert.Equal((true, false), (ads.Banners[0].Destroyed, ads.Banners[1].Destroyed));
        Assert.Equal(1, service.LiveBannerCount);
        Host.Seconds(1.1f);
        Assert.True(Logged("MENULOADADS"));
    }

    [Fact]
    public void TheMenuBannerGoesWhileALevelIsPlayedAndComesBackWithTheMenu()
    {
        var service = AdvertService.Install();
        OpenMenu();
        Assert.Equal(1, service.LiveBannerCount);
        Press("Play");
        Press("Select");
        Press(SavedKeys.LevelStarsPrefix + "1");
        Assert.True(Host.RunUntil(() => Scene == ForestLevelScene.Name, 5f));
        Host.Seconds(1f);
        Assert.Equal(0, service.LiveBannerCount);
        // Destroyed banners stay in the fake's list, so the check covers those made so far, and
        // the last entry after the menu returns is the new one.
        Assert.All(ads.Banners, b => Assert.True(b.Destroyed));

        Host.Load(SceneCatalog.MainMenu);
        Host.Seconds(Settle);
        Assert.Equal(1, service.LiveBannerCount);
        Assert.False(ads.Banners[^1].Destroyed);
    }

    [Fact]
    public void ChoosingALevelShowsTheInterstitialAndTheLevelStillLoads()
    {
        AdvertService.Install();
        OpenMenu();
        ads.LastInterstitial.FinishLoad();
        Press("Play");
        Press("Select");
        Press(SavedKeys.LevelStarsPrefix + "1");
        Assert.Equal(1, ads.Interstitials[0].Shows);
        // The fake advert is neither opened nor closed, so the level must not wait for the network
        // to report back.
        Assert.True(Host.RunUntil(() => Scene == ForestLevelScene.Name, 5f));
    }

    [Fact]
    public void TheLoadingSceneRestoresSpeedKeepsThePlayersSoundAndOpensTheMenu()
    {
        // Stands for a game left stopped and muted. The loading scene must restore the speed but
        // leave the volume alone, since silence may be the player's choice.
        Time.timeScale = 0f;
        AudioListener.volume = 0f;
        Saved(SavedKeys.PrivacyPolicy, 1);
        Host.Load(SceneCatalog.MainLoading);
        Host.Frame();
        Assert.Equal((1f, 0f), (Time.timeScale, AudioListener.volume));
        Assert.True(Host.RunUntil(() => Scene == SceneCatalog.MainMenu, loadingads.MenuAfter + 0.5f));
    }

    [Fact]
    public void WithAdvertsOffPausingStopsAtOnceWithNoCoverAndNothingLoads()
    {
        Saved(SavedKeys.SettingAdverts, 0);
        // Playing() cannot be used here: with adverts off no interstitial is requested, so there
        // is none to finish loading.
        var level = new PlayedLevel(Host, 3);
        Host.Seconds(1.2f);
        Host.ClickWidget(HudBar.PauseButtonName);
        // No two-second wait applies, because there is no advert to leave time for.
        Assert.Equal(0f, Time.timeScale);
        Assert.False(CoverShown(level.Hud.ResumeMenu!));
        Host.ClickWidget("Resume");

        foreach (var bottle in level.Standing()) bottle.OnDestroyed();
        Host.Seconds(1.1f);
        Assert.True(level.ScorecardOpen);
        Assert.False(CoverShown(level.Hud.GameEndMenu!));
        Assert.Empty(ads.Interstitials);
        Assert.Empty(ads.Banners);
    }

    [Fact]
    public void TheSettingsSwitchTakesTheBannerAwayAndNoAdvertLoadsUntilItIsOnAgain()
    {
        AdvertService.Install();
        OpenMenu();
        Assert.False(Assert.Single(ads.Banners).Destroyed);

        Press("Setting");
        Press("Adverts");
        Host.Frame();
        Assert.Equal(0, SavedProgress.Adverts.Read());
        Assert.True(ads.Banners[0].Destroyed);
        Host.Load(SceneCatalog.MainMenu);
        Host.Seconds(Settle);
        // The counts still stand at the one banner and one interstitial from before the switch, so
        // the second menu visit asked for nothing.
        Assert.Single(ads.Banners);
        Assert.Single(ads.Interstitials);

        Press("Setting");
        Press("Adverts");
        Host.Frame();
        // Switching adverts back on requests a new interstitial straight away, with no need to
        // load the menu again.
        Assert.Equal(2, ads.Interstitials.Count);
    }
}
