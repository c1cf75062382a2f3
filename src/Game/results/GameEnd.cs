namespace BottleShoot.Game;

/// <summary>
/// The level-complete scorecard. When it begins it credits the coins earned, marks the scene as
/// completed and records the level's stars; then it reveals itself stage by stage: the panel and the score, the best score, the
/// statistics, the coins, and at last the buttons. Every stage's work is safe to repeat, and it is
/// repeated each frame while its stage lasts.
/// </summary>
public class GameEnd : Ace
{
    private const string PunchCall = "atomPunch";
    private const float StageSeconds = 1f;
    private const float ButtonsAfterCoins = 2f;

    public GameObject? Container;
    public Text? finalScore;
    public Text? bestScore;
    public Text? ErnedCurrencyText;
    public Text? LevelTime;
    public Text? TargetHit;
    public Text? MissedShotText;

    /// <summary>The points the breaks earned for the player's accuracy.</summary>
    public Text? HitPointsText;

    /// <summary>The streak bonuses of the level.</summary>
    public Text? StreakBonusText;

    /// <summary>The points the bullets added for their bottles as they landed.</summary>
    public Text? BulletBonusText;
    public GameObject[] SlidingObject = Array.Empty<GameObject>();
    public GameObject? NextButton;
    public GameObject? buttonGroup;
    public GameObject? newSticker;
    public GameObject? GameOverMenu;

    /// <summary>The filled stars of the card, in order; as many as were earned pop in with the score.</summary>
    public GameObject[] StarIcons = Array.Empty<GameObject>();

    /// <summary>Stars this win earned (the level keeps its best).</summary>
    public int StarsEarned;
    public Text? CollectedCurrency;

    /// <summary>The coin display of the panel, refreshed as the coins arrive.</summary>
    public TotalCurrency? Wallet;

    public scorecardstates presentstate = scorecardstates.Show_Ui;

    /// <summary>Coins earned in this level; always a whole number.</summary>
    public float toReachCurrency = 10f;

    /// <summary>Seconds used, rounded.</summary>
    public int Timetaken;

    public bool isAchivedNewBest;

    private scorecardstates scheduledFrom = scorecardstates.None;
    private scorecardstates pendingStage;
    private bool containerScheduled;
    private int earned;
    private int storedBest;
    private SavedInt? bestEntry;
    private SavedInt? worldBest;

    /// <summary>The scorecard has begun: the coins are credited.</summary>
    public bool Begun { get; private set; }

    /// <summary>Coins this scorecard credited.</summary>
    public int CoinsEarned => earned;

    /// <summary>Where this level's points came from; its lines add up to the score.</summary>
    public ScoreSheet Points { get; private set; } = new();

    protected override void Awake()
    {
        Show(Container, false);
        if (finalScore != null) Show(finalScore.gameObject, false);
        if (bestScore != null) Show(bestScore.gameObject, false);
        if (ErnedCurrencyText != null) Show(ErnedCurrencyText.gameObject, false);
    }

    // The button subscription is made when the scorecard begins, not at each enabling.
    protected override void OnEnable()
    {
    }

    protected override void Start()
    {
        base.OnEnable();
        PlayerSingleShotSound("LevelFinish");
        StopLoopSpound("ForestLevelBG");
        StopLoopSpound("StreetLevelBG");
        StopLoopSpound("AirportLevelBG");
        for (int i = 0; i < SlidingObject.Length; i++) Show(SlidingObject[i], false);
        for (int i = 0; i < StarIcons.Length; i++) Show(StarIcons[i], false);
        Timetaken = Mathf.RoundToInt(MaxGameTime - gameTime);
        calculateEarnedCurrency();
        Show(GameOverMenu, false);
        presentstate = scorecardstates.Show_Ui;
        Show(newSticker, false);
        PlayerSingleShotSound("GameEnd");
        string scene = SceneManager.GetActiveScene().name;
        SavedProgress.SceneCompleted(scene).Write(1);
        StarsEarned = WinStars.For(missedShots, TotalTargets);
        WinStars.Record(GameController.Check, StarsEarned);
        Points = LevelOutcome.Current.Score;
        bestEntry = BestEntry(scene);
        worldBest = SavedProgress.BestScore(scene);
        storedBest = bestEntry.Read();
        PrepareTexts();
        Begun = true;
    }

    /// <summary>
    /// Coins for the level: targets broken × score × bullets left, divided by shots fired plus
    /// seconds used (0 when both are 0), truncated; credited to the saved balance at once.
    /// The product is taken in 64 bits, so a huge score cannot wrap round into a charge.
    /// </summary>
    public void calculateEarnedCurrency()
    {
        earned = EarnedCoins(TargetDestroyed, GameScore, CurrentBullets, FiredShotCount, Timetaken);
        toReachCurrency = earned;
        // Banked at once so nothing is lost, but the display keeps the old balance until the coins row.
        if (Wallet != null) Wallet.Hold(TotalCurrency.getCurrencyCount());
        TotalCurrency.Deposit(earned);
    }

    public static int EarnedCoins(int destroyed, int score, int bulletsLeft, int shotsFired, int secondsUsed)
    {
        int divisor = shotsFired + secondsUsed;
        if (divisor == 0) return 0;
        long coins = (long)destroyed * score * bulletsLeft / divisor;
        return (int)Math.Clamp(coins, 0L, int.MaxValue);
    }

    protected override void Update()
    {
        switch (presentstate)
        {
            case scorecardstates.Show_Ui:
                Schedule(nameof(ShowContainer), StageSeconds);
                MoveOn(scorecardstates.show_score, StageSeconds);
                break;
            case scorecardstates.show_score:
                Reveal(finalScore);
                for (int i = 0; i < StarIcons.Length; i++) Show(StarIcons[i], i < StarsEarned);
                MoveOn(scorecardstates.show_bestScore, StageSeconds);
                break;
            case scorecardstates.show_bestScore:
                BestScore();
                Reveal(bestScore);
                MoveOn(scorecardstates.show_Stats, StageSeconds);
                break;
            case scorecardstates.show_Stats:
                for (int i = 0; i < SlidingObject.Length; i++) Show(SlidingObject[i], true);
                Reveal(LevelTime);
                Reveal(TargetHit);
                Reveal(MissedShotText);
                Reveal(HitPointsText);
                Reveal(StreakBonusText);
                Reveal(BulletBonusText);
                MoveOn(scorecardstates.show_currency, StageSeconds);
                break;
            case scorecardstates.show_currency:
                if (scheduledFrom != scorecardstates.show_currency)
                {
                    AceEvents.RaiseAceTweenCall(PunchCall);
                    // The wallet counts up beside the card's coins and lands on its total with them.
                    if (Wallet != null) Wallet.CountUp();
                }
                Reveal(ErnedCurrencyText);
                MoveOn(scorecardstates.show_buttons, ButtonsAfterCoins);
                break;
            case scorecardstates.show_buttons:
                Show(NextButton, true);
                if (isAchivedNewBest) Show(newSticker, true);
                Show(buttonGroup, true);
                showADD();
                AdScript.adScript?.ShowHeldLevelEnd();
                presentstate = scorecardstates.None;
                enabled = false;
                break;
        }
    }

    public void ShowContainer() => Show(Container, true);

    /// <summary>
    /// Stores the score as the level's best in this world when it beats the stored one. The world's
    /// own best of any level is kept up as well, for saves that rely on it.
    /// </summary>
    public void BestScore()
    {
        if (bestEntry is null || worldBest is null)
        {
            string scene = SceneManager.GetActiveScene().name;
            bestEntry = BestEntry(scene);
            worldBest = SavedProgress.BestScore(scene);
        }
        if (worldBest.Key != bestEntry.Key && worldBest.Read() < GameScore) worldBest.Write(GameScore);
        if (bestEntry.Read() >= GameScore) return;
        bestEntry.Write(GameScore);
        isAchivedNewBest = true;
    }

    // The level's own best; a scene played with no level chosen has only the world's.
    private static SavedInt BestEntry(string scene) =>
        LevelBudget.IsLevel(GameController.Check) ? SavedProgress.LevelBestScore(scene, GameController.Check) : SavedProgress.BestScore(scene);

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        if (sender?.ToString() != "Restart") return;
        GameRestart = true;
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    /// <summary>The next button: back to the main menu, which opens straight on the level selection.</summary>
    public void NextBtn()
    {
        SavedProgress.Next.Write(1);
        SceneManager.LoadScene(SceneCatalog.MainMenu);
        AdScript.adScript?.ShowPaced(AdvertMoment.LevelEnd);
    }

    // Every text the reveal will show is made here, once, so the reveal itself builds no strings.
    private void PrepareTexts()
    {
        Prepare(finalScore, GameScore);
        Prepare(bestScore, Math.Max(storedBest, GameScore));
        Prepare(LevelTime, Timetaken, "s");
        Prepare(TargetHit, TargetDestroyed);
        Prepare(MissedShotText, missedShots);
        Prepare(ErnedCurrencyText, earned);
        Prepare(HitPointsText, Points.BreakPoints);
        Prepare(StreakBonusText, Points.StreakBonus);
        Prepare(BulletBonusText, Points.BulletPoints);
        if (Wallet != null) Wallet.PrepareCountUp(CountSeconds(ErnedCurrencyText));
    }

    private static float CountSeconds(Text? label) =>
        label != null && label.GetComponent<CountUpText>() is { } count && !ReducedMotion.On ? count.duration : 0f;

    private static void Prepare(Text? label, int value, string suffix = "")
    {
        if (label == null) return;
        if (label.GetComponent<CountUpText>() is { } count)
        {
            count.label = label;
            count.suffix = suffix;
            count.Prepare(value);
        }
        else
        {
            label.text = NumberText.Get(value) + suffix;
        }
    }

    private static void Reveal(Text? label)
    {
        if (label == null) return;
        Show(label.gameObject, true);
        if (label.GetComponent<CountUpText>() is { } count) count.Play();
    }

    // One move per stage: the first scheduled move decides the timing, and later ones would lead
    // to the same stage, so scheduling again on every frame of the stage would change nothing.
    private void MoveOn(scorecardstates next, float delay)
    {
        if (scheduledFrom == presentstate) return;
        scheduledFrom = presentstate;
        pendingStage = next;
        Invoke(nameof(NextStage), delay);
    }

    public void NextStage() => presentstate = pendingStage;

    private void Schedule(string method, float delay)
    {
        if (containerScheduled) return;
        containerScheduled = true;
        Invoke(method, delay);
    }

    private static void Show(GameObject? target, bool visible)
    {
        if (target != null && target.activeSelf != visible) target.SetActive(visible);
    }
}
