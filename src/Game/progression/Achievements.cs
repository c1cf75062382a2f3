namespace BottleShoot.Game;

/// <summary>
/// The achievements: each counts something the save already holds and is earned when that count
/// reaches its goal. Earning one stores its flag, so it stays earned even if the count it was made
/// from is later lost; a reset of progress wipes the flags with the rest, a change of settings never
/// touches them. A toast names each one as it is earned.
/// </summary>
public static class Achievements
{
    /// <summary>One achievement: its saved id, what the player reads, and how far along the player is.</summary>
    public sealed record Entry(string Id, string Title, int Goal, Func<int> Count)
    {
        public SavedInt Flag => SavedProgress.AchievementEarned(Id);

        public bool Earned => Flag.Read() == 1;

        /// <summary>The count towards the goal, never shown past it; the goal itself once earned.</summary>
        public int Progress => Earned ? Goal : Math.Clamp(Count(), 0, Goal);
    }

    public const int WorldLevels = SavedProgress.LastLevel;
    public const string WorldNames = "ForestLevel,StreetLevel,AirportLevel";
    private static readonly string[] Worlds = WorldNames.Split(',');

    public static IReadOnlyList<Entry> All { get; } =
    [
        new("FirstBreak", "Break your first bottle", 1, () => PlayStats.Bottles.Read()),
        new("Bottles100", "Break 100 bottles", 100, () => PlayStats.Bottles.Read()),
        new("Bottles1000", "Break 1,000 bottles", 1000, () => PlayStats.Bottles.Read()),
        new("FirstWin", "Win your first level", 1, () => PlayStats.LevelsWon.Read()),
        new("Wins25", "Win 25 levels", 25, () => PlayStats.LevelsWon.Read()),
        new("Wins100", "Win 100 levels", 100, () => PlayStats.LevelsWon.Read()),
        new("Streak10", "10 bottles in a row, no miss", 10, () => PlayStats.BestStreak.Read()),
        new("Streak25", "25 bottles in a row, no miss", 25, () => PlayStats.BestStreak.Read()),
        new("OneBulletThree", "3 bottles with one bullet", 3, () => PlayStats.MostInOneBullet.Read()),
        new("LastSecond", "Win with one second left", 1, () => PlayStats.LastSecondWin.Read()),
        new("Flawless10", "Win 10 levels with no miss", 10, () => PlayStats.FlawlessWins.Read()),
        new("ForestAll", "Win every Forest level", WorldLevels, () => LevelsWonIn(Worlds[0])),
        new("StreetAll", "Win every Street level", WorldLevels, () => LevelsWonIn(Worlds[1])),
        new("AirportAll", "Win every Airport level", WorldLevels, () => LevelsWonIn(Worlds[2])),
        new("AllStars", "Three stars on all 135 levels", WorldLevels * 3, ThreeStarLevels),
        new("AllGuns", "Own every gun", GunCatalog.Rigs.Count, GunsOwned),
        new("Shots1000", "Fire 1,000 shots", 1000, () => PlayStats.Shots.Read()),
        new("EarnMillion", "Earn 1,000,000 coins", 1_000_000, () => PlayStats.CoinsEarned.Read()),
        new("Spend10000", "Spend 10,000 coins", 10000, () => PlayStats.CoinsSpent.Read()),
        new("HourPlayed", "Play for one hour", 3600, () => PlayStats.SecondsPlayed.Read()),
    ];

    /// <summary>How many achievements are earned.</summary>
    public static int EarnedCount()
    {
        int n = 0;
        foreach (var entry in All)
            if (entry.Earned) n++;
        return n;
    }

    /// <summary>Earns every achievement whose goal is reached and not yet earned, with one toast for them; returns how many.</summary>
    public static int Award()
    {
        int awarded = 0;
        string first = "";
        foreach (var entry in All)
        {
            if (entry.Earned || entry.Count() < entry.Goal) continue;
            entry.Flag.Write(1);
            if (awarded++ == 0) first = entry.Title;
            Debug.Log($"Achievement earned: {entry.Title}.");
        }
        if (awarded > 0) Toast.Show(ToastText(awarded, first));
        return awarded;
    }

    /// <summary>One earned at once is named; several at once are counted, so none is hidden behind another's toast.</summary>
    public static string ToastText(int earned, string first) =>
        earned == 1 ? "Achievement: " + first : earned + " achievements earned! See them under Records.";

    private static int LevelsWonIn(string scene)
    {
        // A won level always scores, so its best score in that world is above 0.
        int n = 0;
        for (int level = 1; level <= WorldLevels; level++)
            if (SavedProgress.LevelBestScore(scene, level).Read() > 0) n++;
        return n;
    }

    private static int ThreeStarLevels()
    {
        int n = 0;
        foreach (var scene in Worlds)
            for (int level = 1; level <= WorldLevels; level++)
                if (SavedProgress.ThreeStars(scene, level).Read() == 1) n++;
        return n;
    }

    private static int GunsOwned()
    {
        int n = 0;
        for (int gun = 0; gun < GunCatalog.Rigs.Count; gun++)
            if (GunChoice.Owned(gun)) n++;
        return n;
    }
}
