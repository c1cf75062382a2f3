namespace BottleShoot.Game;

/// <summary>
/// The player's settings, each under its own saved key: volumes and aim sensitivity in per cent,
/// and four switches. <see cref="Apply"/> hands them to the engine; the gun reads the aim ones when
/// it is spawned.
/// </summary>
public static class GameSettings
{
    public static int MasterVolume => Percent(SavedKeys.SettingMasterVolume, 100, 0, 100);
    public static int MusicVolume => Percent(SavedKeys.SettingMusicVolume, 100, 0, 100);
    public static int EffectsVolume => Percent(SavedKeys.SettingEffectsVolume, 100, 0, 100);

    /// <summary>Aim sensitivity, 25 to 200 per cent of the gun's own.</summary>
    public static int AimSensitivity => Percent(SavedKeys.SettingAimSensitivity, 100, 25, 200);

    public static bool InvertAim => Switch(SavedKeys.SettingInvertAim, false);
    public static bool Fullscreen => Switch(SavedKeys.SettingFullscreen, false);
    public static bool ReducedMotion => Switch(SavedKeys.SettingReducedMotion, false);
    public static bool Adverts => Switch(SavedKeys.SettingAdverts, true);

    /// <summary>Whether the host's command line muted the sound; the master volume then stays at 0.</summary>
    public static bool Muted;

    public static void SetPercent(string key, int value) => PlayerPrefs.SetInt(key, value);

    public static void SetSwitch(string key, bool on)
    {
        PlayerPrefs.SetInt(key, on ? 1 : 0);
        Apply();
    }

    /// <summary>Puts the volumes and the motion setting into effect (the window mode only when it changed).</summary>
    public static void Apply()
    {
        AudioListener.volume = Muted ? 0f : MasterVolume / 100f;
        MenuMotion.Reduced = ReducedMotion;
        if (Screen.fullScreen != Fullscreen && PlayerPrefs.GetInt(SavedKeys.SettingFullscreen, -1) >= 0) Screen.fullScreen = Fullscreen;
    }

    private static int Percent(string key, int fallback, int min, int max) => Math.Clamp(PlayerPrefs.GetInt(key, fallback), min, max);

    private static bool Switch(string key, bool fallback) => PlayerPrefs.GetInt(key, fallback ? 1 : 0) != 0;
}
