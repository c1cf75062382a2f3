namespace BottleShoot.Game;

/// <summary>
/// On a result screen: the game runs on while the cover waits two seconds for an advert, then the
/// cover goes, or sooner once the adverts the screen asked for have come and gone. The
/// level-complete and level-failed screens each carry their own kind of it.
/// </summary>
public abstract class EndScreenCover : MonoBehaviour
{
    public const float CoverSeconds = 2f;

    private bool covering;
    private bool advertSeen;

    protected override void Start()
    {
        if (!AdScript.AdvertsAllowed) return;
        Time.timeScale = 1f;
        covering = true;
        Invoke(nameof(CoverDone), CoverSeconds);
    }

    // The adverts hold the clock still, so without this the cover would stay two more seconds after they close.
    // Until one has been seen on its way, one may still come, and the cover keeps its two seconds.
    protected override void Update()
    {
        if (!covering || AdScript.adScript is not { } ads) return;
        if (ads.OverlayShowing || ads.AdvertComing)
        {
            advertSeen = true;
            return;
        }
        // The pacing held this screen's advert or let none through: none is on its way, nothing to cover for.
        if (!advertSeen && AdvertPacing.Current.LevelEndLetThrough) return;
        CancelInvoke(nameof(CoverDone));
        CoverDone();
    }

    public void CoverDone()
    {
        covering = false;
        LoadingCover.Collapse();
        Time.timeScale = 1f;
    }
}
