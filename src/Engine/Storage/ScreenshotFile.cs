using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace BottleShoot.Engine;

/// <summary>
/// Writes a screenshot's bytes the way the save is written, so a link, a pipe or a device planted where a
/// screenshot goes can neither redirect nor freeze the game.
/// <para>
/// The game's own screenshots (<see cref="WriteNew"/>) go into a folder that must be a real folder, not a
/// link, under a name created afresh: never an existing file, never through a link, never a pipe. A file
/// the player named on the command line (<see cref="WriteChosen"/>) may be reached through a link, but
/// only a regular file is written, and never with a call that waits for a reader.
/// </para>
/// </summary>
public static class ScreenshotFile
{
    /// <summary>How a write ended.</summary>
    public enum Outcome
    {
        Written,
        /// <summary>Something already has the name; nothing was written.</summary>
        NameTaken,
        Failed,
    }

    /// <summary>
    /// Creates <paramref name="name"/> in <paramref name="folder"/> (made if missing, refused if it is a
    /// link or not a folder) and writes <paramref name="bytes"/> into it.
    /// </summary>
    public static Outcome WriteNew(string folder, string name, ReadOnlySpan<byte> bytes, out string problem)
    {
        problem = "";
        if (name.Length == 0 || name.Contains('/') || name.Contains('\\') || name is "." or "..")
        {
            problem = $"'{name}' is not a plain file name";
            return Outcome.Failed;
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"could not make the folder {folder}: {e.Message}";
            return Outcome.Failed;
        }
        if (new DirectoryInfo(folder).LinkTarget is not null)
        {
            problem = $"the folder {folder} is a link, not a real folder";
            return Outcome.Failed;
        }

        FileStream stream;
        string path = Path.Combine(folder, name);
        if (UnixFileCalls.Available)
        {
            // Opened without following a link, then the file created relative to that very folder, so the
            // folder cannot be swapped for a link between the look and the write.
            int dir = UnixFileCalls.Open(folder, UnixFileCalls.ReadOnly | UnixFileCalls.FolderOnly | UnixFileCalls.NoFollow, 0, out int errno);
            if (dir < 0)
            {
                problem = errno == UnixFileCalls.ErrorLinkLoop
                    ? $"the folder {folder} is a link, not a real folder"
                    : $"could not open the folder {folder}: {Marshal.GetPInvokeErrorMessage(errno)}";
                return Outcome.Failed;
            }
            int fd;
            try
            {
                fd = UnixFileCalls.OpenAt(dir, name,
                    UnixFileCalls.WriteOnly | UnixFileCalls.Create | UnixFileCalls.Exclusive | UnixFileCalls.NoFollow
                    | UnixFileCalls.NonBlocking | UnixFileCalls.NoControllingTerminal, Convert.ToInt32("644", 8), out errno);
            }
            finally
            {
                UnixFileCalls.Close(dir);
            }
            if (fd < 0)
            {
                if (errno == UnixFileCalls.ErrorExists) return Taken(path, out problem);
                problem = $"could not create {path}: {Marshal.GetPInvokeErrorMessage(errno)}";
                return Outcome.Failed;
            }
            stream = new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Write, bufferSize: 0);
        }
        else
        {
            try
            {
                // CreateNew fails on anything already there, a link included, instead of writing through it.
                stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
            }
            catch (IOException) when (SafeFile.NameTaken(path))
            {
                return Taken(path, out problem);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = $"could not create {path}: {e.Message}";
                return Outcome.Failed;
            }
        }
        if (Fill(stream, bytes, path, out problem)) return Outcome.Written;
        // A half-written picture is worse than none: it would take the name of the next good one.
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return Outcome.Failed;
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/>, replacing what a regular file there
    /// held; following a link is allowed, writing to a pipe, a device or a socket is not.
    /// </summary>
    public static bool WriteChosen(string path, ReadOnlySpan<byte> bytes, out string problem)
    {
        problem = "";
        FileStream stream;
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (UnixFileCalls.Available)
            {
                int fd = UnixFileCalls.Open(path,
                    UnixFileCalls.WriteOnly | UnixFileCalls.Create | UnixFileCalls.NonBlocking | UnixFileCalls.NoControllingTerminal,
                    Convert.ToInt32("644", 8), out int errno);
                if (fd < 0)
                {
                    problem = errno == UnixFileCalls.ErrorNoReader
                        ? "it is a pipe nobody reads"
                        : Marshal.GetPInvokeErrorMessage(errno);
                    return false;
                }
                var handle = new SafeFileHandle(fd, ownsHandle: true);
                if (UnixFileCalls.Describe(fd) is { IsRegular: false } facts)
                {
                    handle.Dispose();
                    problem = $"it is {facts.Kind}, not a regular file";
                    return false;
                }
                stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
                // Only now, with a regular file in hand, is the old content dropped.
                stream.SetLength(0);
            }
            else
            {
                stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }
        return Fill(stream, bytes, path, out problem);
    }

    private static Outcome Taken(string path, out string problem)
    {
        problem = $"{path} already exists; it is left as it is";
        return Outcome.NameTaken;
    }

    private static bool Fill(FileStream stream, ReadOnlySpan<byte> bytes, string path, out string problem)
    {
        problem = "";
        using (stream)
        {
            try
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                problem = $"could not write {path}: {e.Message}";
                return false;
            }
        }
    }
}
