using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// Writes the frame being drawn to a PNG file. The picture is encoded in memory and written by
/// <see cref="ScreenshotFile"/>, never by Raylib's own file writer, which follows links and waits on pipes.
/// </summary>
public static unsafe class Screenshot
{
    /// <summary>
    /// The file named by <c>--screenshot</c>: it may be reached through a link, but must be a regular file.
    /// Call between the last draw and EndDrawing, so the back buffer holds the finished frame.
    /// </summary>
    public static bool SaveChosen(string file)
    {
        string path = Path.GetFullPath(file);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Write(image, path, bytes => ScreenshotFile.WriteChosen(path, bytes, out var problem) ? "" : problem);
        Raylib.UnloadImage(image);
        return ok;
    }

    /// <summary>
    /// A screenshot the game asked for: created afresh under <paramref name="path"/>'s name in its folder,
    /// which must be a real folder; a name already taken is left alone and nothing is written.
    /// </summary>
    public static bool SaveNew(Raylib_cs.Image image, string path)
    {
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full) ?? "";
        string name = Path.GetFileName(full);
        return Write(image, full, bytes => ScreenshotFile.WriteNew(folder, name, bytes, out var problem) == ScreenshotFile.Outcome.Written ? "" : problem);
    }

    /// <summary>The window's frame as it is now, for <see cref="SaveNew"/>; the caller unloads it.</summary>
    public static Raylib_cs.Image FromScreen()
    {
        Rlgl.DrawRenderBatchActive();
        return Raylib.LoadImageFromScreen();
    }

    private delegate string Writer(ReadOnlySpan<byte> bytes);

    private static bool Write(Raylib_cs.Image image, string path, Writer write)
    {
        int size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        if (png == null || size <= 0)
        {
            Debug.LogError($"Could not write the screenshot {path}: the picture could not be encoded.");
            return false;
        }
        string problem;
        try
        {
            problem = write(new ReadOnlySpan<byte>(png, size));
        }
        finally
        {
            Raylib.MemFree(png);
        }
        if (problem.Length == 0)
        {
            Debug.Log($"Screenshot written to {path} ({image.Width} × {image.Height}).");
            return true;
        }
        Debug.LogError($"Could not write the screenshot {path}: {problem}.");
        return false;
    }
}
