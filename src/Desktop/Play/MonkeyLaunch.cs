namespace BottleShoot.Desktop;

/// <summary>
/// Sets up <c>--monkey</c> for a host, seeded by the run's seed, and writes its closing line on
/// standard output. A relaunch starts the game as the command line did.
/// </summary>
public static class MonkeyLaunch
{
    /// <param name="resize">How the host changes its window size.</param>
    public static MonkeyRun? Create(DesktopSession session, Action<int, int> resize)
    {
        if (session.Options.MonkeySeconds is not { } seconds) return null;
        session.World.App.UrlOpener = new HeldUrlOpener();
        return new MonkeyRun(session.World, session.QuitHandler, session.Seed, seconds, resize, session.LoadFirstScene);
    }

    /// <summary>Prints the run's report; the exit code is 1 when errors were logged during it.</summary>
    public static int Finish(MonkeyRun run)
    {
        Console.Out.WriteLine(run.Report.ToJsonLine());
        Console.Out.Flush();
        return run.Report.Errors > 0 ? 1 : 0;
    }
}
