namespace BottleShoot.Engine;

/// <summary>
/// Writes log lines to standard error, warnings and errors tagged "[warn]" and "[error]". Lines below
/// <see cref="MinimumLevel"/> are left out, so the console can keep to warnings and errors while the
/// log file keeps every line.
/// </summary>
public sealed class StandardErrorLogSink : ILogSink
{
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void Write(LogLevel level, string line)
    {
        if (level < MinimumLevel) return;
        // Looked up on every line so a redirected Console.Error is honoured.
        Console.Error.WriteLine(LogLine.Prefix(level) + line);
    }
}
