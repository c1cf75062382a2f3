namespace BottleShoot.Game;

/// <summary>
/// Where the points of a level came from, so the scorecard can account for every one of them:
/// the points each break earns for the player's accuracy, the streak bonuses, and the points a
/// bullet adds for the bottles it broke when its flight ends. The three always add up to the score.
/// </summary>
public sealed class ScoreSheet
{
    /// <summary>Points the breaks earned for the player's accuracy.</summary>
    public int BreakPoints { get; private set; }

    /// <summary>Bonuses for the third break of a streak.</summary>
    public int StreakBonus { get; private set; }

    /// <summary>Points the bullets added for their bottles when they landed.</summary>
    public int BulletPoints { get; private set; }

    public int Total => BreakPoints + StreakBonus + BulletPoints;

    public void AddBreak(int points) => BreakPoints += points;

    public void AddStreakBonus(int points) => StreakBonus += points;

    public void AddBullet(int points) => BulletPoints += points;
}
