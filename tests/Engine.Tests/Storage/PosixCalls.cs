using System.Runtime.InteropServices;

namespace BottleShoot.Engine.Tests;

/// <summary>What the tests need to plant a pipe or a hard link, which the standard library cannot make.</summary>
internal static class PosixCalls
{
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int NativeMkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int NativeLink([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string link);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int NativeOpen([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    /// <summary>Holds a pipe open for reading, without waiting for a writer, so a writer finds a reader there.</summary>
    public static Microsoft.Win32.SafeHandles.SafeFileHandle OpenToRead(string path)
    {
        int fd = NativeOpen(path, UnixFileCalls.ReadOnly | UnixFileCalls.NonBlocking);
        Assert.True(fd >= 0, "open failed: " + Marshal.GetLastPInvokeError());
        return new Microsoft.Win32.SafeHandles.SafeFileHandle(fd, ownsHandle: true);
    }

    public static void MakePipe(string path) =>
        Assert.True(NativeMkfifo(path, Convert.ToInt32("600", 8)) == 0, "mkfifo failed: " + Marshal.GetLastPInvokeError());

    public static void HardLink(string existing, string link) =>
        Assert.True(NativeLink(existing, link) == 0, "link failed: " + Marshal.GetLastPInvokeError());
}
