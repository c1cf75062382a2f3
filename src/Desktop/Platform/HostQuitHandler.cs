namespace BottleShoot.Desktop;

/// <summary>Notes the game's request to quit; the running loop ends after the current frame.</summary>
public sealed class HostQuitHandler : IQuitHandler
{
    public bool Requested { get; private set; }

    public void Quit()
    {
        if (!Requested) Debug.Log("Quit requested.");
        Requested = true;
    }

    /// <summary>Forgets the request, for a host that starts the game again instead of ending the run.</summary>
    public void Reset() => Requested = false;
}
