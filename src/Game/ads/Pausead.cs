namespace BottleShoot.Game;

/// <summary>
/// On the pause panel: each time it shows, the world runs for two more seconds behind the cover
/// while the advert may come, then the cover goes and the game stands still behind the panel.
/// </summary>
public class Pausead : MonoBehaviour
{
    public const float CoverSeconds = 2f;

    protected override void OnEnable()
    {
        if (!AdScript.AdvertsAllowed) return;
        Time.timeScale = 1f;
        Invoke(nameof(CoverDone), CoverSeconds);
    }

    // A panel closed within the two seconds must not stop the game it resumed.
    protected override void OnDisable() => CancelInvoke(nameof(CoverDone));

    /// <summary>A pause that asked for no advert: no cover, and the game stands still at once.</summary>
    public void NoAdvertComing()
    {
        CancelInvoke(nameof(CoverDone));
        CoverDone();
    }

    public void CoverDone()
    {
        LoadingCover.Collapse();
        Time.timeScale = 0f;
    }
}
