namespace BottleShoot.Desktop;

/// <summary>
/// Connects GLFW (built into Raylib's library) to the X display before Raylib opens its window, trying
/// again a few times with a short pause when the display refuses. Raylib does not stop when GLFW cannot
/// connect: it goes on into its first OpenGL calls and crashes. Once GLFW is connected, Raylib's own
/// start-up finds it so and goes on from there. GLFW's functions are found through the library's symbol
/// table (Linux); where they cannot be, Raylib connects as before and <see cref="RaylibLog"/> stands guard.
/// </summary>
public static unsafe class GlfwStart
{
    private const string Init = "glfwInit";

    /// <summary>Pauses before each further try, in milliseconds: four tries within about a second.</summary>
    public static readonly int[] Backoff = [60, 150, 400];

    /// <summary>Null once GLFW is connected (or cannot be reached here and is left to Raylib); else why not.</summary>
    public static string? Connect(string display)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var init = FindInit();
        if (init == null) return null;
        return ConnectWith(() => init() != 0, Thread.Sleep, display);
    }

    /// <summary>The tries and pauses, with the connection attempt and the pause given, so they can be checked.</summary>
    public static string? ConnectWith(Func<bool> tryConnect, Action<int> pause, string display)
    {
        for (int attempt = 0; ; attempt++)
        {
            if (tryConnect())
            {
                if (attempt > 0) Debug.Log($"The X display '{display}' took the window's connection at try {attempt + 1}.");
                return null;
            }
            if (attempt == Backoff.Length) break;
            pause(Backoff[attempt]);
        }
        return $"the X display '{CommandLine.Shown(display)}' refused the window's connection {Backoff.Length + 1} times";
    }

    private static delegate* unmanaged[Cdecl]<int> FindInit() =>
        RaylibHidden.Find([Init], out _) is [var init and not 0] ? (delegate* unmanaged[Cdecl]<int>)init : null;
}
