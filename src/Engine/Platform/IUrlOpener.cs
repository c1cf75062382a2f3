namespace BottleShoot.Engine;

/// <summary>Opens an address in the system's browser; the host decides how.</summary>
public interface IUrlOpener
{
    /// <summary>False when the address could not be handed to a browser.</summary>
    bool Open(string url);
}
