namespace BottleShoot.Desktop;

/// <summary>
/// Sets up <c>--autoplay</c> for a host: which world and levels the bot plays, and the level-end
/// lines it writes on standard output. Without <c>--levels</c> it plays the level of <c>--level</c>;
/// <c>--repeat N</c> plays the whole range N times. With no world or level at all it plays level 1 by
/// way of the splash and the menus.
/// </summary>
public static class AutoplayLaunch
{
    public static AutoplayRun? Create(DesktopSession session)
    {
        var o = session.Options;
        if (!o.Autoplay) return null;
        string world = o.World ?? "Forest";
        int first = o.Levels?.First ?? o.Level ?? 1;
        int last = o.Levels?.Last ?? first;
        // With no world, level or range named, the bot starts at the splash and goes through the menus.
        bool viaMenus = o.World is null && o.Levels is null && o.Level is null;
        var run = new AutoplayRun(session.World, world, first, last, WriteLine, BotProfile.For(o.BotSkill), o.Seed ?? 0, o.Repeat ?? 1)
        {
            ViaMenus = viaMenus,
            Adverts = session.Ads is { } ads ? new AdvertCloser(ads.Overlay, session.World.Input) : null,
        };
        run.Start();
        return run;
    }

    private static void WriteLine(LevelResult result)
    {
        Console.Out.WriteLine(result.ToJsonLine());
        Console.Out.Flush();
    }
}
