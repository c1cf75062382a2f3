namespace BottleShoot.Engine;

/// <summary>Writes log lines to standard error, warnings and errors tagged "[warn]" and "[error]".</summary>
public sealed class StandardErrorLogSink : ILogSink
{
    public void Write(LogLevel level, string line)
    {
        // Looked up on every line so a redirected Console.Error is honoured.
        Console.Error.WriteLine(LogLine.Prefix(level) + line);
    }
}
