using System.Runtime.InteropServices;

namespace BottleShoot.Desktop;

/// <summary>
/// Sends the process's standard error to nowhere while a native library is probed. The sound
/// libraries below Raylib print dozens of lines of their own when there is no sound card; the game
/// says what happened in one line of its own instead. Only on Linux, where those libraries live;
/// elsewhere, or if the C library cannot be reached, the action simply runs.
/// </summary>
public static partial class QuietStandardError
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static void Run(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }
        Console.Error.Flush();
        int saved;
        try
        {
            saved = dup(StandardError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            action();
            return;
        }
        int nowhere = saved < 0 ? -1 : open("/dev/null", WriteOnly);
        bool moved = nowhere >= 0 && dup2(nowhere, StandardError) >= 0;
        try
        {
            action();
        }
        finally
        {
            if (moved) dup2(saved, StandardError);
            if (nowhere >= 0) close(nowhere);
            if (saved >= 0) close(saved);
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);
}
