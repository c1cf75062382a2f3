using System.Runtime.InteropServices;

namespace BottleShoot.Desktop;

/// <summary>
/// Makes the console safe whatever the launcher gave the game as standard output and error: closed
/// (<c>&gt;&amp;-</c>, <c>2&gt;&amp;-</c>), a full disk, a pipe nobody reads, a terminal that went away.
/// <para>
/// A stream closed at launch is a trap: the runtime's own start-up takes the free number for a pipe of
/// its own before the game runs, so console lines would go into that pipe, and a number still free would
/// be taken by the next file the game opens (the log, the save being written). A descriptor the game did
/// not inherit is recognised by its close-on-exec flag, which nothing handed across an exec can carry.
/// Such a stream gets no console writer at all, a free number gets the null device, and every other
/// stream is wrapped so that its failure drops the line instead of ending the game.
/// </para>
/// </summary>
public static partial class StandardStreams
{
    private const int GetDescriptorFlags = 1;
    private const int CloseOnExecFlag = 1;
    private const int BadDescriptor = 9;
    private const int ReadWrite = 2;

    /// <summary>Sets the console writers; returns which of the numbers 0 to 2 the launcher had left closed.</summary>
    public static IReadOnlyList<int> Guard() => Guard(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() ? Inherited : _ => true);

    /// <summary>
    /// The same with <paramref name="inherited"/> telling whether a standard descriptor came from the
    /// launcher; a stream that did not gets a writer that drops everything.
    /// </summary>
    public static IReadOnlyList<int> Guard(Func<int, bool> inherited)
    {
        var closed = new List<int>();
        for (int fd = 0; fd <= 2; fd++)
            if (!inherited(fd)) closed.Add(fd);
        Console.SetOut(closed.Contains(1) ? TextWriter.Null : new UnfailingWriter(Console.Out));
        Console.SetError(closed.Contains(2) ? TextWriter.Null : new UnfailingWriter(Console.Error));
        return closed;
    }

    /// <summary>Whether descriptor <paramref name="fd"/> came from the launcher; a free one is given the null device.</summary>
    private static bool Inherited(int fd)
    {
        try
        {
            int flags = fcntl(fd, GetDescriptorFlags);
            if (flags >= 0) return (flags & CloseOnExecFlag) == 0;
            if (Marshal.GetLastPInvokeError() != BadDescriptor) return true;
            // open gives the lowest free number, which is this one; anything else is moved there.
            int opened = open("/dev/null", ReadWrite);
            if (opened >= 0 && opened != fd)
            {
                dup2(opened, fd);
                close(opened);
            }
            return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to ask: the writers' own guard is all there is.
            return true;
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fcntl(int fd, int command);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup2(int fd, int fd2);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);
}
