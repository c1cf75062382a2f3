namespace BottleShoot.Engine;

/// <summary>
/// The screen as the game sees it. On the desktop the screen is the window: the host reports its
/// size each frame. <see cref="renderWidth"/> / <see cref="renderHeight"/> are the size the game
/// asked the 3D view to be drawn at (0 means the window's own size).
/// </summary>
public sealed class DisplayState
{
    private Resolution[] resolutions = { new(1280, 720, 60), new(1920, 1080, 60) };

    public int width { get; private set; } = 1280;

    public int height { get; private set; } = 720;

    public float dpi { get; set; } = 96f;

    public bool fullScreen { get; set; }

    public int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    public int renderWidth { get; private set; }

    public int renderHeight { get; private set; }

    public ScreenOrientation orientation => width >= height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    public Resolution[] Resolutions => resolutions;

    /// <summary>
    /// The display the window is on, as the host reports it; until it does, the window stands for it.
    /// A window's size is the player's choice, the display's size says what the machine is.
    /// </summary>
    public Resolution currentResolution => monitorWidth > 0 && monitorHeight > 0 ? new(monitorWidth, monitorHeight, 60) : new(width, height, 60);

    private int monitorWidth;
    private int monitorHeight;

    /// <summary>Called by the host once it knows the display its window is on.</summary>
    public void SetMonitorSize(int w, int h)
    {
        monitorWidth = Math.Max(0, w);
        monitorHeight = Math.Max(0, h);
    }

    /// <summary>
    /// The size to draw the 3D view at in a window of the given size. The render size asked for is a
    /// budget of pixels: a window holding no more is drawn at its own size, a bigger one at that many
    /// pixels in the window's own shape, so a window resized or turned tall is never drawn stretched.
    /// </summary>
    public (int w, int h) RenderSizeFor(int windowWidth, int windowHeight)
    {
        if (renderWidth <= 0 || renderHeight <= 0 || windowWidth <= 0 || windowHeight <= 0) return (windowWidth, windowHeight);
        double share = Math.Sqrt((double)renderWidth * renderHeight / ((double)windowWidth * windowHeight));
        if (share >= 1.0) return (windowWidth, windowHeight);
        return (Math.Max(1, (int)Math.Round(windowWidth * share)), Math.Max(1, (int)Math.Round(windowHeight * share)));
    }

    /// <summary>Called by the host when the window's size changes.</summary>
    public void SetWindowSize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
    }

    public void SetSupportedResolutions(Resolution[] list)
    {
        if (list.Length > 0) resolutions = list;
    }

    public void SetResolution(int w, int h, bool full)
    {
        renderWidth = Math.Max(0, w);
        renderHeight = Math.Max(0, h);
        fullScreen = full;
    }
}
