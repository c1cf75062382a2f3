namespace BottleShoot.Desktop;

/// <summary>An advert the overlay shows: told when it covers the screen, when it was watched through, and when it goes.</summary>
public interface IDemoFullScreen
{
    /// <summary>Closable early, forfeiting the reward; otherwise closable only once its time has run.</summary>
    bool Rewarded { get; }

    void Opened();

    void Earned();

    void Closed();

    /// <summary>Taken off the queue before it ever showed.</summary>
    void Dropped();
}
