namespace BottleShoot.Desktop.Tests;

/// <summary>A fresh data folder for one test, removed with everything in it afterwards.</summary>
internal sealed class TempData : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("bottle-shoot-data-").FullName;

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
