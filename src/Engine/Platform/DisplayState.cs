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

    public Resolution currentResolution => new(width, height, 60);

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
