/*
 * Checks the lock that keeps a data folder to one running game. In the first test this process
 * holds the lock and a real game process must give up without changing a file. In the second a
 * real game holds it, a session here is refused, and after the game is killed a new session must
 * open. Lock files are read through RawFile, since an ordinary read would be refused while the
 * lock is held.
 */
using System.Diagnostics;

namespace BottleShoot.Desktop.Tests;

/// <summary>Two copies of the game on one data folder: the second must leave the first's data alone.</summary>
public class SecondCopyTests
{
    /// <summary>
    /// Maps each top-level entry to a hash of its content, so an added, removed, renamed or altered
    /// file shows up. Folders are only marked as such; what is inside them is not compared.
    /// </summary>
    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory.GetFileSystemEntries(folder).ToDictionary(
            p => Path.GetFileName(p)!,
            p => Directory.Exists(p) ? "folder" : Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(RawFile.ReadAllBytes(p))));

    [UnixFact]
    public void A_second_copy_says_so_in_one_line_and_exits_1_without_writing_anything()
    {
        using var data = new TempData();
        using var held = DataFolderLock.Take(data.Path, out _);
        Assert.NotNull(held);
        // What a starting copy would otherwise touch: a damaged save it would move aside, a full log it
        // would rotate, and a save it would rewrite.
        File.WriteAllText(Path.Combine(data.Path, "prefs.json"), "damaged");
        File.WriteAllBytes(Path.Combine(data.Path, FileLogSink.DefaultFileName), new byte[FileLogSink.RotateAtBytes + 10]);
        // Taken after the lock and the planted files are in place, so the lock file itself is
        // compared too.
        var before = Snapshot(data.Path);

        var (code, output, error) = GameProcess.Run($"--headless --autoplay --world Forest --levels 1-1 --no-ads --data-dir {GameProcess.Quote(data.Path)}");

        Assert.Equal(1, code);
        Assert.Equal("", output);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("already running with the data folder", line);
        // The holder is this test process, so its own id must be the one reported.
        Assert.Contains($"(process {Environment.ProcessId})", line);
        Assert.Equal(before, Snapshot(data.Path));
    }

    [UnixFact]
    public void A_copy_killed_with_sigkill_leaves_no_lock_behind()
    {
        using var data = new TempData();
        string lockFile = Path.Combine(data.Path, DataFolderLock.FileName);
        using var game = GameProcess.Start($"--headless --frames 10000000 --no-ads --data-dir {GameProcess.Quote(data.Path)}");
        var waited = Stopwatch.StartNew();
        // The file existing is not enough, as it may not hold the id yet. The shell uses exec, so
        // game.Id is the game's own process id and can be compared with the file's text.
        while (!(File.Exists(lockFile) && RawFile.ReadAllText(lockFile).Trim() == game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), "the game never took its lock");
            Thread.Sleep(20);
        }

        var refused = Assert.Throws<DataFolderInUseException>(() => new DesktopSession(new LaunchOptions { DataDir = data.Path }));
        Assert.Equal(game.Id, refused.Holder);

        // Kill sends SIGKILL on Unix, so the game gets no chance to release the lock itself.
        Process.GetProcessById(game.Id).Kill();
        // Waits until the process is really gone; opening the folder sooner could still find it
        // locked.
        game.WaitForExit();
        // Opening without an exception is the check here; a lock left behind would throw
        // DataFolderInUseException.
        using (new DesktopSession(new LaunchOptions { DataDir = data.Path }))
        {
        }
        PlayerPrefs.Store = new MemoryPreferenceStore();
    }
}
