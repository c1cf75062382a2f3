/*
 * Checks the places where the game offers a rewarded video: continuing a lost level, earning free
 * coins and unlocking a level, plus the service's plain video button. A fake advert provider,
 * installed in the constructor, hands out videos that a test loads, opens, rewards and closes by
 * hand. A test first brings the game to the offer by playing or pressing menu buttons, then calls
 * ReadyVideo when it needs a loaded video, and finally reads the screen, the saved progress or the
 * coin balance. With adverts switched off, the tests check that no further video is requested.
 */
using BottleShoot.Game.Tests.Results;

namespace BottleShoot.Game.Tests.Ads;

public class VideoOfferTests : MenuTest
{
    private readonly FakeAds ads;

    public VideoOfferTests() => ads = FakeAds.Install(Host);

    private static WatchVideoToContinueGame Offer(PlayedLevel level) => level.Hud.GameFailMenu!.GetComponent<WatchVideoToContinueGame>()!;

    /// <summary>Plays level 3 until it is lost, by the clock or by missing with every bullet.</summary>
    private PlayedLevel Lost(bool byTime)
    {
        // The two ways to lose leave different things empty, and the continue tests rely on that:
        // the clock route keeps its bullets, the other ends with none.
        var level = new PlayedLevel(Host, 3);
        Host.Seconds(1.2f);
        level.RememberShootButton();
        if (byTime)
        {
            // A twentieth of a second is left on the clock, so a few frames use it up without
            // playing the level through.
            Ace.gameTime = 0.05f;
            Host.Frames(3);
        }
        else
        {
            while (Ace.CurrentBullets > 0) level.ShootIntoTheSky();
            // The loss is not expected on the very frame of the last shot, so a second passes
            // before the panel is checked.
            Host.Seconds(1f);
        }
        // Fails here, rather than in a later and less clear check, if the level was not really
        // lost.
        Assert.True(level.FailedOpen);
        return level;
    }

    /// <summary>
    /// Makes the newest requested video ready and returns it, so the caller can play out its Open,
    /// Earn and Close. The first frame lets a pending request happen before the latest video is
    /// taken; the second lets the offers on screen notice that it has loaded.
    /// </summary>
    private FakeAds.Full ReadyVideo()
    {
        Host.Frame();
        var ad = ads.LastRewarded;
        ad.FinishLoad();
        Host.Frame();
        return ad;
    }

    [Fact]
    public void TheContinueCountdownRunsTenSecondsOfPlayTimeThenGivesWayToTheFailedScreen()
    {
        var level = Lost(byTime: true);
        var offer = Offer(level);
        var tally = level.Failed.Tally!.gameObject;
        Assert.Equal("20", offer.counter!.text);
        // The panel is given one more frame before its tally is checked, since it has to stay
        // hidden while the offer takes its place.
        Host.Frame();
        Assert.False(tally.activeInHierarchy);
        // The counter drops two per second, so 2.5 s take it from 20 to 15. The 15 left need 7.5
        // s, which is why the last wait is 7.6 s.
        Host.Seconds(2.5f);
        Assert.Equal("15", offer.counter.text);
        Assert.False(offer.button!.ShowsReady);
        Assert.Equal(WatchVideoToContinueGame.ButtonName, offer.button.name);

        // Three seconds pass for the host but none for the game, so a countdown on unscaled time
        // would be caught here.
        Time.timeScale = 0f;
        Host.Seconds(3f);
        Assert.Equal("15", offer.counter.text);
        Time.timeScale = 1f;
        Host.Seconds(7.6f);
        Assert.Equal("0", offer.counter.text);
        Assert.False(offer.Watchvediomenu!.activeSelf);
        Assert.True(offer.gameEnd!.activeSelf);
        // The tally takes the offer's room rather than leaving a hole in the panel.
        Assert.True(tally.activeInHierarchy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWatchedVideoGivesBackWhatRanOutAndPlayGoesOnUntilTheNextLoss(bool byTime)
    {
        var level = Lost(byTime);
        var offer = Offer(level);
        var ad = ReadyVideo();
        Assert.True(offer.button!.ShowsReady);
        // Both figures are read before the video, because the refill is worked out from the
        // targets still standing and the bullets must be compared with their old count.
        int standing = Ace.TotalTargets - Ace.TargetDestroyed;
        int bulletsBefore = Ace.CurrentBullets;

        Host.ClickWidget(WatchVideoToContinueGame.ButtonName);
        Assert.Equal(1, ad.Shows);
        ad.Open();
        // The reward is reported twice for one video. A grant that added up would overshoot the
        // time or bullets checked below.
        ad.Earn();
        ad.Earn();
        ad.Close();
        Host.Frame();

        Assert.False(level.FailedOpen);
        Assert.True(level.Hud.HUDMenu!.activeSelf);
        Assert.True(level.Gun.enabled);
        Assert.True(GameController.StartTime);
        // Only what ran out is given back. After a loss by the clock, 3 standing targets give 30 s
        // and the bullets stay as they were; the half second of tolerance covers frames already
        // played. After a loss by bullets, the count is the one INGameUI gives for the standing
        // targets.
        if (byTime)
        {
            Assert.Equal(standing * 10f, Ace.gameTime, 0.5f);
            Assert.Equal(bulletsBefore, Ace.CurrentBullets);
        }
        else Assert.Equal(INGameUI.BulletsFor(standing), Ace.CurrentBullets);
        // A continue pays in play, not in coins, so the balance must not move.
        Assert.Equal(0, TotalCurrency.getCurrencyCount());

        // The next loss brings the failed screen back, without a second continue.
        Ace.gameTime = 0.05f;
        Host.Frames(3);
        Assert.True(level.FailedOpen);
        // The clock ends this second loss in both cases, so the message is the time-over one even
        // where the first loss was by bullets.
        Assert.Equal(GameFail.TimeOverText, level.Failed.Message!.text);
        Assert.False(offer.Watchvediomenu!.activeSelf);
    }

    [Fact]
    public void AContinueVideoClosedEarlyLeavesTheLevelLost()
    {
        var level = Lost(byTime: false);
        var ad = ReadyVideo();
        Host.ClickWidget(WatchVideoToContinueGame.ButtonName);
        ad.Open();
        ad.Close();
        // A reward that arrives after the close comes too late: the level stays lost, with no
        // bullets and a stopped clock.
        ad.Earn();
        Host.Seconds(1f);
        Assert.True(level.FailedOpen);
        Assert.Equal(0, Ace.CurrentBullets);
        Assert.False(GameController.StartTime);
    }

    /// <summary>
    /// Opens the free coins panel from the main menu and returns its component. The service is
    /// installed before the menu opens, and the result belongs to that menu, so it has to be found
    /// again after another OpenMenu.
    /// </summary>
    private WatchVideoToGetCoins OpenFreeCoins()
    {
        AdvertService.Install();
        OpenMenu();
        Press("FreeCoins");
        return EngineObject.FindObjectOfType<WatchVideoToGetCoins>()!;
    }

    [Fact]
    public void FreeCoinsShowWhetherAVideoIsReadyAndPayOnlyForOneWatchedToTheEnd()
    {
        var offer = OpenFreeCoins();
        Assert.False(offer.VideoAvailable!.activeSelf);
        Assert.True(offer.NoAvailable!.activeSelf);

        var first = ReadyVideo();
        Assert.True(offer.VideoAvailable.activeSelf);
        Assert.False(offer.NoAvailable.activeSelf);
        // Opening and closing without a reward pays nothing, which leaves the balance at zero for
        // the exact comparison after the second video.
        Press(WatchVideoToGetCoins.ButtonName);
        first.Open();
        first.Close();
        Assert.Equal(0, TotalCurrency.getCurrencyCount());

        var second = ReadyVideo();
        Press(WatchVideoToGetCoins.ButtonName);
        second.Open();
        // Two reward reports for one video must still add FreeCoinAmount just once.
        second.Earn();
        second.Earn();
        second.Close();
        Host.Frame();
        Assert.Equal(offer.FreeCoinAmount, TotalCurrency.getCurrencyCount());
        // The coin label on screen has to follow the balance, not only the stored number.
        Assert.Equal(NumberText.Get(offer.FreeCoinAmount), TotalCurrency.Static!.TotalCurrencytext!.text);
    }

    [Fact]
    public void WithAdvertsOffEveryOfferSaysSoAndTheFailedScreenOffersNoContinue()
    {
        var offer = OpenFreeCoins();
        Assert.Equal(WatchVideoToGetCoins.NoVideoYet, offer.noVideoText!.text);

        // The setting is saved before the menu is opened again, so the new menu starts with
        // adverts off. The number of videos made so far becomes the baseline for the checks below.
        Saved(SavedKeys.SettingAdverts, 0);
        int made = ads.Rewarded.Count;
        OpenMenu();
        Press("FreeCoins");
        offer = EngineObject.FindObjectOfType<WatchVideoToGetCoins>()!;
        // Its button is hidden with the ready face; the request itself is still harmless.
        offer.ShowVideo();
        // Leaves time for a late request to turn up before the count is compared.
        Host.Seconds(3f);
        Assert.True(offer.NoAvailable!.activeSelf);
        Assert.False(offer.VideoAvailable!.activeSelf);
        Assert.Equal(WatchVideoToGetCoins.AdvertsOff, offer.noVideoText!.text);
        Assert.Equal(made, ads.Rewarded.Count);

        OpenMenu();
        Press("Play");
        Press("Select");
        Press(VideoUnlockOpener.ButtonName);
        var unlock = EngineObject.FindObjectOfType<videoUnlockLevel>()!;
        Assert.Equal(videoUnlockLevel.AdvertsOffCaption, unlock.buttonText!.text);
        Assert.Equal(made, ads.Rewarded.Count);

        // A countdown that no video could ever answer is not offered: the failed panel shows as it is.
        var level = Lost(byTime: true);
        var failed = Offer(level);
        Assert.False(failed.Watchvediomenu!.activeInHierarchy);
        Assert.True(failed.gameEnd!.activeInHierarchy);
        // Eleven seconds outlast the ten-second countdown, so a counter still at 20 shows that it
        // never started.
        Host.Seconds(11f);
        Assert.Equal("20", failed.counter!.text);
        Assert.True(level.FailedOpen);
    }

    /// <summary>
    /// The unlock offer by progress and advert setting: the level it names (the first one the list
    /// shows locked), its button's caption, and that it never asks to watch a video it cannot show.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, "complete Level 2 with", videoUnlockLevel.NotReadyCaption)]
    [InlineData(3, 3, true, "complete Level 5 with", videoUnlockLevel.NotReadyCaption)]
    [InlineData(0, 3, true, "complete Level 6 with", videoUnlockLevel.NotReadyCaption)]
    [InlineData(44, 44, true, "Every level is open already.", videoUnlockLevel.AllOpenCaption)]
    [InlineData(3, 3, false, "Switch them on in Settings\nto unlock Level 5 with a video.", videoUnlockLevel.AdvertsOffCaption)]
    [InlineData(44, 44, false, "Every level is open already.", videoUnlockLevel.AllOpenCaption)]
    public void TheUnlockOfferNamesTheFirstLockedLevelAndSaysWhatItsButtonCanDo(int won, int status, bool adverts, string text, string caption)
    {
        // Progress and settings are written before the menu opens, as the level list and the offer
        // are built from them. With 0 wins level 2 is the first locked one; with 3 wins level 4 is
        // already open, so level 5 is named.
        AdvertService.Install();
        Saved(SavedKeys.UnlockLevel, won);
        Saved(SavedKeys.LevelStatus, status);
        if (!adverts) Saved(SavedKeys.SettingAdverts, 0);
        // Level 1 replayed after winning 1 to 3 (the last win is 0 again, the status stays), and level 4
        // completed by a video earlier: its stars open level 5 too.
        if (won == 0 && status == 3) Saved("Level_4", 3);
        OpenMenu();
        Press("Play");
        Press("Select");
        Press(VideoUnlockOpener.ButtonName);
        var unlock = EngineObject.FindObjectOfType<videoUnlockLevel>()!;
        Assert.Contains(text, unlock.infoText!.text, StringComparison.Ordinal);
        Assert.Equal(caption, unlock.buttonText!.text);
        if (!adverts) Assert.DoesNotContain("Watch a video", unlock.infoText.text, StringComparison.Ordinal);

        // The level it names is shown locked, and nothing it could name is already open.
        int named = LevelUnLocker.LevelNumberOf(unlock.nextLevel);
        // The offer's claim is compared with the list's own buttons, so the two cannot disagree
        // about what is locked.
        var buttons = EngineObject.FindObjectsOfType<LevelUnLocker>();
        if (named > 0) Assert.False(buttons.Single(b => b.level == named).open);
        // If level 5 is named, levels 2 to 4 must be open; if none is named, all above level 1
        // must be. When level 2 is named the selection is empty and the check passes by itself.
        Assert.All(buttons.Where(b => b.level > 1 && (named == 0 || b.level < named)), b => Assert.True(b.open));

        // With nothing left to unlock, pressing the button must neither show a video nor close the
        // offer.
        if (adverts && won == 44)
        {
            Press("watchVideoUnlock");
            Assert.All(ads.Rewarded, r => Assert.Equal(0, r.Shows));
            Assert.True(unlock.gameObject.activeSelf);
        }
    }

    [Fact]
    public void EachWatchedVideoCompletesTheFirstClosedLevelAndTheTextNamesIt()
    {
        AdvertService.Install();
        OpenMenu();
        Press("Play");
        Press("Select");
        Press(VideoUnlockOpener.ButtonName);
        var unlock = EngineObject.FindObjectOfType<videoUnlockLevel>()!;
        Assert.Contains("complete Level 2 with", unlock.infoText!.text, StringComparison.Ordinal);
        Assert.Equal(videoUnlockLevel.NotReadyCaption, unlock.buttonText!.text);

        var ad = ReadyVideo();
        Assert.Equal(videoUnlockLevel.ReadyCaption, unlock.buttonText.text);
        Press("watchVideoUnlock");
        ad.Open();
        ad.Earn();
        ad.Close();
        Host.Seconds(Settle);

        // Completing level 2 by video stores three stars for it and makes level 3 the next level.
        Assert.Equal((3, "Level_3"), (PlayerPrefs.GetInt("Level_2", 0), PlayerPrefs.GetString(SavedKeys.NextLevel, "")));
        Assert.False(unlock.gameObject.activeSelf);
        Assert.True(EngineObject.FindObjectsOfType<LevelUnLocker>().Single(b => b.level == 3).open);
        var toast = GameObject.Find("ToastPanel");
        Assert.True(toast != null && toast.activeInHierarchy, "the unlock said nothing");
        Assert.Equal("Level 2 won with three stars: level 3 is open", toast.GetComponentInChildren<Text>()!.text);

        // Level 3 is open now, so the next offer is level 4.
        unlock.gameObject.SetActive(true);
        Assert.Contains("complete Level 4 with", unlock.infoText.text, StringComparison.Ordinal);
        // Calls the reward handler directly, without a video, to complete level 4 and move the
        // next level on to 5.
        unlock.OnVideoWatched();
        Assert.Equal((3, "Level_5"), (PlayerPrefs.GetInt("Level_4", 0), PlayerPrefs.GetString(SavedKeys.NextLevel, "")));
        // Showing the offer repeatedly must replace its text. If each showing added to it, the
        // placeholder would be found more than once.
        for (int i = 0; i < 3; i++)
        {
            unlock.gameObject.SetActive(true);
            unlock.gameObject.SetActive(false);
        }
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(unlock.infoText.text, videoUnlockLevel.Placeholder));
        // The loop leaves the offer hidden, so it is opened again before the back button is tried.
        Press(VideoUnlockOpener.ButtonName);
        Press("backToLevelSelection");
        Assert.False(unlock.gameObject.activeSelf);
        Assert.True(Shown(MenuNames.Levels));
    }

    [Theory]
    [InlineData(true, 1, 100)]
    [InlineData(false, 0, 0)]
    public void TheServiceVideoButtonCreditsAHundredCoinsAsTheVideoStarts(bool ready, int shown, int coins)
    {
        ads.VideoReady = ready;
        // No open, reward or close is played out here, so the 100 coins must come from the call
        // itself. With no video ready, neither a showing nor coins may result.
        new GameObject("Watch").AddComponent<Watch>().Watchvideo();
        Assert.Equal((shown, coins), (ads.VideosShown, TotalCurrency.getCurrencyCount()));
    }
}
