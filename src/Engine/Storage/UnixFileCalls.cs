using System.Runtime.InteropServices;

namespace BottleShoot.Engine;

/// <summary>
/// The few C library calls the standard library does not offer: opening without blocking and without
/// following a link, asking an open file what kind it is, and flushing a folder to the disk. Flag values
/// differ between Linux (and its processor families) and macOS, so they are chosen here once.
/// </summary>
internal static class UnixFileCalls
{
    public static bool Available => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    private static readonly bool Mac = OperatingSystem.IsMacOS();
    private static readonly bool Arm = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm;

    public static int ReadOnly => 0;

    public static int WriteOnly => 1;

    public static int Create => Mac ? 0x200 : 0x40;

    public static int Append => Mac ? 0x8 : 0x400;

    public static int Truncate => Mac ? 0x400 : 0x200;

    public static int NonBlocking => Mac ? 0x4 : 0x800;

    public static int Exclusive => Mac ? 0x800 : 0x80;

    public static int FolderOnly => Mac ? 0x100000 : Arm ? 0x4000 : 0x10000;

    public static int NoFollow => Mac ? 0x100 : Arm ? 0x8000 : 0x20000;

    public static int CloseOnExec => Mac ? 0x1000000 : 0x80000;

    public static int NoControllingTerminal => Mac ? 0x20000 : 0x100;

    public const int ErrorNoEntry = 2;

    /// <summary>ENXIO: a pipe opened for writing without blocking has no reader.</summary>
    public const int ErrorNoReader = 6;

    /// <summary>EEXIST: an exclusive create met a name already taken.</summary>
    public const int ErrorExists = 17;

    /// <summary>Linux and macOS both answer ELOOP (40 and 62) when NoFollow meets a link.</summary>
    public static int ErrorLinkLoop => Mac ? 62 : 40;

    private const int FileTypeMask = 0xF000;
    private const int RegularFileType = 0x8000;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const uint StatxNlink = 0x4;
    private const uint StatxSize = 0x200;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int NativeOpen([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "openat", SetLastError = true)]
    private static extern int NativeOpenAt(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int NativeFsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int NativeClose(int fd);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int NativeStatx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    /// <summary>A file descriptor, or -1 with <paramref name="errno"/> set.</summary>
    public static int Open(string path, int flags, int mode, out int errno)
    {
        int fd = NativeOpen(path, flags | CloseOnExec, mode);
        errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd;
    }

    // A descriptor that fails to close is gone either way; there is nothing to retry.
    /// <summary>Opens <paramref name="name"/> inside the folder open as <paramref name="dirfd"/>; -1 with <paramref name="errno"/> set.</summary>
    public static int OpenAt(int dirfd, string name, int flags, int mode, out int errno)
    {
        int fd = NativeOpenAt(dirfd, name, flags | CloseOnExec, mode);
        errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd;
    }

    public static void Close(int fd) => _ = NativeClose(fd);

    /// <summary>Flushes a folder's entries (a rename into it, say) to the disk; false if the system refused.</summary>
    public static bool SyncFolder(string folder)
    {
        int fd = Open(folder, ReadOnly, 0, out _);
        if (fd < 0) return false;
        try
        {
            return NativeFsync(fd) == 0;
        }
        finally
        {
            Close(fd);
        }
    }

    /// <summary>
    /// What an open file is: a regular file or not, its link count and size. Null where the system has no
    /// call to ask (statx is Linux's), in which case the caller relies on its other guards.
    /// </summary>
    public static FileFacts? Describe(int fd)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var buffer = new byte[256];
        try
        {
            if (NativeStatx(fd, "", AtEmptyPath, StatxType | StatxNlink | StatxSize, buffer) != 0) return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
        int mode = BitConverter.ToUInt16(buffer, 28);
        return new FileFacts(
            (mode & FileTypeMask) == RegularFileType,
            KindName(mode & FileTypeMask),
            BitConverter.ToUInt32(buffer, 16),
            (long)BitConverter.ToUInt64(buffer, 40));
    }

    private static string KindName(int type) => type switch
    {
        0x1000 => "a pipe",
        0x2000 => "a character device",
        0x4000 => "a folder",
        0x6000 => "a block device",
        0x8000 => "a regular file",
        0xA000 => "a symbolic link",
        0xC000 => "a socket",
        _ => "not a regular file",
    };
}

/// <summary>The kind, link count and size of an open file.</summary>
internal readonly record struct FileFacts(bool IsRegular, string Kind, uint Links, long Size);
