namespace BottleShoot.Desktop;

/// <summary>
/// The demo video-advert service: once initialised it keeps one video loading or ready, and starts
/// the next load as soon as one is shown.
/// </summary>
public sealed class DemoVideoAds : IVideoAds
{
    private readonly DemoAdNetwork network;
    private DemoVideo? next;

    public DemoVideoAds(DemoAdNetwork network) => this.network = network;

    public event Action? OnOpening;

    public event Action? OnClosed;

    public bool TestMode { get; private set; }

    public string GameId { get; private set; } = "";

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        if (next is null || next.State == DemoAdvert.LoadState.Failed) LoadNext();
    }

    public bool IsReady()
    {
        // A failed load is tried again the next time someone asks.
        if (next is { State: DemoAdvert.LoadState.Failed }) LoadNext();
        return next is not null && next.IsLoaded();
    }

    public void Show()
    {
        if (next is null || !next.IsLoaded()) return;
        var video = next;
        video.Take();
        network.Overlay.Enqueue(video);
        LoadNext();
    }

    private void LoadNext()
    {
        next = new DemoVideo(network, this, GameId);
        next.LoadAd(new AdRequest());
    }

    private sealed class DemoVideo : DemoAdvert, IDemoFullScreen
    {
        private readonly DemoVideoAds service;

        public DemoVideo(DemoAdNetwork network, DemoVideoAds service, string id) : base(network, id) => this.service = service;

        public bool Rewarded => false;

        public void Take() => TakeForShow();

        public void Opened() => service.OnOpening?.Invoke();

        public void Earned()
        {
        }

        public void Closed() => service.OnClosed?.Invoke();

        public void Dropped()
        {
        }
    }
}
