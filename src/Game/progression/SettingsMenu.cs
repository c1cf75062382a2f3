/*
 * Turns slider moves, switch presses and two button-driven screen changes into saved settings, and
 * can wipe the player's progress. Enabling the screen connects the sliders once, then loads the
 * current values into them. Button presses arrive by name and are handled according to which menu
 * is shown: the settings screen or the reset question. A confirmed reset sets the kept entries
 * aside, empties the store, writes them back and reloads the main menu.
 */
namespace BottleShoot.Game;

/// <summary>
/// The settings screen: sliders for the volumes and aim sensitivity, switches, the control
/// selection, and resetting all progress behind a confirmation.
/// </summary>
public class SettingsMenu : Ace
{
    public Slider? master;
    public Slider? music;
    public Slider? effects;
    public Slider? sensitivity;
    public List<SettingSwitch> switches = new();

    /// <summary>
    /// Lasts across re-enables, so the sliders are not subscribed again; a second handler would
    /// store each change twice.
    /// </summary>
    private bool wired;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!wired)
        {
            wired = true;
            Wire(master, SavedProgress.MasterVolume);
            Wire(music, SavedProgress.MusicVolume);
            Wire(effects, SavedProgress.EffectsVolume);
            Wire(sensitivity, SavedProgress.AimSensitivity);
        }
        // Set without notifying, so showing a value does not run the handler and save it again.
        master?.SetValueWithoutNotify(GameSettings.MasterVolume);
        music?.SetValueWithoutNotify(GameSettings.MusicVolume);
        effects?.SetValueWithoutNotify(GameSettings.EffectsVolume);
        sensitivity?.SetValueWithoutNotify(GameSettings.AimSensitivity);
    }

    private static void Wire(Slider? slider, SavedInt setting)
    {
        if (slider == null) return;
        // The cast drops the fraction: 79.9 is stored as 79.
        slider.onValueChanged += v => GameSettings.Set(setting, (int)v);
    }

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        string? name = sender?.ToString();
        if (name is null) return;
        if (MenuFlow.IsShown(MenuNames.Settings))
        {
            foreach (var s in switches)
                if (s != null && string.Equals(s.name, name, StringComparison.Ordinal)) s.Flip();
            switch (name)
            {
                case "Controls":
                    if (!MenuFlow.TryBegin()) return;
                    Menus.Set(MenuStates.ControllerSelection, MenuStates.SettingsMenu);
                    MenuFlow.Hide(MenuNames.Settings);
                    MenuFlow.Show(MenuNames.Controls);
                    break;
                case "ResetProgress":
                    if (!MenuFlow.TryBegin()) return;
                    MenuFlow.Hide(MenuNames.Settings);
                    MenuFlow.Show(MenuNames.ResetPopUp);
                    break;
            }
        }
        else if (MenuFlow.IsShown(MenuNames.ResetPopUp) && (name == "ResetYes" || name == "ResetNo"))
        {
            if (!MenuFlow.TryBegin()) return;
            if (name == "ResetYes")
            {
                // The reset reloads the menu; its note waits for the fresh one.
                Toast.ShowAfterLoad(ResetDoneNote);
                ResetProgress();
            }
            MenuFlow.Hide(MenuNames.ResetPopUp);
            MenuFlow.Show(MenuNames.Settings);
        }
    }

    /// <summary>
    /// Wipes the progress: coins, guns, levels, stars, upgrades and the tutorial count. The settings
    /// (the chosen keys too) and the accepted privacy notice stay, since they are the player's choices rather than progress.
    /// </summary>
    public const string ResetDoneNote = "Progress reset: coins, guns, upgrades and levels start afresh";

    public static void ResetProgress()
    {
        var kept = new List<(SavedInt setting, int value)>();
        // Entries that were never saved stay absent: writing a default for Fullscreen would stop
        // the command line deciding the window mode. Values must be read before the wipe, and a
        // damaged one returns as its default, so a master volume of 250 comes back as 100.
        foreach (var setting in Kept.Concat(KeyBindings.Entries))
            if (PlayerPrefs.HasKey(setting.Key)) kept.Add((setting, setting.Read()));
        SavedProgress.WipeAll();
        foreach (var (setting, value) in kept) setting.Write(value);
        Debug.Log("Progress reset by the player; settings kept.");
        SceneManager.LoadScene(SceneCatalog.MainMenu);
    }

    /// <summary>
    /// A setting missing from both this list and the key bindings is lost on reset, so a new one
    /// must be added here to survive.
    /// </summary>
    private static readonly SavedInt[] Kept =
    [
        SavedProgress.PrivacyPolicy, SavedProgress.Controller, SavedProgress.MasterVolume, SavedProgress.MusicVolume,
        SavedProgress.EffectsVolume, SavedProgress.AimSensitivity, SavedProgress.InvertAim,
        SavedProgress.Fullscreen, SavedProgress.ReducedMotion, SavedProgress.Adverts,
    ];
}
