using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>The game's icon handed to Raylib: on the window (and so the taskbar) and as PNG files for a desktop's menus.</summary>
public static unsafe class IconImage
{
    /// <summary>Sets the open window's icon. GLFW copies the pixels, so they need to live only for the call.</summary>
    public static void SetOnWindow()
    {
        var pixels = GameIcon.Paint(64);
        fixed (byte* data = pixels) Raylib.SetWindowIcon(Wrap(data, 64));
    }

    /// <summary>
    /// Writes the icon in every desktop size as <c>hicolor/NxN/apps/bottle-shoot.png</c> under <paramref name="folder"/>;
    /// false, with one line on standard error, if a file cannot be written.
    /// </summary>
    public static bool WriteDesktopIcons(string folder)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        foreach (int size in GameIcon.DesktopSizes)
        {
            string file = Path.Combine(folder, "hicolor", $"{size}x{size}", "apps", DesktopEntry.IconName + ".png");
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"BottleShoot: cannot write the icons under {folder}: {e.Message}");
                return false;
            }
            var pixels = GameIcon.Paint(size);
            bool ok;
            fixed (byte* data = pixels) ok = Raylib.ExportImage(Wrap(data, size), file);
            if (!ok)
            {
                Console.Error.WriteLine($"BottleShoot: cannot write the icon {file}.");
                return false;
            }
        }
        return true;
    }

    private static Raylib_cs.Image Wrap(byte* data, int size) => new()
    {
        Data = data,
        Width = size,
        Height = size,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
