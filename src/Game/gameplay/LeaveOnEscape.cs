namespace BottleShoot.Game;

/// <summary>Escape, the back key, leaves a level for the main menu.</summary>
public sealed class LeaveOnEscape : MonoBehaviour
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        Debug.Log("Escape pressed in a level: back to the main menu.");
        SceneManager.LoadScene(SceneCatalog.MainMenu);
    }
}
