namespace BottleShoot.Desktop;

/// <summary>Notes the game's request to quit; the running loop ends after the current frame.</summary>
public sealed class HostQuitHandler : IQuitHandler
{
    // Set from the runtime's signal thread as well as the frame's.
    private volatile bool requested;

    public bool Requested => requested;

    public void Quit()
    {
        if (!requested) Debug.Log("Quit requested.");
        requested = true;
    }

    /// <summary>Forgets the request, for a host that starts the game again instead of ending the run.</summary>
    public void Reset() => requested = false;
}
