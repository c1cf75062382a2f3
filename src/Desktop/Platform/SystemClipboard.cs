/*
 * The constructor looks the tool up once and keeps the result, so a tool installed later is not
 * noticed by this instance. Each SetText starts a new process, writes the text to its standard
 * input and does not wait for it to exit. A failed start or write ends as a logged warning, so
 * callers get no sign of whether the copy worked.
 */
using System.Diagnostics;

namespace BottleShoot.Desktop;

/// <summary>
/// Puts text on the system clipboard through the platform's clipboard tool (wl-copy, xclip or xsel on
/// Linux, pbcopy on macOS, clip on Windows). Without one, the text is only logged.
/// </summary>
public sealed class SystemClipboard : IClipboard
{
    private readonly string? program;
    private readonly string[] arguments;

    public SystemClipboard()
    {
        (program, arguments) = FindTool();
    }

    public void SetText(string text)
    {
        if (program is null)
        {
            Debug.Log($"No clipboard tool found; clipboard text: {text}");
            return;
        }

        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
        };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return;
            process.StandardInput.Write(text);
            // The tool reads until its input ends, so closing the pipe tells it the text is
            // complete.
            process.StandardInput.Close();
            Debug.Log($"Copied to the clipboard: {text}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Debug.LogWarning($"Could not copy to the clipboard ({e.Message}); text: {text}");
        }
    }

    private static (string?, string[]) FindTool()
    {
        if (OperatingSystem.IsWindows()) return (ExecutableSearch.Find("clip"), []);
        if (OperatingSystem.IsMacOS()) return (ExecutableSearch.Find("pbcopy"), []);
        // Both conditions must hold: a Wayland session without wl-copy falls through to the X11
        // tools below.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            && ExecutableSearch.Find("wl-copy") is { } wl)
            return (wl, []);
        // Without these arguments xclip would fill the primary selection, the one pasted with the
        // middle button.
        if (ExecutableSearch.Find("xclip") is { } xclip) return (xclip, ["-selection", "clipboard"]);
        if (ExecutableSearch.Find("xsel") is { } xsel) return (xsel, ["--clipboard", "--input"]);
        return (null, []);
    }
}
