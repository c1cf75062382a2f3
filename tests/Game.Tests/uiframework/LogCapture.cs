namespace BottleShoot.Game.Tests.UiFramework;

/// <summary>Collects the log lines written while it is open.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly MemoryLogSink sink = new();

    public LogCapture() => Debug.AddSink(sink);

    public IReadOnlyList<string> Lines => sink.Lines;

    public IEnumerable<string> Errors => sink.Lines.Where((_, i) => sink.Levels[i] == LogLevel.Error);

    public void Dispose() => Debug.RemoveSink(sink);
}
