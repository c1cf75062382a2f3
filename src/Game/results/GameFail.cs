namespace BottleShoot.Game;

/// <summary>
/// The level-failed panel: says whether the time or the bullets ran out, asks for the level-end
/// advert, and restarts the level or goes back to the main menu.
/// </summary>
public class GameFail : Ace
{
    public const string TimeOverText = "Time Over";
    public const string NoBulletsText = "No Bullets Left";
    private const float SecondAdvertAfter = 2f;

    public Text? Message;

    /// <summary>The panel has begun: its message is set.</summary>
    public bool Begun { get; private set; }

    // Shown again after a continue and a second loss: the reason may have changed.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (Begun && Message != null) Message.text = GameController.TimeEnd ? TimeOverText : NoBulletsText;
    }

    protected override void Start()
    {
        StopLoopSpound("ForestLevelBG");
        StopLoopSpound("StreetLevelBG");
        StopLoopSpound("AirportLevelBG");
        if (Message != null) Message.text = GameController.TimeEnd ? TimeOverText : NoBulletsText;
        AdScript.adScript?.ShowAdOnLevelCompleteOrPause();
        Invoke(nameof(showADD), SecondAdvertAfter);
        Begun = true;
    }

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        switch (sender?.ToString())
        {
            case "Restart":
                GameRestart = true;
                SceneManager.LoadScene(SceneManager.GetActiveScene().name);
                break;
            case "MainMenu":
                SceneManager.LoadScene(SceneCatalog.MainMenu);
                break;
        }
    }
}
