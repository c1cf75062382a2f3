namespace BottleShoot.Game;

/// <summary>
/// Once per run, picks the resolution the 3D view is drawn at from the screen's size and
/// orientation, decides from that and the installed memory whether the costly effects are
/// affordable (<see cref="AceEvents.isEffectsEnabled"/>) and selects the matching quality level.
/// On the desktop the screen is the window, and the host scales the 3D view up to it.
/// </summary>
public class AceResolutionManager : MonoBehaviour
{
    public const int FrameRate = 30;

    /// <summary>Set once the choice has been made; later managers leave it alone.</summary>
    public static bool OnlyOnce;

    protected override void OnEnable() => Application.targetFrameRate = FrameRate;

    protected override void Start()
    {
        if (OnlyOnce) return;
        OnlyOnce = true;

        int width = Screen.width;
        int height = Screen.height;
        var orientation = Screen.orientation;
        bool portrait = orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
        bool landscape = orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

        // The desktop keeps the player's window mode; a phone is always full screen anyway.
        bool fullScreen = Screen.fullScreen;
        if (height > 1300 && portrait)
        {
            Screen.SetResolution(720, 1280, fullScreen);
            AceEvents.isEffectsEnabled = true;
        }
        else if (width > 1300 && landscape)
        {
            Screen.SetResolution(1280, 720, fullScreen);
            AceEvents.isEffectsEnabled = true;
        }
        else
        {
            Screen.SetResolution((int)(width / 1.25f), (int)(height / 1.25f), fullScreen);
            AceEvents.isEffectsEnabled = false;
        }

        if (SystemInfo.systemMemorySize < 2048) AceEvents.isEffectsEnabled = false;

        QualitySettings.SetQualityLevel(AceEvents.isEffectsEnabled ? 1 : 0);
        Debug.Log("Current QualitySetting level is " + QualitySettings.GetQualityLevel());
    }
}
