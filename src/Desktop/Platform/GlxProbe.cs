using System.Runtime.InteropServices;

namespace BottleShoot.Desktop;

/// <summary>
/// Asks the X display, before Raylib opens its window, whether it can be reached and can give an OpenGL
/// 3.3 core context. Raylib goes on after either failure and crashes in its first drawing call, so the
/// answer has to come first. The probe opens its own connection and context and closes them again.
/// </summary>
public static class GlxProbe
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    private const int GlxXRenderable = 0x8012;
    private const int GlxDrawableType = 0x8010;
    private const int GlxWindowBit = 0x1;
    private const int GlxRenderType = 0x8011;
    private const int GlxRgbaBit = 0x1;
    private const int GlxDoubleBuffer = 5;
    private const int ContextMajorVersion = 0x2091;
    private const int ContextMinorVersion = 0x2092;
    private const int ContextProfileMask = 0x9126;
    private const int ContextCoreProfileBit = 0x1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(nint display, nint errorEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint CreateContextAttribs(nint display, nint config, nint shareContext, int direct, int[] attributes);

    [DllImport(X11)] private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string? name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern int XDefaultScreen(nint display);
    [DllImport(X11)] private static extern int XSync(nint display, int discard);
    [DllImport(X11)] private static extern int XFree(nint data);
    [DllImport(X11)] private static extern nint XSetErrorHandler(nint handler);
    [DllImport(Gl)] private static extern nint glXChooseFBConfig(nint display, int screen, int[] attributes, out int count);
    [DllImport(Gl)] private static extern nint glXGetProcAddressARB([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
    [DllImport(Gl)] private static extern void glXDestroyContext(nint display, nint context);

    // An X error (the driver refusing the context) would otherwise end the process from inside Xlib.
    private static bool errorSeen;
    private static readonly ErrorHandler OnError = (_, _) =>
    {
        errorSeen = true;
        return 0;
    };

    /// <summary>Null when the display named by <paramref name="display"/> (null: $DISPLAY) can show the game; else why not.</summary>
    public static string? Check(string? display)
    {
        string shown = display ?? Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        try
        {
            // A display that refuses a connection now may take one a moment later (a busy or just-started server).
            nint dpy = XOpenDisplay(display);
            for (int attempt = 0; dpy == 0 && attempt < GlfwStart.Backoff.Length; attempt++)
            {
                Thread.Sleep(GlfwStart.Backoff[attempt]);
                dpy = XOpenDisplay(display);
            }
            if (dpy == 0) return $"cannot reach the X display '{CommandLine.Shown(shown)}'";
            try
            {
                return CheckGl(dpy);
            }
            finally
            {
                _ = XCloseDisplay(dpy);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X11 and OpenGL libraries ({X11}, {Gl}) cannot be loaded: {e.Message}";
        }
    }

    private static string? CheckGl(nint dpy)
    {
        const string NoCore = "the OpenGL driver cannot give an OpenGL 3.3 core context";
        int[] wanted = [GlxXRenderable, 1, GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0];
        nint configs = glXChooseFBConfig(dpy, XDefaultScreen(dpy), wanted, out int count);
        if (configs == 0 || count == 0) return "the X display offers no OpenGL window format";
        try
        {
            nint create = glXGetProcAddressARB("glXCreateContextAttribsARB");
            if (create == 0) return NoCore;
            var createContext = Marshal.GetDelegateForFunctionPointer<CreateContextAttribs>(create);
            int[] core = [ContextMajorVersion, 3, ContextMinorVersion, 3, ContextProfileMask, ContextCoreProfileBit, 0];

            errorSeen = false;
            nint previous = XSetErrorHandler(Marshal.GetFunctionPointerForDelegate(OnError));
            nint context;
            try
            {
                context = createContext(dpy, Marshal.ReadIntPtr(configs), 0, 1, core);
                // The sync only flushes the request so that an error reaches our handler now; its count says nothing.
                _ = XSync(dpy, 0);
            }
            finally
            {
                XSetErrorHandler(previous);
            }
            if (context != 0) glXDestroyContext(dpy, context);
            return context == 0 || errorSeen ? NoCore : null;
        }
        finally
        {
            _ = XFree(configs);
        }
    }
}
