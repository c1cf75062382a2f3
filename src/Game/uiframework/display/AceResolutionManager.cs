namespace BottleShoot.Game;

/// <summary>
/// Once per run, picks the resolution the 3D view is drawn at from the screen's size and
/// orientation, decides from that and the installed memory whether the costly effects are
/// affordable (<see cref="AceEvents.isEffectsEnabled"/>) and selects the matching quality level.
/// On the desktop the screen is the display the window is on (its size says what the machine is; the
/// window's is the player's choice), and the render size is the most pixels the 3D view is drawn
/// with, in whatever shape the window takes.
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

        var screen = Screen.currentResolution;
        int width = screen.width;
        int height = screen.height;
        bool landscape = width >= height;
        bool portrait = !landscape;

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
