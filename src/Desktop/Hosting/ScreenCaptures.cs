using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// The window's screen capture: the game's requests wait until the frame is drawn, then each is
/// written as a PNG, from the window itself or, enlarged, from a second pass at the larger size.
/// </summary>
public sealed class ScreenCaptures : IScreenCapture
{
    private readonly List<(string Path, int SuperSize, Action<bool>? Done)> pending = new();

    public void Capture(string path, int superSize, Action<bool>? done)
    {
        // A run without a data folder saves nothing, screenshots included; a bare name would land wherever the game was started.
        if (!Path.IsPathRooted(path))
        {
            Debug.LogWarning($"The screenshot {path} was not saved: this run has no data folder.");
            done?.Invoke(false);
            return;
        }
        pending.Add((path, superSize, done));
    }

    public bool HasPending => pending.Count > 0;

    /// <summary>Call between the last draw and EndDrawing, so the back buffer holds the finished frame.</summary>
    public void WriteDrawn(FrameRenderer renderer, World world)
    {
        if (pending.Count == 0) return;
        // Callbacks may ask for more; those wait for the next frame.
        var now = pending.ToArray();
        pending.Clear();
        foreach (var (path, superSize, done) in now)
        {
            bool ok = superSize <= 1 ? SaveWindow(path) : SaveEnlarged(renderer, world, path, superSize);
            done?.Invoke(ok);
        }
    }

    private static bool SaveWindow(string path)
    {
        var image = Screenshot.FromScreen();
        bool ok = Screenshot.SaveNew(image, path);
        Raylib.UnloadImage(image);
        return ok;
    }

    private static bool SaveEnlarged(FrameRenderer renderer, World world, string path, int factor)
    {
        Rlgl.DrawRenderBatchActive();
        if (renderer.DrawEnlarged(world, factor) is not { } image)
        {
            Debug.LogError($"Could not draw a screenshot {factor} times the window's size; nothing was written to {Path.GetFullPath(path)}.");
            return false;
        }
        bool ok = Screenshot.SaveNew(image, path);
        Raylib.UnloadImage(image);
        return ok;
    }
}
