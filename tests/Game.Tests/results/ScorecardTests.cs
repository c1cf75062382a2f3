/*
 * Checks what a win is worth and how the scorecard shows and saves it: coins, stars, best scores,
 * unlocked levels and the timed reveal. The plain rules are called directly with numbers, while
 * the rest goes through Win, which plays a level to its end and returns the opened card. Saving
 * happens as the card opens, but its rows appear over about six seconds, so tests that read the
 * finished card wait seven. Saved preferences carry over from one Win to the next within a test,
 * which the best score tests rely on.
 */
namespace BottleShoot.Game.Tests.Results;

public class ScorecardTests : GameTest
{
    /// <summary>
    /// The first row is 5 * 50 * 2 = 500 over 7 + 13 = 20, which gives 25. With no shots and no
    /// seconds the divisor is zero and the result is 0 instead of an exception; 9 / 10 rounds down
    /// to 0; and a product too large for an int is held at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(5, 50, 2, 7, 13, 25)]
    [InlineData(5, 50, 0, 7, 13, 0)]
    [InlineData(3, 300, 2, 0, 0, 0)]
    [InlineData(9, 1, 1, 10, 0, 0)]
    [InlineData(45, int.MaxValue, 30, 1, 0, int.MaxValue)]
    public void CoinsAreBrokenTimesScoreTimesBulletsLeftOverShotsAndSeconds(int broken, int score, int left, int shots, int seconds, int coins) =>
        Assert.Equal(coins, GameEnd.EarnedCoins(broken, score, left, shots, seconds));

    /// <summary>
    /// Breaks the bottles directly, without firing, then overwrites the match's numbers in the
    /// second before the scorecard reads them. They have to be set after the last break and before
    /// that wait, or the card would work from other values. The number of broken bottles is not
    /// overwritten, so it remains that of the level.
    /// </summary>
    private (PlayedLevel level, GameEnd card) Win(int level, int score, int bulletsLeft, int shots, string scene = ForestLevelScene.Name, int misses = 0)
    {
        var played = new PlayedLevel(Host, level, scene: scene);
        Host.Seconds(1.1f);
        foreach (var bottle in played.Standing()) bottle.OnDestroyed();
        // The match as it stands when the scorecard opens, a second later.
        Ace.GameScore = score;
        Ace.CurrentBullets = bulletsLeft;
        Ace.FiredShotCount = shots;
        // 12.4 s used, which the card reports as 12 whole seconds.
        Ace.gameTime = Ace.MaxGameTime - 12.4f;
        Ace.missedShots = misses;
        Host.Seconds(1.05f);
        Assert.True(played.ScorecardOpen);
        Host.Frame();
        return (played, played.Scorecard);
    }

    /// <summary>
    /// The third is rounded down: of 9 bottles 3 misses still earn two stars and 4 earn one, while
    /// of 8 the limit is 2. With 2 bottles the third is 0, so a single miss already drops the win
    /// to one star.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 3)]
    [InlineData(1, 9, 2)]
    [InlineData(3, 9, 2)]
    [InlineData(4, 9, 1)]
    [InlineData(2, 8, 2)]
    [InlineData(3, 8, 1)]
    [InlineData(0, 1, 3)]
    [InlineData(1, 2, 1)]
    [InlineData(40, 45, 1)]
    public void AWinEarnsThreeStarsWithNoMissTwoWithinAThirdOfTheBottlesElseOne(int misses, int targets, int stars) =>
        Assert.Equal(stars, WinStars.For(misses, targets));

    [Theory]
    // Stars stored before, misses (as a share of the bottles: none, a third, one more), stars stored after.
    [InlineData(0, "none", 3)]
    [InlineData(0, "third", 2)]
    [InlineData(0, "over", 1)]
    [InlineData(3, "over", 3)]
    [InlineData(1, "third", 2)]
    public void AWinStoresItsStarsNeverLowersThemAndShowsThemOnTheCard(int before, string share, int after)
    {
        PlayerPrefs.SetInt(SavedKeys.LevelStars(6), before);
        // The bottle count comes from the level's own layout, so the shares stay right if level 6
        // gets more or fewer bottles.
        int targets = LevelCatalog.Embedded.Get(6)!.Targets.Count;
        int misses = share switch { "none" => 0, "third" => targets / 3, _ => targets / 3 + 1 };
        var (_, card) = Win(6, score: 500, bulletsLeft: 2, shots: 8, misses: misses);
        Host.Seconds(7f);

        Assert.Equal(after, PlayerPrefs.GetInt(SavedKeys.LevelStars(6), 0));
        // What this win earned, which can be less than what is stored: with 3 stored and one miss
        // too many, the save keeps 3 while the card shows 1.
        int earned = share switch { "none" => 3, "third" => 2, _ => 1 };
        Assert.Equal(earned, card.StarsEarned);
        Assert.Equal(earned, card.StarIcons.Count(s => s.activeInHierarchy));
    }

    [Fact]
    public void StarsFromAWinOpenNoLevelThatTheWinItselfDoesNotOpen()
    {
        Win(4, score: 500, bulletsLeft: 2, shots: 8);
        Assert.Equal(3, PlayerPrefs.GetInt(SavedKeys.LevelStars(4), 0));
        // The status is taken once and used for both lists, so the stars entry is the only thing
        // that differs between them. Winning level 4 opens level 5 and nothing beyond it.
        int status = LevelProgress.RaiseStatus();
        var withStars = Enumerable.Range(1, LevelProgress.Levels).Where(n => LevelProgress.IsOpen(n, status)).ToArray();

        PlayerPrefs.DeleteKey(SavedKeys.LevelStars(4));
        var byTheWinAlone = Enumerable.Range(1, LevelProgress.Levels).Where(n => LevelProgress.IsOpen(n, status)).ToArray();
        Assert.Equal(byTheWinAlone, withStars);
        Assert.Equal([1, 2, 3, 4, 5], withStars);
    }

    /// <summary>
    /// Steps through the reveal frame by frame, noting each new stage with its time, and the stage
    /// in which the wallet text first changes.
    /// </summary>
    [Fact]
    public void TheRevealRunsScoreBestStatsCoinsThenButtons()
    {
        PlayerPrefs.SetInt(SavedKeys.TotalCurrency, 100);
        var (_, card) = Win(3, score: 500, bulletsLeft: 2, shots: 8);
        int broken = Ace.TargetDestroyed;
        // With these numbers every broken bottle is worth 500 * 2 / 20 = 50 coins.
        int coins = broken * 500 * 2 / (8 + 12);

        // Credited as it opens, before anything of it shows.
        Assert.Equal(100 + coins, TotalCurrency.getCurrencyCount());
        Assert.Equal(12, card.Timetaken);
        Assert.Equal(1, PlayerPrefs.GetInt("ForestLevelUnlock", 0));
        var seen = new List<scorecardstates> { card.presentstate };
        var times = new List<float> { 0f };
        // The display shows the old balance until the coins row comes, then the new one.
        var walletText = card.Wallet!.TotalCurrencytext!;
        Assert.Equal(NumberText.Get(100), walletText.text);
        var walletAt = scorecardstates.None;
        float start = Time.time;
        // The card disables itself when the reveal is over; the ten seconds only keep a stuck
        // reveal from looping forever.
        while (card.enabled && Time.time - start < 10f)
        {
            Host.Frame();
            // Only the first change is noted, because walletAt is no longer None afterwards.
            if (walletAt == scorecardstates.None && walletText.text != NumberText.Get(100)) walletAt = card.presentstate;
            if (card.presentstate != seen[^1])
            {
                seen.Add(card.presentstate);
                times.Add(Time.time - start);
            }
        }

        Assert.Equal(new[] { scorecardstates.Show_Ui, scorecardstates.show_score, scorecardstates.show_bestScore, scorecardstates.show_Stats,
            scorecardstates.show_currency, scorecardstates.show_buttons, scorecardstates.None }, seen);
        // Start times in seconds, in the order of the stages above. The coins stage lasts two
        // seconds and the others before it one, while the buttons stage ends almost as soon as it
        // begins, so both last entries are 6.
        float[] expected = [0f, 1f, 2f, 3f, 4f, 6f, 6f];
        for (int i = 1; i < expected.Length; i++) Assert.InRange(times[i], expected[i] - 0.05f, expected[i] + 0.05f);

        Assert.Equal(scorecardstates.show_currency, walletAt);

        Host.Seconds(1f);
        Assert.Equal(("500", "500", "12s", NumberText.Get(broken), "0", NumberText.Get(coins)),
            (card.finalScore!.text, card.bestScore!.text, card.LevelTime!.text, card.TargetHit!.text, card.MissedShotText!.text, card.ErnedCurrencyText!.text));
        Assert.True(card.Container!.activeSelf && card.NextButton!.activeSelf && card.buttonGroup!.activeSelf && card.newSticker!.activeSelf);
        Assert.Equal(NumberText.Get(100 + coins), card.Wallet!.TotalCurrencytext!.text);
        Assert.Contains(Log.Lines, l => l.Contains("showAdd", StringComparison.Ordinal) || l.Contains("Advert", StringComparison.Ordinal));
    }

    /// <summary>
    /// A score has to be higher than the stored one: equalling 300 earns no badge, and neither does
    /// a score of 0 on a level without an entry. A negative entry is beaten by an ordinary score.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0)]
    [InlineData(0, 300, true, 300)]
    [InlineData(300, 300, false, 300)]
    [InlineData(300, 200, false, 300)]
    [InlineData(300, 450, true, 450)]
    [InlineData(-5, 40, true, 40)]
    public void OnlyABeatenBestScoreIsStoredAndBadged(int storedBest, int score, bool newBest, int bestAfter)
    {
        // A stored best of 0 stands for a level never won, so the entry is left out altogether.
        if (storedBest != 0) PlayerPrefs.SetInt("ForestLevelScore_2", storedBest);
        var (_, card) = Win(2, score, bulletsLeft: 1, shots: 4);
        Host.Seconds(7f);

        Assert.Equal(newBest, card.isAchivedNewBest);
        Assert.Equal(newBest, card.newSticker!.activeSelf);
        Assert.Equal(bestAfter, PlayerPrefs.GetInt("ForestLevelScore_2", 0));
        Assert.Equal(NumberText.Get(bestAfter), card.bestScore!.text);
    }

    [Fact]
    public void WithReducedMotionEachPieceIsInPlaceAsItsStageComes()
    {
        // Set before the level loads, so that the card opens with reduced motion already on.
        ReducedMotion.On = true;
        var (_, card) = Win(2, 900, 2, 4);
        Assert.True(Host.RunUntil(() => card.presentstate == scorecardstates.show_score, 1.5f));
        // The stage shows the piece on its next frame, and the piece's pop takes its place the frame after.
        Host.Frames(2);
        Assert.Equal("900", card.finalScore!.text);
        Assert.Equal(Vector3.one, card.finalScore.transform.localScale);
        Assert.Equal(Vector3.one, card.Container!.transform.localScale);
    }

    /// <summary>
    /// Each entry is spoiled in its own way. The unreadable balance counts as nothing, so the
    /// wallet ends with just this win's coins; the best score of -5 gives way to 400; and the huge
    /// unlock value is not kept but reads 2 after level 2 is won.
    /// </summary>
    [Fact]
    public void AHandEditedSaveNeitherStopsTheScorecardNorCostsTheCoins()
    {
        PlayerPrefs.SetString(SavedKeys.TotalCurrency, "lots");
        PlayerPrefs.SetInt("ForestLevelScore_2", -5);
        PlayerPrefs.SetInt(SavedKeys.UnlockLevel, 999999);
        var (_, card) = Win(2, 400, 2, 4);
        Host.Seconds(7f);

        Assert.Equal(scorecardstates.None, card.presentstate);
        Assert.Equal(card.CoinsEarned, TotalCurrency.getCurrencyCount());
        Assert.Equal(NumberText.Get(card.CoinsEarned), card.Wallet!.TotalCurrencytext!.text);
        Assert.Equal(400, PlayerPrefs.GetInt("ForestLevelScore_2", 0));
        Assert.Equal(2, SavedProgress.UnlockLevel.Read());
        Assert.Contains(Log.Lines, l => l.Contains("\"TotalCurrency\" is not a whole number", StringComparison.Ordinal));
    }

    /// <summary>
    /// 630 is a new best for level 1 although level 2 already holds 1700, and the later 500 changes
    /// nothing. The entry without a level number follows the highest score of the world, so it
    /// stays at 1700.
    /// </summary>
    [Fact]
    public void EachLevelOfAWorldKeepsItsOwnBestScoreAndTheWorldsOldEntryKeepsItsHighest()
    {
        Win(2, 1700, 1, 3);
        Host.Seconds(7f);
        var (_, first) = Win(1, 630, 1, 5);
        Host.Seconds(7f);
        Assert.True(first.isAchivedNewBest);
        Assert.Equal("630", first.bestScore!.text);

        var (_, again) = Win(1, 500, 1, 5);
        Host.Seconds(7f);
        Assert.False(again.isAchivedNewBest);
        Assert.Equal("630", again.bestScore!.text);
        Assert.Equal((1700, 630), (PlayerPrefs.GetInt("ForestLevelScore_2", 0), PlayerPrefs.GetInt("ForestLevelScore_1", 0)));
        Assert.Equal(1700, PlayerPrefs.GetInt("ForestLevelScore", 0));
    }

    /// <summary>
    /// 300 is a new best in the Street world although the Forest holds 700, and a world that was
    /// not played has no completed mark.
    /// </summary>
    [Fact]
    public void EachWorldKeepsItsOwnBestScoreAndCompletedMark()
    {
        Win(1, 700, 1, 3);
        Host.Seconds(7f);
        var (_, card) = Win(1, 300, 1, 3, SceneCatalog.StreetLevel);
        Host.Seconds(7f);

        Assert.True(card.isAchivedNewBest);
        Assert.Equal((700, 300), (PlayerPrefs.GetInt("ForestLevelScore", 0), PlayerPrefs.GetInt("StreetLevelScore", 0)));
        Assert.Equal((1, 1, 0), (PlayerPrefs.GetInt("ForestLevelUnlock", 0), PlayerPrefs.GetInt("StreetLevelUnlock", 0), PlayerPrefs.GetInt("AirportLevelUnlock", 0)));
    }

    [Fact]
    public void TheRevealBuildsNoTextsAfterItOpens()
    {
        Win(6, 12345, 3, 9);
        // Counting starts once the card is open, so loading the level is left out, and it covers
        // this thread only, so tests running on others do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Seconds(6.5f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Scheduling the stage moves, the advert's log line and the stickers' pops are all it may cost.
        Assert.True(bytes < 16 * 1024, $"the reveal allocated {bytes} bytes over 6.5 s");
    }

    [Fact]
    public void TheNextButtonSendsTheMenuToTheLevelAfterTheOneWon()
    {
        Win(3, 400, 1, 4);
        Host.Seconds(7f);
        // Return works as the Next button here, which is why the reveal has to be over first.
        Host.TapKey(KeyCode.Return);
        Host.Frames(3);
        // The menu opens on the level selection, on the page that holds level 4.
        Host.Seconds(0.6f);
        Assert.Equal(SceneCatalog.MainMenu, SceneManager.GetActiveScene().name);
        Assert.True(MenuFlow.IsShown(MenuNames.Levels));
        // No level is left waiting in the save once the menu has opened on its page.
        Assert.Equal(0, SavedProgress.Next.Read());
        var level4 = EngineObject.FindObjectsOfType<LevelUnLocker>().Single(b => b.level == 4);
        Assert.True(level4.open && level4.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// In the catalog of three, winning level 2 leads to 3, and winning 3 or even 44 stays at 3.
    /// The embedded catalog goes on to 45, so there 44 leads to 45.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(44, 3)]
    public void TheLevelAfterAWinStopsAtTheLastLevelWithALayout(int won, int next)
    {
        const string bottle = """{ "kind": "wine", "position": [0, 0.8, 6] }""";
        // The doubled dollar sign makes single braces plain JSON text and double braces the places
        // where n and the bottle are filled in.
        var three = LevelCatalog.Parse("{ \"levels\": [ " + string.Join(", ",
            Enumerable.Range(1, 3).Select(n => $$"""{ "level": {{n}}, "targets": [ {{bottle}} ] }""")) + " ] }");
        // A layout that failed to parse would shorten the catalog and make the expected numbers
        // meaningless.
        Assert.Empty(three.Errors);
        Assert.Equal(next, LevelProgress.LevelAfter(won, three));
        Assert.Equal(Math.Min(won + 1, 45), LevelProgress.LevelAfter(won, LevelCatalog.Embedded));
    }
}
