namespace BottleShoot.Engine;

/// <summary>Keeps every line it receives, with its level at the same index, for tests to inspect.</summary>
public sealed class MemoryLogSink : ILogSink
{
    public List<string> Lines { get; } = new();

    public List<LogLevel> Levels { get; } = new();

    public void Write(LogLevel level, string line)
    {
        Lines.Add(line);
        Levels.Add(level);
    }

    public void Clear()
    {
        Lines.Clear();
        Levels.Clear();
    }
}
