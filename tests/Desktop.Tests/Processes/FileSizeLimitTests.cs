namespace BottleShoot.Desktop.Tests;

/// <summary>The game under a file-size limit (ulimit -f), which the system enforces with SIGXFSZ.</summary>
public class FileSizeLimitTests
{
    [UnixFact]
    public void A_log_reaching_the_file_size_limit_stops_short_with_whole_lines_and_the_game_plays_on()
    {
        using var data = new TempData();
        // 8 KB: the verbose log of 45 levels is several times that. The runtime's double-mapped code
        // needs a file far larger than the limit, so it is turned off for this run.
        var (code, output, error) = GameProcess.Run(
            $"--headless --autoplay --world Forest --levels 1-45 --no-ads --mute --verbose --data-dir {GameProcess.Quote(data.Path)}",
            prelude: "export DOTNET_EnableWriteXorExecute=0; ulimit -f 16;");

        Assert.Equal(0, code);
        Assert.Equal(45, output.Split('\n').Count(l => l.Contains("\"event\":\"level-end\"", StringComparison.Ordinal)));
        Assert.Contains("Cannot write the log file", error);
        byte[] log = File.ReadAllBytes(Path.Combine(data.Path, FileLogSink.DefaultFileName));
        Assert.InRange(log.Length, 1, 16 * 1024);
        Assert.Equal((byte)'\n', log[^1]);
    }
}
