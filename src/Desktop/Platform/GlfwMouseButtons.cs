using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// Every mouse button press and release the window receives, in order, as GLFW reports them.
/// Raylib keeps only each button's latest state per frame and, unlike keys, no queue of presses,
/// so a click whose press and release both arrive between two frames (a touchpad tap, a quick
/// click) leaves no trace there. GLFW is built into Raylib's library without being exported; its
/// functions are found through the library's symbol table (Linux), and Raylib's own handler is
/// still called after ours, so Raylib sees the buttons as before.
/// The risk: this leans on Raylib-cs shipping an unstripped library. A release whose library has no
/// symbol table (or moved functions, caught by checking a second exported function's address) makes
/// <see cref="TryInstall"/> refuse with one info line, and input falls back to Raylib's once-a-frame
/// button states: everything works, but a press and release inside one frame can be missed again.
/// </summary>
public static unsafe class GlfwMouseButtons
{
    private const string GetContext = "glfwGetCurrentContext";
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const int GlfwRelease = 0;
    private const int Capacity = 64;

    private static readonly (int Button, bool Down)[] Edges = new (int, bool)[Capacity];
    private static int count;
    private static int taken;
    private static nint raylibHandler;

    public static bool Installed { get; private set; }

    /// <summary>Starts listening to the current GLFW window's buttons; false, with the reason, where that cannot be done.</summary>
    public static bool TryInstall(out string problem)
    {
        problem = "";
        if (Installed) return true;
        if (!OperatingSystem.IsLinux())
        {
            problem = "GLFW's button events are reached on Linux only";
            return false;
        }
        if (RaylibHidden.Find([GetContext, SetCallback], out problem) is not [var getContext, var setCallback])
            return false;
        if (getContext == 0 || setCallback == 0)
        {
            problem = "Raylib's library holds no GLFW button functions";
            return false;
        }
        nint window = ((delegate* unmanaged[Cdecl]<nint>)getContext)();
        if (window == 0)
        {
            problem = "there is no window yet";
            return false;
        }
        raylibHandler = ((delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, nint>)setCallback)(window, &OnButton);
        Installed = true;
        return true;
    }

    /// <summary>The oldest press or release not yet taken; false when every one has been.</summary>
    public static bool TryTake(out int button, out bool down)
    {
        if (taken == count)
        {
            taken = count = 0;
            button = 0;
            down = false;
            return false;
        }
        (button, down) = Edges[taken++];
        return true;
    }

    // Runs inside Raylib's event polling, on the main thread, as do the readers.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (count < Capacity) Edges[count++] = (button, action != GlfwRelease);
        if (raylibHandler != 0) ((delegate* unmanaged[Cdecl]<nint, int, int, int, void>)raylibHandler)(window, button, action, mods);
    }
}
