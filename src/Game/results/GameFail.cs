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

    /// <summary>How many bottles were broken, shown in the offer's place whenever no continue is offered.</summary>
    public Text? Tally;

    /// <summary>The continue offer's row; while it shows, the tally gives it the room.</summary>
    public GameObject? Offer;

    /// <summary>The panel has begun: its message is set.</summary>
    public bool Begun { get; private set; }

    // Shown again after a continue and a second loss: the reason may have changed.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (Begun && Message != null) Message.text = GameController.TimeEnd ? TimeOverText : NoBulletsText;
        if (Begun) WriteTally();
    }

    protected override void Update()
    {
        if (Tally == null) return;
        bool room = Offer == null || !Offer.activeSelf;
        if (Tally.gameObject.activeSelf != room) Tally.gameObject.SetActive(room);
    }

    /// <summary>The tally's words for a count, e.g. "Bottles broken: 9 / 16".</summary>
    public static string TallyText(int broken, int total) => "Bottles broken: " + broken + " / " + total;

    private void WriteTally()
    {
        if (Tally != null) Tally.text = TallyText(TargetDestroyed, TotalTargets);
    }

    protected override void Start()
    {
        StopLoopSpound("ForestLevelBG");
        StopLoopSpound("StreetLevelBG");
        StopLoopSpound("AirportLevelBG");
        if (Message != null) Message.text = GameController.TimeEnd ? TimeOverText : NoBulletsText;
        WriteTally();
        AdScript.adScript?.ShowPaced(AdvertMoment.LevelEnd);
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
