namespace BottleShoot.Game;

/// <summary>
/// The frequency cap over the full-window adverts the game's flow puts up, as an ad network's own cap
/// would pace them; every trigger point asks it first, and nothing else decides. It allows at most one
/// advert per level end, holds the level-end advert while the scorecard reveals itself (it shows once the
/// reveal is over, or when the player leaves the card), lets a pause advert through at most once every
/// <see cref="PauseGapSeconds"/>, and keeps <see cref="GapSeconds"/> between any two full-window adverts.
/// A rewarded video the player asked for never goes through it. Times are real seconds: an advert
/// stops the game's clock.
/// </summary>
public sealed class AdvertPacing
{
    /// <summary>The shortest time between two full-window adverts of the flow.</summary>
    public const float GapSeconds = 60f;

    /// <summary>The shortest time between two pause adverts.</summary>
    public const float PauseGapSeconds = 240f;

    public static AdvertPacing Current { get; private set; } = new();

    private float lastShown = float.NegativeInfinity;
    private float lastPause = float.NegativeInfinity;
    private bool levelEndShown;
    private bool levelEndHeld;

    /// <summary>Whether the last level-end request was let through; false when it was held or refused.</summary>
    public bool LevelEndLetThrough { get; private set; }

    /// <summary>A level-end advert waits for the scorecard's reveal to finish.</summary>
    public bool LevelEndHeld => levelEndHeld;

    public static void ResetToStartup() => Current = new AdvertPacing();

    /// <summary>A level starts: its end may have an advert again.</summary>
    public void LevelStarted()
    {
        levelEndShown = false;
        levelEndHeld = false;
        LevelEndLetThrough = false;
    }

    /// <summary>Whether an advert may go up at <paramref name="moment"/> now.</summary>
    public bool Allows(AdvertMoment moment)
    {
        float now = Time.realtimeSinceStartup;
        if (now - lastShown < GapSeconds) return false;
        return moment switch
        {
            AdvertMoment.Pause => now - lastPause >= PauseGapSeconds,
            AdvertMoment.LevelEnd => !levelEndShown,
            _ => true,
        };
    }

    /// <summary>The scorecard opens: its level-end advert, if one is due, waits for the end of the reveal or the player leaving the card.</summary>
    public void HoldLevelEnd()
    {
        levelEndHeld = Allows(AdvertMoment.LevelEnd);
        LevelEndLetThrough = false;
    }

    /// <summary>Takes a held level-end advert: true when one was waiting and may go up now.</summary>
    public bool TakeHeld()
    {
        if (!levelEndHeld) return false;
        levelEndHeld = false;
        return Allows(AdvertMoment.LevelEnd);
    }

    /// <summary>Notes that an advert went up at <paramref name="moment"/>.</summary>
    public void Shown(AdvertMoment moment)
    {
        float now = Time.realtimeSinceStartup;
        lastShown = now;
        if (moment == AdvertMoment.Pause) lastPause = now;
        if (moment == AdvertMoment.LevelEnd)
        {
            levelEndShown = true;
            levelEndHeld = false;
            LevelEndLetThrough = true;
        }
    }
}
