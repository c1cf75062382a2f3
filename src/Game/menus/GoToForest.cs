namespace BottleShoot.Game;

/// <summary>
/// Stands in for a scene of the build list that is not built yet (splash, menus, the other worlds,
/// the loading scene): it goes straight on to the Forest, at the saved level (level 1 when none was
/// chosen yet), so build positions stay where the game expects them.
/// </summary>
public sealed class GoToForest : MonoBehaviour
{
    protected override void Start()
    {
        if (SavedProgress.Level.Read() == 0) SavedProgress.Level.Write(1);
        Debug.Log($"{SceneManager.GetActiveScene().name} is not built yet; going straight to the Forest.");
        SceneManager.LoadScene(ForestLevelScene.Name);
    }
}
