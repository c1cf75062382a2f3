namespace BottleShoot.Game;

/// <summary>
/// The splash: starts loading the main menu in the background once, and fills its bar as the load
/// goes (full when the load is ready). A returning player (the privacy notice accepted before this
/// visit) goes on the moment the menu is ready. On a first run the switch waits for the notice to be
/// accepted and then for the splash to have been up a moment, unless a click or a key after the
/// accepting skips the rest of the wait.
/// </summary>
public class SplashScreen : MonoBehaviour
{
    /// <summary>Shortest time a first run's splash stays up, so it is seen rather than flashed.</summary>
    public const float MinimumSeconds = 1.2f;

    public Image? LoadingBar;
    public AsyncOperation? async;
    public bool isLoaded;

    private bool returning;
    private bool acceptedBefore;
    private bool skipped;

    protected override void Start()
    {
        if (LoadingBar != null) LoadingBar.fillAmount = 0f;
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        returning = acceptedBefore = PrivacyGate.Accepted;
        loadMenuLevel();
    }

    public void loadMenuLevel()
    {
        if (isLoaded) return;
        isLoaded = true;
        async = SceneManager.LoadSceneAsync(1);
        if (async is not null) async.allowSceneActivation = false;
    }

    protected override void Update()
    {
        bool accepted = PrivacyGate.Accepted;
        // The click or key that accepted the notice is not also the skip.
        if (acceptedBefore && (Input.anyKeyDown || Input.GetMouseButtonDown(0))) skipped = true;
        acceptedBefore = accepted;
        if (async is null) return;
        if (LoadingBar != null) LoadingBar.fillAmount = async.progress.Remap(0f, 0.9f, 0f, 1f, false);
        async.allowSceneActivation = accepted && (returning || skipped || Time.timeSinceLevelLoad >= MinimumSeconds);
    }
}
