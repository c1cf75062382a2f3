namespace BottleShoot.Desktop;

/// <summary>
/// Reads from the game when the level being played is over, as a player reads the screen: won
/// once the scorecard has begun (it has credited its coins by then), lost once the failed panel
/// has begun; the reason is the level controller's, time or bullets.
/// </summary>
public sealed class LevelWatcher : IDisposable
{
    private readonly string worldName;
    private readonly int level;
    private readonly int shotsBefore;
    private INGameUI? hud;
    private GameEnd? scorecard;
    private GameFail? failed;

    public LevelWatcher(string worldName, int level)
    {
        this.worldName = worldName;
        this.level = level;
        shotsBefore = Ace.FiredShotCount;
    }

    /// <summary>The outcome once a result panel has opened, else null.</summary>
    public LevelResult? Check()
    {
        if (!FindPanels()) return null;
        bool won = scorecard!.Begun;
        if (!won && !failed!.Begun) return null;
        string reason = won ? "" : GameController.TimeEnd ? LevelResult.TimeUp : LevelResult.NoBullets;
        return new LevelResult(worldName, level, won, reason, Ace.TotalTargets, Ace.TargetDestroyed,
            Ace.FiredShotCount - shotsBefore, Ace.missedShots, Ace.GameScore, won ? scorecard.CoinsEarned : 0,
            MathF.Max(0f, Ace.gameTime));
    }

    /// <summary>Stops watching: the panels of a scene being left are let go.</summary>
    public void Dispose()
    {
        hud = null;
        scorecard = null;
        failed = null;
    }

    // The HUD is found once; the panels are its own, found even while they are hidden.
    private bool FindPanels()
    {
        if (scorecard != null && failed != null) return true;
        hud ??= EngineObject.FindObjectOfType<INGameUI>();
        if (hud == null || hud.GameEndMenu == null || hud.GameFailMenu == null) return false;
        scorecard = hud.GameEndMenu.GetComponent<GameEnd>();
        failed = hud.GameFailMenu.GetComponent<GameFail>();
        return scorecard != null && failed != null;
    }
}
