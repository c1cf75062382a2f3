/*
 * Opens a desktop session on a temporary folder with standard error captured, logs one plain
 * message and one warning, and compares what reached the console and the log file with Verbose off
 * and on.
 */
namespace BottleShoot.Desktop.Tests;

public class ConsoleLogTests
{
    [Theory]
    [InlineData(false, new[] { "[warn] aim cable loose" })]
    [InlineData(true, new[] { "bottle broke", "[warn] aim cable loose" })]
    public void The_console_shows_warnings_unless_verbose_and_the_log_file_keeps_every_line(bool verbose, string[] console)
    {
        string folder = Directory.CreateTempSubdirectory("bottle-shoot-log-").FullName;
        var original = Console.Error;
        var captured = new StringWriter();
        // Console.Error belongs to the whole process, so the finally block puts the old writer
        // back even when the session throws.
        Console.SetError(captured);
        try
        {
            using (new DesktopSession(new LaunchOptions { DataDir = folder, Verbose = verbose }))
            {
                // Drops whatever the session printed while opening, so that the comparison sees
                // only output from here on.
                captured.GetStringBuilder().Clear();
                Debug.Log("bottle broke");
                Debug.LogWarning("aim cable loose");
            }
        }
        finally
        {
            Console.SetError(original);
        }

        Assert.Equal(console, captured.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        string file = File.ReadAllText(Path.Combine(folder, FileLogSink.DefaultFileName));
        Assert.Contains("bottle broke", file);
        Assert.Contains("aim cable loose", file);
        Directory.Delete(folder, true);
    }
}
