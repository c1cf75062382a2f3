namespace BottleShoot.Game;

/// <summary>
/// A watch-a-video button of the video service's own: when a video is ready it shows it and
/// credits <see cref="Coins"/> at once, as the video starts. Nothing happens when none is ready.
/// </summary>
public class Watch : MonoBehaviour
{
    public const int Coins = 100;

    public void Watchvideo()
    {
        if (!AdScript.AdvertsAllowed || Application.VideoAds is not { } videos || !videos.IsReady()) return;
        videos.Show();
        // Straight into the saved balance: a wallet on screen shows it at its next refresh.
        TotalCurrency.Deposit(Coins);
    }
}
