namespace BottleShoot.Desktop;

/// <summary>
/// Runs the game loop without a window in fixed 1/60 s steps, until the frame or time limit or until
/// the game quits, then prints the run's summary line on standard output.
/// </summary>
public static class HeadlessRunner
{
    public const float Step = 1f / 60f;

    public static int Run(DesktopSession session)
    {
        var o = session.Options;
        int limit = FrameLimit(o);
        var world = session.World;
        var meter = new RunMeter(limit);
        using var autoplay = AutoplayLaunch.Create(session);
        while ((limit == 0 || meter.Frames < limit) && !session.QuitRequested && autoplay?.Finished != true)
        {
            meter.FrameStarting();
            autoplay?.BeforeFrame();
            world.Frame(Step);
            autoplay?.AfterFrame();
            meter.FrameDone();
        }
        Console.Out.WriteLine(meter.Summary(headless: true));
        Console.Out.Flush();
        return 0;
    }

    /// <summary>Frames the run takes: --frames, or --seconds worth of fixed steps; 0 when it ends on request.</summary>
    public static int FrameLimit(LaunchOptions o) =>
        o.Frames ?? (o.Seconds is { } s ? (int)Math.Ceiling(s / Step - 1e-4) : 0);
}
