namespace BottleShoot.Game;

/// <summary>
/// The player's lifetime statistics, kept in the save. Every count only grows and stops at the
/// largest whole number rather than wrapping round; a damaged entry reads as 0 (with one warning)
/// and the next count overwrites it.
/// </summary>
public static class PlayStats
{
    public static readonly SavedInt Shots = new(SavedKeys.StatShots, 0);
    public static readonly SavedInt Hits = new(SavedKeys.StatHits, 0);
    public static readonly SavedInt Bottles = new(SavedKeys.StatBottles, 0);
    public static readonly SavedInt LevelsWon = new(SavedKeys.StatLevelsWon, 0);
    public static readonly SavedInt CoinsEarned = new(SavedKeys.StatCoinsEarned, 0);
    public static readonly SavedInt CoinsSpent = new(SavedKeys.StatCoinsSpent, 0);
    public static readonly SavedInt SecondsPlayed = new(SavedKeys.StatSecondsPlayed, 0);
    public static readonly SavedInt BestStreak = new(SavedKeys.StatBestStreak, 0);
    public static readonly SavedInt MostInOneBullet = new(SavedKeys.StatMostInOneBullet, 0);
    public static readonly SavedInt FlawlessWins = new(SavedKeys.StatFlawlessWins, 0);
    public static readonly SavedInt LastSecondWin = new(SavedKeys.StatLastSecondWin, 0, 0, 1);

    /// <summary>Adds <paramref name="amount"/>, stopping at the largest whole number; nothing for 0 or less.</summary>
    public static void Add(SavedInt stat, long amount)
    {
        if (amount <= 0) return;
        stat.Write((int)Math.Min(stat.Read() + amount, stat.Max));
    }

    /// <summary>Keeps the larger of the stored record and <paramref name="value"/>.</summary>
    public static void Raise(SavedInt stat, int value)
    {
        if (value > stat.Read()) stat.Write(Math.Min(value, stat.Max));
    }

    /// <summary>Shots that broke at least one bottle, in whole per cent of the shots fired; 0 before the first shot.</summary>
    public static int AccuracyPercent(int shots, int hits)
    {
        if (shots <= 0) return 0;
        return (int)Math.Round(100.0 * Math.Clamp(hits, 0, shots) / shots, MidpointRounding.ToEven);
    }

    /// <summary>Seconds as "2 h 05 min", "7 min 03 s" or "12 s".</summary>
    public static string Duration(int seconds)
    {
        var c = System.Globalization.CultureInfo.InvariantCulture;
        int h = seconds / 3600, m = seconds / 60 % 60, s = seconds % 60;
        if (h > 0) return string.Format(c, "{0} h {1:00} min", h, m);
        if (m > 0) return string.Format(c, "{0} min {1:00} s", m, s);
        return string.Format(c, "{0} s", s);
    }
}
