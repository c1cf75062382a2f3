namespace BottleShoot.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        StandardStreams.Guard();
        if (!CommandLine.TryParse(args, out var options, out var error))
            return Refuse(error);
        if (options.Help)
        {
            Console.Out.WriteLine(Usage.Text);
            return 0;
        }
        if (options.Version)
        {
            Console.Out.WriteLine($"Bottle Shoot {BuildVersion.Text}");
            return 0;
        }
        if (options.Scene is { } scene && Array.FindIndex(SceneCatalog.BuildList(), d => d.name == scene) < 0)
            return Refuse($"--scene: there is no scene named '{CommandLine.Shown(scene)}'");

        if (!options.Headless && NativeLibraryCheck.Problem(AppContext.BaseDirectory) is { } broken)
        {
            Console.Error.WriteLine($"BottleShoot: cannot start: {broken}.");
            return 1;
        }
        if (options.WriteIcons is { } iconFolder) return IconImage.WriteDesktopIcons(iconFolder) ? 0 : 1;

        // Made first, so its look at the display runs while the session starts.
        var opener = options.Headless ? null : new RaylibWindowOpener();
        DesktopSession? started = null;
        try
        {
            using var session = started = new DesktopSession(options);
            // A run ended by a signal says so in its exit code; the session's last save comes after, as for the close button.
            return session.Signals.ExitCode(Run(session, opener));
        }
        catch (DllNotFoundException e)
        {
            // Beyond the check above: a system library raylib needs is missing. The loader's long story goes to the log.
            if (started is not null) Debug.Log(e.Message);
            Console.Error.WriteLine("BottleShoot: cannot start: the raylib library or a system library it needs could not be loaded (see the README for what the game needs).");
            return 1;
        }
        catch (Exception e)
        {
            // Before the session exists the log has no sinks yet: say it on the console in one line.
            if (started is not null)
            {
                Debug.LogException(e);
                return 1;
            }
            Console.Error.WriteLine($"BottleShoot: could not start: {e.Message}");
            // A player who started the game twice from a launcher has no terminal: the window says it too.
            if (e is DataFolderInUseException inUse && opener is not null && IsPlayerLaunch(options))
                SecondCopyNotice.Show(opener, inUse.Folder);
            return 1;
        }
    }

    private static int Run(DesktopSession session, RaylibWindowOpener? opener)
    {
        var options = session.Options;
        if (options.Bench && options.Headless)
        {
            // The benchmark does not watch for a quit; a signal ends it at once, as it would any program.
            session.Signals.Dispose();
            return GameplayBench.Run(session);
        }
        if (options.Headless)
        {
            session.StartAudio(window: false);
            session.LoadFirstScene();
            return HeadlessRunner.Run(session);
        }
        return WindowHost.Run(session, opener ?? new RaylibWindowOpener());
    }

    /// <summary>A launch by a player rather than a script: no bot, benchmark, frame limit or monkey.</summary>
    private static bool IsPlayerLaunch(LaunchOptions o) => !o.Autoplay && !o.Bench && !o.HasFrameLimit && o.MonkeySeconds is null;

    private static int Refuse(string problem)
    {
        Console.Error.WriteLine($"BottleShoot: {problem}");
        Console.Error.WriteLine(Usage.Text);
        return 2;
    }
}
