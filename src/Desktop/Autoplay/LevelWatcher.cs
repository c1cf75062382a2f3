namespace BottleShoot.Desktop;

/// <summary>
/// Decides from the match state when the level being played is over: won once every registered
/// target is broken, lost when the game-end event is raised ("TimeUp" from the clock, the empty
/// text from the last bullet). Until the results screens exist this is how the host knows.
/// </summary>
public sealed class LevelWatcher : IDisposable
{
    private readonly string worldName;
    private readonly int level;
    private readonly int shotsBefore;
    private readonly EventHandler onGameEnd;
    private string? endReason;

    public LevelWatcher(string worldName, int level)
    {
        this.worldName = worldName;
        this.level = level;
        shotsBefore = Ace.FiredShotCount;
        onGameEnd = (sender, _) => endReason ??= sender is string text && text.Length > 0 ? LevelResult.TimeUp : LevelResult.NoBullets;
        AceEvents.OnGameEnd += onGameEnd;
    }

    /// <summary>The outcome once the level is over, else null. A win found in the same frame as a game end counts.</summary>
    public LevelResult? Check()
    {
        bool won = Ace.TotalTargets > 0 && Ace.TargetDestroyed >= Ace.TotalTargets;
        if (!won && endReason is null) return null;
        return new LevelResult(worldName, level, won, won ? "" : endReason!, Ace.TotalTargets, Ace.TargetDestroyed,
            Ace.FiredShotCount - shotsBefore, Ace.missedShots, Ace.GameScore, 0, MathF.Max(0f, Ace.gameTime));
    }

    public void Dispose() => AceEvents.OnGameEnd -= onGameEnd;
}
