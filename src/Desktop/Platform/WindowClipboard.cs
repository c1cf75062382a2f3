using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// The game window's own clipboard (the window system's selection, held while the window is open):
/// the text counts as copied when the clipboard reads it back.
/// </summary>
public static class WindowClipboard
{
    public static bool SetText(string text)
    {
        Raylib.SetClipboardText(text);
        return string.Equals(Raylib.GetClipboardText_(), text, StringComparison.Ordinal);
    }
}
