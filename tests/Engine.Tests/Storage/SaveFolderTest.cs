namespace BottleShoot.Engine.Tests;

/// <summary>Base of the save-file tests: a fresh folder, a fixed clock for the aside names, the log captured.</summary>
public abstract class SaveFolderTest : IDisposable
{
    protected static readonly DateTime Now = new(2024, 3, 5, 7, 15, 9);
    protected const string CorruptName = "prefs.corrupt-20240305-071509.json";

    private protected readonly TempFolder folder = new();
    private protected readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected string MainFile => folder.File("prefs.json");

    protected string BackupFile => folder.File("prefs.json.bak");
}
