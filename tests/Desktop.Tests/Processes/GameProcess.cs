using System.Diagnostics;

namespace BottleShoot.Desktop.Tests;

/// <summary>
/// The built game run as a process of its own, through a shell so a test can close or redirect its
/// standard streams (<c>2&gt;&amp;-</c>) the way a launcher might, or send it a signal.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly string Dll = Path.Combine(AppContext.BaseDirectory, "BottleShoot.dll");

    private readonly Process process;
    private readonly Task<string> stdout;
    private readonly Task<string> stderr;

    private GameProcess(string args, string redirections, string prelude)
    {
        var info = new ProcessStartInfo("/bin/sh")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = false,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("-c");
        // exec, so the signals a test sends reach the game itself, not the shell. A test run started in the
        // background (a CI script's job) hands its children Ctrl+C ignored, and an ignored signal stays ignored
        // across exec: on Linux the game starts with the handling a terminal would give it.
        string defaults = OperatingSystem.IsLinux() ? "env --default-signal=INT,TERM,HUP " : "";
        info.ArgumentList.Add($"{prelude} exec {defaults}dotnet \"{Dll}\" {args} {redirections}");
        process = Process.Start(info)!;
        stdout = process.StandardOutput.ReadToEndAsync();
        stderr = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    /// <summary>
    /// Starts the game with <paramref name="args"/> (shell words) and the shell <paramref name="redirections"/>,
    /// after the shell commands of <paramref name="prelude"/> (each ending in ';').
    /// </summary>
    public static GameProcess Start(string args, string redirections = "", string prelude = "") => new(args, redirections, prelude);

    /// <summary>Runs the game to its end and gives its exit code and output.</summary>
    public static (int Code, string Out, string Error) Run(string args, string redirections = "", string prelude = "")
    {
        using var game = Start(args, redirections, prelude);
        return game.WaitForExit();
    }

    public (int Code, string Out, string Error) WaitForExit()
    {
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill();
            throw new TimeoutException("the game did not end within two minutes");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
    }

    /// <summary>A word safe to put on the shell's command line.</summary>
    public static string Quote(string word) => "'" + word.Replace("'", "'\\''") + "'";
}
