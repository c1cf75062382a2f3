namespace BottleShoot.Game;

/// <summary>
/// The level being played: where its points came from and how it ends. A fresh one begins with
/// each level set-up.
/// </summary>
public sealed class LevelOutcome
{
    /// <summary>The level being played, or the one last played.</summary>
    public static LevelOutcome Current { get; private set; } = new();

    public ScoreSheet Score { get; } = new();

    /// <summary>Begins a fresh outcome for a level being set up.</summary>
    public static LevelOutcome StartLevel() => Current = new LevelOutcome();
}
