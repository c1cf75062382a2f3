namespace BottleShoot.Desktop.Tests;

public class WindowStartTests
{
    private sealed class RefusingOpener(string reason) : IWindowOpener
    {
        public int Closes { get; private set; }

        /// <summary>
        /// A non-null string is the refusal, and its text must reach the player unchanged.
        /// </summary>
        public string? Open(int width, int height, string title, bool vsync) => reason;

        public void Close() => Closes++;
    }

    [Theory]
    [InlineData("cannot reach the X display ':77'")]
    [InlineData("the OpenGL driver cannot give an OpenGL 3.3 core context")]
    public void A_window_that_will_not_open_ends_the_run_with_one_line_and_exit_code_1(string reason)
    {
        string folder = Directory.CreateTempSubdirectory("bottle-shoot-start-").FullName;
        var original = Console.Error;
        var captured = new StringWriter();
        int code;
        var opener = new RefusingOpener(reason);
        try
        {
            using var session = new DesktopSession(new LaunchOptions { DataDir = folder });
            // Captured only once the session exists, so lines from its construction do not count
            // against the single line expected.
            Console.SetError(captured);
            code = WindowHost.Run(session, opener);
        }
        finally
        {
            Console.SetError(original);
            Directory.Delete(folder, true);
            // The session left its on-disk store in place; the tests after this one start clean.
            PlayerPrefs.Store = new MemoryPreferenceStore();
        }

        Assert.Equal(1, code);
        // Nothing was opened, so Run must not close anything.
        Assert.Equal(0, opener.Closes);
        var line = Assert.Single(captured.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"BottleShoot: cannot open a window: {reason}. Use --headless to run without one.", line);
    }

    [LinuxFact]
    public void The_probe_says_an_unreachable_display_cannot_be_used()
    {
        var problem = GlxProbe.Check(":7777");
        Assert.NotNull(problem);
        // Either the display or libX11 may be named, so the test does not depend on that library
        // being installed.
        Assert.True(problem.Contains("':7777'") || problem.Contains("libX11"), problem);
    }
}
