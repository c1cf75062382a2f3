namespace BottleShoot.Game;

/// <summary>
/// Entry point of a gameplay scene: spawns the chosen gun, clears the per-level counters,
/// activates the chosen level with its bullet and time budget, and runs the level clock.
/// </summary>
public class GameController : Ace
{
    private const string SpawnPointName = "spwanPoint";
    private const string TargetTag = SharedNames.TargetTag;
    private const string PlayerTag = "Player";

    /// <summary>The content of each level, index = level number − 1; held inactive by the scene.</summary>
    public GameObject?[] Level = Array.Empty<GameObject?>();

    public Prefab? GameUI;
    public Prefab? SoundControllerObj;

    /// <summary>One rig per gun, indexed by the saved gun index.</summary>
    public Prefab[] Players = Array.Empty<Prefab>();

    public Transform? spwanPoint;

    /// <summary>Targets counted when the level was activated.</summary>
    public int target;

    /// <summary>Number of the level being played, as read from the save.</summary>
    public static int Check;

    public static GameController? Static;

    public static GameObject? currentPlayer;

    /// <summary>The level clock runs. Survives scene loads.</summary>
    public static bool StartTime;

    /// <summary>The level ended because time ran out rather than bullets. Survives scene loads.</summary>
    public static bool TimeEnd;

    private EventHandler? gameEndHandler;

    /// <summary>The rules of this level: budget, win, loss and continue.</summary>
    public LevelOutcome Outcome { get; private set; } = LevelOutcome.Current;

    // The clock announces the end on every frame once time is out; the jingle is asked for once.
    private bool gameOverRequested;

    protected override void Awake()
    {
        Time.timeScale = 1f;
        currentPlayer = GameObject.FindWithTag(PlayerTag);
        SceneServices.EnsureHudAndSound(GameUI, SoundControllerObj);
    }

    protected override void OnEnable()
    {
        spwanPoint = GameObject.Find(SpawnPointName)?.transform;
        Static = this;
        base.OnEnable();
        gameEndHandler ??= OnGameEnd;
        AceEvents.OnGameEnd += gameEndHandler;

        gameOverRequested = false;
        if (currentPlayer == null) SpawnPlayer();
        RemoveForeignCameras();

        missedShots = 0;
        TotalTargets = 0;
        GameScore = 0;
        Outcome = LevelOutcome.StartLevel();
        TargetDestroyed = 0;
        FiredShotCount = 0;
        // The clock of the level before may still be running; this one waits for play to begin.
        StartTime = false;
    }

    protected override void Start()
    {
        Time.timeScale = 1f;
        Check = SavedProgress.Level.Read();
        Debug.Log("Activated Level :" + Check);
        if (!LevelBudget.IsLevel(Check))
        {
            // A value outside the entry's range was reported when read; a stored 0 is no level either.
            if (PlayerPrefs.HasKey(SavedKeys.Level) && PlayerPrefs.GetInt(SavedKeys.Level, -1) == 0)
                Debug.LogWarning($"Saved \"{SavedKeys.Level}\" is 0, not a level from {LevelBudget.FirstLevel} to {LevelBudget.LastLevel}; no level is set up.");
            return;
        }
        if (Check > Level.Length || Level[Check - 1] is not { } content)
        {
            Debug.LogError($"Level {Check} has no content in this scene.");
            return;
        }

        content.SetActive(true);
        int n = GameObject.FindGameObjectsWithTag(TargetTag).Length;
        target = n;
        LevelBudget.TryGet(Check, n, out float seconds, out int bullets);
        Outcome.GrantLevelBudget(n, seconds, bullets);
    }

    protected override void Update() => RunClock(Time.deltaTime);

    /// <summary>The level clock's step: counts down while it runs and reports the time-out to the outcome.</summary>
    internal void RunClock(float step)
    {
        if (GameWon) return;
        if (StartTime && !IsGameOver) gameTime -= step;
        if (gameTime <= 0f)
        {
            // The outcome ends the level once, at the end of this frame, unless the last bottle breaks in it.
            if (Outcome.Undecided) TimeEnd = true;
            gameTime = 0f;
            Outcome.ReportTimeUp();
        }
        else if (CurrentBullets <= 0)
        {
            TimeEnd = false;
        }
    }

    protected override void LateUpdate() => Outcome.EndOfFrame(Time.timeSinceLevelLoad);

    protected override void OnDisable()
    {
        if (gameEndHandler is not null) AceEvents.OnGameEnd -= gameEndHandler;
        // Leaving the level (back to the menus, a restart) keeps the shots and seconds played so far.
        Outcome.BankStatistics();
        base.OnDisable();
    }

    private void OnGameEnd(object? sender, EventArgs args)
    {
        // A lost level's clock stops where the level ended.
        StartTime = false;
        StopLoopSpound("ForestLevelBG");
        StopLoopSpound("StreetLevelBG");
        StopLoopSpound("AirportLevelBG");
        if (gameOverRequested) return;
        gameOverRequested = true;
        PlayerSingleShotSound("GameOver");
    }

    public void SoundOnOff() => PlayerSound.Set(true);

    public void SoundOff() => PlayerSound.Set(false);

    public void Pause() => StartTime = false;

    public void resume() => StartTime = true;

    private void SpawnPlayer()
    {
        var rig = SceneServices.ChosenRig(Players);
        if (rig is null) return;
        if (spwanPoint == null)
        {
            Debug.LogError($"The scene has no \"{SpawnPointName}\"; the player is not spawned.");
            return;
        }
        currentPlayer = Instantiate(rig, spwanPoint.position, spwanPoint.rotation);
    }

    // Only the player's own camera may draw the level.
    private static void RemoveForeignCameras()
    {
        foreach (var cam in FindObjectsOfType<Camera>())
        {
            if (cam.tag.Contains(PlayerTag, StringComparison.Ordinal)) continue;
            cam.enabled = false;
            Destroy(cam.gameObject);
        }
    }

    /// <summary>Puts the shared level flags back to their values at process start (tests start from here).</summary>
    internal static void ResetSharedStateToStartup()
    {
        Check = 0;
        Static = null;
        currentPlayer = null;
        StartTime = false;
        TimeEnd = false;
    }
}
