namespace BottleShoot.Desktop;

/// <summary>
/// A started game: the data folder, the log sinks, the saved preferences, the seeded randomness,
/// the platform services and a world with the game's build list. Both runners drive one of these.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    // A write that failed (a full disk, say) is tried again this often while the game runs.
    private const double SaveRetrySeconds = 2.0;

    private readonly FileLogSink? fileLog;
    private readonly DataFolderLock? folderLock;
    // Null when there is no data folder: the run then keeps its progress in memory only.
    private readonly FilePreferenceStore? store;
    private readonly System.Diagnostics.Stopwatch sinceSaveRetry = System.Diagnostics.Stopwatch.StartNew();
    private readonly StandardErrorLogSink errorLog;

    public World World { get; }

    public HostQuitHandler QuitHandler { get; } = new();

    /// <summary>SIGTERM, SIGINT and SIGHUP end the run through <see cref="QuitHandler"/>, as the close button does.</summary>
    public ProcessSignals Signals { get; }

    /// <summary>Where the save and the log go; empty when there is no home folder to put them in, and nothing is saved.</summary>
    public string DataFolder { get; }

    public LaunchOptions Options { get; }

    /// <summary>The seed of this run's randomness: --seed, else one taken from the clock.</summary>
    public int Seed { get; }

    public DesktopSession(LaunchOptions options)
    {
        Options = options;
        // Per-event diagnostics belong in log.txt; the console keeps to what a player should notice.
        errorLog = new StandardErrorLogSink { MinimumLevel = options.Verbose ? LogLevel.Info : LogLevel.Warning };
        var resolved = BottleShoot.Engine.DataFolder.Resolve(options.DataDir);
        DataFolder = resolved ?? "";
        string? folderProblem = resolved is null
            ? "There is no home folder (HOME is not set and the password database names none that exists), so nothing will be saved in this run; --data-dir DIR chooses a folder."
            : null;
        if (resolved is not null)
        {
            try
            {
                Directory.CreateDirectory(DataFolder);
                // Before anything is read or written there: a second copy on this folder leaves it untouched
                // (no log rotation, no damaged save moved aside) and ends with DataFolderInUseException.
                folderLock = DataFolderLock.Take(DataFolder, out var lockProblem);
                if (folderLock is null)
                    folderProblem = $"Could not lock the data folder {DataFolder} against a second copy of the game ({DataFolderLock.FileName}: {lockProblem}).";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                folderProblem = $"Could not create the data folder {DataFolder} ({e.Message}); nothing will be saved.";
            }
        }
        Signals = new ProcessSignals(QuitHandler.Quit);
        Debug.AddSink(errorLog);
        if (folderProblem is not null) Debug.LogError(folderProblem);
        if (resolved is not null)
        {
            fileLog = new FileLogSink(Path.Combine(DataFolder, FileLogSink.DefaultFileName));
            Debug.AddSink(fileLog);
        }
        // Without the file, standard error is the only log there is: it gets every line.
        if (fileLog?.IsActive != true) errorLog.MinimumLevel = LogLevel.Info;

        World = new World();
        World.Display.SetWindowSize(options.WindowWidth, options.WindowHeight);
        PlayerPrefs.Store = resolved is null
            ? new MemoryPreferenceStore()
            : store = new FilePreferenceStore(DataFolder) { WritesOnFlush = true };

        int seed = Seed = options.Seed ?? Environment.TickCount;
        Random.InitState(seed);

        var app = World.App;
        app.productName = DesktopEntry.WindowTitle;
        app.dataPath = DataFolder;
        app.thirdPartyNotices = LicenseNotices.Read(LicenseNotices.Folder);
        app.UrlOpener = new SystemUrlOpener();
        app.Clipboard = new SystemClipboard();
        app.QuitHandler = QuitHandler;
        app.systemMemorySize = (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
        // The player's master volume, which the game's own sound switches never touch.
        if (options.Mute) World.Audio.SetBusVolume(AudioBus.Master, 0f);
        DevMode.Enabled = options.Dev;
        // With --no-ads there is no ad network at all, so nothing can ever load.
        if (!options.NoAds)
        {
            var settings = options.AdFailRate is { } rate ? new DemoAdSettings { FailureRate = rate } : new DemoAdSettings();
            Ads = new DemoAdNetwork(settings, seed);
            Ads.Install(World);
        }

        Debug.Log($"Bottle Shoot starting: data folder {(DataFolder.Length > 0 ? DataFolder : "(none)")}, seed {seed}, {app.systemMemorySize} MB of memory.");
        World.Scenes.SetBuildList(SceneCatalog.BuildList());
    }

    public bool QuitRequested => QuitHandler.Requested;

    /// <summary>The demo ad network, or null with --no-ads.</summary>
    public DemoAdNetwork? Ads { get; }

    /// <summary>Where the mix goes, once a runner has started the sound; the session closes it.</summary>
    public DesktopAudio? Audio { get; private set; }

    /// <summary>Starts the sound output: the audio device in a window, the frame loop headless.</summary>
    public DesktopAudio StartAudio(bool window) => Audio ??= window ? DesktopAudio.ForWindow(this) : DesktopAudio.ForHeadless(this);

    /// <summary>Builds the tools kept above every scene, then the first scene: the one named on the command line, else the splash, else the sandbox.</summary>
    public void LoadFirstScene()
    {
        World.MakeCurrent();
        GameSettings.Muted = Options.Mute;
        GameSettings.WindowModeFromCommandLine = Options.WindowMode != WindowMode.Default;
        GameSettings.Apply();
        DeveloperTools.Install();
        AdvertService.Install();
        if (WorldLaunch.TryStart(World, Options)) return;
        string scene = Options.Scene ?? SceneCatalog.FirstPlayerScene ?? SceneCatalog.Sandbox;
        if (Options.Scene is null && SceneCatalog.FirstPlayerScene is null)
            Debug.Log($"The build list has no {SceneCatalog.Splash} scene yet; starting in {SceneCatalog.Sandbox}.");
        World.Scenes.LoadNow(scene);
        if (scene == SceneCatalog.Splash) MainMenuScene.Prepare();
    }

    /// <summary>Frees the sound synthesis's scratch memory once it is done; called once a frame.</summary>
    public SynthesisCollector Collector { get; } = new(SoundBank.Shared);

    /// <summary>
    /// Called at the end of every frame: writes the frame's changes in one file, and while saved data could not be
    /// written, tries again every few seconds.
    /// </summary>
    public void KeepSaving()
    {
        if (store is null) return;
        store.Flush();
        if (!store.HasUnsavedChanges || sinceSaveRetry.Elapsed.TotalSeconds < SaveRetrySeconds) return;
        sinceSaveRetry.Restart();
        store.RetryUnsaved();
    }

    public void Dispose()
    {
        Audio?.Dispose();
        Audio = null;
        // A last try; if the disk still refuses, the player is told what is lost.
        if (store is not null && store.HasUnsavedChanges && !store.RetryUnsaved())
            Debug.LogError($"Quitting with progress not saved: {store.FilePath} could not be written ({store.LastWriteProblem}).");
        Debug.RemoveSink(errorLog);
        if (fileLog is not null)
        {
            Debug.RemoveSink(fileLog);
            fileLog.Dispose();
        }
        Signals.Dispose();
        // Last, once nothing of this run writes to the folder any more.
        folderLock?.Dispose();
    }
}
