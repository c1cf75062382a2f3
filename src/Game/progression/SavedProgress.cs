namespace BottleShoot.Game;

/// <summary>
/// Every saved entry with its type, its default and the values the game writes. Read and write
/// progress through these, never through the store directly, so a damaged or hand-edited value
/// always falls back the same way. Keys built from a name or number are made by the methods.
/// </summary>
public static class SavedProgress
{
    public const int LastLevel = GameSize.LastLevel;
    public const int TryCountEntries = 81;
    public const int WorldLevelEntries = 16;
    public const int MaxStars = 3;

    /// <summary>The coin balance; never below 0 and saturating at the largest whole number.</summary>
    public static readonly SavedInt TotalCurrency = new(SavedKeys.TotalCurrency, 0);

    public static readonly SavedInt Level = new(SavedKeys.Level, 0, 0, LastLevel);

    /// <summary>The last level has no successor, so it is never stored here.</summary>
    public static readonly SavedInt UnlockLevel = new(SavedKeys.UnlockLevel, 0, 0, LastLevel - 1);

    /// <summary>Only ever raised; a hand-edited value past the last level simply opens them all.</summary>
    public static readonly SavedInt LevelStatus = new(SavedKeys.LevelStatus, 0);

    /// <summary>Whether the index names a gun of the catalogue is for the scene that spawns it to judge.</summary>
    public static readonly SavedInt PlayerIndex = new(SavedKeys.PlayerIndex, 0);

    public static readonly SavedInt Next = Flag(SavedKeys.Next);

    public static readonly SavedText NextLevel = new(SavedKeys.NextLevel, SavedKeys.LevelStarsPrefix + "2", IsStarsKey);

    public static readonly SavedText LevelToload = new(SavedKeys.LevelToload, "");

    public static readonly SavedInt Controller = Flag(SavedKeys.Controller);

    public static readonly SavedInt PrivacyPolicy = Flag(SavedKeys.PrivacyPolicy);

    public static readonly SavedInt AlreadyShownCount = new(SavedKeys.AlreadyShownCount, 0);

    public static readonly SavedInt ScreenshotNumber = new(SavedKeys.ScreenshotNumber, 0);

    public static SavedInt GunOwned(int gun) => Flag(SavedKeys.GunOwned(gun));

    public static readonly SavedInt MasterVolume = new(SavedKeys.SettingMasterVolume, 100, 0, 100);
    public static readonly SavedInt MusicVolume = new(SavedKeys.SettingMusicVolume, 100, 0, 100);
    public static readonly SavedInt EffectsVolume = new(SavedKeys.SettingEffectsVolume, 100, 0, 100);

    /// <summary>Aim sensitivity in per cent of each gun's own.</summary>
    public static readonly SavedInt AimSensitivity = new(SavedKeys.SettingAimSensitivity, 100, 25, 200);

    public static readonly SavedInt InvertAim = Flag(SavedKeys.SettingInvertAim);

    /// <summary>Absent until the player first sets it, so until then the command line decides the window mode.</summary>
    public static readonly SavedInt Fullscreen = Flag(SavedKeys.SettingFullscreen);

    public static readonly SavedInt ReducedMotion = Flag(SavedKeys.SettingReducedMotion);

    /// <summary>Adverts on (1) or off (0); on unless the player switched them off.</summary>
    public static readonly SavedInt Adverts = new(SavedKeys.SettingAdverts, 1, 0, 1);

    /// <summary>Purchased level of a store upgrade, saved under the upgrade item's object name.</summary>
    public static SavedInt UpgradeLevel(string itemName) => new(itemName, 0);

    /// <summary>The best score of any level of a world, as earlier versions kept it; still written, no longer shown.</summary>
    public static SavedInt BestScore(string scene) => new(SavedKeys.SceneScore(scene), 0);

    /// <summary>A level's own best score in a world.</summary>
    public static SavedInt LevelBestScore(string scene, int level) => new(SavedKeys.LevelScore(scene, level), 0);

    public static SavedInt SceneCompleted(string scene) => Flag(SavedKeys.SceneUnlock(scene));

    public static SavedInt LevelStars(int level) => new(SavedKeys.LevelStars(level), 0, 0, MaxStars);

    /// <summary>1 once the level has been won with three stars in that world.</summary>
    public static SavedInt ThreeStars(string scene, int level) => Flag(SavedKeys.ThreeStars(scene, level));

    /// <summary>1 once the achievement has been earned; kept even if what it counted later goes down.</summary>
    public static SavedInt AchievementEarned(string id) => Flag(SavedKeys.Achievement(id));

    public static SavedInt TryCount(int index) => new(SavedKeys.TryCount(index), 0);

    /// <summary>One of the 48 entries the all-levels switch sets; nothing reads them back.</summary>
    public static SavedInt WorldLevel(string world, int number) => new(SavedKeys.WorldLevel(world, number), 0, 0, MaxStars);

    /// <summary>Deletes every saved entry: the game is then as on a fresh install.</summary>
    public static void WipeAll()
    {
        PlayerPrefs.DeleteAll();
        Debug.Log("Every saved entry was deleted.");
    }

    private static SavedInt Flag(string key) => new(key, 0, 0, 1);

    private static bool IsStarsKey(string value)
    {
        string prefix = SavedKeys.LevelStarsPrefix;
        if (value.Length <= prefix.Length || !value.StartsWith(prefix, StringComparison.Ordinal)) return false;
        for (int i = prefix.Length; i < value.Length; i++)
            if (value[i] < '0' || value[i] > '9') return false;
        return value[prefix.Length] != '0';
    }
}
