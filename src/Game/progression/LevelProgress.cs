namespace BottleShoot.Game;

/// <summary>
/// Which levels are open and how many stars they show. Level 1 is always open; winning level N
/// opens the levels up to N + 1 (through "Level_Status", which is only ever raised); stars under
/// "Level_" + N, or stars on the level before it, open a level too. A level whose layout was
/// rejected stays locked.
/// </summary>
public static class LevelProgress
{
    public const int Levels = GameSize.LastLevel;
    public const int PerPage = 9;
    public const int Pages = Levels / PerPage;
    public const int MaxStars = 3;

    /// <summary>Raises "Level_Status" to "UnlockLevel" when that is higher; returns the result.</summary>
    public static int RaiseStatus()
    {
        int unlocked = SavedProgress.UnlockLevel.Read();
        int status = SavedProgress.LevelStatus.Read();
        if (unlocked >= status)
        {
            SavedProgress.LevelStatus.Write(unlocked);
            status = unlocked;
        }
        return status;
    }

    public static int Stars(int level) => SavedProgress.LevelStars(level).Read();

    public static bool IsOpen(int level, int status) =>
        LevelCatalog.Embedded.IsPlayable(level)
        && (level == 1 || level - 1 <= status || Stars(level - 1) != 0 || Stars(level) != 0);

    /// <summary>The level after <paramref name="won"/>, held at the last level that has a layout.</summary>
    public static int LevelAfter(int won, LevelCatalog levels)
    {
        int last = LevelBudget.FirstLevel;
        for (int n = LevelBudget.FirstLevel; n <= LevelBudget.LastLevel; n++)
            if (levels.Get(n) is not null) last = n;
        return Math.Clamp(won + 1, LevelBudget.FirstLevel, last);
    }

    /// <summary>The page (1 to 5) that holds a level.</summary>
    public static int PageOf(int level) => (Math.Clamp(level, 1, Levels) - 1) / PerPage + 1;
}
