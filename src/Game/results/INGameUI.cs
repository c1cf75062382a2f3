namespace BottleShoot.Game;

/// <summary>
/// The heads-up display of a gameplay scene and the switchboard between its panels. It shows
/// bullets, misses, targets broken of the level's targets, score and time; when play begins it has
/// the level's outcome set the bullet and time budget; it asks the outcome whether the level is won
/// as the counts change and opens the scorecard once, a second after the win, and it opens the
/// failed panel on the first game end. Pause, resume, restart, main menu, sound and next
/// level arrive as button names; Escape and a window losing the focus pause as the button does,
/// except that a lost focus fetches no advert: a player who looks away comes back to the pause panel.
/// </summary>
public class INGameUI : Ace
{
    private const string UpdateUiWord = SharedNames.UpdateUi;
    private const string TargetTag = SharedNames.TargetTag;
    private const float RefreshEvery = 2f;
    private const float WinAfter = 1f;

    public GameObject? HUDMenu;
    public GameObject? TutorialMenu;
    public GameObject? ResumeMenu;
    public GameObject? GameEndMenu;
    public GameObject? GameFailMenu;
    public GameObject? CrossHair;
    public AceTimer? MagnetTimer;
    public GameObject? SpeakerOn;
    public GameObject? SpeakerOff;
    public Text? BulletText;
    public Text? MissCountText;
    public Text? TargetsCountText;
    public DigitCounter? ScoreText;
    public Text? TimeText;
    public Image? ClockImage;
    public PlayerGunController? GunControl;

    /// <summary>The failed panel has not been opened yet; it opens at most once.</summary>
    public bool ads = true;

    /// <summary>Active targets counted when play began.</summary>
    public int currentTargetCount;

    private EventHandler? gameStart;
    private EventHandler? gameEnd;
    private EventHandler? refreshRequest;
    private EventHandler? respawn;
    private int shownBullets = -1, shownMisses = -1, shownSeconds = -1, shownBroken = -1, shownTotal = -1;
    private bool winScheduled;

    private static LevelOutcome Outcome => LevelOutcome.Current;

    /// <summary>Every bottle that stood when play began has counted itself in, and all of them are broken.</summary>
    public bool AllTargetsBroken => Outcome.AllTargetsBroken;

    /// <summary>Whether play is under way: the HUD is up and nothing has ended the level.</summary>
    public bool InPlay => HUDMenu != null && HUDMenu.activeSelf && Outcome.ShotsAllowed && ads;

    protected override void Awake()
    {
        if (TutorialMenu != null) TutorialMenu.SetActive(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        gameStart ??= OnGameStart;
        gameEnd ??= OnGameEnd;
        refreshRequest ??= UpdateUi;
        respawn ??= OnPlayerRespawn;
        AceEvents.OnPlayerRespawn += respawn;
        AceEvents.OnGameStart += gameStart;
        AceEvents.OnGameEnd += gameEnd;
        AceEvents.AceActionCall += refreshRequest;
        AceEvents.OnGameEnd += refreshRequest;

        Show(GameEndMenu, false);
        Show(HUDMenu, false);
        Show(ResumeMenu, false);
        Time.timeScale = 1f;
        ShowSoundState(PlayerSound.On);
        InvokeRepeating(nameof(UpdateUi), RefreshEvery, RefreshEvery);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (respawn is not null) AceEvents.OnPlayerRespawn -= respawn;
        if (gameStart is not null) AceEvents.OnGameStart -= gameStart;
        if (gameEnd is not null) AceEvents.OnGameEnd -= gameEnd;
        if (refreshRequest is not null)
        {
            AceEvents.AceActionCall -= refreshRequest;
            AceEvents.OnGameEnd -= refreshRequest;
        }
    }

    protected override void Start()
    {
        GunControl = FindObjectOfType<PlayerGunController>();
    }

    protected override void Update()
    {
        // Escape is the back key (the pad's B and Start stand for it): in play it pauses, on the pause panel
        // it resumes; the player's pause key does the same. A gamepad pulled out pauses, as losing the focus does.
        bool paused = ResumeMenu != null && ResumeMenu.activeSelf;
        if (Input.GetKeyDown(KeyCode.Escape) || KeyBindings.Down(BoundAction.Pause))
        {
            if (paused && !PauseSettingsPanel.CloseIfOpen()) OnButtonClick("Resume", EventArgs.Empty);
            else if (InPlay) OnButtonClick("Pause", EventArgs.Empty);
        }
        else if (!paused && InPlay && (!Application.isFocused || Input.gamepad.lostThisFrame))
        {
            Pause(advert: false);
        }
    }

    protected override void LateUpdate()
    {
        int seconds = Mathf.RoundToInt(gameTime);
        if (TimeText == null || seconds == shownSeconds) return;
        shownSeconds = seconds;
        TimeText.text = NumberText.Get(seconds);
    }

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        switch (sender?.ToString())
        {
            case "Pause":
                Pause(advert: true);
                break;
            case "Resume":
                Show(CrossHair, true);
                Show(ResumeMenu, false);
                Show(HUDMenu, true);
                if (GunControl != null) GunControl.enabled = true;
                // A level already won while the scorecard was on its way keeps its clock stopped.
                GameController.StartTime = Outcome.ShotsAllowed;
                Time.timeScale = 1f;
                break;
            case "PlayAgain" or "Restart":
                SceneManager.LoadScene(SceneManager.GetActiveScene().name);
                GameRestart = true;
                break;
            case "Mainmenu":
                LoadMainMenu();
                break;
            case "SoundOFF":
                AceEvents.RaiseMuteSound();
                ShowSoundState(false);
                break;
            case "SoundON":
                AceEvents.RaiseplaySound();
                ShowSoundState(true);
                break;
            case "NextLevel":
                SceneManager.LoadSceneAsync(SceneManager.GetActiveScene().buildIndex + 1);
                break;
        }
    }

    private void Pause(bool advert)
    {
        Time.timeScale = 0f;
        Show(CrossHair, false);
        Show(ResumeMenu, true);
        Show(HUDMenu, false);
        GameController.StartTime = false;
        // A paused gun must not fire: Space would still reach it.
        if (GunControl != null) GunControl.enabled = false;
        // With no advert going up (paced out, not loaded, or a pause the window's focus caused) nothing
        // is coming, so there is no cover and the game stands still at once.
        bool shown = advert && AdScript.adScript is { } ads && ads.ShowPaced(AdvertMoment.Pause);
        if (!shown && ResumeMenu != null && ResumeMenu.GetComponent<Pausead>() is { } cover) cover.NoAdvertComing();
    }

    public void LoadMainMenu() => SceneManager.LoadScene(SceneCatalog.MainMenu);

    public void loadingscene() => SceneManager.LoadScene(SceneCatalog.MainLoading);

    public void More() => StoreLinks.Open(StoreLinks.Current.PublisherPage);

    public void magnetTimerExample()
    {
        if (MagnetTimer != null) MagnetTimer.StartTimer(20f);
    }

    /// <summary>
    /// The budget of the level being started: c targets get c + c ÷ 1.5 bullets, rounded, and 10 s
    /// each. It replaces whatever the level controller granted.
    /// </summary>
    public static int BulletsFor(int targets) => LevelOutcome.BulletsFor(targets);

    private void OnGameStart(object? sender, EventArgs args)
    {
        if (!InOwnWorld) return;
        AdvertPacing.Current.LevelStarted();
        int c = GameObject.FindGameObjectsWithTag(TargetTag).Length;
        currentTargetCount = c;
        Debug.Log("currentTargetCount" + c);
        Outcome.Begin(c);
        Show(HUDMenu, true);
        Show(GameEndMenu, false);
        Show(ResumeMenu, false);
        Show(CrossHair, true);
        UpdateUi();
    }

    private void UpdateUi(object? sender, EventArgs args)
    {
        if (!InOwnWorld) return;
        if (sender?.ToString() is { } text && text.Contains(UpdateUiWord, StringComparison.Ordinal)) UpdateUi();
    }

    /// <summary>Shows the counts and, once every target is broken, schedules the win.</summary>
    public void UpdateUi()
    {
        // Bottles count themselves in a second after they appear; until then the level's own count stands.
        int total = Math.Max(TotalTargets, Outcome.TargetsInLevel);
        if (TargetsCountText != null && (TargetDestroyed != shownBroken || total != shownTotal))
        {
            shownBroken = TargetDestroyed;
            shownTotal = total;
            TargetsCountText.text = NumberText.Get(TargetDestroyed) + "/" + NumberText.Get(total);
        }
        SetNumber(MissCountText, ref shownMisses, missedShots);
        SetNumber(BulletText, ref shownBullets, CurrentBullets);
        if (ScoreText != null) ScoreText.Show(GameScore);

        // The level is won from the moment the outcome says so; the scorecard follows a second later, once.
        Outcome.TryDecideWin(Time.timeSinceLevelLoad);
        if (Outcome.State == LevelOutcome.Phase.Won && !winScheduled)
        {
            winScheduled = true;
            Invoke(nameof(LevelComplete), WinAfter);
        }
    }

    /// <summary>The win: the play interface goes, the scorecard opens and the level counts as won, once.</summary>
    public void LevelComplete()
    {
        if (!Outcome.TryComplete()) return;
        Show(CrossHair, false);
        if (GunControl != null) GunControl.enabled = false;
        Show(HUDMenu, false);
        Show(GameEndMenu, true);
        // The celebration comes first: the level-end advert waits for the scorecard's reveal.
        Debug.Log("Advert request at LevelEnd, held for the scorecard's reveal");
        AdvertPacing.Current.HoldLevelEnd();
        if (GameController.Check >= LevelBudget.FirstLevel && GameController.Check < LevelBudget.LastLevel)
            SavedProgress.UnlockLevel.Write(GameController.Check);
        GameWon = true;
        CancelInvoke();
    }

    private void OnGameEnd(object? sender, EventArgs args)
    {
        if (!InOwnWorld) return;
        // A level whose every target is broken is won, whatever ran out while the win was pending.
        if (Outcome.State == LevelOutcome.Phase.Won || AllTargetsBroken) return;
        Show(CrossHair, false);
        if (GunControl != null) GunControl.enabled = false;
        Show(HUDMenu, false);
        if (!ads) return;
        AdScript.adScript?.ShowPaced(AdvertMoment.LevelEnd);
        Show(GameFailMenu, true);
        ads = false;
    }

    /// <summary>
    /// A continue after a watched video: what ran out comes back (the bullets the targets left
    /// standing would be granted at the start, or their ten seconds each), the failed panel goes,
    /// and play and the world's music resume. The next loss opens the failed panel again.
    /// </summary>
    private void OnPlayerRespawn(object? sender, EventArgs args)
    {
        if (!InOwnWorld || GameFailMenu == null || !GameFailMenu.activeSelf || !Outcome.TryContinue()) return;
        Show(GameFailMenu, false);
        Show(HUDMenu, true);
        Show(CrossHair, true);
        if (GunControl != null) GunControl.enabled = true;
        ads = true;
        if (SoundScript.MusicFor(SceneManager.GetActiveScene().name) is { } music) PlayLoopSpound(music);
        Debug.Log($"Continue after a video: {CurrentBullets} bullets, {Mathf.RoundToInt(gameTime)} s");
        UpdateUi();
    }

    private void ShowSoundState(bool soundOn)
    {
        Show(SpeakerOn, !soundOn);
        Show(SpeakerOff, soundOn);
    }

    private static void SetNumber(Text? label, ref int shown, int value)
    {
        if (label == null || value == shown) return;
        shown = value;
        label.text = NumberText.Get(value);
    }

    private static void Show(GameObject? panel, bool visible)
    {
        if (panel != null && panel.activeSelf != visible) panel.SetActive(visible);
    }
}
