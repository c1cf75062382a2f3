namespace BottleShoot.Game;

/// <summary>
/// The game's advert service, reached through <see cref="adScript"/>. There is no advert provider
/// yet, so each request is only noted in the log and play goes on at once, as it does whenever no
/// advert has loaded.
/// </summary>
public class AdScript : MonoBehaviour
{
    /// <summary>The most recently created service; null while none exists, and then requests are skipped.</summary>
    public static AdScript? adScript;

    protected override void Awake() => adScript = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(adScript, this)) adScript = null;
    }

    /// <summary>At a level's end and on pause: an interstitial, then a video advert, when loaded.</summary>
    public void ShowAdOnLevelCompleteOrPause() => Skipped(nameof(ShowAdOnLevelCompleteOrPause));

    /// <summary>On a loss, an exit or a loading screen: an interstitial, else a video advert.</summary>
    public void ShowAdLevelFailORExitORLoading() => Skipped(nameof(ShowAdLevelFailORExitORLoading));

    /// <summary>An interstitial when one has loaded.</summary>
    public void ShowInterstitial() => Skipped(nameof(ShowInterstitial));

    private static void Skipped(string request) => Debug.Log($"Advert request {request}: no advert has loaded; skipped.");
}
