namespace BottleShoot.Desktop;

/// <summary>
/// <c>--autoplay</c>: the bot plays the chosen levels of a world one after another. Each level is
/// started as the level selection would (its number stored under "Level", the world's scene
/// loaded); when it is over its result line is written and the next one starts. With more than one
/// round the range starts again from its first level until every round is played. Through the menus
/// (<see cref="ViaMenus"/>) it goes from the splash to the level as a player would instead, and ends
/// back on the level selection through the scorecard's next button. Both hosts call it around every frame.
/// </summary>
public sealed class AutoplayRun : IDisposable
{
    // A level that neither ends nor is won in this long has stalled (its clock never started); the run stops.
    private const float StallSeconds = 600f;

    private readonly World world;
    private readonly string worldName;
    private readonly string sceneName;
    private readonly int first;
    private readonly int last;
    private readonly int rounds;
    private readonly Action<LevelResult> report;
    private readonly AutoplayBot bot;
    private LevelWatcher? watcher;
    private MenuPilot? pilot;
    private bool leaving;
    private bool nextWaiting;
    private int level;
    private int round = 1;

    public AutoplayRun(World world, string worldName, int first, int last, Action<LevelResult> report, int rounds = 1)
        : this(world, worldName, first, last, report, BotProfile.For(BotSkill.Expert), 0, rounds)
    {
    }

    public AutoplayRun(World world, string worldName, int first, int last, Action<LevelResult> report, BotProfile profile, int seed, int rounds = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rounds, 1);
        this.world = world;
        this.worldName = worldName;
        sceneName = WorldLaunch.SceneOf(worldName) ?? ForestLevelScene.Name;
        this.first = first;
        this.last = last;
        this.rounds = rounds;
        this.report = report;
        bot = new AutoplayBot(world, profile, seed);
        level = first;
    }

    public bool Finished { get; private set; }

    /// <summary>
    /// The results of the round under way (or the last one): a long repeated run keeps one round, not
    /// every level it ever played. Every result also goes to the report as it comes.
    /// </summary>
    public List<LevelResult> Results { get; } = new();

    /// <summary>The round being played, from 1.</summary>
    public int Round => round;

    /// <summary>The run starts at the splash and reaches its level through the menus.</summary>
    public bool ViaMenus { get; init; }

    /// <summary>Closes the demo network's adverts as a player would; null when there is no network (--no-ads).</summary>
    public AdvertCloser? Adverts { get; init; }

    /// <summary>The buttons the menu pilot pressed, when the run goes through the menus.</summary>
    public IReadOnlyList<string> MenuPresses => pilot?.Pressed ?? (IReadOnlyList<string>)Array.Empty<string>();

    /// <summary>Starts the first level, or watches it when the host has already started it.</summary>
    public void Start()
    {
        world.MakeCurrent();
        if (ViaMenus)
        {
            pilot = new MenuPilot(world);
            return;
        }
        bool alreadyThere = string.Equals(SceneManager.GetActiveScene().name, sceneName, StringComparison.Ordinal)
            && PlayerPrefs.GetInt(SavedKeys.Level, 0) == level;
        if (alreadyThere) watcher = new LevelWatcher(worldName, level);
        else StartLevel();
    }

    public void BeforeFrame()
    {
        if (Finished) return;
        world.MakeCurrent();
        if (Adverts is not null && Adverts.BeforeFrame()) return;
        // Watching the last level's scorecard: hands off until the next level starts.
        if (nextWaiting) return;
        if (pilot is null) bot.BeforeFrame();
        else if (leaving) pilot.OutOfLevel();
        else if (watcher is null) pilot.TowardsLevel(level);
        else bot.BeforeFrame();
    }

    /// <summary>After each whole frame: reports a finished level and moves on to the next.</summary>
    public void AfterFrame()
    {
        if (Finished) return;
        world.MakeCurrent();
        if (pilot is not null && MenuStep()) return;
        if (nextWaiting)
        {
            // The next level starts once the last one's scorecard has shown itself, as a player would watch
            // it, and the adverts of its end have been seen and closed.
            if (Waiting()) return;
            nextWaiting = false;
            StartLevel();
            return;
        }
        if (watcher is null) return;
        var result = watcher.Check();
        if (result is null && Time.timeSinceLevelLoad > StallSeconds)
        {
            Debug.LogError($"Autoplay: level {level} of the {worldName} neither ended nor was won in {StallSeconds} s; stopping.");
            Finished = true;
            return;
        }
        if (result is null) return;

        watcher.Dispose();
        watcher = null;
        Results.Add(result);
        report(result);
        if (pilot is not null)
        {
            leaving = true;
            return;
        }
        if (level < last) level++;
        else if (round < rounds)
        {
            round++;
            level = first;
            Results.Clear();
        }
        else
        {
            Finished = true;
            return;
        }
        if (Waiting()) nextWaiting = true;
        else StartLevel();
    }

    private bool Waiting() => Adverts is { Busy: true } || (AdvertPacing.Current.LevelEndHeld && CardRevealing());

    private static bool CardRevealing() =>
        EngineObject.FindObjectOfType<GameEnd>() is { } card && card.Begun && card.enabled && card.gameObject.activeInHierarchy;

    private void StartLevel()
    {
        // A level whose layout was rejected is locked, as the level selection shows it; play on past it.
        while (level < last && !LevelCatalog.Embedded.IsPlayable(level))
        {
            Debug.LogError($"Autoplay: level {level} has no layout (see the level file's error above); skipping it.");
            level++;
        }
        PlayerPrefs.SetInt(SavedKeys.Level, level);
        world.Scenes.LoadNow(sceneName);
        watcher = new LevelWatcher(worldName, level);
    }

    // Through the menus: the level is watched once its scene is up, and the run ends back in the menu.
    private bool MenuStep()
    {
        string active = SceneManager.GetActiveScene().name;
        if (leaving)
        {
            if (active != SceneCatalog.MainMenu) return true;
            leaving = false;
            if (round < rounds)
            {
                round++;
                Results.Clear();
            }
            else Finished = true;
            return true;
        }
        if (watcher is null && active == sceneName && Time.timeSinceLevelLoad > 0f)
            watcher = new LevelWatcher(worldName, SavedProgress.Level.Read());
        return false;
    }

    public void Dispose() => watcher?.Dispose();
}
