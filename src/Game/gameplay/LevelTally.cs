namespace BottleShoot.Game;

/// <summary>
/// What one level adds to the lifetime statistics. The counts are kept here while the level runs and
/// banked into the save when the level is decided and when its scene is left; each bank adds only what
/// came since the last, so a continue after a loss, or leaving after a win, never counts a shot twice.
/// </summary>
public sealed class LevelTally
{
    private int hits, bankedShots, bankedHits, bankedBottles, bankedSeconds;
    private int bestStreak, mostInOneBullet;

    /// <summary>A bottle broke and the run of breaks without a miss is now <paramref name="streak"/> long.</summary>
    public void NoteStreak(int streak)
    {
        if (streak > bestStreak) bestStreak = streak;
    }

    /// <summary>A bullet's flight ended, having broken <paramref name="broken"/> bottles.</summary>
    public void NoteBulletLanded(int broken)
    {
        if (broken <= 0) return;
        hits++;
        if (broken > mostInOneBullet) mostInOneBullet = broken;
    }

    /// <summary>Adds what is new since the last bank to the saved statistics.</summary>
    /// <param name="shots">Shots fired in the level so far.</param>
    /// <param name="bottles">Bottles broken in the level so far.</param>
    /// <param name="seconds">Seconds of play in the level so far (scaled time, so a pause does not count).</param>
    public void Bank(int shots, int bottles, float seconds)
    {
        PlayStats.Add(PlayStats.Shots, shots - bankedShots);
        PlayStats.Add(PlayStats.Hits, hits - bankedHits);
        PlayStats.Add(PlayStats.Bottles, bottles - bankedBottles);
        // Whole seconds are banked; the part of a second left over waits for the next bank.
        int wholeSeconds = (int)Math.Clamp(seconds, 0f, int.MaxValue);
        PlayStats.Add(PlayStats.SecondsPlayed, wholeSeconds - bankedSeconds);
        PlayStats.Raise(PlayStats.BestStreak, bestStreak);
        PlayStats.Raise(PlayStats.MostInOneBullet, mostInOneBullet);
        bankedShots = Math.Max(bankedShots, shots);
        bankedHits = hits;
        bankedBottles = Math.Max(bankedBottles, bottles);
        bankedSeconds = Math.Max(bankedSeconds, wholeSeconds);
    }

    /// <summary>A won level: counted, and the records a win can set.</summary>
    public static void RecordWin(string scene, int level, float secondsLeft, int misses, int stars)
    {
        PlayStats.Add(PlayStats.LevelsWon, 1);
        if (misses == 0) PlayStats.Add(PlayStats.FlawlessWins, 1);
        if (secondsLeft <= 1f) PlayStats.LastSecondWin.Write(1);
        if (stars >= SavedProgress.MaxStars && LevelBudget.IsLevel(level)) SavedProgress.ThreeStars(scene, level).Write(1);
    }
}
