namespace BottleShoot.Game;

/// <summary>
/// Which gun the player plays with: the saved gun index when that gun is in the catalogue and owned,
/// otherwise the free gun 0 (a hand-edited or stale index never hands out a gun not bought).
/// </summary>
public static class GunChoice
{
    // The bad index last warned about: a level asks more than once as it starts, and one line is enough.
    private static int? warnedFor;

    public static bool Owned(int index) => index == 0 || SavedProgress.GunOwned(index).Read() == 1;

    public static int SavedIndex(int gunCount)
    {
        int index = SavedProgress.PlayerIndex.Read();
        if (index < 0 || index >= gunCount)
        {
            Warn(index, $"Saved gun index {index} has no rig (0 to {gunCount - 1}); using gun 0.");
            return 0;
        }
        if (!Owned(index))
        {
            Warn(index, $"Saved gun {index} is not owned; using gun 0.");
            return 0;
        }
        warnedFor = null;
        return index;
    }

    /// <summary>Forgets the last warning, as at process start.</summary>
    public static void ResetToStartup() => warnedFor = null;

    private static void Warn(int index, string line)
    {
        if (warnedFor == index) return;
        warnedFor = index;
        Debug.LogWarning(line);
    }

    /// <summary>The chosen gun of the catalogue, upgrades applied.</summary>
    public static GunProfile Current() => GunUpgrades.Apply(GunCatalog.Rigs[SavedIndex(GunCatalog.Rigs.Count)]);
}
