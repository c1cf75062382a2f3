namespace BottleShoot.Game.Tests;

/// <summary>Records every capture asked for and answers it at once, written or not as told.</summary>
public sealed class FakeScreenCapture : IScreenCapture
{
    public readonly List<(string Path, int SuperSize)> Requests = new();
    public bool Succeeds = true;

    public void Capture(string path, int superSize, Action<bool>? done)
    {
        Requests.Add((path, superSize));
        done?.Invoke(Succeeds);
    }

    public IEnumerable<string> FileNames => Requests.Select(r => System.IO.Path.GetFileName(r.Path));
}
