namespace BottleShoot.Game;

/// <summary>How big the game is: its levels and its worlds, named once for every part that counts them.</summary>
public static class GameSize
{
    public const int FirstLevel = 1;

    /// <summary>Every world holds the same numbered levels, 1 to this.</summary>
    public const int LastLevel = 45;

    /// <summary>The worlds' words, in build order: each names its gameplay scene ("ForestLevel"), music and ambience.</summary>
    public static IReadOnlyList<string> Worlds { get; } = ["Forest", "Street", "Airport"];
}
