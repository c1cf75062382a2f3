using System.Runtime.InteropServices;

namespace BottleShoot.Engine.Tests;

/// <summary>What the tests need to plant a pipe or a hard link, which the standard library cannot make.</summary>
internal static class PosixCalls
{
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int NativeMkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int NativeLink([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string link);

    public static void MakePipe(string path) =>
        Assert.True(NativeMkfifo(path, Convert.ToInt32("600", 8)) == 0, "mkfifo failed: " + Marshal.GetLastPInvokeError());

    public static void HardLink(string existing, string link) =>
        Assert.True(NativeLink(existing, link) == 0, "link failed: " + Marshal.GetLastPInvokeError());
}
