namespace BottleShoot.Game;

/// <summary>A world of the level selection: its gameplay scene, its name for the player and its build position.</summary>
public sealed record WorldEntry(string SceneName, string DisplayName, int BuildIndex);
