using System.Globalization;
using System.Text;

namespace BottleShoot.Engine;

/// <summary>
/// Appends timestamped log lines to a file, flushing each one so nothing is lost if the game dies.
/// A log must never take the game down: if the file cannot be opened or written, the sink says so
/// once on standard error and then ignores further lines. A log that has grown past
/// <see cref="RotateAtBytes"/> is moved to "log.txt.1" when the game starts, so it never grows without end.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "log.txt";
    public const long RotateAtBytes = 1024 * 1024;

    private readonly object gate = new();
    private StreamWriter? writer;

    public FileLogSink(string path)
    {
        Path = path;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            RotateIfLarge(path);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Disable(e);
        }
    }

    public string Path { get; }

    private static void RotateIfLarge(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length < RotateAtBytes) return;
        File.Move(path, path + ".1", overwrite: true);
    }

    /// <summary>False once the file could not be opened or written.</summary>
    public bool IsActive
    {
        get { lock (gate) return writer is not null; }
    }

    public void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            if (writer is null)
                return;
            try
            {
                var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
                writer.WriteLine(stamp + " " + LogLine.Prefix(level) + line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                Disable(e);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private void Disable(Exception e)
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // The file is already failing; closing it is all that is left to try.
        }
        writer = null;
        Console.Error.WriteLine(LogLine.Prefix(LogLevel.Error) + LogLine.Flatten(
            $"Cannot write the log file {Path} ({e.Message}); file logging is off for this run."));
    }
}
