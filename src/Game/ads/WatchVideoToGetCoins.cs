namespace BottleShoot.Game;

/// <summary>
/// The free-coins offer: one face while a video is ready (with the "Watch" button), the other while
/// none is. A video watched to the end adds <see cref="FreeCoinAmount"/> coins through the wallet.
/// The faces follow the answer while the screen shows, so a video that finishes loading appears.
/// </summary>
public class WatchVideoToGetCoins : Ace, IVideoRewardReceiver
{
    public const string ButtonName = "Watch";

    public int FreeCoinAmount = 1000;
    public GameObject? VideoAvailable;
    public GameObject? NoAvailable;

    /// <summary>The not-available face's line: it says whether a video may still come or adverts are off.</summary>
    public Text? noVideoText;

    public const string NoVideoYet = "No video is ready yet.\nTry again in a moment.";
    public const string AdvertsOff = "Adverts are switched off,\nso there is no video to watch.";

    private int shown = -1;

    protected override void OnEnable()
    {
        base.OnEnable();
        shown = -1;
        CheckAndShow();
    }

    protected override void Update() => CheckAndShow();

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        if (sender?.ToString() == ButtonName) ShowVideo();
    }

    public void ShowVideo()
    {
        PlayerSingleShotSound("Click");
        // The offer itself is the sender, so the advert service knows whom to reward.
        AceEvents.RaiseshowVideo(this);
        CheckAndShow();
    }

    public void VideoWatched() => afterWatchedVideo();

    public void afterWatchedVideo()
    {
        if (TotalCurrency.Static != null) TotalCurrency.Static.AddCurrency(FreeCoinAmount);
        else TotalCurrency.Deposit(FreeCoinAmount);
        Toast.Show("+" + FreeCoinAmount + " coins");
    }

    private void CheckAndShow()
    {
        AceEvents.RaiseCheckIfVideoAvailable(null);
        int now = AceEvents.isVideoAvailableToShow ? 1 : AdScript.AdvertsAllowed ? 0 : 2;
        if (now == shown) return;
        shown = now;
        if (VideoAvailable != null) VideoAvailable.SetActive(now == 1);
        if (NoAvailable != null) NoAvailable.SetActive(now != 1);
        if (noVideoText != null && now != 1) noVideoText.text = now == 2 ? AdvertsOff : NoVideoYet;
    }
}
