namespace BottleShoot.Desktop;

/// <summary>Counts the warnings and errors logged while it is attached, for a run's closing report.</summary>
public sealed class LogCounter : ILogSink
{
    public int Warnings { get; private set; }

    public int Errors { get; private set; }

    /// <summary>The first error line, kept so a failing run's report says where to look.</summary>
    public string? FirstError { get; private set; }

    public void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Warning) Warnings++;
        if (level != LogLevel.Error) return;
        Errors++;
        FirstError ??= line;
    }
}
