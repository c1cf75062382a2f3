namespace BottleShoot.Game;

/// <summary>
/// Escape, the back key, leaves the game from a level. There is no menu to go back to yet, so it
/// quits (with a log line saying so).
/// </summary>
public sealed class LeaveOnEscape : MonoBehaviour
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        Debug.Log("Escape pressed in a level: no menu to return to yet, so the game quits.");
        Application.Quit();
    }
}
