namespace BottleShoot.Engine.Tests;

/// <summary>Captures what is written to standard error during one test.</summary>
internal sealed class StandardErrorCapture : IDisposable
{
    private readonly TextWriter original = Console.Error;
    private readonly StringWriter captured = new();

    public StandardErrorCapture() => Console.SetError(captured);

    public string[] Lines => captured.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    public void Dispose() => Console.SetError(original);
}
