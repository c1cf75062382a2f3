namespace BottleShoot.Desktop;

/// <summary>
/// Runs the game loop without a window in fixed 1/60 s steps, until the frame or time limit or until
/// the game quits, then logs the run's summary line (the monkey prints its report on standard output).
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
        using var monkey = MonkeyLaunch.Create(session, world.Display.SetWindowSize);
        while ((limit == 0 || meter.Frames < limit) && !session.QuitRequested
            && autoplay?.Finished != true && monkey?.Finished != true)
        {
            meter.FrameStarting();
            autoplay?.BeforeFrame();
            monkey?.BeforeFrame();
            world.Frame(Step);
            // Before the bot or the monkey reports the frame, so what they print is on the disk.
            session.KeepSaving();
            session.Audio?.AfterFrame(Step);
            autoplay?.AfterFrame();
            monkey?.AfterFrame(Step);
            session.Collector.AfterFrame();
            meter.FrameDone();
        }
        if (monkey is not null) return MonkeyLaunch.Finish(monkey);
        // Standard output belongs to the JSON lines of the bench, the bot and the monkey; a plain run keeps its figures to the log.
        Debug.Log(meter.Summary(headless: true));
        return 0;
    }

    /// <summary>Frames the run takes: --frames, or --seconds worth of fixed steps; 0 when it ends on request.</summary>
    public static int FrameLimit(LaunchOptions o) =>
        o.Frames ?? (o.Seconds is { } s ? FramesFor(s) : 0);

    /// <summary>
    /// Fixed steps covering <paramref name="seconds"/>: a part-frame counts as a frame, so any time
    /// above zero is at least one frame, and a time too long to count is the longest run there is.
    /// </summary>
    public static int FramesFor(double seconds) =>
        (int)Math.Clamp(Math.Ceiling(seconds / Step - 1e-4), 1, int.MaxValue);
}
