namespace BottleShoot.Game;

/// <summary>
/// Bullets and seconds each level grants for its targets. Most levels give 10 s per target and the
/// target count plus 5 bullets; the exceptions are the tuned levels listed in the table.
/// </summary>
public static class LevelBudget
{
    public const int FirstLevel = 1;
    public const int LastLevel = GameSize.LastLevel;

    private readonly record struct Allowance(float SecondsPerTarget, int BulletsPerTarget, int ExtraBullets);

    private static readonly Allowance Standard = new(10f, 1, 5);
    private static readonly Allowance ThreePerTarget = new(10f, 3, 0);

    private static readonly Allowance[] Table =
    {
        // 1–10
        ThreePerTarget, Standard, Standard, Standard, Standard, Standard, Standard, Standard, new(10f, 1, 25), Standard,
        // 11–20
        new(10f, 1, 10), Standard, Standard, Standard, Standard, Standard, Standard, Standard, Standard, Standard,
        // 21–30
        new(20f, 1, 5), Standard, Standard, Standard, Standard, Standard, new(7f, 1, 5), Standard, Standard, Standard,
        // 31–40
        ThreePerTarget, Standard, Standard, Standard, Standard, ThreePerTarget, ThreePerTarget, Standard, Standard, Standard,
        // 41–45
        Standard, Standard, new(5f, 1, 5), Standard, Standard,
    };

    public static bool IsLevel(int level) => level >= FirstLevel && level <= LastLevel;

    /// <summary>
    /// The time (seconds) and bullets of <paramref name="level"/> with <paramref name="targets"/>
    /// targets; false, with nothing granted, for a number outside 1 to 45.
    /// </summary>
    public static bool TryGet(int level, int targets, out float seconds, out int bullets)
    {
        if (!IsLevel(level))
        {
            seconds = 0f;
            bullets = 0;
            return false;
        }
        var a = Table[level - 1];
        seconds = a.SecondsPerTarget * targets;
        bullets = a.BulletsPerTarget * targets + a.ExtraBullets;
        return true;
    }
}
