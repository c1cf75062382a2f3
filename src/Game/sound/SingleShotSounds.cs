namespace BottleShoot.Game;

/// <summary>The one-shot sound names the game requests; each value is its own field name.</summary>
public static class SingleShotSounds
{
    public const string Click = "Click";
    public const string Shoot = "Shoot";
    public const string BottleBreakSound = "BottleBreakSound";
    public const string GameOver = "GameOver";
    public const string LevelFinish = "LevelFinish";
}
