namespace BottleShoot.Game;

/// <summary>
/// The pause panel's settings page: the volumes and the aim sensitivity, set while the level waits.
/// Its back button, or Escape, returns to the pause panel; the pause panel always opens on its main page.
/// </summary>
public sealed class PauseSettingsPanel : MonoBehaviour
{
    public const string OpenButton = "PauseSettings";
    public const string BackButton = "PauseSettingsBack";

    private static PauseSettingsPanel? current;

    public GameObject? mainPage;
    public GameObject? settingsPage;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    // Each pause opens on its main page.
    protected override void OnEnable() => ShowSettings(false);

    public void ShowSettings(bool settings)
    {
        if (mainPage != null) mainPage.SetActive(!settings);
        if (settingsPage != null) settingsPage.SetActive(settings);
    }

    /// <summary>Escape on the pause panel: back from the settings page if it is open; false when it was not.</summary>
    public static bool CloseIfOpen()
    {
        if (current == null || current.settingsPage == null || !current.settingsPage.activeInHierarchy) return false;
        current.ShowSettings(false);
        return true;
    }
}
