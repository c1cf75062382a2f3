namespace BottleShoot.Game;

/// <summary>
/// Names of the saved entries, letter for letter as earlier versions of the game wrote them, so
/// existing saves keep working. Every read supplies its default; a missing entry is never an error.
/// </summary>
public static class SavedKeys
{
    /// <summary>Number of the level to play, 1 to 45; 0 when none was chosen.</summary>
    public const string Level = "Level";

    /// <summary>Index of the gun whose rig is spawned in a gameplay scene.</summary>
    public const string PlayerIndex = "PlayerIndex";

    /// <summary>How many times a gameplay scene has begun; the tutorial is offered while below 5.</summary>
    public const string AlreadyShownCount = "AlreadyShownCount";

    /// <summary>Prefix of the per-level attempt counters, followed by a number from 0 to 80.</summary>
    public const string TryCountLevelPrefix = "TryCount_Level_";
}
