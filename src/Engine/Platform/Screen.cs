/*
 * Forwards each call to the display state of the current world and keeps nothing itself, so the
 * values follow whichever world is current.
 */
namespace BottleShoot.Engine;

/// <summary>Static view of the screen (on the desktop, the window).</summary>
public static class Screen
{
    /// <summary>
    /// Looked up again on each access; caching it would tie callers to one world.
    /// </summary>
    private static DisplayState D => World.Current.Display;

    public static int width => D.width;

    public static int height => D.height;

    public static float dpi => D.dpi;

    public static ScreenOrientation orientation => D.orientation;

    public static Resolution[] resolutions => D.Resolutions;

    public static Resolution currentResolution => D.currentResolution;

    public static bool fullScreen
    {
        get => D.fullScreen;
        set => D.fullScreen = value;
    }

    public static int sleepTimeout
    {
        get => D.sleepTimeout;
        set => D.sleepTimeout = value;
    }

    /// <summary>
    /// Changes the requested render size and the full-screen flag, while width and height keep
    /// reporting the window.
    /// </summary>
    public static void SetResolution(int width, int height, bool fullscreen) => D.SetResolution(width, height, fullscreen);
}
