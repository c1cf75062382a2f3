namespace BottleShoot.Game;

// Scenes refer to this by its all-lower-case name.
#pragma warning disable CS8981

/// <summary>A quit question for scene controls: <see cref="Click"/> shows it, <see cref="No"/> hides it, <see cref="ExitButton"/> quits.</summary>
public class quitpanel : MonoBehaviour
#pragma warning restore CS8981
{
    public GameObject? QuitPanel;

    public bool Showing => QuitPanel != null && QuitPanel.activeSelf;

    public void Click()
    {
        if (QuitPanel != null) QuitPanel.SetActive(true);
    }

    public void No()
    {
        if (QuitPanel != null) QuitPanel.SetActive(false);
    }

    public void ExitButton()
    {
        Debug.Log("Exit");
        Application.Quit();
    }
}
