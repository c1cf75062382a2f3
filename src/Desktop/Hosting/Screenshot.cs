using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>Writes the frame being drawn to a PNG file.</summary>
public static class Screenshot
{
    /// <summary>Call between the last draw and EndDrawing, so the back buffer holds the finished frame.</summary>
    public static bool Save(string file)
    {
        if (!MakeFolder(file, out string path)) return false;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ok) Debug.Log($"Screenshot written to {path}.");
        else Debug.LogError($"Could not write the screenshot {path}.");
        return ok;
    }

    /// <summary>Makes the folder <paramref name="file"/> goes in; false, with an error line, if it cannot.</summary>
    public static bool MakeFolder(string file, out string path)
    {
        path = Path.GetFullPath(file);
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not write the screenshot {path}: {e.Message}");
            return false;
        }
    }
}
