using System.Globalization;
using System.Text;

namespace BottleShoot.Engine;

/// <summary>
/// Appends timestamped log lines to a file, writing each one through so nothing is lost if the game dies.
/// The file stays bounded however long the game runs: a line that would take it past
/// <see cref="RotateAtBytes"/> first moves it to "log.txt.1" (and older ones up to
/// "log.txt.<see cref="KeptOldFiles"/>") and starts a new one.
/// A log must never take the game down or be turned against the player: if the file cannot be opened, or
/// is a link or anything but a plain file (which would steer the lines into another file), the sink says
/// so once on standard error and then ignores further lines. A write that fails (a full disk, a file-size
/// limit) takes back whatever part of its line reached the file, so the log never holds half a line, and
/// the file is tried again every <see cref="RetrySeconds"/> seconds, as the save is; the first line
/// written again says how many were lost meanwhile.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "log.txt";
    public const long RotateAtBytes = 1024 * 1024;
    public const int KeptOldFiles = 3;

    /// <summary>Longer lines are cut, so one huge message cannot push a file past its bound.</summary>
    public const int MaxLineChars = 16 * 1024;

    private static readonly UTF8Encoding Utf8 = new(false);

    /// <summary>How long the sink waits after a failed write before it tries the file again.</summary>
    public const double RetrySeconds = 2.0;

    private readonly object gate = new();
    private readonly long rotateAt;
    private readonly Func<Stream, Stream> wrap;
    private readonly Func<TimeSpan> clock;
    private Stream? stream;
    private long length;

    // Set while a failed write waits to be tried again: when, and how many lines were dropped meanwhile.
    private TimeSpan? retryAt;
    private int dropped;

    // A part of a line the file could not take back; the next line starts on a line of its own.
    private bool torn;

    public FileLogSink(string path)
        : this(path, RotateAtBytes)
    {
    }

    internal FileLogSink(string path, long rotateAt)
        : this(path, rotateAt, static s => s, Stopwatch())
    {
    }

    /// <param name="wrap">What the file's stream is seen through: a test puts a disk of its own there.</param>
    /// <param name="clock">Time since an arbitrary start, for the retry.</param>
    internal FileLogSink(string path, long rotateAt, Func<Stream, Stream> wrap, Func<TimeSpan> clock)
    {
        Path = path;
        this.rotateAt = rotateAt;
        this.wrap = wrap;
        this.clock = clock;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            Open();
            if (stream is not null && length >= rotateAt)
                Rotate();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Disable(e.Message);
        }
    }

    public string Path { get; }

    /// <summary>False once the file could not be opened or written.</summary>
    public bool IsActive
    {
        get { lock (gate) return stream is not null; }
    }

    public void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            if (stream is null && !Reopen())
                return;
            try
            {
                if (dropped > 0)
                {
                    Append(LogLevel.Warning, $"{dropped} log lines were lost while {Path} could not be written.");
                    dropped = 0;
                }
                Append(level, line);
            }
            // A file-size limit (SIGXFSZ ignored) surfaces as ArgumentOutOfRangeException: the file is "too large".
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException or ArgumentOutOfRangeException)
            {
                Suspend(e.Message);
            }
        }
    }

    private void Append(LogLevel level, string line)
    {
        if (line.Length > MaxLineChars)
            line = line[..MaxLineChars] + "...";
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var bytes = Utf8.GetBytes((torn ? "\n" : "") + stamp + " " + LogLine.Prefix(level) + line + "\n");
        if (length > 0 && length + bytes.Length > rotateAt)
            Rotate();
        if (stream is null)
            throw new IOException("the log file could not be opened again after it was rotated");
        stream.Write(bytes);
        length += bytes.Length;
        torn = false;
    }

    /// <summary>After a failed write: false, counting the line as lost, until the retry is due and the file opens again.</summary>
    private bool Reopen()
    {
        if (retryAt is not { } due)
            return false;
        if (clock() < due)
        {
            dropped++;
            return false;
        }
        try
        {
            Open(quiet: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            stream = null;
        }
        if (stream is null)
        {
            retryAt = clock() + TimeSpan.FromSeconds(RetrySeconds);
            dropped++;
            return false;
        }
        retryAt = null;
        return true;
    }

    /// <summary>
    /// Takes back the part of the line the file took, closes it and waits to try again; said once on
    /// standard error per run of failures.
    /// </summary>
    private void Suspend(string reason)
    {
        bool first = retryAt is null;
        try
        {
            stream?.SetLength(length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            torn = true;
        }
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
            // The file is already failing; closing it is all that is left to try.
        }
        stream = null;
        retryAt = clock() + TimeSpan.FromSeconds(RetrySeconds);
        dropped++;
        if (first)
            Console.Error.WriteLine(LogLine.Prefix(LogLevel.Error) + LogLine.Flatten(
                $"Cannot write the log file {Path} ({reason}); it is tried again every {RetrySeconds} seconds, and lines are lost until then."));
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    private void Open(bool quiet = false)
    {
        var file = SafeFile.OpenForAppend(Path, out var problem);
        if (file is null)
        {
            if (!quiet) Disable(problem);
            return;
        }
        stream = wrap(file);
        length = stream.Length;
    }

    private static Func<TimeSpan> Stopwatch()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        return () => watch.Elapsed;
    }

    /// <summary>Shifts log.txt to log.txt.1, log.txt.1 to log.txt.2 and so on, dropping the oldest.</summary>
    private void Rotate()
    {
        stream?.Dispose();
        stream = null;
        for (int n = KeptOldFiles - 1; n >= 1; n--)
        {
            var older = $"{Path}.{n}";
            if (File.Exists(older))
                File.Move(older, $"{Path}.{n + 1}", overwrite: true);
        }
        // Renames replace the names themselves: a link planted at an old name is replaced, not followed.
        File.Move(Path, Path + ".1", overwrite: true);
        Open(quiet: true);
    }

    private void Disable(string reason)
    {
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
            // The file is already failing; closing it is all that is left to try.
        }
        stream = null;
        Console.Error.WriteLine(LogLine.Prefix(LogLevel.Error) + LogLine.Flatten(
            $"Cannot write the log file {Path} ({reason}); logging to standard error only for this run."));
    }
}
