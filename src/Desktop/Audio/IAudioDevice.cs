namespace BottleShoot.Desktop;

/// <summary>An open sound output that pulls the mix on its own thread whenever it wants sound.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Seconds since the device last asked for sound (since it opened, before its first request).</summary>
    double SecondsSinceLastFill { get; }

    /// <summary>How many times the device has asked for sound since it opened.</summary>
    long Fills { get; }

    /// <summary>Seconds of sound the device takes at each wake-up, on average so far: the time between its requests; 0 before the first.</summary>
    double SecondsPerWakeUp { get; }

    /// <summary>Which output it is and the buffer obtained, for the log.</summary>
    string Description { get; }
}
