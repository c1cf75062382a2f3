/*
 * Plays whole levels through PlayedLevel, from the first shot to the scorecard or the failed
 * panel, and checks the counters, labels and saved values left behind. A test builds the level,
 * lets 1.1 s pass and, if it will shoot, remembers the Shoot button before using it. It then
 * shoots or waits, and runs the host until a panel opens or a time limit fails the test. Score,
 * bullets and broken bottles are read from the statics on Ace, so a value needed later is copied
 * before play moves on. AssertNoShotLands is the shared closing check that a finished level
 * ignores shooting.
 */
namespace BottleShoot.Game.Tests.Results;

/// <summary>Levels played to their end through the on-screen controls, as a player would.</summary>
public class WholeLevelTests : GameTest
{
    [Fact]
    public void BreakingEveryBottleOpensTheScorecardWhichCreditsItsCoins()
    {
        var level = new PlayedLevel(Host, 1);
        Host.Seconds(1.1f);
        level.RememberShootButton();
        foreach (var bottle in level.Standing()) level.ShootAt(bottle);

        Assert.True(Host.RunUntil(() => level.Scorecard.Begun, 2f), "the scorecard did not open");
        Assert.False(level.FailedOpen);
        Assert.Equal(Ace.TotalTargets, Ace.TargetDestroyed);
        // The wallet equals the card's coins here because nothing was put in it first; a test that
        // starts with 250 coins has to add them to the expected total.
        Assert.Equal(level.Scorecard.CoinsEarned, TotalCurrency.getCurrencyCount());
        Assert.Equal(1, SavedProgress.UnlockLevel.Read());
        AssertNoShotLands(level);
    }

    /// <summary>
    /// No shot is fired, so the clock alone ends the level. The wait allows 31 s of game time on
    /// top of the 1.1 s already played, and the wallet must still be empty afterwards.
    /// </summary>
    [Fact]
    public void RunningOutOfTimeSaysTimeOverAndLaterShotsDoNothing()
    {
        var level = new PlayedLevel(Host, 1);
        Host.Seconds(1.1f);
        level.RememberShootButton();

        Assert.True(Host.RunUntil(() => level.FailedOpen, 31f), "the failed panel did not open");
        Host.Frame();
        Assert.Equal(GameFail.TimeOverText, level.Failed.Message!.text);
        Assert.False(level.ScorecardOpen);
        AssertNoShotLands(level);
        Assert.Equal(0, TotalCurrency.getCurrencyCount());
    }

    /// <summary>
    /// The two rows fail for different reasons: 77 lies outside the rigs, while 3 is turned down
    /// because it is not owned. Both must fall back to rig 0.
    /// </summary>
    [Theory]
    [InlineData(77, "Saved gun index 77 has no rig")]
    [InlineData(3, "Saved gun 3 is not owned")]
    public void ABadSavedGunPlaysTheFreeGunWithOneWarning(int index, string warning)
    {
        PlayerPrefs.SetInt(SavedKeys.PlayerIndex, index);
        var level = new PlayedLevel(Host, 1);
        Host.Seconds(1.1f);
        // Counted before GunChoice.Current() is called below, so the one warning has to come from
        // starting and playing the level, not from this test's own query.
        Assert.Equal(1, Log.Lines.Count(l => l.Contains(warning, StringComparison.Ordinal)));
        Assert.Equal(GunCatalog.Rigs[0].Name, GunChoice.Current().Name);
        Assert.NotNull(level.Gun);
    }

    [Fact]
    public void TheLastBulletMissingSaysNoBulletsLeft()
    {
        var level = new PlayedLevel(Host, 1);
        Host.Seconds(1.1f);
        level.RememberShootButton();
        // Copied before the loop, since firing uses bullets up and a bound read live would shrink
        // as the loop runs. It also serves as the expected number of misses.
        int bullets = Ace.CurrentBullets;
        for (int i = 0; i < bullets; i++) level.ShootIntoTheSky();

        Assert.True(Host.RunUntil(() => level.FailedOpen, 2f), "the failed panel did not open");
        Host.Frame();
        Assert.Equal(GameFail.NoBulletsText, level.Failed.Message!.text);
        Assert.Equal(bullets, Ace.missedShots);
    }

    [Fact]
    public void WithNoContinueOfferedTheFailedPanelTalliesTheBottlesInItsPlace()
    {
        var level = new PlayedLevel(Host, 1);
        Host.Seconds(1.1f);
        level.RememberShootButton();
        level.ShootAt(level.Standing()[0]);
        // Read after the bottle was shot, so the loop spends just the bullets that are left and
        // the tally stays at 1 broken.
        int bullets = Ace.CurrentBullets;
        for (int i = 0; i < bullets; i++) level.ShootIntoTheSky();

        Assert.True(Host.RunUntil(() => level.FailedOpen, 2f), "the failed panel did not open");
        Host.Frame();
        Assert.False(level.Failed.Offer!.activeInHierarchy);
        Assert.True(level.Failed.Tally!.gameObject.activeInHierarchy);
        Assert.Equal("Bottles broken: 1 / " + Ace.TotalTargets, level.Failed.Tally.text);
    }

    // Three shots as a new player would try them, on the Shoot button's place: none may fire. (Space
    // on a result panel presses its main button, which leaves the level.)
    private void AssertNoShotLands(PlayedLevel level)
    {
        // These four values are compared as one tuple at the end, so a spent bullet, a broken
        // bottle, added points or a counted shot would each fail the check.
        int bullets = Ace.CurrentBullets, broken = Ace.TargetDestroyed, score = Ace.GameScore, fired = Ace.FiredShotCount;
        var standing = level.Standing();
        // Aims at a bottle if one still stands, so that a shot that did get through would hit
        // something and show up in the counts. After a win the list is empty and the aim is left
        // alone.
        if (standing.Count > 0) level.Gun.transform.rotation = Quaternion.LookRotation(standing[0].transform.position - level.Gun.playerCam!.transform.position);
        for (int i = 0; i < 3; i++)
        {
            // The shot is tried twice over: as a tap on the button's place, which a panel may
            // cover, and as the button event itself, which no panel can block.
            level.TapShoot();
            AceButton.RaiseButtonDown(PlayControls.ShootButtonName);
            Host.Seconds(0.3f);
        }
        // Gives a bullet that was fired after all the time to land before the values are compared.
        Host.Seconds(1f);
        Assert.Equal((bullets, broken, score, fired), (Ace.CurrentBullets, Ace.TargetDestroyed, Ace.GameScore, Ace.FiredShotCount));
    }

    [Fact]
    public void TheScorecardAccountsForEveryPointAndItsWalletLandsWithItsCoins()
    {
        PlayerPrefs.SetInt(SavedKeys.TotalCurrency, 250);
        var level = new PlayedLevel(Host, 2);
        Host.Seconds(1.1f);
        level.RememberShootButton();
        var bottles = level.Standing();
        // Stops one short, because the last bottle needs its score read between the break and the
        // landing of the bullet.
        for (int i = 0; i < bottles.Count - 1; i++) level.ShootAt(bottles[i]);
        // The last bottle: note the score the moment it breaks, before its bullet lands.
        var eye = level.Gun.playerCam!.transform.position;
        var last = bottles[^1];
        // Aims above the bottle's origin by 0.12 times its vertical scale: at scale 2 the aim
        // point is 0.24 higher.
        level.Gun.transform.rotation = Quaternion.LookRotation(last.transform.position + Vector3.up * 0.12f * last.transform.lossyScale.y - eye);
        level.TapShoot();
        Assert.True(Host.RunUntil(() => Ace.TargetDestroyed == Ace.TotalTargets, 1f), "the last bottle did not break");
        int atLastBreak = Ace.GameScore;
        Assert.True(Host.RunUntil(() => level.Scorecard.Begun, 2f), "the scorecard did not open");
        var card = level.Scorecard;

        // The coins stage: the card's coins and the wallet count up side by side and land together.
        Assert.True(Host.RunUntil(() => card.presentstate == scorecardstates.show_currency, 5f));
        string earned = NumberText.Get(card.CoinsEarned), total = NumberText.Get(250 + card.CoinsEarned);
        // -1 means not landed yet. The test for a negative value keeps the first frame that shows
        // the final text, so later frames cannot overwrite it.
        int cardLanded = -1, walletLanded = -1;
        for (int frame = 0; frame < 90; frame++)
        {
            Host.Frame();
            if (cardLanded < 0 && card.ErnedCurrencyText!.text == earned) cardLanded = frame;
            if (walletLanded < 0 && card.Wallet!.TotalCurrencytext!.text == total) walletLanded = frame;
        }
        Host.Seconds(3f);

        // Above 0 rules out two failures: -1, where the final amount never appeared, and 0, where
        // it was already there on the first frame and nothing counted up.
        Assert.True(cardLanded > 0, "the card's coins did not count up");
        Assert.Equal(cardLanded, walletLanded);
        int hit = Number(card.HitPointsText), streak = Number(card.StreakBonusText), bullets = Number(card.BulletBonusText);
        Assert.Equal(Number(card.finalScore), hit + streak + bullets);
        Assert.Equal(Ace.GameScore, hit + streak + bullets);
        // Each bullet broke one bottle and added its 100 as it landed, the last one after the last break.
        Assert.Equal(100 * Ace.TargetDestroyed, bullets);
        Assert.Equal(100, Ace.GameScore - atLastBreak);
        Assert.True(card.CoinsEarned > 1);
        // The search takes in inactive children, so the loop skips hidden labels itself and holds
        // every visible one starting with a plus sign to the same coin amount.
        foreach (var text in level.Hud.GameEndMenu!.GetComponentsInChildren<Text>(true))
            if (text.gameObject.activeInHierarchy && text.text.StartsWith('+')) Assert.Equal(NumberText.Plus(card.CoinsEarned), text.text);
    }

    /// <summary>
    /// Accepts plain digits with an optional sign. A label with a thousands separator, such as
    /// 1,250, throws and fails the test.
    /// </summary>
    private static int Number(Text? label) => int.Parse(label!.text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the save through a second store opened on the same folder, so the values must have
    /// reached the disk and not just the first store's memory. The default of -1 tells a missing
    /// key from a stored 0. The level score is checked 2.5 s later, through yet another store.
    /// </summary>
    [Fact]
    public void AWinIsOnDiskTheMomentTheScorecardShowsIt()
    {
        string folder = Path.Combine(Path.GetTempPath(), "bottle-shoot-win-" + Guid.NewGuid().ToString("N"));
        try
        {
            var level = new PlayedLevel(Host, 2, new FilePreferenceStore(folder));
            Host.Seconds(1.1f);
            level.RememberShootButton();
            foreach (var bottle in level.Standing()) level.ShootAt(bottle);
            Assert.True(Host.RunUntil(() => level.Scorecard.Begun, 2f));

            // What a game killed now would find on its next start.
            var reopened = new FilePreferenceStore(folder);
            Assert.Equal(level.Scorecard.CoinsEarned, reopened.GetInt(SavedKeys.TotalCurrency, -1));
            Assert.Equal(2, reopened.GetInt(SavedKeys.UnlockLevel, -1));
            Assert.Equal(1, reopened.GetInt("ForestLevelUnlock", -1));

            Host.Seconds(2.5f);
            Assert.Equal(Ace.GameScore, new FilePreferenceStore(folder).GetInt("ForestLevelScore", -1));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
