/*
 * Checks how play turns into lifetime counts. During a level the numbers are held back, and a
 * LevelTally banks them into the saved PlayStats counts when the level is won, lost or left.
 * Banking again adds only the difference since the last time, so a level that is decided and then
 * left is not counted double. Some tests play real levels, others call the tally, PlayStats or the
 * records screen directly with chosen numbers.
 */
using BottleShoot.Game.Tests.Results;

namespace BottleShoot.Game.Tests;

/// <summary>The lifetime statistics: counted through real play, kept on disk for the next start, saturating, and safe with a damaged save.</summary>
public class PlayStatsTests : MenuTest
{
    [Fact]
    public void A_played_level_is_counted_once_and_the_counts_are_on_disk_for_the_next_start()
    {
        // A folder with a fresh name keeps this run's save apart from other runs; the finally
        // block deletes it even when a check fails.
        string folder = Path.Combine(Path.GetTempPath(), "bottle-shoot-stats-" + Guid.NewGuid().ToString("N"));
        try
        {
            var level = new PlayedLevel(Host, 2, new FilePreferenceStore(folder));
            Host.Seconds(1.1f);
            level.RememberShootButton();
            level.ShootIntoTheSky();
            // Gives the bullet time to fly out and be counted as a miss before the first bottle is
            // shot.
            Host.Seconds(1f);
            var bottles = level.Standing();
            foreach (var bottle in bottles) level.ShootAt(bottle);
            Assert.True(Host.RunUntil(() => level.Scorecard.Begun, 2f), "the level was not won");
            int shots = Ace.FiredShotCount, broken = Ace.TargetDestroyed, coins = level.Scorecard.CoinsEarned;
            Assert.Equal(bottles.Count + 1, shots);
            Assert.Equal(bottles.Count, broken);
            Assert.Equal(1, Ace.missedShots);

            // Leaving the won level, and a second start of the game, count nothing again.
            Host.Load(SceneCatalog.MainMenu);
            Host.Frame();
            // A second store opened on the same folder sees only what has reached the disk, not
            // what the running game holds in memory.
            var reopened = new FilePreferenceStore(folder);
            Assert.Equal(shots, reopened.GetInt(SavedKeys.StatShots, -1));
            Assert.Equal(shots - 1, reopened.GetInt(SavedKeys.StatHits, -1));
            Assert.Equal(broken, reopened.GetInt(SavedKeys.StatBottles, -1));
            Assert.Equal(1, reopened.GetInt(SavedKeys.StatLevelsWon, -1));
            // The default here is 0, not -1, because a level with a miss need not have written
            // this key at all.
            Assert.Equal(0, reopened.GetInt(SavedKeys.StatFlawlessWins, 0));
            // Every bottle after the one miss broke in a row.
            Assert.Equal(broken, reopened.GetInt(SavedKeys.StatBestStreak, -1));
            Assert.Equal(coins, reopened.GetInt(SavedKeys.StatCoinsEarned, -1));
            int seconds = reopened.GetInt(SavedKeys.StatSecondsPlayed, -1);
            // The lower bound adds up the time played: 1.1 s of waiting, 1.4 s for the miss and
            // 1.1 s for each bottle, cut to whole seconds with one second of slack. Four bottles
            // would give 6.9, so at least 5.
            Assert.InRange(seconds, (int)(1.1f + 1.4f + 1.1f * bottles.Count) - 1, 30);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_lost_level_is_counted_when_lost_and_leaving_it_counts_nothing_again()
    {
        var level = new PlayedLevel(Host, 1);
        Host.Seconds(1.1f);
        level.RememberShootButton();
        while (Ace.CurrentBullets > 0) level.ShootIntoTheSky();
        Assert.True(Host.RunUntil(() => LevelOutcome.Current.State == LevelOutcome.Phase.Lost, 2f), "the level was not lost");
        int lostAfter = Ace.FiredShotCount;
        // Checked before the level is left, to show that losing banks the counts by itself; the
        // same check after the load shows that leaving adds nothing.
        Assert.Equal(lostAfter, PlayStats.Shots.Read());
        Host.Load(SceneCatalog.MainMenu);
        Host.Frame();
        Assert.Equal(lostAfter, PlayStats.Shots.Read());
        Assert.Equal(0, PlayStats.Hits.Read());
        Assert.Equal(0, PlayStats.LevelsWon.Read());
    }

    [Fact]
    public void A_level_left_before_it_is_decided_still_counts_what_was_played()
    {
        var level = new PlayedLevel(Host, 3);
        Host.Seconds(1.1f);
        level.RememberShootButton();
        level.ShootAt(level.Standing()[0]);
        level.ShootIntoTheSky();
        Host.Seconds(1f);
        // Nothing is saved while the level is undecided; loading the main menu below is what banks
        // it.
        Assert.Equal(0, PlayStats.Shots.Read());

        Host.Load(SceneCatalog.MainMenu);
        Host.Frame();
        Assert.Equal(2, PlayStats.Shots.Read());
        Assert.Equal(1, PlayStats.Hits.Read());
        Assert.Equal(1, PlayStats.Bottles.Read());
        Assert.InRange(PlayStats.SecondsPlayed.Read(), 3, 5);
        Assert.Equal(0, PlayStats.LevelsWon.Read());
    }

    /// <summary>
    /// A zero or negative amount leaves the count alone. The amount is a long, so a sum past
    /// int.MaxValue must stop there and not wrap to a negative number, even when the amount alone
    /// is too large for an int.
    /// </summary>
    [Theory]
    [InlineData(0, 5L, 5)]
    [InlineData(7, 0L, 7)]
    [InlineData(7, -3L, 7)]
    [InlineData(int.MaxValue - 2, 5L, int.MaxValue)]
    [InlineData(int.MaxValue, 1L, int.MaxValue)]
    [InlineData(3, (long)int.MaxValue * 4, int.MaxValue)]
    public void A_count_grows_by_what_is_added_and_stops_at_the_largest_whole_number(int stored, long added, int expected)
    {
        PlayerPrefs.SetInt(SavedKeys.StatBottles, stored);
        PlayStats.Add(PlayStats.Bottles, added);
        Assert.Equal(expected, PlayerPrefs.GetInt(SavedKeys.StatBottles, -1));
    }

    [Fact]
    public void A_level_banked_onto_full_counts_leaves_them_full()
    {
        // Fills the counts that are added up. Best streak and most in one bullet are left empty,
        // because they keep the highest value seen and are not sums.
        foreach (var key in new[] { SavedKeys.StatShots, SavedKeys.StatHits, SavedKeys.StatBottles, SavedKeys.StatSecondsPlayed })
            PlayerPrefs.SetInt(key, int.MaxValue);
        var tally = new LevelTally();
        tally.NoteBulletLanded(2);
        tally.NoteStreak(2);
        tally.Bank(shots: 4, bottles: 2, seconds: 12.5f);
        // The second call has 5 more shots to add to a count that is already full, so the limit
        // must hold on every bank, not just the first.
        tally.Bank(shots: 9, bottles: 5, seconds: 30f);
        Assert.Equal(int.MaxValue, PlayStats.Shots.Read());
        Assert.Equal(int.MaxValue, PlayStats.Hits.Read());
        Assert.Equal(int.MaxValue, PlayStats.Bottles.Read());
        Assert.Equal(int.MaxValue, PlayStats.SecondsPlayed.Read());
        Assert.Equal(2, PlayStats.BestStreak.Read());
        Assert.Equal(2, PlayStats.MostInOneBullet.Read());
    }

    [Fact]
    public void Banking_twice_adds_only_what_came_between()
    {
        // Bank is given the level's totals so far, not the new part: 3 shots and then 5 save 3 + 2
        // = 5. Hits are the bullets noted as landed, so one bullet that breaks three bottles is
        // one hit.
        var tally = new LevelTally();
        tally.NoteBulletLanded(1);
        tally.Bank(shots: 3, bottles: 1, seconds: 4.6f);
        tally.NoteBulletLanded(3);
        tally.NoteStreak(4);
        tally.Bank(shots: 5, bottles: 4, seconds: 9.2f);
        Assert.Equal(5, PlayStats.Shots.Read());
        Assert.Equal(2, PlayStats.Hits.Read());
        Assert.Equal(4, PlayStats.Bottles.Read());
        // Cutting each 4.6 s stretch to whole seconds on its own would give 4 + 4 = 8; the
        // fraction has to carry over to reach 9.
        Assert.Equal(9, PlayStats.SecondsPlayed.Read());
        Assert.Equal(4, PlayStats.BestStreak.Read());
        Assert.Equal(3, PlayStats.MostInOneBullet.Read());
    }

    [Fact]
    public void A_count_of_the_wrong_type_reads_as_0_with_one_warning_and_the_screen_shows_0()
    {
        PlayerPrefs.SetString(SavedKeys.StatShots, "lots");
        OpenMenu();
        Press(RecordsMenu.OpenRecords);
        Assert.Equal([MenuNames.Statistics], InFront());
        var pages = EngineObject.FindObjectOfType<RecordsPages>()!;
        Assert.Equal("0", pages.statistics[0].text);
        // Reads the damaged count once more; the warning must still appear only once.
        pages.FillStatistics();
        Assert.Single(Log.Lines, l => l.Contains("\"StatShots\" is not a whole number", StringComparison.Ordinal));

        // Adding starts from the 0 that the damaged value reads as and replaces it with a proper
        // number.
        PlayStats.Add(PlayStats.Shots, 2);
        Assert.Equal(2, PlayStats.Shots.Read());
    }

    /// <summary>
    /// Numbers are cut, not rounded, so a count never looks as if it had reached a goal it has not:
    /// 999,999 stays 999K and 1,550,000 shows 1.5M. Below 10,000 the number is written in full.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9999, "9999")]
    [InlineData(10_000, "10K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_000_000, "1M")]
    [InlineData(1_550_000, "1.5M")]
    [InlineData(int.MaxValue, "2147.4M")]
    public void An_achievement_count_is_short_and_never_rounded_up(int n, string shown)
    {
        Assert.Equal(shown, RecordsPages.Compact(n));
    }

    /// <summary>
    /// Rounds to the nearest whole: 1 of 3 is 33 and 2 of 3 is 67. No shots gives 0 instead of a
    /// division by zero, more hits than shots stops at 100, and the last row fails if hits times
    /// 100 is worked out in an int.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 1, 33)]
    [InlineData(3, 2, 67)]
    [InlineData(8, 8, 100)]
    [InlineData(4, 9, 100)]
    [InlineData(int.MaxValue, int.MaxValue / 2, 50)]
    public void Accuracy_is_hits_over_shots_in_whole_per_cent(int shots, int hits, int percent)
    {
        Assert.Equal(percent, PlayStats.AccuracyPercent(shots, hits));
    }

    [Fact]
    public void The_statistics_screen_shows_the_saved_counts_and_leads_to_the_achievements_and_back()
    {
        PlayerPrefs.SetInt(SavedKeys.StatShots, 40);
        PlayerPrefs.SetInt(SavedKeys.StatHits, 30);
        PlayerPrefs.SetInt(SavedKeys.StatSecondsPlayed, 3725);
        PlayerPrefs.SetInt(SavedKeys.StatBestStreak, 12);
        OpenMenu();
        Press(RecordsMenu.OpenRecords);
        var pages = EngineObject.FindObjectOfType<RecordsPages>()!;
        Assert.Equal(["40", "30", "75 %"], pages.statistics.Take(3).Select(t => t.text).ToArray());
        // 3725 s is 1 h, 2 min and 5 s; the minutes are padded to two digits and the seconds
        // dropped.
        Assert.Equal("1 h 02 min", pages.statistics[7].text);
        Assert.Equal("12 bottles", pages.statistics[8].text);

        Press(RecordsMenu.OpenAchievements);
        Assert.Equal([MenuNames.Achievements], InFront());
        Assert.Equal("10 bottles in a row, no miss", pages.titles[6].text);
        // A best streak of 12 passes the goal of 10 but not the next one of 25. The test never
        // calls Award itself, so the game has to have done it by the time this page shows.
        Assert.Equal("Earned", pages.counts[6].text);
        Assert.Equal("12 / 25", pages.counts[7].text);
        Assert.Equal("Page 1 of 2", pages.pageText!.text);
        Press(RecordsMenu.NextPage);
        Assert.Equal("Page 2 of 2", pages.pageText.text);
        // Ten achievements fill a page, so the second page reuses the same rows and begins with
        // index 10.
        Assert.Equal(Achievements.All[10].Title, pages.titles[0].text);

        // Escape on page 2 leaves the achievements altogether and does not go back to page 1.
        Escape();
        Assert.Equal([MenuNames.Statistics], InFront());
        Escape();
        Assert.Equal([MenuNames.Home], InFront());
    }
}
