namespace BottleShoot.Game;

/// <summary>
/// The continue offer on the failed panel: ten seconds of play time to watch a video and carry on
/// the lost level. The counter falls from <see cref="fromCounter"/> to 0 as the ring fills; when it is
/// full the offer goes and <see cref="gameEnd"/> shows. A video watched to the end raises the respawn
/// event, which the HUD answers by giving the bullets or the time that ran out, and shows the HUD.
/// One continue per level: once used, the offer no longer appears. With adverts off no video can
/// come, so there is no offer and no countdown: the failed panel shows as it is.
/// </summary>
public class WatchVideoToContinueGame : Ace, IVideoRewardReceiver
{
    public const string ButtonName = "WatchVideo";

    public Image? fillmage;
    public Text? counter;
    public int fromCounter = 20;
    public GameObject? Watchvediomenu;
    public GameObject? HUD;
    public GameObject? gameEnd;
    public VideoOfferButton? button;

    private readonly ContinueCountdown countdown = new();
    private bool watched;
    private bool offered;

    /// <summary>Continues used in this load of the level; a restart loads the scene, and the offer, afresh.</summary>
    public int continuesUsed;

    protected override void OnEnable()
    {
        base.OnEnable();
        watched = false;
        countdown.Restart(fillmage);
        offered = continuesUsed == 0 && AdScript.AdvertsAllowed;
        if (Watchvediomenu != null) Watchvediomenu.SetActive(offered);
    }

    protected override void Update()
    {
        if (!offered) return;
        bool over = countdown.Tick(fillmage, counter, fromCounter);
        if (button != null) button.Show(IsVideoAdAvailable);
        if (over)
        {
            if (gameEnd != null) gameEnd.SetActive(true);
            if (Watchvediomenu != null) Watchvediomenu.SetActive(false);
        }
    }

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        if (sender?.ToString() == ButtonName) ForContinueGame();
    }

    public void ForContinueGame()
    {
        PlayerSingleShotSound("Click");
        // The offer itself is the sender, so the advert service knows whom to reward.
        AceEvents.RaiseshowVideo(this);
    }

    public void VideoWatched() => afterWatchedVideo();

    public void afterWatchedVideo()
    {
        if (watched) return;
        watched = true;
        continuesUsed++;
        AceEvents.RaiseOnPlayerRespawn();
        if (HUD != null) HUD.SetActive(true);
    }
}
