using System.Diagnostics;

namespace BottleShoot.Desktop;

/// <summary>
/// Puts text on the system clipboard through the platform's clipboard tool (wl-copy, xclip or xsel on
/// Linux, pbcopy on macOS, clip on Windows) or, with none installed or when it fails, through the game
/// window's own clipboard once there is a window. It reports success only when the tool exited
/// cleanly or the window's clipboard reads the text back.
/// </summary>
public sealed class SystemClipboard : IClipboard
{
    // The tools hand the text over and exit (the X11 ones leave a copy behind to serve it); one that
    // has not exited by then is taken as having failed.
    private const int ToolWaitMilliseconds = 1500;

    private readonly string? program;
    private readonly string[] arguments;

    public SystemClipboard()
    {
        (program, arguments) = FindTool();
    }

    /// <summary>The window's clipboard, set by the window host once it has a window.</summary>
    public Func<string, bool>? Window { get; set; }

    public bool SetText(string text)
    {
        if (program is not null && ByTool(program, text)) return true;
        if (Window is { } window && window(text))
        {
            Debug.Log($"Copied to the window's clipboard: {text}");
            return true;
        }
        if (program is null) Debug.Log($"No clipboard tool found; clipboard text: {text}");
        return false;
    }

    private bool ByTool(string program, string text)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
        };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return false;
            process.StandardInput.Write(text);
            process.StandardInput.Close();
            if (!process.WaitForExit(ToolWaitMilliseconds) || process.ExitCode != 0)
            {
                Debug.LogWarning($"The clipboard tool {Path.GetFileName(program)} did not take the text; text: {text}");
                return false;
            }
            Debug.Log($"Copied to the clipboard: {text}");
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Debug.LogWarning($"Could not copy to the clipboard ({e.Message}); text: {text}");
            return false;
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
