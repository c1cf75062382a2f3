namespace BottleShoot.Game;

/// <summary>Keyboard shortcut: the restart key (R unless the player chose another) reloads the current scene at once, as a fresh start (not a restart).</summary>
public class RestartLevel : MonoBehaviour
{
    protected override void Update()
    {
        if (KeyBindings.Down(BoundAction.Restart)) SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }
}
