namespace BottleShoot.Game;

/// <summary>
/// Saves a screenshot on a key: the screenshot key, F12 unless the player chose another (or G in a developer run) at the window's size, H in a developer
/// run at five times that. Files are named after the game, the screen size and a running number kept
/// in the saved data and carried past any number the screenshots folder already holds, and a short
/// notice on screen says how it went.
/// </summary>
public class takeScreenShot : MonoBehaviour
{
    public const string Normal = "_ScreenShot-";
    public const string High = "_HIGH_ScreenShot-";
    public const int HighFactor = 5;

    /// <summary>The screen size of the last capture, as width "X" height.</summary>
    public string resolution = "";

    public ScreenshotNotice? notice;

    protected override void Update()
    {
        if (KeyBindings.Down(BoundAction.Screenshot) || (DevMode.Enabled && Input.GetKeyDown(KeyCode.G))) Capture(Normal, 1);
        if (DevMode.Enabled && Input.GetKeyDown(KeyCode.H)) Capture(High, HighFactor);
    }

    /// <summary>Asks for this frame to be saved; returns the file name, or null when nothing can capture the screen.</summary>
    public string? Capture(string kind, int superSize)
    {
        resolution = Screen.width + "X" + Screen.height;
        // The saved counter, unless the folder already holds that number or a later one.
        int number = Math.Max(SavedProgress.ScreenshotNumber.Read(), ScreenshotFolder.NextNumber(Application.productName + "_"));
        string file = Application.productName + kind + resolution + "-" + number + ".png";
        if (notice != null) notice.Hide();
        bool asked = Application.CaptureScreenshot(System.IO.Path.Combine(ScreenshotFolder.Path, file), superSize, ok =>
        {
            if (notice != null) notice.Show(ok ? $"Screenshot {number} saved" : "Could not save the screenshot", ok ? file : "see log.txt");
        });
        if (!asked)
        {
            Debug.LogWarning("A screenshot needs a window; nothing was saved.");
            if (notice != null) notice.Show("Screenshots need a window", "");
            return null;
        }
        SavedProgress.ScreenshotNumber.Write(number + 1);
        return file;
    }
}
