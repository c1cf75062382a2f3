namespace BottleShoot.Game;

/// <summary>
/// Every scene the game can load. The player's scenes come first, in build order, so their build
/// positions stay fixed; the developer scenes follow them and are reached only by name.
/// </summary>
public static class SceneCatalog
{
    public const string Splash = "Splash";
    public const string Sandbox = "Sandbox";

    /// <summary>The player's scenes in build order; position 0 is where the game starts.</summary>
    public static IReadOnlyList<SceneDefinition> PlayerScenes { get; } = [];

    /// <summary>Scenes for developers, never part of the player's flow.</summary>
    public static IReadOnlyList<SceneDefinition> DeveloperScenes { get; } =
    [
        new(Sandbox, SandboxScene.Build),
        new(UIGalleryScene.SceneName, UIGalleryScene.Build),
    ];

    /// <summary>The whole build list: the player's scenes, then the developer scenes.</summary>
    public static SceneDefinition[] BuildList() => [.. PlayerScenes, .. DeveloperScenes];

    /// <summary>The player's first scene, or null while the build list has no splash.</summary>
    public static string? FirstPlayerScene =>
        PlayerScenes.Count > 0 && string.Equals(PlayerScenes[0].name, Splash, StringComparison.Ordinal) ? Splash : null;
}
