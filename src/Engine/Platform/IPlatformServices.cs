namespace BottleShoot.Engine;

/// <summary>Opens an address in the system's browser; the host decides how.</summary>
public interface IUrlOpener
{
    void Open(string url);
}

/// <summary>Puts text on the system clipboard.</summary>
public interface IClipboard
{
    void SetText(string text);
}

/// <summary>What the host does when the game asks to quit.</summary>
public interface IQuitHandler
{
    void Quit();
}
