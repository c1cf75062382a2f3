/*
 * Runs the game as a child process, blocks its save file, sends it a Unix signal and checks the
 * exit code, the error output and the log. The order matters: the game has to save once and then
 * fail a write before the signal goes out, so that there is unsaved progress to report.
 */
using System.Diagnostics;

namespace BottleShoot.Desktop.Tests;

/// <summary>A logout, Ctrl+C or a closed terminal ends the game as its close button does.</summary>
public class SignalTests
{
    /// <summary>
    /// Each code is 128 plus the signal's number: 15 for TERM, 2 for INT and 1 for HUP.
    /// </summary>
    [UnixTheory]
    [InlineData("TERM", 143)]
    [InlineData("INT", 130)]
    [InlineData("HUP", 129)]
    public void A_signal_makes_the_last_save_attempt_and_says_what_is_unsaved(string signal, int expectedCode)
    {
        using var data = new TempData();
        string log = Path.Combine(data.Path, FileLogSink.DefaultFileName);
        using var game = GameProcess.Start($"--headless --autoplay --world Forest --levels 1-45 --repeat 1000 --no-ads --mute --data-dir {GameProcess.Quote(data.Path)}");
        WaitFor(() => File.Exists(Path.Combine(data.Path, "prefs.json")), "the game never saved");
        // A folder in place of the save refuses every write, as a full disk does.
        File.Delete(Path.Combine(data.Path, "prefs.json"));
        Directory.CreateDirectory(Path.Combine(data.Path, "prefs.json"));
        WaitFor(() => File.ReadAllText(log).Contains("Could not write saved data", StringComparison.Ordinal), "no write failed");

        using (var kill = Process.Start("kill", ["-s", signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        var (code, _, error) = game.WaitForExit();

        Assert.Equal(expectedCode, code);
        Assert.Contains("[error] Quitting with progress not saved:", error);
        Assert.Contains("saving and quitting", File.ReadAllText(log));
    }

    /// <summary>
    /// Polls every 20 ms and fails the test with the given message once a minute has passed, so a
    /// condition that stays false ends the test.
    /// </summary>
    private static void WaitFor(Func<bool> condition, string failure)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), failure);
            Thread.Sleep(20);
        }
    }
}
