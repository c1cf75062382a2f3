namespace BottleShoot.Game;

/// <summary>
/// The continue offer with a rate-the-game button: the same ten-second countdown as
/// <see cref="WatchVideoToContinueGame"/>; when it runs out the game's store page opens once and
/// play goes back to the HUD. Declining hides the offer and brings back the cross-hair and HUD.
/// </summary>
public class INGameRateUs : MonoBehaviour, IVideoRewardReceiver
{
    public Image? fillmage;
    public Text? counter;
    public int fromCounter = 20;
    public GameObject? Watchvediomenu;
    public GameObject? HUD;
    public GameObject? CrossHair;

    private readonly ContinueCountdown countdown = new();
    private bool storeOpened;

    protected override void Start() => countdown.Restart(fillmage);

    protected override void Update()
    {
        // The store page opens once, even while the full ring stays on screen.
        if (!countdown.Tick(fillmage, counter, fromCounter) || storeOpened) return;
        storeOpened = true;
        Rat();
        Show(HUD, true);
        Show(Watchvediomenu, false);
    }

    public void OnNoCLick()
    {
        Show(Watchvediomenu, false);
        Show(CrossHair, true);
        Show(HUD, true);
    }

    public void ForContinueGame()
    {
        AceEvents.RaisePlaySingleShotSound("Click");
        AceEvents.RaiseshowVideo(this);
    }

    public void Rat() => StoreLinks.Open(StoreLinks.Current.GamePage);

    public void VideoWatched() => afterWatchedVideo();

    public void afterWatchedVideo()
    {
        AceEvents.RaiseOnPlayerRespawn();
        Show(HUD, true);
    }

    private static void Show(GameObject? o, bool visible)
    {
        if (o != null) o.SetActive(visible);
    }
}
