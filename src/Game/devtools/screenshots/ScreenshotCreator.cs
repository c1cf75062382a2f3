namespace BottleShoot.Game;

/// <summary>
/// Captures the view of one camera from a list, for store pictures: the chosen camera is switched on
/// (and stays on), the others off, and the picture goes into the screenshots folder at
/// <see cref="superSize"/> times the window's size, named after the camera and the local time.
/// </summary>
public class ScreenshotCreator : MonoBehaviour
{
    public int superSize = 2;

    /// <summary>Optional start of the file names.</summary>
    public string screenshotName = "";

    public List<CameraObject> cameraList = new();

    /// <summary>The local time the file names carry.</summary>
    internal Func<DateTime> clock = static () => DateTime.Now;

    /// <summary>Captures through camera number <paramref name="id"/>; returns the file's path, or null if there was none to capture.</summary>
    public string? CaptureScreenshots(int id)
    {
        if (id < 0 || id >= cameraList.Count) return null;
        foreach (var entry in cameraList)
            if (entry.cam != null) entry.cam.SetActive(false);
        var chosen = cameraList[id].cam;
        if (chosen == null) return null;
        chosen.SetActive(true);

        string folder = ScreenshotFolder.Path + "/";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not make the screenshots folder {folder}: {e.Message}");
            return null;
        }
        var t = clock();
        string file = folder + (screenshotName.Length > 0 ? screenshotName + "_" : "") + chosen.name
            + "_" + t.Year + "_" + t.Month + "_" + t.Day + "_" + t.Hour + "_" + t.Minute + "_" + t.Second + ".png";
        Debug.Log("New screenshot: " + file);
        if (!Application.CaptureScreenshot(file, superSize)) Debug.LogWarning("A screenshot needs a window; nothing was saved.");
        return file;
    }

    public void CreateNewCamera() => cameraList.Add(new CameraObject());

    public void DeleteCamera(int id)
    {
        if (id >= 0 && id < cameraList.Count) cameraList.RemoveAt(id);
    }
}
