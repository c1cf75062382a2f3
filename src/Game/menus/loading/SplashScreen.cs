namespace BottleShoot.Game;

/// <summary>
/// The splash: starts loading the main menu in the background once, and fills its bar as the load
/// goes (full when the load is ready). The switch waits until the splash has been seen for a moment
/// and the privacy notice has been accepted.
/// </summary>
public class SplashScreen : MonoBehaviour
{
    /// <summary>Shortest time the splash stays up, so it is seen rather than flashed.</summary>
    public const float MinimumSeconds = 1.2f;

    public Image? LoadingBar;
    public AsyncOperation? async;
    public bool isLoaded;

    protected override void Start()
    {
        if (LoadingBar != null) LoadingBar.fillAmount = 0f;
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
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
        if (async is null) return;
        if (LoadingBar != null) LoadingBar.fillAmount = async.progress.Remap(0f, 0.9f, 0f, 1f, false);
        async.allowSceneActivation = Time.timeSinceLevelLoad >= MinimumSeconds && PrivacyGate.Accepted;
    }
}
