namespace BottleShoot.Desktop;

/// <summary>An open sound output that pulls the mix on its own thread.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Seconds since the device last asked for sound.</summary>
    double SecondsSinceLastFill { get; }

    /// <summary>From now on the device gets silence and the mixer is left to the frame loop.</summary>
    void Silence();
}
