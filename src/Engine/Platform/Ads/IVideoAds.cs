namespace BottleShoot.Engine;

/// <summary>The video-advert service: one full-screen video at a time, on its default placement.</summary>
public interface IVideoAds
{
    void Initialize(string gameId, bool testMode);

    bool IsReady();

    void Show();

    /// <summary>The video has covered the screen.</summary>
    event Action? OnOpening;

    /// <summary>The video has gone, watched or not.</summary>
    event Action? OnClosed;
}
