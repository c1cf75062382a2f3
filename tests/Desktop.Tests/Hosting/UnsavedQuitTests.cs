/*
 * Checks what a session does at quit with a preference it could not write. Both tests save once,
 * put a folder where prefs.json was so the next save fails, then let the using block end, which is
 * the quit. One leaves the folder there and reads standard error; the other removes it first and
 * reads the save back from disk. Console.Error and PlayerPrefs.Store are process-wide, so a test
 * that changes them must put them right in its finally block.
 */
namespace BottleShoot.Desktop.Tests;

public class UnsavedQuitTests
{
    [Fact]
    public void Quitting_while_the_save_cannot_be_written_says_so_in_one_line()
    {
        string folder = Directory.CreateTempSubdirectory("bottle-shoot-full-").FullName;
        var original = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            using (var session = new DesktopSession(new LaunchOptions { DataDir = folder }))
            {
                PlayerPrefs.SetInt("Level", 1);
                session.KeepSaving();
                // A folder in place of the save refuses every write, as a full disk does.
                File.Delete(Path.Combine(folder, "prefs.json"));
                Directory.CreateDirectory(Path.Combine(folder, "prefs.json"));
                PlayerPrefs.SetInt("Level", 2);
                session.KeepSaving();
                // Drops whatever the failed save printed, so the capture holds only what disposing
                // the session writes.
                captured.GetStringBuilder().Clear();
            }
        }
        finally
        {
            Console.SetError(original);
            Directory.Delete(folder, true);
            // The session left its on-disk store in place; the tests after this one start clean.
            PlayerPrefs.Store = new MemoryPreferenceStore();
        }

        var line = Assert.Single(captured.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("[error] Quitting with progress not saved:", line);
        Assert.Contains("prefs.json", line);
    }

    [Fact]
    public void Quitting_after_the_disk_recovered_writes_what_was_held_back()
    {
        string folder = Directory.CreateTempSubdirectory("bottle-shoot-full-").FullName;
        try
        {
            using (var session = new DesktopSession(new LaunchOptions { DataDir = folder }))
            {
                PlayerPrefs.SetInt("Level", 1);
                session.KeepSaving();
                var save = Path.Combine(folder, "prefs.json");
                File.Delete(save);
                Directory.CreateDirectory(save);
                PlayerPrefs.SetInt("Level", 2);
                session.KeepSaving();
                // With the folder gone the path can be written again, so disposing the session can
                // store the 2 that the second KeepSaving could not.
                Directory.Delete(save);
            }
            // A new store reads the folder, not the session's memory. The file holding 1 was
            // deleted, so without a write at quit this would give -1.
            Assert.Equal(2, new FilePreferenceStore(folder).GetInt("Level", -1));
        }
        finally
        {
            Directory.Delete(folder, true);
            // The session left its on-disk store in place; the tests after this one start clean.
            PlayerPrefs.Store = new MemoryPreferenceStore();
        }
    }
}
