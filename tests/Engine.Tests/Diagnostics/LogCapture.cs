namespace BottleShoot.Engine.Tests;

/// <summary>Routes the log into memory for one test and restores the default afterwards.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture()
    {
        Debug.ClearSinks();
        Debug.AddSink(Sink);
    }

    public MemoryLogSink Sink { get; } = new();

    public void Dispose() => Debug.ClearSinks();
}
