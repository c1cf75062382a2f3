using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BottleShoot.Desktop;

/// <summary>
/// What happens when the X server goes away under the game (killed, a remote session dropped). Xlib then
/// calls its fatal-error handler, which must not return; its own prints two lines of its own and exits.
/// This one says what happened in the game's one line, makes the session's last save attempt once the
/// game is running (the frame's changes are written, a refused save is reported) and exits with code 1.
/// </summary>
public static unsafe class XConnectionLoss
{
    private static Action? beforeExit;
    private static volatile bool windowOpen;
    private static bool installed;

    /// <summary>Takes over Xlib's fatal-error handler; <paramref name="lastSave"/> runs before the exit.</summary>
    public static void Install(Action lastSave)
    {
        beforeExit = lastSave;
        if (installed || !OperatingSystem.IsLinux()) return;
        try
        {
            _ = XSetIOErrorHandler(&OnLost);
            installed = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No Xlib: no X connection to lose either.
        }
    }

    /// <summary>From now on a lost display ends a running game rather than a window that was opening.</summary>
    public static void WindowOpened() => windowOpen = true;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnLost(nint display)
    {
        Console.Error.WriteLine(windowOpen
            ? "BottleShoot: the X display went away; the game has ended."
            : "BottleShoot: cannot open a window: the X display went away while it was opening. Use --headless to run without one.");
        Console.Error.Flush();
        Debug.LogError("The connection to the X display was lost.");
        try
        {
            // While the window opens the first scene is still being built on a worker and nothing is unsaved yet.
            if (windowOpen) beforeExit?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        Environment.Exit(1);
        return 0;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);
}
