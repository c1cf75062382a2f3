namespace BottleShoot.Game;

/// <summary>
/// The store's upgrades and what they do to every gun: each level of Steady Grip takes a fifth off
/// the sway, each level of Quick Aim turns the gun an eighth faster.
/// </summary>
public static class GunUpgrades
{
    public const int MaxLevel = 3;
    public const float SwayCutPerLevel = 0.2f;
    public const float TurnGainPerLevel = 0.125f;

    /// <summary>Purchased level of an upgrade, held to 0..<see cref="MaxLevel"/> whatever the save says.</summary>
    public static int Level(string key)
    {
        int level = SavedProgress.UpgradeLevel(key).Read();
        return level < 0 ? 0 : level > MaxLevel ? MaxLevel : level;
    }

    public static GunProfile Apply(GunProfile gun)
    {
        int steady = Level(SavedKeys.UpgradeSteadyGrip);
        int quick = Level(SavedKeys.UpgradeQuickAim);
        if (steady == 0 && quick == 0) return gun;
        return gun with
        {
            Sway = gun.Sway * (1f - SwayCutPerLevel * steady),
            MouseSensitivity = gun.MouseSensitivity * (1f + TurnGainPerLevel * quick),
        };
    }
}
