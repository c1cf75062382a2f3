namespace BottleShoot.Engine;

/// <summary>Receives finished log lines: one call per line, never containing a line break.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}
