namespace BottleShoot.Game;

/// <summary>
/// On a result screen: the game runs on while the cover waits two seconds for an advert, then the
/// cover goes. The level-complete and level-failed screens each carry their own kind of it.
/// </summary>
public abstract class EndScreenCover : MonoBehaviour
{
    public const float CoverSeconds = 2f;

    protected override void Start()
    {
        if (!AdScript.AdvertsAllowed) return;
        Time.timeScale = 1f;
        Invoke(nameof(CoverDone), CoverSeconds);
    }

    public void CoverDone()
    {
        LoadingCover.Collapse();
        Time.timeScale = 1f;
    }
}
