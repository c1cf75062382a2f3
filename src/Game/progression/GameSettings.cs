namespace BottleShoot.Game;

/// <summary>
/// The player's settings, each under its own saved entry. <see cref="Apply"/> hands them to the
/// engine and the menus; the gun reads the aim ones when it is spawned.
/// </summary>
public static class GameSettings
{
    public static int MasterVolume => SavedProgress.MasterVolume.Read();
    public static int MusicVolume => SavedProgress.MusicVolume.Read();
    public static int EffectsVolume => SavedProgress.EffectsVolume.Read();
    public static int AimSensitivity => SavedProgress.AimSensitivity.Read();
    public static bool InvertAim => SavedProgress.InvertAim.Read() == 1;
    public static bool Fullscreen => SavedProgress.Fullscreen.Read() == 1;
    public static bool ReducedMotionOn => SavedProgress.ReducedMotion.Read() == 1;
    public static bool Adverts => SavedProgress.Adverts.Read() == 1;

    /// <summary>Whether the host's command line muted the sound; the master volume then stays at 0.</summary>
    public static bool Muted;

    /// <summary>Whether the host's command line chose the window mode for this run; the saved one then waits for the next.</summary>
    public static bool WindowModeFromCommandLine;

    public static void Set(SavedInt setting, int value)
    {
        setting.Write(Math.Clamp(value, setting.Min, setting.Max));
        if (setting == SavedProgress.Fullscreen) Screen.fullScreen = setting.Read() == 1;
        Apply();
    }

    /// <summary>F11 and Alt+Enter: the same setting as the settings screen's switch, so it is remembered too.</summary>
    public static void ToggleFullscreen() => Set(SavedProgress.Fullscreen, Screen.fullScreen ? 0 : 1);

    /// <summary>
    /// Puts the volume and the motion setting into effect, and the window mode once the player has
    /// chosen one, unless the command line chose it for this run.
    /// </summary>
    public static void Apply()
    {
        // The player's volumes are the mixer's buses; the game's own sound on/off switch stays apart from them.
        var mixer = World.Current.Audio;
        mixer.SetBusVolume(AudioBus.Master, Muted ? 0f : MasterVolume / 100f);
        mixer.SetBusVolume(AudioBus.Music, MusicVolume / 100f);
        mixer.SetBusVolume(AudioBus.Effects, EffectsVolume / 100f);
        ReducedMotion.On = ReducedMotionOn;
        if (!WindowModeFromCommandLine && PlayerPrefs.HasKey(SavedKeys.SettingFullscreen) && Screen.fullScreen != Fullscreen) Screen.fullScreen = Fullscreen;
    }
}
