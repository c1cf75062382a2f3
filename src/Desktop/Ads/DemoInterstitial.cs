/*
 * Links the load states of DemoAdvert to the overlay's queue: Show hands over a loaded advert, and
 * the overlay's callbacks come out as the opening and closing events.
 */
namespace BottleShoot.Desktop;

/// <summary>A demo interstitial: once loaded, shown once as the full-window overlay.</summary>
public sealed class DemoInterstitial : DemoAdvert, IInterstitialAd, IDemoFullScreen
{
    public DemoInterstitial(DemoAdNetwork network, string unitId) : base(network, unitId)
    {
    }

    public event Action? OnAdOpening;

    public event Action? OnAdClosed;

    public bool Rewarded => false;

    public void Show()
    {
        // An advert that is not loaded, or was already shown, is ignored without an event.
        if (TakeForShow()) Network.Overlay.Enqueue(this);
    }

    void IDemoFullScreen.Opened() => OnAdOpening?.Invoke();

    void IDemoFullScreen.Earned()
    {
    }

    void IDemoFullScreen.Closed() => OnAdClosed?.Invoke();

    void IDemoFullScreen.Dropped()
    {
    }
}
