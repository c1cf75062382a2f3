using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace BottleShoot.Engine;

/// <summary>
/// File operations for the data folder, where anything may have been put in place of our files:
/// reads that take only a regular file of bounded size (a pipe would hang the game, a link to an
/// endless device would fill the memory), appends that never go through a link, and a folder flush
/// that makes a rename survive a power cut.
/// </summary>
internal static class SafeFile
{
    /// <summary>The outcome of <see cref="Read"/>.</summary>
    public enum ReadOutcome
    {
        Missing,
        Read,
        Refused,
    }

    /// <summary>
    /// Reads the whole of <paramref name="path"/> if it is a regular file of at most <paramref name="maxBytes"/>;
    /// otherwise says why not in <paramref name="problem"/>. Never blocks on a pipe or a device.
    /// </summary>
    public static ReadOutcome Read(string path, int maxBytes, out byte[] bytes, out string problem)
    {
        bytes = [];
        problem = "";
        FileStream stream;
        try
        {
            if (UnixFileCalls.Available)
            {
                int fd = UnixFileCalls.Open(path,
                    UnixFileCalls.ReadOnly | UnixFileCalls.NonBlocking | UnixFileCalls.NoControllingTerminal, 0, out int errno);
                if (fd < 0)
                {
                    if (errno is UnixFileCalls.ErrorNoEntry or 20 /* a folder on the way is a file */) return ReadOutcome.Missing;
                    problem = "could not open it: " + Marshal.GetPInvokeErrorMessage(errno);
                    return ReadOutcome.Refused;
                }
                var handle = new SafeFileHandle(fd, ownsHandle: true);
                if (UnixFileCalls.Describe(fd) is { } facts)
                {
                    if (!facts.IsRegular || facts.Size > maxBytes)
                    {
                        handle.Dispose();
                        problem = !facts.IsRegular
                            ? $"it is {facts.Kind}, not a regular file"
                            : $"it holds {facts.Size} bytes, more than the {maxBytes} allowed";
                        return ReadOutcome.Refused;
                    }
                }
                stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            }
            else
            {
                if (!File.Exists(path)) return ReadOutcome.Missing;
                stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            }
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return ReadOutcome.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "could not open it: " + e.Message;
            return ReadOutcome.Refused;
        }

        using (stream)
        {
            try
            {
                // One byte more than allowed tells an oversized file from one exactly at the limit.
                var buffer = new byte[Math.Min(maxBytes + 1L, 64 * 1024)];
                var all = new MemoryStream();
                int n;
                while ((n = stream.Read(buffer, 0, buffer.Length)) > 0)
                {
                    all.Write(buffer, 0, n);
                    if (all.Length > maxBytes)
                    {
                        problem = $"it holds more than the {maxBytes} bytes allowed";
                        return ReadOutcome.Refused;
                    }
                }
                bytes = all.ToArray();
                return ReadOutcome.Read;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                problem = "could not read it: " + e.Message;
                return ReadOutcome.Refused;
            }
        }
    }

    /// <summary>
    /// Opens <paramref name="path"/> for appending, creating it if needed, unless it is a link (symbolic
    /// or hard) or anything but a regular file, so lines cannot be steered into another file.
    /// </summary>
    public static FileStream? OpenForAppend(string path, out string problem)
    {
        problem = "";
        try
        {
            if (!UnixFileCalls.Available)
            {
                if (new FileInfo(path).LinkTarget is not null)
                {
                    problem = "it is a symbolic link";
                    return null;
                }
                return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            }

            int flags = UnixFileCalls.WriteOnly | UnixFileCalls.Append | UnixFileCalls.Create
                | UnixFileCalls.NoFollow | UnixFileCalls.NonBlocking | UnixFileCalls.NoControllingTerminal;
            int fd = UnixFileCalls.Open(path, flags, Convert.ToInt32("644", 8), out int errno);
            if (fd < 0)
            {
                problem = errno == UnixFileCalls.ErrorLinkLoop ? "it is a symbolic link" : Marshal.GetPInvokeErrorMessage(errno);
                return null;
            }
            var handle = new SafeFileHandle(fd, ownsHandle: true);
            if (UnixFileCalls.Describe(fd) is { } facts && (!facts.IsRegular || facts.Links > 1))
            {
                handle.Dispose();
                problem = !facts.IsRegular ? $"it is {facts.Kind}, not a regular file" : "it is a hard link to another file";
                return null;
            }
            var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
            stream.Seek(0, SeekOrigin.End);
            return stream;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Flushes the folder's own entries to the disk, so a file just renamed into it is there after a
    /// power cut. Where the system offers no such call (Windows flushes renames itself) it does nothing.
    /// </summary>
    public static void SyncFolder(string folder)
    {
        if (UnixFileCalls.Available) UnixFileCalls.SyncFolder(folder);
    }

    /// <summary>Whether anything at all, a dangling link or a folder included, has this name.</summary>
    public static bool NameTaken(string path) =>
        File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;
}
