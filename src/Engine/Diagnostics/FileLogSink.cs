using System.Globalization;
using System.Text;

namespace BottleShoot.Engine;

/// <summary>
/// Appends timestamped log lines to a file, writing each one through so nothing is lost if the game dies.
/// The file stays bounded however long the game runs: a line that would take it past
/// <see cref="RotateAtBytes"/> first moves it to "log.txt.1" (and older ones up to
/// "log.txt.<see cref="KeptOldFiles"/>") and starts a new one.
/// A log must never take the game down or be turned against the player: if the file cannot be opened or
/// written, or is a link or anything but a plain file (which would steer the lines into another file), the
/// sink says so once on standard error and then ignores further lines.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "log.txt";
    public const long RotateAtBytes = 1024 * 1024;
    public const int KeptOldFiles = 3;

    /// <summary>Longer lines are cut, so one huge message cannot push a file past its bound.</summary>
    public const int MaxLineChars = 16 * 1024;

    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly object gate = new();
    private readonly long rotateAt;
    private Stream? stream;
    private long length;

    public FileLogSink(string path)
        : this(path, RotateAtBytes)
    {
    }

    internal FileLogSink(string path, long rotateAt)
    {
        Path = path;
        this.rotateAt = rotateAt;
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
            if (stream is null)
                return;
            try
            {
                if (line.Length > MaxLineChars)
                    line = line[..MaxLineChars] + "...";
                var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
                var bytes = Utf8.GetBytes(stamp + " " + LogLine.Prefix(level) + line + "\n");
                if (length > 0 && length + bytes.Length > rotateAt)
                    Rotate();
                if (stream is null)
                    return;
                stream.Write(bytes);
                length += bytes.Length;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                Disable(e.Message);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    private void Open()
    {
        stream = SafeFile.OpenForAppend(Path, out var problem);
        if (stream is null)
        {
            Disable(problem);
            return;
        }
        length = stream.Length;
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
        Open();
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
