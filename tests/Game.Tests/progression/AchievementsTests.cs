/*
 * Checks achievements from three sides: counts written straight into the preferences, collections
 * filled through SavedProgress, and real play through the menu or a level. A changed count earns
 * nothing by itself in the direct tests; Achievements.Award compares the saved values with the
 * goals, records what is newly earned and returns how many that was. The tests therefore write
 * first, call Award, and only then read Earned and Progress. The two play tests leave that last
 * call to the game and look for the toast as well.
 */
using BottleShoot.Game.Tests.Results;

namespace BottleShoot.Game.Tests;

/// <summary>The achievements: each earned exactly at its goal, kept once earned, cleared only by a reset of progress.</summary>
public class AchievementsTests : MenuTest
{
    /// <summary>
    /// Throws when the id is missing or used twice, so a renamed achievement fails the test at
    /// once.
    /// </summary>
    private static Achievements.Entry Named(string id) => Achievements.All.Single(a => a.Id == id);

    /// <summary>
    /// Each row gives an achievement's id, the saved count it watches and its goal. Several ids
    /// share one key with rising goals, such as 1, 100 and 1000 bottles.
    /// </summary>
    public static TheoryData<string, string, int> Counters() => new()
    {
        { "FirstBreak", SavedKeys.StatBottles, 1 },
        { "Bottles100", SavedKeys.StatBottles, 100 },
        { "Bottles1000", SavedKeys.StatBottles, 1000 },
        { "FirstWin", SavedKeys.StatLevelsWon, 1 },
        { "Wins25", SavedKeys.StatLevelsWon, 25 },
        { "Wins100", SavedKeys.StatLevelsWon, 100 },
        { "Streak10", SavedKeys.StatBestStreak, 10 },
        { "Streak25", SavedKeys.StatBestStreak, 25 },
        { "OneBulletThree", SavedKeys.StatMostInOneBullet, 3 },
        { "LastSecond", SavedKeys.StatLastSecondWin, 1 },
        { "Flawless10", SavedKeys.StatFlawlessWins, 10 },
        { "Shots1000", SavedKeys.StatShots, 1000 },
        { "EarnMillion", SavedKeys.StatCoinsEarned, 1_000_000 },
        { "Spend10000", SavedKeys.StatCoinsSpent, 10000 },
        { "HourPlayed", SavedKeys.StatSecondsPlayed, 3600 },
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void A_count_earns_its_achievement_at_the_goal_and_not_one_before(string id, string key, int goal)
    {
        var entry = Named(id);
        Assert.Equal(goal, entry.Goal);
        // One short of the goal; for a goal of 1 this writes 0. With a goal of 100 bottles the
        // Award below already takes FirstBreak at 99, which is why only the entry under test is
        // checked.
        PlayerPrefs.SetInt(key, goal - 1);
        Achievements.Award();
        Assert.False(entry.Earned);
        Assert.Equal(goal - 1, entry.Progress);

        PlayerPrefs.SetInt(key, goal);
        Assert.True(Achievements.Award() >= 1);
        Assert.True(entry.Earned);
        // A second call with the same counts finds nothing new, so no achievement can be announced
        // twice.
        Assert.Equal(0, Achievements.Award());
    }

    [Theory]
    [InlineData("ForestAll", 45)]
    [InlineData("StreetAll", 45)]
    [InlineData("AirportAll", 45)]
    [InlineData("AllStars", 135)]
    [InlineData("AllGuns", 6)]
    public void A_collection_is_earned_with_its_last_piece(string id, int goal)
    {
        var entry = Named(id);
        Assert.Equal(goal, entry.Goal);
        Collect(id, goal - 1);
        Achievements.Award();
        Assert.False(entry.Earned);
        Assert.Equal(goal - 1, entry.Progress);
        // Writes the earlier pieces again with the same values and adds the one that was missing.
        Collect(id, goal);
        Achievements.Award();
        Assert.True(entry.Earned);
    }

    // Fills the first n pieces of what the achievement collects.
    private static void Collect(string id, int n)
    {
        // The order must match the id list in the default case, which picks its world by position.
        string[] worlds = ["ForestLevel", "StreetLevel", "AirportLevel"];
        switch (id)
        {
            case "AllGuns":
                // The first gun is everyone's from the start.
                for (int gun = 1; gun < n; gun++) SavedProgress.GunOwned(gun).Write(1);
                return;
            case "AllStars":
                // Runs through the worlds 45 levels at a time: i = 44 is level 45 of the first
                // world, i = 45 is level 1 of the second. With n = 134 only level 45 of the last
                // world is left out.
                for (int i = 0; i < n; i++) SavedProgress.ThreeStars(worlds[i / 45], i % 45 + 1).Write(1);
                return;
            default:
                // An id that is not in the list gives index -1 and throws, so a new collection
                // needs its own case or a place in both lists.
                string scene = worlds[Array.IndexOf(["ForestAll", "StreetAll", "AirportAll"], id)];
                for (int level = 1; level <= n; level++) SavedProgress.LevelBestScore(scene, level).Write(150);
                return;
        }
    }

    [Fact]
    public void There_are_twenty_with_distinct_ids_and_reachable_goals()
    {
        Assert.Equal(20, Achievements.All.Count);
        Assert.Equal(20, Achievements.All.Select(a => a.Id).Distinct(StringComparer.Ordinal).Count());
        // Goals are compared with int counts, and a goal of 0 would be met before anything is
        // played.
        Assert.All(Achievements.All, a => Assert.InRange(a.Goal, 1, 1_000_000));
    }

    [Fact]
    public void An_earned_achievement_stays_earned_when_its_count_drops_and_a_reset_of_progress_clears_it_but_not_the_settings()
    {
        PlayerPrefs.SetInt(SavedKeys.StatBottles, 100);
        PlayerPrefs.SetInt(SavedKeys.SettingMusicVolume, 40);
        Achievements.Award();
        PlayerPrefs.SetInt(SavedKeys.StatBottles, 3);
        Assert.True(Named("Bottles100").Earned);
        // Progress of an earned achievement stays at its goal, although the count behind it now
        // says 3.
        Assert.Equal(100, Named("Bottles100").Progress);

        SettingsMenu.ResetProgress();
        Assert.False(Named("Bottles100").Earned);
        Assert.Equal(0, Achievements.EarnedCount());
        // The default of -1 tells a deleted setting apart from a kept one.
        Assert.Equal(40, PlayerPrefs.GetInt(SavedKeys.SettingMusicVolume, -1));
    }

    [Fact]
    public void Buying_the_last_gun_in_the_menu_counts_the_coins_spent_and_earns_owning_every_gun()
    {
        int last = GunCatalog.Rigs.Count - 1;
        // Gives the player every gun but the last, so the one purchase below completes the set.
        for (int gun = 1; gun < last; gun++) SavedProgress.GunOwned(gun).Write(1);
        Saved(SavedKeys.TotalCurrency, 25000);
        OpenMenu();
        Press("Play");
        // The selection opens on the first gun, so one step back wraps round to the last, the only
        // one not yet owned.
        Press("Previous");
        Press("Select");
        Assert.Equal([MenuNames.BuyPopUp], InFront());
        // Read from the menu itself, so the expected balance and toast follow the price if it
        // changes.
        int price = EngineObject.FindObjectsOfType<PlayerSelectionMenu>().Single().AllPlayers[last].price;
        Press("PYes");

        Assert.Equal(25000 - price, TotalCurrency.getCurrencyCount());
        Assert.Equal(price, PlayStats.CoinsSpent.Read());
        Assert.Equal(0, PlayStats.CoinsEarned.Read());
        Assert.True(Named("AllGuns").Earned);
        Assert.Equal(price >= 10000, Named("Spend10000").Earned);
        // A price of 10000 or more also meets the Spend10000 goal, and the toast then gives a
        // number instead of one title.
        string toast = price >= 10000 ? "2 achievements earned! See them under Records." : "Achievement: Own every gun";
        Assert.Contains(EngineObject.FindObjectsOfType<Text>(), t => t.text == toast);
    }

    [Fact]
    public void A_level_won_with_under_a_second_left_earns_its_achievement_with_a_toast()
    {
        // Takes FirstBreak out of the way before the level begins; otherwise the win could bring a
        // third achievement and a different toast.
        PlayerPrefs.SetInt(SavedKeys.StatBottles, 5);
        Achievements.Award();
        var level = new PlayedLevel(Host, 1);
        Host.Seconds(1.1f);
        level.RememberShootButton();
        var bottles = level.Standing();
        // One bottle is left standing so that the level is still undecided when the clock is set.
        for (int i = 0; i < bottles.Count - 1; i++) level.ShootAt(bottles[i]);
        Assert.False(Named("LastSecond").Earned);
        // The bullet takes a fifth of a second to reach the bottle.
        Ace.gameTime = 1.15f;
        // The clock has about 1.15 - 0.2 = 0.95 s left when the bullet lands, which is inside the
        // last second but not yet time up.
        level.ShootAt(bottles[^1]);
        Assert.True(Host.RunUntil(() => level.Scorecard.Begun, 2f), "the level was not won");
        Assert.InRange(Ace.gameTime, 0.01f, 1f);
        Assert.True(Named("LastSecond").Earned);
        Assert.True(Named("FirstWin").Earned);
        // The first break was earned before the level; its win earns two at once.
        Assert.Contains(EngineObject.FindObjectsOfType<Text>(), t => t.text == "2 achievements earned! See them under Records.");
    }
}
