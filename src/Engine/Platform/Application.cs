namespace BottleShoot.Engine;

public static class Application
{
    private static ApplicationState A => World.Current.App;

    public static string productName => A.productName;

    public static string version => A.version;

    /// <summary>One line for each third-party licence shipped beside the game.</summary>
    public static IReadOnlyList<string> thirdPartyNotices => A.thirdPartyNotices;

    public static string persistentDataPath => A.dataPath;

    public static bool isPlaying => true;

    /// <summary>The ad network the host provides, or null when there is none.</summary>
    public static IMobileAds? Ads => A.Ads;

    /// <summary>The video-advert service the host provides, or null when there is none.</summary>
    public static IVideoAds? VideoAds => A.VideoAds;

    public static bool isFocused => A.hasFocus;

    /// <summary>Raised with true when the window gains the focus and false when it loses it.</summary>
    public static event Action<bool>? focusChanged
    {
        add => A.focusChanged += value;
        remove => A.focusChanged -= value;
    }

    public static int targetFrameRate
    {
        get => A.targetFrameRate;
        set => A.targetFrameRate = value;
    }

    public static void Quit() => A.RequestQuit();

    /// <summary>
    /// Asks for this frame to be written to <paramref name="path"/> as a PNG once drawn, enlarged
    /// <paramref name="superSize"/> times. False when nothing can capture the screen (no window).
    /// </summary>
    public static bool CaptureScreenshot(string path, int superSize = 1, Action<bool>? done = null)
    {
        if (A.ScreenCapture is null) return false;
        A.ScreenCapture.Capture(path, Math.Max(1, superSize), done);
        return true;
    }

    /// <summary>
    /// Opens the address in the system browser; without a host that can, it is logged and dropped.
    /// False when no browser took the address.
    /// </summary>
    public static bool OpenURL(string url)
    {
        if (A.UrlOpener is null)
        {
            Debug.Log($"Open address requested with no browser available: {url}");
            return false;
        }
        return A.UrlOpener.Open(url);
    }

    /// <summary>Puts the text on the system clipboard; false when the host has none or it did not take the text.</summary>
    public static bool CopyToClipboard(string text)
    {
        if (A.Clipboard is null)
        {
            Debug.Log("Copy to the clipboard requested with no clipboard available.");
            return false;
        }
        return A.Clipboard.SetText(text);
    }
}
