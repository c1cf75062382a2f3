using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace BottleShoot.Engine;

/// <summary>
/// The one lock a running game holds on its data folder, so a second copy on the same folder cannot
/// overwrite the first one's progress with its own older copy of the save. It is an advisory lock on the
/// file "running.lock" (flock on Linux and macOS, an unshared handle on Windows), which the system
/// drops when the process ends in any way, a kill -9 included, so it is never left stale. The holder
/// writes its process id into the file so the copy it turns away can name it.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "running.lock";

    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int ReadWrite = 2;

    // Kept open for the whole run: closing it, or letting it be collected, is what lets the lock go.
    private FileStream? stream;

    private DataFolderLock(string path, FileStream stream)
    {
        FilePath = path;
        this.stream = stream;
        WriteHolder();
    }

    public string FilePath { get; }

    /// <summary>
    /// Takes the lock on <paramref name="folder"/>, which must exist. Throws
    /// <see cref="DataFolderInUseException"/> if another holder has it; returns null, with the reason in
    /// <paramref name="problem"/>, when the folder gives no lock file at all (read-only, say), where
    /// nothing can be saved either.
    /// </summary>
    public static DataFolderLock? Take(string folder, out string problem)
    {
        problem = "";
        string path = Path.Combine(folder, FileName);
        return UnixFileCalls.Available ? TakeUnix(folder, path, out problem) : TakeWindows(folder, path, out problem);
    }

    private static DataFolderLock? TakeUnix(string folder, string path, out string problem)
    {
        problem = "";
        int flags = ReadWrite | UnixFileCalls.Create | UnixFileCalls.NoFollow | UnixFileCalls.NonBlocking | UnixFileCalls.NoControllingTerminal;
        int fd = UnixFileCalls.Open(path, flags, Convert.ToInt32("644", 8), out int errno);
        if (fd < 0)
        {
            problem = errno == UnixFileCalls.ErrorLinkLoop ? "it is a symbolic link" : Marshal.GetPInvokeErrorMessage(errno);
            return null;
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (UnixFileCalls.Describe(fd) is { IsRegular: false } facts)
        {
            handle.Dispose();
            problem = $"it is {facts.Kind}, not a regular file";
            return null;
        }
        if (flock(fd, LockExclusive | LockNonBlocking) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            if (error == WouldBlock) throw new DataFolderInUseException(folder, HolderOf(path));
            problem = Marshal.GetPInvokeErrorMessage(error);
            return null;
        }
        return new DataFolderLock(path, new FileStream(handle, FileAccess.ReadWrite, bufferSize: 0));
    }

    private static DataFolderLock? TakeWindows(string folder, string path, out string problem)
    {
        problem = "";
        FileStream stream;
        try
        {
            // Unshared: a second open of the file fails until this handle is closed or its process ends.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (IOException e) when (File.Exists(path))
        {
            throw new DataFolderInUseException(folder, null, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
        return new DataFolderLock(path, stream);
    }

    /// <summary>The process id, for the copy turned away; the lock holds even if it cannot be written.</summary>
    private void WriteHolder()
    {
        try
        {
            stream!.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
        }
    }

    private static int? HolderOf(string path)
    {
        if (SafeFile.Read(path, 64, out var bytes, out _) != SafeFile.ReadOutcome.Read) return null;
        return int.TryParse(Encoding.ASCII.GetString(bytes).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int pid) && pid > 0
            ? pid
            : null;
    }

    private static int WouldBlock => OperatingSystem.IsMacOS() ? 35 : 11;

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int flock(int fd, int operation);

    /// <summary>Lets the lock go; the file stays, empty of meaning, for the next run to lock again.</summary>
    public void Dispose()
    {
        // Closing the descriptor is what releases the lock; the file is left, since deleting it would let
        // a copy waiting on the old file and one creating a new file both believe they hold the lock.
        stream?.Dispose();
        stream = null;
    }
}

/// <summary>Another running copy of the game holds the data folder.</summary>
public sealed class DataFolderInUseException(string folder, int? holder, Exception? inner = null)
    : Exception(MessageFor(folder, holder), inner)
{
    public string Folder { get; } = folder;

    /// <summary>The process id of the copy that holds it, when it could be read.</summary>
    public int? Holder { get; } = holder;

    private static string MessageFor(string folder, int? holder) =>
        $"the game is already running with the data folder {folder}"
        + (holder is { } pid ? $" (process {pid})" : "")
        + "; close that copy first, or give this one another folder with --data-dir.";
}
