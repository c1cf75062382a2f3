namespace BottleShoot.Engine;

/// <summary>
/// The game's log. Every call writes exactly one line (line breaks become spaces) to each sink.
/// With no sink added, lines go to standard error so nothing is lost before the host sets up its sinks.
/// </summary>
public static class Debug
{
    private static readonly object Gate = new();
    private static readonly StandardErrorLogSink Fallback = new();

    // Replaced, never mutated, so writers can walk it without taking the lock.
    private static volatile ILogSink[] sinks = [];

    public static IReadOnlyList<ILogSink> Sinks => sinks;

    public static void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (Gate)
            sinks = [.. sinks, sink];
    }

    public static bool RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            var index = Array.IndexOf(sinks, sink);
            if (index < 0)
                return false;
            var remaining = new List<ILogSink>(sinks);
            remaining.RemoveAt(index);
            sinks = remaining.ToArray();
            return true;
        }
    }

    public static void ClearSinks()
    {
        lock (Gate)
            sinks = [];
    }

    public static void Log(object? message) => Write(LogLevel.Info, LogLine.From(message));

    public static void LogWarning(object? message) => Write(LogLevel.Warning, LogLine.From(message));

    public static void LogError(object? message) => Write(LogLevel.Error, LogLine.From(message));

    public static void LogException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Error, LogLine.Flatten(exception.ToString()));
    }

    private static void Write(LogLevel level, string line)
    {
        var current = sinks;
        if (current.Length == 0)
        {
            Fallback.Write(level, line);
            return;
        }
        foreach (var sink in current)
        {
            try
            {
                sink.Write(level, line);
            }
            catch (Exception e)
            {
                // A broken sink must not stop the others or reach the code that logged.
                Fallback.Write(LogLevel.Error, LogLine.Flatten($"Log sink {sink.GetType().Name} failed: {e.Message}"));
            }
        }
    }
}
