namespace BottleShoot.Engine;

/// <summary>Process-level facts and services the host provides to the game.</summary>
public sealed class ApplicationState
{
    public string productName { get; set; } = "Bottle Shoot";

    public string version { get; set; } = BuildVersion.Text;

    public string dataPath { get; set; } = "";

    /// <summary>One line for each third-party licence shipped beside the game, for the credits.</summary>
    public IReadOnlyList<string> thirdPartyNotices { get; set; } = [];

    public int targetFrameRate { get; set; } = -1;

    public int qualityLevel { get; set; } = 1;

    public string[] qualityNames { get; set; } = { "Fast", "Beautiful" };

    /// <summary>Installed memory in megabytes.</summary>
    public int systemMemorySize { get; set; } = 8192;

    /// <summary>Master volume, 0 to 1; the mixer reads it.</summary>
    public float masterVolume { get; set; } = 1f;

    public bool quitRequested { get; private set; }

    public IUrlOpener? UrlOpener { get; set; }

    public IClipboard? Clipboard { get; set; }

    public IQuitHandler? QuitHandler { get; set; }

    public IScreenCapture? ScreenCapture { get; set; }

    /// <summary>The ad network; without one nothing ever loads.</summary>
    public IMobileAds? Ads { get; set; }

    /// <summary>The video-advert service; without one no video is ever ready.</summary>
    public IVideoAds? VideoAds { get; set; }

    /// <summary>Whether the game's window has the focus; the host reports changes through <see cref="SetFocus"/>.</summary>
    public bool hasFocus { get; private set; } = true;

    /// <summary>Raised with the new value each time the window gains or loses the focus.</summary>
    public event Action<bool>? focusChanged;

    public void SetFocus(bool focused)
    {
        if (hasFocus == focused) return;
        hasFocus = focused;
        focusChanged?.Invoke(focused);
    }

    public void RequestQuit()
    {
        quitRequested = true;
        QuitHandler?.Quit();
    }
}
