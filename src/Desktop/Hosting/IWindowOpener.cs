namespace BottleShoot.Desktop;

/// <summary>
/// Opens and closes the game's window for <see cref="WindowHost"/>. Whatever stops the window from
/// opening comes back as one line of text, so the host can say it and end, never crash.
/// </summary>
public interface IWindowOpener
{
    /// <summary>Opens the window; null on success, else why it could not be opened.</summary>
    string? Open(int width, int height, string title, bool vsync);

    void Close();
}
