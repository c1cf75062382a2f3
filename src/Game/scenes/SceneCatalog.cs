namespace BottleShoot.Game;

/// <summary>
/// Every scene the game can load. The player's scenes come first, in build order, so their build
/// positions stay fixed; the developer scenes follow them and are reached only by name.
/// </summary>
public static class SceneCatalog
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string StreetLevel = "StreetLevel";
    public const string AirportLevel = "AirportLevel";
    public const string MainLoading = "Main_Loading";
    public const string Sandbox = "Sandbox";

    /// <summary>
    /// The player's scenes in build order; position 0 is where the game starts. Scenes not built yet
    /// hold their positions with a stand-in, so "next build position" and loads by number stay right.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> PlayerScenes { get; } =
    [
        new(Splash, SplashScene.Build),
        new(MainMenu, MainMenuScene.Build),
        new(ForestLevelScene.Name, ForestLevelScene.Build),
        new(StreetLevel, StreetLevelScene.Build),
        new(AirportLevel, AirportLevelScene.Build),
        new(MainLoading, MainLoadingScene.Build),
    ];

    /// <summary>Scenes for developers, never part of the player's flow.</summary>
    public static IReadOnlyList<SceneDefinition> DeveloperScenes { get; } =
    [
        new(Sandbox, SandboxScene.Build),
        new(UIGalleryScene.SceneName, UIGalleryScene.Build),
        new(PlaygroundScene.SceneName, PlaygroundScene.Build),
        new(SoundGalleryScene.SceneName, SoundGalleryScene.Build),
    ];

    /// <summary>The whole build list: the player's scenes, then the developer scenes.</summary>
    public static SceneDefinition[] BuildList() => [.. PlayerScenes, .. DeveloperScenes];

    /// <summary>The player's first scene, or null while the build list has no splash.</summary>
    public static string? FirstPlayerScene =>
        PlayerScenes.Count > 0 && string.Equals(PlayerScenes[0].name, Splash, StringComparison.Ordinal) ? Splash : null;

    /// <summary>
    /// The worlds the level selection offers: the gameplay scenes of the build list that are built
    /// (not stand-ins), in build order, each with its name for the player and its build position.
    /// </summary>
    public static List<WorldEntry> Worlds()
    {
        var worlds = new List<WorldEntry>(GameSize.Worlds.Count);
        Action<Scene> standIn = StandInScene.Build;
        for (int i = 0; i < PlayerScenes.Count; i++)
        {
            var scene = PlayerScenes[i];
            if (scene.build == standIn) continue;
            foreach (var word in GameSize.Worlds)
                if (scene.name.Contains(word, StringComparison.Ordinal)) worlds.Add(new WorldEntry(scene.name, word, i));
        }
        return worlds;
    }
}
