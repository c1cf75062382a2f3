namespace BottleShoot.Game;

/// <summary>
/// Base of most of the game's behaviours, and through its statics the one match state of the
/// process: bullets, time, targets, misses, score, streak and the won / restart flags. The state
/// is not reset by scene loads; each field is reset only where the code that owns it says so.
/// </summary>
public abstract class Ace : MonoBehaviour
{
    public static bool GameRestart;
    public static int MaxBullets = 6;
    public static int CurrentBullets;
    public static int missedShots;
    public static int TargetDestroyed;
    public static int TotalTargets;
    public static int GameScore;
    public static bool IsGameOver;
    public static int MaxPointForBottleShoot = 100;
    public static float MaxGameTime = 60f;
    public static float gameTime = 60f;

    /// <summary>
    /// Shots fired in the level being played; reset with the level's other counters, so a level
    /// scores the same however long the game has been open.
    /// </summary>
    public static int FiredShotCount;

    /// <summary>Targets broken since the last missed shot; survives level changes.</summary>
    public static int KillStreak;

    public static bool GameWon;

    protected Transform? thisTrans_P;
    protected Rigidbody? rigidBody_P;
    public bool isVideoADDAvailable;

    private EventHandler? buttonHandler;
    private World? owner;

    /// <summary>This object's transform, looked up once and again only if the cached one died.</summary>
    public Transform thisTrans
    {
        get
        {
            if (thisTrans_P == null) thisTrans_P = transform;
            return thisTrans_P;
        }
    }

    /// <summary>This object's physics body, or null; looked up once and again only if the cached one died.</summary>
    public Rigidbody? rigidBody
    {
        get
        {
            if (rigidBody_P == null) rigidBody_P = GetComponent<Rigidbody>();
            return rigidBody_P;
        }
    }

    /// <summary>
    /// Asks whoever listens whether a rewarded video is ready; a listener answers by writing this
    /// property on the sender during the raise. With no listener the last answer stands.
    /// </summary>
    public bool IsVideoAdAvailable
    {
        get
        {
            if (AceEvents.HasCheckIfVideoAvailableHandlers)
            {
                isVideoADDAvailable = false;
                AceEvents.RaiseCheckIfVideoAvailable(this);
            }
            return isVideoADDAvailable;
        }
        set => isVideoADDAvailable = value;
    }

    protected override void OnEnable()
    {
        // The button channel is process-wide; a press is for the behaviours of the running engine only
        // (a host that starts a fresh engine, as the tests do, may leave an old one's behaviours behind).
        owner = World.Current;
        // Only a behaviour that answers presses joins the channel: a bullet or a target enabled and disabled on
        // every shot would otherwise rebuild the channel's handler list each time for nothing.
        if (!AnswersButtons(GetType())) return;
        buttonHandler ??= (sender, args) =>
        {
            if (InOwnWorld) OnButtonClick(sender, args);
        };
        AceButton.buttonDown += buttonHandler;
    }

    /// <summary>
    /// The engine running now is the one this behaviour was enabled in. The event bus is process-wide
    /// too, so a handler of another engine's behaviour must not act on this one's level.
    /// </summary>
    protected bool InOwnWorld => owner is null || ReferenceEquals(owner, World.Current);

    protected override void OnDisable()
    {
        if (buttonHandler is not null) AceButton.buttonDown -= buttonHandler;
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> answersButtons = new();

    private static bool AnswersButtons(Type type) =>
        answersButtons.GetOrAdd(type, static t => t.GetMethod(nameof(OnButtonClick))!.DeclaringType != typeof(Ace));

    /// <summary>Every button press while this behaviour is enabled, with the button's object name as sender.</summary>
    public virtual void OnButtonClick(object? sender, EventArgs args)
    {
    }

    public void PlayerSingleShotSound(string clipName) => AceEvents.RaisePlaySingleShotSound(clipName);

    public void PlayLoopSpound(string clipName) => AceEvents.RaisePlayLoopSound(clipName);

    public void StopLoopSpound(string clipName) => AceEvents.RaiseStopLoopSound(clipName);

    public void showADD() => AceEvents.RaiseshowAdd(gameObject.name);

    public void ShowVideoReWard() => AceEvents.RaiseshowVideo(gameObject.name);

    public void SubmitScoreToLeaderBoard(int score) => AceEvents.RaisesilentScoreSubmit(score);

    public void ShowLeaderBoard() => AceEvents.RaisedisplayLeaderBoard();

    public void LoadScene(string sceneName) => SceneManager.LoadSceneAsync(sceneName);

    public void LoadScene(int sceneNumber) => SceneManager.LoadSceneAsync(sceneNumber);

    /// <summary>Puts the match state back to its values at process start (tests start from here).</summary>
    internal static void ResetMatchStateToStartup()
    {
        GameRestart = false;
        MaxBullets = 6;
        CurrentBullets = 0;
        missedShots = 0;
        TargetDestroyed = 0;
        TotalTargets = 0;
        GameScore = 0;
        IsGameOver = false;
        MaxPointForBottleShoot = 100;
        MaxGameTime = 60f;
        gameTime = 60f;
        FiredShotCount = 0;
        KillStreak = 0;
        GameWon = false;
    }
}
