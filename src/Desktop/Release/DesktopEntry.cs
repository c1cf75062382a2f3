namespace BottleShoot.Desktop;

/// <summary>
/// What ties the window to its desktop entry on Linux. GLFW names the X11 window class after the
/// window's title, which never changes, so the entry's StartupWMClass groups the game's windows.
/// </summary>
public static class DesktopEntry
{
    public const string IconName = "bottle-shoot";

    public const string WindowTitle = "Bottle Shoot";
}
