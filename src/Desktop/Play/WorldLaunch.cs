namespace BottleShoot.Desktop;

/// <summary>
/// <c>--world W --level N</c>: the level number goes where the level selection would store it, and
/// the world's gameplay scene starts straight away.
/// </summary>
public static class WorldLaunch
{
    /// <summary>The gameplay scene of a world named on the command line, or null for a world not built yet.</summary>
    public static string? SceneOf(string world) => world switch
    {
        "Forest" => ForestLevelScene.Name,
        "Street" => StreetLevelScene.Name,
        "Airport" => AirportLevelScene.Name,
        _ => null,
    };

    /// <summary>The gameplay scene the options start in, or null when they start elsewhere.</summary>
    public static string? SceneToStart(LaunchOptions options) =>
        WorldNamed(options) is { } name ? SceneOf(name) ?? ForestLevelScene.Name : null;

    private static string? WorldNamed(LaunchOptions options) => options.World ?? (options.Levels is null ? null : "Forest");

    /// <summary>
    /// Stores the level and loads the world's scene; false when the options name no world. A level
    /// range without a world plays in the Forest.
    /// </summary>
    public static bool TryStart(World world, LaunchOptions options)
    {
        string? name = WorldNamed(options);
        if (name is null) return false;
        int level = options.Levels?.First ?? options.Level ?? 1;
        string? scene = SceneOf(name);
        if (scene is null)
        {
            Debug.LogError($"The {name} world is not built yet; starting level {level} in the Forest.");
            scene = ForestLevelScene.Name;
        }
        PlayerPrefs.SetInt(SavedKeys.Level, level);
        world.Scenes.LoadNow(scene);
        return true;
    }
}
