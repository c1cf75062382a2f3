using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// Opens the Raylib window with an OpenGL 3.3 context. On Linux the display and its OpenGL are probed
/// first, since Raylib does not stop when it cannot open either and then crashes. The probe starts as
/// soon as the opener is made, on a worker, so it runs while the rest of the game starts.
/// </summary>
public sealed class RaylibWindowOpener : IWindowOpener
{
    private readonly Task<string?> prerequisites = Task.Run(Prerequisites);

    public string? Open(int width, int height, string title, bool vsync)
    {
        if (prerequisites.GetAwaiter().GetResult() is { } missing) return missing;

        RaylibLog.Install();
        // The display can refuse a connection, or go away, between the look above and the window's own.
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            && GlfwStart.Connect(display) is { } refused)
            return refused;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The window has no samples of its own: anti-aliasing, where it is on, draws into a multisampled
        // buffer of its own.
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        RaylibLog.WhileOpening(() => Raylib.InitWindow(width, height, title));
        if (!Raylib.IsWindowReady()) return "could not open a window with an OpenGL 3.3 context";
        if (Rlgl.GetVersion() is not (GlVersion.OpenGl33 or GlVersion.OpenGl43))
        {
            Raylib.CloseWindow();
            return "OpenGL 3.3 or newer is needed to draw the game";
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        return null;
    }

    public void Close() => Raylib.CloseWindow();

    private static string? Prerequisites()
    {
        if (!OperatingSystem.IsLinux()) return null;
        bool x11 = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (x11) return GlxProbe.Check(null);
        // Raylib talks to a Wayland compositor through its own means; there is nothing to probe here.
        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "no display (DISPLAY and WAYLAND_DISPLAY are not set)"
            : null;
    }
}
