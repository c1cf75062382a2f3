using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// Raylib's own messages, which it would print on standard output, go to the game's log instead:
/// warnings and errors as warnings, the rest as information. While the window opens, the message that
/// the platform failed to start ends the run at once with one line and exit code 1: Raylib goes on after
/// it into OpenGL calls that crash.
/// </summary>
public static unsafe class RaylibLog
{
    private const int Warning = 4;
    private const int Fatal = 6;

    private static volatile bool opening;
    private static volatile Func<int, string, bool>? listener;
    private static bool installed;

    /// <summary>
    /// Sees each message first, on the thread Raylib logs from, while set; a message it answers true
    /// for goes no further. For reading what Raylib reports as it opens the audio device.
    /// </summary>
    public static Func<int, string, bool>? Listener
    {
        get => listener;
        set => listener = value;
    }

    /// <summary>Routes Raylib's messages from now on.</summary>
    public static void Install()
    {
        if (installed) return;
        installed = true;
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Runs <paramref name="open"/> (InitWindow) with the start-up guard on.</summary>
    public static void WhileOpening(Action open)
    {
        opening = true;
        try
        {
            open();
        }
        finally
        {
            opening = false;
        }
    }

    /// <summary>Whether a message reports that the window's platform could not start, after which Raylib would crash.</summary>
    public static bool IsStartFailure(string message) =>
        message.Contains("Failed to initialize", StringComparison.Ordinal)
        && (message.StartsWith("GLFW:", StringComparison.Ordinal) || message.StartsWith("PLATFORM:", StringComparison.Ordinal)
            || message.StartsWith("SYSTEM:", StringComparison.Ordinal));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        string message = Format(format, args);
        try
        {
            if (listener?.Invoke(level, message) == true) return;
        }
        catch (Exception e)
        {
            // Nothing may escape into Raylib; the message is logged as any other.
            Debug.LogWarning($"Raylib: a listener failed on a message ({e.Message}).");
        }
        if (opening && (level >= Fatal || IsStartFailure(message)))
        {
            Console.Error.WriteLine($"BottleShoot: cannot open a window: the display failed while the window was opening ({message}). Use --headless to run without one.");
            Console.Error.Flush();
            Debug.LogError($"The window could not be opened: {message}");
            // Nothing of the run is unsaved yet (every change is written as it happens); the system lets the data folder's lock go.
            Environment.Exit(1);
        }
        if (level >= Warning) Debug.LogWarning("Raylib: " + message);
        else Debug.Log("Raylib: " + message);
    }

    private static string Format(sbyte* format, sbyte* args)
    {
        const int Size = 1024;
        byte* buffer = stackalloc byte[Size];
        int n;
        try
        {
            n = vsnprintf(buffer, Size, format, args);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new string(format);
        }
        return n < 0 ? new string(format) : Encoding.UTF8.GetString(buffer, Math.Min(n, Size - 1));
    }

    [DllImport("libc", EntryPoint = "vsnprintf")]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
