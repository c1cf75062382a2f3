namespace BottleShoot.Game;

// Scenes refer to this by its all-lower-case name.
#pragma warning disable CS8981

/// <summary>
/// In the loading scene: full speed, and four seconds later the main menu, with the
/// <see cref="sound"/> object shown while the scene changes. The sound stays as the player set it.
/// </summary>
public class loadingads : MonoBehaviour
{
    public const float MenuAfter = 4f;

    public GameObject? sound;

    protected override void Start()
    {
        if (AdScript.AdvertsAllowed) Time.timeScale = 1f;
        Invoke(nameof(ToMenu), MenuAfter);
    }

    public void ToMenu()
    {
        SceneManager.LoadSceneAsync(SceneCatalog.MainMenu);
        if (sound != null) sound.SetActive(true);
    }
}
