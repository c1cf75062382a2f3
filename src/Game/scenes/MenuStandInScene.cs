namespace BottleShoot.Game;

/// <summary>
/// Holds the splash and main-menu places of the build list until those screens exist: it goes
/// straight on to the Forest, at the saved level (level 1 when none was chosen yet).
/// </summary>
public static class MenuStandInScene
{
    public static void Build(Scene scene) => new GameObject("MenuStandIn").AddComponent<GoToForest>();

    private sealed class GoToForest : MonoBehaviour
    {
        protected override void Start()
        {
            if (PlayerPrefs.GetInt(SavedKeys.Level, 0) == 0) PlayerPrefs.SetInt(SavedKeys.Level, 1);
            Debug.Log($"The menus are not built yet; {SceneManager.GetActiveScene().name} goes straight to the Forest.");
            SceneManager.LoadScene(ForestLevelScene.Name);
        }
    }
}
