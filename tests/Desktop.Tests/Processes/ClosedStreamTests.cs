namespace BottleShoot.Desktop.Tests;

/// <summary>The game started with a standard stream closed, as a launcher or a shell may leave it.</summary>
public class ClosedStreamTests
{
    [UnixTheory]
    [InlineData("--headless --frames 30", ">&-")]
    [InlineData("--headless --autoplay --world Forest --levels 1-1 --no-ads", ">&-")]
    [InlineData("--headless --bench --frames 30", ">&-")]
    [InlineData("--headless --frames 30", ">&- 2>&-")]
    [InlineData("--headless --frames 30", "<&- >&- 2>&-")]
    public void A_closed_standard_output_never_ends_the_run_in_failure(string args, string redirections)
    {
        using var data = new TempData();
        var (code, _, _) = GameProcess.Run($"{args} --data-dir {GameProcess.Quote(data.Path)}", redirections);
        Assert.Equal(0, code);
    }

    [UnixFact]
    public void A_damaged_save_with_standard_error_closed_starts_normally_and_says_so_in_the_log()
    {
        using var data = new TempData();
        File.WriteAllText(Path.Combine(data.Path, "prefs.json"), "not a save");

        var (code, _, _) = GameProcess.Run($"--headless --frames 30 --data-dir {GameProcess.Quote(data.Path)}", "2>&-");

        Assert.Equal(0, code);
        string log = File.ReadAllText(Path.Combine(data.Path, FileLogSink.DefaultFileName));
        Assert.Contains("was unreadable", log);
        // The damaged file is kept aside and a fresh save starts in its place.
        Assert.Single(Directory.GetFiles(data.Path, "prefs.corrupt-*"));
    }
}
