namespace BottleShoot.Engine;

/// <summary>Opens an address in the system's browser; the host decides how.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
