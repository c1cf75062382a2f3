namespace BottleShoot.Game;

/// <summary>
/// Stars for a won level: three with no miss, two when the misses are at most a third of the bottles
/// (rounded down), otherwise one. They are kept under the level's stars entry, which only ever goes up,
/// so a clumsier replay takes away neither a better win's stars nor those of the video unlock.
/// </summary>
public static class WinStars
{
    public static int For(int misses, int targets) => misses <= 0 ? LevelProgress.MaxStars : misses <= targets / 3 ? 2 : 1;

    /// <summary>Stores <paramref name="stars"/> for <paramref name="level"/> unless it already has as many; returns what it has now.</summary>
    public static int Record(int level, int stars)
    {
        if (level < 1 || level > LevelProgress.Levels) return 0;
        var entry = SavedProgress.LevelStars(level);
        int stored = entry.Read();
        if (stars <= stored) return stored;
        entry.Write(stars);
        return stars;
    }
}
