namespace BottleShoot.Desktop.Tests;

/// <summary>The clipboard reports a copy only when a clipboard took the text: the tool's exit, or the window reading it back.</summary>
public sealed class SystemClipboardTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each row, so each starts with an empty tool folder and no
    /// xclip left from the row before.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("clipboard-tool-").FullName;
    private readonly string? path = Environment.GetEnvironmentVariable("PATH");
    private readonly string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");

    public SystemClipboardTests()
    {
        // With only this folder on PATH, a real clipboard tool on the machine cannot be found and
        // cannot take the text.
        Environment.SetEnvironmentVariable("PATH", folder);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
    }

    /// <summary>
    /// The environment belongs to the whole process, so later tests would lose their PATH without
    /// this. A variable that was unset is saved as null, which unsets it again.
    /// </summary>
    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", path);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>An xclip stand-in that keeps what it was given and exits with <paramref name="exitCode"/>.</summary>
    private string Tool(int exitCode)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("The stand-in tool is a shell script.");
        string kept = Path.Combine(folder, "kept.txt");
        string script = Path.Combine(folder, "xclip");
        // The shell and cat are named by full path because PATH no longer reaches them. The text
        // is kept before the exit, so a failing tool also leaves a record of what it was given.
        File.WriteAllText(script, $"#!/bin/sh\n/bin/cat > '{kept}'\nexit {exitCode}\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return kept;
    }

    [Theory]
    [InlineData("tool takes it", true)]
    [InlineData("tool fails", false)]
    [InlineData("tool fails, window takes it", true)]
    [InlineData("no tool, window takes it", true)]
    [InlineData("no tool, window loses it", false)]
    [InlineData("no tool, no window", false)]
    public void Only_a_clipboard_that_took_the_text_counts_as_copied(string setUp, bool copied)
    {
        if (!OperatingSystem.IsLinux()) return;
        // The row's words choose the set-up. "tool fails, window takes it" starts with "tool", so
        // the script exits with 1; it contains "window", so a window is attached; and it contains
        // "takes", so that window answers true. Rows starting with "no tool" write no script.
        string? kept = setUp.StartsWith("tool", StringComparison.Ordinal) ? Tool(setUp == "tool takes it" ? 0 : 1) : null;
        var clipboard = new SystemClipboard();
        string? windowGot = null;
        if (setUp.Contains("window", StringComparison.Ordinal))
            clipboard.Window = text =>
            {
                windowGot = text;
                return setUp.Contains("takes", StringComparison.Ordinal);
            };

        Assert.Equal(copied, clipboard.SetText("Break every bottle!"));
        // Checked for the failing tool too: it must have been offered the text before the window
        // was.
        if (kept is not null) Assert.Equal("Break every bottle!", File.ReadAllText(kept));
        if (setUp.Contains("window", StringComparison.Ordinal)) Assert.Equal("Break every bottle!", windowGot);
    }
}
