namespace BottleShoot.Desktop;

/// <summary>
/// Stands in for the browser while the monkey plays: its random clicks reach the store and privacy
/// links too, and each would otherwise start a browser. The address is logged instead.
/// </summary>
public sealed class HeldUrlOpener : IUrlOpener
{
    public int Opened { get; private set; }

    public bool Open(string url)
    {
        Opened++;
        Debug.Log($"Monkey: not opening {url}.");
        return true;
    }
}
