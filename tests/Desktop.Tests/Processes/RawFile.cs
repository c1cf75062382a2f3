using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace BottleShoot.Desktop.Tests;

/// <summary>
/// Reads a file with a plain open. The runtime's own file reads take a shared advisory lock on Unix,
/// which the game's lock file refuses while the game runs.
/// </summary>
internal static class RawFile
{
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    public static byte[] ReadAllBytes(string path)
    {
        int fd = Open(path, 0);
        if (fd < 0) throw new IOException($"cannot open {path}: errno {Marshal.GetLastPInvokeError()}");
        using var stream = new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
        var all = new MemoryStream();
        stream.CopyTo(all);
        return all.ToArray();
    }

    public static string ReadAllText(string path) => System.Text.Encoding.UTF8.GetString(ReadAllBytes(path));
}
