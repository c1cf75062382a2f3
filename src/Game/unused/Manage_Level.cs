namespace BottleShoot.Game;

/// <summary>
/// Level set-up for the five-level scenes: activates the chosen level and gives level 1 a fixed
/// budget. These scenes run no level clock.
/// </summary>
public class Manage_Level : Ace
{
    private const int LevelCount = 5;

    public GameObject[] Level = Array.Empty<GameObject>();
    public Prefab? GameUI;
    public Prefab? SoundControllerObj;

    public GameObject? currentPlayer;

    /// <summary>Number of the level being played, as read from the save.</summary>
    public int Check;

    protected override void Awake()
    {
        Time.timeScale = 1f;
        currentPlayer = GameObject.FindWithTag("Player");
        SceneServices.EnsureHudAndSound(GameUI, SoundControllerObj);
    }

    protected override void Start()
    {
        Time.timeScale = 1f;
        Check = SavedProgress.Level.Read();
        if (Check < 1 || Check > LevelCount) return;
        if (Check == 1)
        {
            gameTime = 60f;
            MaxGameTime = 60f;
            MaxBullets = 5;
        }
        if (Check <= Level.Length && Level[Check - 1] != null) Level[Check - 1].SetActive(true);
    }
}
