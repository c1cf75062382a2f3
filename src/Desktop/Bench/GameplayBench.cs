using System.Diagnostics;
using System.Globalization;

namespace BottleShoot.Desktop;

/// <summary>
/// <c>--bench</c>: level 10 of the Forest headless, or the level of <c>--world W --level N</c>. In a
/// five-second warm-up the autoplay bot passes the tutorial and breaks all bottles but one (where a
/// small level ends anyway, it is restarted as the retry button does, all bottles standing), then the
/// bench shooter starts firing, on past the warm-up until its bullet pool is full and the JIT has gone
/// quiet; with the budget topped up so the level cannot end, it keeps every pooled bullet in flight for
/// 30 s of game time while each frame is timed and its allocations counted. Then the bot breaks the last
/// bottle, and the scorecard's opening frame and its reveal are counted apart. Prints one JSON line,
/// with the memory at the end.
/// </summary>
public static class GameplayBench
{
    public const int Level = 10;
    public const float WarmUpSeconds = 5f;
    public const float MeasuredSeconds = 30f;
    public const float RevealSeconds = 7f;
    private const float MaxPoolFillSeconds = 5f;
    private const int RestartCount = 20;
    // Wall-clock seconds, as the JIT's tiering goes by the clock, not by game time.
    private const double MaxJitWaitSeconds = 20;
    private const float Step = 1f / 60f;
    private const int TopUpBelow = 100;
    private const int TopUpTo = 900;

    public static int Run(DesktopSession session)
    {
        var world = session.World;
        world.MakeCurrent();
        // The sounds are rendered before the count, as they are a second into a real run.
        var audio = session.StartAudio(window: false);
        SoundBank.Shared.WaitUntilRendered(TimeSpan.FromSeconds(30));
        session.Collector.CheckNow();
        int level = session.Options.Level ?? Level;
        PlayerPrefs.SetInt(SavedKeys.Level, level);
        string scene = WorldLaunch.SceneOf(session.Options.World ?? "Forest") ?? ForestLevelScene.Name;
        world.Scenes.LoadNow(scene);

        // Warm-up: the bot passes the tutorial and breaks all bottles but one, then the shooter takes over so
        // the pool has made all its bullets and every one is in the air before the count begins.
        var bot = new AutoplayBot(world);
        int warmUpFrames = (int)MathF.Round(WarmUpSeconds / Step);
        int frame = 0;
        for (; frame < warmUpFrames * 3 / 5 && !OneShotLeft(bot); frame++)
        {
            bot.BeforeFrame();
            world.Frame(Step);
            audio.AfterFrame(Step);
        }
        // The bot's bullets land before the shooter takes over.
        world.Input.Release(KeyCode.Mouse0);
        for (int settle = 0; settle < 70; settle++, frame++)
        {
            world.Frame(Step);
            audio.AfterFrame(Step);
        }

        if (!InPlay()) frame += Restart(world, scene, audio);

        var shooter = CreateShooter(world);
        if (shooter is null)
        {
            Console.Error.WriteLine($"BottleShoot: the bench found no player rig or Shoot button in level {level}.");
            return 1;
        }
        Ace.gameTime = Ace.MaxGameTime = 900f;
        // A level with many bottles leaves the shooter little of the warm-up: it fires on until the pool
        // has made every bullet it will make, so no first-time creation falls inside the count.
        var pool = GameController.currentPlayer?.GetComponent<PlayerGunController>()?.BulletPool;
        int latest = warmUpFrames + (int)MathF.Round(MaxPoolFillSeconds / Step);
        var jit = new JitQuiet();
        long jitLatest = Stopwatch.GetTimestamp() + (long)(MaxJitWaitSeconds * Stopwatch.Frequency);
        for (frame++; frame < warmUpFrames || (frame < latest && !Filled(pool)) || !JitDone(jit, jitLatest); frame++)
        {
            TopUp();
            shooter.BeforeFrame();
            world.Frame(Step);
            audio.AfterFrame(Step);
        }

        Ace.gameTime = Ace.MaxGameTime;
        long compiledBefore = jit.Compiled;
        int frames = (int)MathF.Round(MeasuredSeconds / Step);
        var ticks = new long[frames];
        long allocated = 0;
        var watch = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            TopUp();
            shooter.BeforeFrame();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            world.Frame(Step);
            audio.AfterFrame(Step);
            watch.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            ticks[i] = watch.ElapsedTicks;
        }

        long compiledInMeasure = jit.Compiled - compiledBefore;
        var (openBytes, revealBytes) = Reveal(world, bot, audio);

        var (restartMs, restartBytes) = Restarts(world, audio);
        Array.Sort(ticks);
        var (voices, mixMs) = MixerBench.Run(world);
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"bench\":\"gameplay\",\"world\":\"{WorldName(scene)}\",\"level\":{level},\"warm_up_frames\":{frame},\"frames\":{frames},\"update_ms_p50\":{FrameQuantile.Milliseconds(ticks, 0.50):0.000},\"update_ms_p99\":{FrameQuantile.Milliseconds(ticks, 0.99):0.000},\"alloc_bytes_per_frame\":{allocated / (double)frames:0.0},\"scorecard_open_bytes\":{openBytes},\"reveal_alloc_bytes_per_frame\":{revealBytes:0.0},\"mix_voices\":{voices},\"mix_ms_per_audio_s\":{mixMs:0.00},\"restart_ms_p50\":{restartMs:0.00},\"restart_bytes_p50\":{restartBytes},\"jit_compiled_while_measured\":{compiledInMeasure},{MemoryFigures.Now().Members()}}}"));
        Console.Out.Flush();
        return 0;
    }

    private static bool JitDone(JitQuiet jit, long latest)
    {
        long now = Stopwatch.GetTimestamp();
        return jit.Settled(now) || now >= latest;
    }

    private static bool InPlay() => EngineObject.FindObjectOfType<INGameUI>() is { InPlay: true };

    // A level of a few bottles can end in the warm-up (one bullet may break two): it starts again as the
    // retry button starts it, past the tutorial, and the bench goes on with every bottle standing.
    private static int Restart(World world, string scene, DesktopAudio audio)
    {
        world.Input.Release(KeyCode.Mouse0);
        Ace.GameRestart = true;
        world.Scenes.LoadNow(scene);
        int frames = 0;
        for (; frames < 120 && !InPlay(); frames++)
        {
            world.Frame(Step);
            audio.AfterFrame(Step);
        }
        return frames;
    }

    private static string WorldName(string scene) => scene switch
    {
        StreetLevelScene.Name => "Street",
        AirportLevelScene.Name => "Airport",
        _ => "Forest",
    };

    private static bool Filled(PoolManager? pool) =>
        pool == null || pool.Prefab is null || pool.currentObjectGenerattionCount >= pool.NoOfObjectsToBeCreated - 1;

    // The bot stops one shot short of the last bottle, so the level stays in play while the shooter fires at the sky.
    private static bool OneShotLeft(AutoplayBot bot) => Ace.TotalTargets > 0 && bot.ShotsFired >= Ace.TotalTargets - 1;

    /// <summary>
    /// The bot breaks the last bottle; counts the bytes of the frame in which the scorecard begins, and
    /// the bytes per frame of the reveal that follows (-1 each when the scorecard never came).
    /// </summary>
    private static (long open, double perFrame) Reveal(World world, AutoplayBot bot, DesktopAudio audio)
    {
        var hud = EngineObject.FindObjectOfType<INGameUI>();
        var card = hud?.GameEndMenu?.GetComponent<GameEnd>();
        if (card is null) return (-1, -1);
        Ace.CurrentBullets = Math.Min(Ace.CurrentBullets, 20);
        long open = -1;
        for (int i = 0; i < 60 * 20 && open < 0; i++)
        {
            bot.BeforeFrame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Frame(Step);
            audio.AfterFrame(Step);
            if (card.Begun) open = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        if (open < 0) return (-1, -1);
        world.Input.Release(KeyCode.Mouse0);
        int frames = (int)MathF.Round(RevealSeconds / Step);
        long start = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            world.Frame(Step);
            audio.AfterFrame(Step);
        }
        return (open, (GC.GetAllocatedBytesForCurrentThread() - start) / (double)frames);
    }

    /// <summary>
    /// Presses R <see cref="RestartCount"/> times, a second apart: the median time and bytes of the frame
    /// that reloads the level and the frame after it, together.
    /// </summary>
    private static (double ms, long bytes) Restarts(World world, DesktopAudio audio)
    {
        var times = new long[RestartCount];
        var bytes = new long[RestartCount];
        var watch = new Stopwatch();
        for (int i = 0; i < RestartCount; i++)
        {
            for (int f = 0; f < 60; f++)
            {
                world.Frame(Step);
                audio.AfterFrame(Step);
            }
            world.Input.Press(KeyCode.R);
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            world.Frame(Step);
            world.Input.Release(KeyCode.R);
            world.Frame(Step);
            watch.Stop();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            times[i] = watch.ElapsedTicks;
            audio.AfterFrame(Step);
            audio.AfterFrame(Step);
        }
        Array.Sort(times);
        Array.Sort(bytes);
        return (FrameQuantile.Milliseconds(times, 0.5), bytes[RestartCount / 2]);
    }

    // Between frames, so the level never runs dry and the bullet read-out stays within its cached numbers.
    private static void TopUp()
    {
        if (Ace.CurrentBullets < TopUpBelow) Ace.CurrentBullets = TopUpTo;
        if (Ace.gameTime < TopUpBelow) Ace.gameTime = Ace.MaxGameTime;
    }

    private static BenchShooter? CreateShooter(World world)
    {
        var rig = GameController.currentPlayer;
        var gun = rig != null ? rig.GetComponent<PlayerGunController>() : null;
        var eye = gun != null ? gun.GetComponentInChildren<Camera>() : null;
        if (gun == null || eye == null) return null;
        foreach (var button in EngineObject.FindObjectsOfType<AceButton>())
        {
            if (!button.name.Contains("Shoot", StringComparison.Ordinal) || button.transform is not RectTransform rt) continue;
            if (EventSystem.current.TryGetScreenRect(rt, out var rect)) return new BenchShooter(world, eye, gun.MouseSensitivity, rect.center);
        }
        return null;
    }
}
