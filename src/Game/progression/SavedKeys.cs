namespace BottleShoot.Game;

/// <summary>
/// The names of every saved entry, letter for letter as earlier versions of the game wrote them, so
/// existing saves keep working. Nothing else in the game spells a key; the types, defaults and
/// accepted ranges of the entries are in <see cref="SavedProgress"/>.
/// </summary>
public static class SavedKeys
{
    /// <summary>The coin balance.</summary>
    public const string TotalCurrency = "TotalCurrency";

    /// <summary>Number of the level to play, 1 to 45; 0 when none was chosen.</summary>
    public const string Level = "Level";

    /// <summary>Number of the level most recently won, 1 to 44; overwritten on every win.</summary>
    public const string UnlockLevel = "UnlockLevel";

    /// <summary>How many level buttons progress has opened; only ever raised.</summary>
    public const string LevelStatus = "Level_Status";

    /// <summary>Index of the gun whose rig is spawned in a gameplay scene.</summary>
    public const string PlayerIndex = "PlayerIndex";

    /// <summary>Prefix of the per-gun ownership flags, followed by the gun index.</summary>
    public const string GunOwnedPrefix = "Player_Pucharse_status_of_";

    /// <summary>1 when the main menu must open straight on the level selection.</summary>
    public const string Next = "Next";

    /// <summary>Suffix of a gameplay scene's best score, after the scene name.</summary>
    public const string SceneScoreSuffix = "Score";

    /// <summary>Between a scene's best-score key and a level number: that level's own best score in that world.</summary>
    public const string LevelScoreSeparator = "_";

    /// <summary>Suffix of a gameplay scene's completed flag, after the scene name.</summary>
    public const string SceneUnlockSuffix = "Unlock";

    /// <summary>Prefix of the per-level stars, followed by the level number.</summary>
    public const string LevelStarsPrefix = "Level_";

    /// <summary>Text: the stars key the level-unlock video sets next.</summary>
    public const string NextLevel = "nextLevel";

    /// <summary>Text: name of the world button last pressed on the world carousel.</summary>
    public const string LevelToload = "LevelToload";

    /// <summary>Chosen control scheme: 0 tilt, 1 touch.</summary>
    public const string Controller = "Controller";

    /// <summary>1 once the privacy notice has been accepted.</summary>
    public const string PrivacyPolicy = "PrivacyPolicy";

    /// <summary>How many times a gameplay scene has begun; the tutorial is offered while below 5.</summary>
    public const string AlreadyShownCount = "AlreadyShownCount";

    /// <summary>Running screenshot counter, part of each screenshot's file name.</summary>
    public const string ScreenshotNumber = "number";

    /// <summary>Prefix of the per-level attempt counters, followed by a number from 0 to 80.</summary>
    public const string TryCountLevelPrefix = "TryCount_Level_";

    /// <summary>Purchased level of the store's steadier-aim upgrade, named after its store item.</summary>
    public const string UpgradeSteadyGrip = "UpgradeSteadyGrip";

    /// <summary>Purchased level of the store's faster-turning upgrade, named after its store item.</summary>
    public const string UpgradeQuickAim = "UpgradeQuickAim";

    /// <summary>Settings in per cent: master, music and effects volume, and aim sensitivity.</summary>
    public const string SettingMasterVolume = "SettingMasterVolume";
    public const string SettingMusicVolume = "SettingMusicVolume";
    public const string SettingEffectsVolume = "SettingEffectsVolume";
    public const string SettingAimSensitivity = "SettingAimSensitivity";

    /// <summary>Settings, 1 for on: invert vertical aim, fullscreen, reduced motion, adverts.</summary>
    public const string SettingInvertAim = "SettingInvertAim";
    public const string SettingFullscreen = "SettingFullscreen";
    public const string SettingReducedMotion = "SettingReducedMotion";
    public const string SettingAdverts = "SettingAdverts";

    /// <summary>The keyboard keys of fire, pause, restart and screenshot, as key codes.</summary>
    public const string SettingKeyFire = "SettingKeyFire";
    public const string SettingKeyPause = "SettingKeyPause";
    public const string SettingKeyRestart = "SettingKeyRestart";
    public const string SettingKeyScreenshot = "SettingKeyScreenshot";

    /// <summary>Play statistics, each a count that saturates at the largest whole number.</summary>
    public const string StatShots = "StatShots";
    public const string StatHits = "StatHits";
    public const string StatBottles = "StatBottles";
    public const string StatLevelsWon = "StatLevelsWon";
    public const string StatCoinsEarned = "StatCoinsEarned";
    public const string StatCoinsSpent = "StatCoinsSpent";
    public const string StatSecondsPlayed = "StatSecondsPlayed";

    /// <summary>Most bottles broken in a row without a miss, in any level.</summary>
    public const string StatBestStreak = "StatBestStreak";

    /// <summary>Most bottles one bullet has broken.</summary>
    public const string StatMostInOneBullet = "StatMostInOneBullet";

    /// <summary>Levels won without a single miss.</summary>
    public const string StatFlawlessWins = "StatFlawlessWins";

    /// <summary>1 once a level has been won with one second or less on the clock.</summary>
    public const string StatLastSecondWin = "StatLastSecondWin";

    /// <summary>Prefix of a world's three-star flag, followed by the scene name, "_" and the level number.</summary>
    public const string ThreeStarsPrefix = "ThreeStars_";

    /// <summary>Prefix of an achievement's earned flag, followed by its id.</summary>
    public const string AchievementPrefix = "Achievement_";

    /// <summary>The world scenes whose name, followed by a number 0 to 15, the all-levels switch writes.</summary>
    public static readonly string[] AllLevelsWorlds = ["AirportLevel", "StreetLevel", "ForestLevel"];

    public static string GunOwned(int gun) => GunOwnedPrefix + Number(gun);

    public static string SceneScore(string scene) => scene + SceneScoreSuffix;

    public static string LevelScore(string scene, int level) => SceneScore(scene) + LevelScoreSeparator + Number(level);

    public static string SceneUnlock(string scene) => scene + SceneUnlockSuffix;

    public static string LevelStars(int level) => LevelStarsPrefix + Number(level);

    public static string TryCount(int index) => TryCountLevelPrefix + Number(index);

    public static string ThreeStars(string scene, int level) => ThreeStarsPrefix + scene + LevelScoreSeparator + Number(level);

    public static string Achievement(string id) => AchievementPrefix + id;

    public static string WorldLevel(string world, int number) => world + Number(number);

    // Decimal without leading zeros, whatever the machine's culture.
    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
