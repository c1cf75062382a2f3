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

    /// <summary>Prefix of the gun-ownership flags, followed by the gun index; 1 when owned.</summary>
    public const string PlayerPurchasePrefix = "Player_Pucharse_status_of_";

    /// <summary>Number of the level most recently won.</summary>
    public const string UnlockLevel = "UnlockLevel";

    /// <summary>How many level buttons progress has opened; only ever raised.</summary>
    public const string LevelStatus = "Level_Status";

    /// <summary>Prefix of the per-level star counts (0 to 3), followed by the level number.</summary>
    public const string LevelStarsPrefix = "Level_";

    /// <summary>1 when the main menu must open on the level selection.</summary>
    public const string Next = "Next";

    /// <summary>Text: the world button last pressed on the world carousel.</summary>
    public const string LevelToload = "LevelToload";

    /// <summary>Chosen aiming scheme: 0 tilt (mouse look), 1 touch (drag to aim).</summary>
    public const string Controller = "Controller";

    /// <summary>1 once the privacy notice has been accepted.</summary>
    public const string PrivacyPolicy = "PrivacyPolicy";

    /// <summary>Purchased level of the store's steadier-aim upgrade, named after its store item.</summary>
    public const string UpgradeSteadyGrip = "UpgradeSteadyGrip";

    /// <summary>Purchased level of the store's faster-turning upgrade, named after its store item.</summary>
    public const string UpgradeQuickAim = "UpgradeQuickAim";

    /// <summary>Settings, in per cent: master, music and effects volume, and aim sensitivity.</summary>
    public const string SettingMasterVolume = "SettingMasterVolume";
    public const string SettingMusicVolume = "SettingMusicVolume";
    public const string SettingEffectsVolume = "SettingEffectsVolume";
    public const string SettingAimSensitivity = "SettingAimSensitivity";

    /// <summary>Settings, 1 for on: invert vertical aim, fullscreen, reduced motion, adverts.</summary>
    public const string SettingInvertAim = "SettingInvertAim";
    public const string SettingFullscreen = "SettingFullscreen";
    public const string SettingReducedMotion = "SettingReducedMotion";
    public const string SettingAdverts = "SettingAdverts";
}
