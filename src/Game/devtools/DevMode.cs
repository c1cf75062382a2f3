namespace BottleShoot.Game;

/// <summary>
/// Developer cheats and tools (coin and wipe keys, tuning sliders) work only when the game was
/// started with --dev; a player's run never has them.
/// </summary>
public static class DevMode
{
    public static bool Enabled;
}
