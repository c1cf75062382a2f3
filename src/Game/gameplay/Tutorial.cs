namespace BottleShoot.Game;

/// <summary>
/// Decides when play begins: during the first five starts of a gameplay scene the tutorial panel
/// waits for the player's first tap; later, and after a restart, play begins at once.
/// </summary>
public class Tutorial : Ace
{
    private const int TimesShown = 5;

    /// <summary>The HUD panel, shown when play begins.</summary>
    public GameObject? HudMenu;

    /// <summary>The tutorial panel, shown while waiting for the first tap.</summary>
    public GameObject? TutoContainer;

    protected override void Start()
    {
        int shown = SavedProgress.AlreadyShownCount.Read();
        if (GameRestart || shown >= TimesShown) StartGame();
        else if (TutoContainer != null) TutoContainer.SetActive(true);
        SavedProgress.AlreadyShownCount.Increment(shown);
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) StartGame();
        else if (Input.GetKeyDown(KeyCode.PadA))
        {
            // The press that starts play is not also a shot.
            Input.ConsumeKey(KeyCode.PadA);
            Input.ConsumeKey(KeyCode.Return);
            StartGame();
        }
    }

    /// <summary>Begins play: starts the level clock, shows the HUD, hides the tutorial and announces the start.</summary>
    public void StartGame()
    {
        GameRestart = false;
        GameController.StartTime = true;
        if (HudMenu != null) HudMenu.SetActive(true);
        gameObject.SetActive(false);
        AceEvents.RaiseOnGameStart();
    }
}
