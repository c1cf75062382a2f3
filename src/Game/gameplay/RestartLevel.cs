namespace BottleShoot.Game;

/// <summary>Keyboard shortcut: R reloads the current scene at once, as a fresh start (not a restart).</summary>
public class RestartLevel : MonoBehaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.R)) SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }
}
