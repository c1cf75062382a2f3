using System.Diagnostics;

namespace BottleShoot.Game;

/// <summary>
/// Every sound the game plays, synthesized in our own code. <see cref="Start"/> hands the work to a
/// background thread, one-shots first, then the world loops and the menu, and returns at once:
/// a sound asked for before its samples exist is rendered next and starts as soon as they do. The
/// five background tracks, which no scene of the game plays, are rendered only once something asks
/// for one (the developers' sound gallery). The host starts the bank once the first frame is on
/// screen, so start-up does not wait for it. The same seed always renders the same samples. Every
/// clip is levelled by its loudness as heard in play (see <see cref="SoundEntry.PlayLoudness"/>).
/// </summary>
public sealed class SoundBank : IDisposable
{
    public const ulong DefaultSeed = 0xB0771E5;

    // A jingle never layers over itself: the end of a level is announced on every frame once time is out.
    private const int Jingle = 1;

    // One thread renders the catalogue in about two and a half seconds, no clip taking more than a
    // third of one, so a clip asked for waits little; a second would hold a second set of working
    // buffers and take a core from the frame and the audio device at start-up.
    private const int DefaultThreads = 1;

    private static SoundBank? shared;

    private readonly Dictionary<string, SoundEntry> byName = new(StringComparer.Ordinal);
    private readonly List<SoundEntry> entries = new();
    private readonly Dictionary<ShotStyle, SoundEntry> shots = new();
    private readonly ulong seed;
    private readonly List<string> failures = new();
    private int failureCount;
    private int started;
    private int picked;
    private int threadLimit;
    private int running;
    private int inFlight;
    private readonly ManualResetEventSlim done = new(false);

    /// <summary>The bank of this run, made on first use; its clips stay silent until <see cref="Start"/>.</summary>
    public static SoundBank Shared
    {
        get
        {
            if (shared is null) Interlocked.CompareExchange(ref shared, new SoundBank(DefaultSeed), null);
            return shared;
        }
    }

    public SoundBank(ulong seed)
    {
        this.seed = seed;
        foreach (var style in ShotStyle.All)
        {
            float blast = Mix.Shot(style) - 20f * MathF.Log10(Mix.ShotVolume);
            shots[style] = new SoundEntry(SingleShotSounds.Shoot, SoundKind.OneShot, Mix.ShotVolume, Mix.Shot(style), SoundLevel.ByRecipe, 6, 0.04f,
                s => { var n = new SynthNoise(s); return Effects.Shoot(style, ref n, blast); });
        }

        Add(SingleShotSounds.Click, SoundKind.OneShot, 0.55f, Mix.Click, SoundLevel.Loudest, 4, 0.03f, s => { var n = new SynthNoise(s); return Effects.Click(ref n); });
        entries.Add(shots[ShotStyle.Pistol]);
        byName[SingleShotSounds.Shoot] = shots[ShotStyle.Pistol];
        Add(SingleShotSounds.BottleBreakSound, SoundKind.OneShot, Mix.GlassVolume, Mix.Glass, SoundLevel.Loudest, 8, 0.06f, s => { var n = new SynthNoise(s); return Effects.Shatter(ref n); });
        Add(CoinPunchSound.CoinSound, SoundKind.OneShot, 0.45f, Mix.Coin, SoundLevel.Loudest, 3, 0.02f, s => { var n = new SynthNoise(s); return Effects.Coin(ref n); });
        Add(SingleShotSounds.GameOver, SoundKind.OneShot, 0.5f, Mix.Jingle, SoundLevel.Integrated, 1, 0f, s => { var n = new SynthNoise(s); return Effects.GameOver(ref n); }, Jingle);
        Add(SingleShotSounds.LevelFinish, SoundKind.OneShot, 0.5f, Mix.Jingle, SoundLevel.Integrated, 1, 0f, s => { var n = new SynthNoise(s); return Effects.LevelFinish(ref n); }, Jingle);
        Add("GameEnd", SoundKind.OneShot, 0.45f, Mix.Jingle - 1.5f, SoundLevel.Integrated, 1, 0f, s => { var n = new SynthNoise(s); return Effects.GameEnd(ref n); }, Jingle);

        AddSong(Songs.Forest, Mix.WorldMusic);
        Add(LoopSounds.ForestLevel_AmbientNoise, SoundKind.Ambience, Mix.AmbienceVolume, Mix.Ambience, SoundLevel.Integrated, 1, 0f, Ambience.Forest);
        AddSong(Songs.Street, Mix.WorldMusic);
        Add(LoopSounds.StreetLevel_AmbientNoise, SoundKind.Ambience, Mix.AmbienceVolume, Mix.Ambience, SoundLevel.Integrated, 1, 0f, Ambience.Street);
        AddSong(Songs.Airport, Mix.WorldMusic);
        Add(LoopSounds.AirportLevel_AmbientNoise, SoundKind.Ambience, Mix.AmbienceVolume, Mix.Ambience, SoundLevel.Integrated, 1, 0f, Ambience.Airport);
        AddSong(Songs.Menu, Mix.MenuMusic);
        foreach (var song in Songs.Background) AddSong(song, Mix.WorldMusic, onRequest: true);
        foreach (var style in ShotStyle.All)
            if (style != ShotStyle.Pistol) entries.Add(shots[style]);
    }

    /// <summary>The one-shot names of the catalogue, in table order.</summary>
    public IReadOnlyList<string> OneShotNames => Names(loops: false);

    /// <summary>The loop names of the catalogue: world music and ambience, the menu, the background tracks.</summary>
    public IReadOnlyList<string> LoopNames => Names(loops: true);

    /// <summary>Every entry, in the order they are rendered; the other guns' shots come last.</summary>
    public IReadOnlyList<SoundEntry> Entries => entries;

    /// <summary>The entry of a catalogue name; the shot is the free pistol's.</summary>
    public SoundEntry? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>The gunshot of a style.</summary>
    public SoundEntry Shot(ShotStyle style)
    {
        if (shots.TryGetValue(style, out var entry)) return entry;
        throw new ArgumentException("Only the catalogue's shot styles are rendered.", nameof(style));
    }

    /// <summary>
    /// Starts the rendering if need be and waits until every clip a scene may play has its samples
    /// (the background tracks only once asked for); false if that took longer than <paramref name="timeout"/>.
    /// </summary>
    public bool WaitUntilRendered(TimeSpan timeout)
    {
        Start();
        return done.Wait(timeout);
    }

    /// <summary>
    /// Renders, on the calling thread, the clip a worker would take next (a clip asked for first);
    /// null when nothing is left to render now. Lets a test or a tool step the bank without threads.
    /// </summary>
    public SoundEntry? RenderNext()
    {
        SoundEntry? entry;
        lock (entries) entry = Pick();
        if (entry is null) return null;
        using var scratch = SynthScratch.Use();
        RenderEntry(entry);
        return entry;
    }

    /// <summary>Renders on the calling thread every clip a scene may play, sharing one set of working buffers.</summary>
    public void RenderAll()
    {
        using var scratch = SynthScratch.Use();
        while (RenderNext() is not null) { }
    }

    /// <summary>How many renders have failed so far; cheap to read every frame.</summary>
    public int FailureCount => Volatile.Read(ref failureCount);

    /// <summary>Renders failures so far, once each, for the main thread to log.</summary>
    public string[] TakeFailures()
    {
        lock (failures)
        {
            var list = failures.ToArray();
            failures.Clear();
            return list;
        }
    }

    /// <summary>Starts rendering on a background thread (or <paramref name="threads"/> of them), once; returns at once.</summary>
    public void Start(int threads = 0)
    {
        if (Interlocked.Exchange(ref started, 1) != 0) return;
        lock (entries)
        {
            threadLimit = threads > 0 ? threads : DefaultThreads;
            Spawn();
            if (IsDone()) done.Set();
        }
    }

    // A clip rendered only on request was asked for: wake a worker if none is left.
    private void OnRequested(AudioClip clip)
    {
        lock (entries)
        {
            done.Reset();
            if (started != 0) Spawn();
        }
    }

    // Under the lock: enough workers for what may be rendered now.
    private void Spawn()
    {
        int waiting = 0;
        foreach (var entry in entries)
            if (Eligible(entry)) waiting++;
        while (running < threadLimit && running < waiting)
        {
            running++;
            new Thread(Work)
            {
                IsBackground = true,
                Name = "Sound synthesis",
                Priority = ThreadPriority.Lowest,
            }.Start();
        }
    }

    // A worker renders until nothing is left, counted out under the same lock that wakes new ones.
    private void Work()
    {
        using var scratch = SynthScratch.Use();
        while (true)
        {
            SoundEntry? entry;
            lock (entries)
            {
                entry = Pick();
                if (entry is null)
                {
                    running--;
                    return;
                }
            }
            RenderEntry(entry);
        }
    }

    private static bool Eligible(SoundEntry entry) => entry.RenderOrder < 0 && (!entry.OnRequest || entry.Clip.isRequested);

    // Under the lock: nothing is being rendered and nothing a scene may play is left.
    private bool IsDone()
    {
        if (inFlight > 0) return false;
        foreach (var entry in entries)
            if (Eligible(entry)) return false;
        return true;
    }

    // Under the lock: a clip the game already tried to play comes first, then the catalogue's order.
    private SoundEntry? Pick()
    {
        SoundEntry? pick = null;
        foreach (var entry in entries)
        {
            if (!Eligible(entry)) continue;
            if (entry.Clip.isRequested)
            {
                pick = entry;
                break;
            }
            pick ??= entry;
        }
        if (pick is null) return null;
        pick.RenderOrder = picked++;
        inFlight++;
        return pick;
    }

    private void RenderEntry(SoundEntry entry)
    {
        var watch = Stopwatch.StartNew();
        short[][] takes;
        try
        {
            takes = entry.RenderTakes(seed ^ NameHash(entry.Name));
        }
        catch (Exception e)
        {
            lock (failures) failures.Add($"Could not synthesize the sound {entry.Name}: {e.Message}; it stays silent.");
            Interlocked.Increment(ref failureCount);
            takes = [new short[2]];
        }
        entry.Clip.SetTakes(takes);
        Volatile.Write(ref entry.renderMilliseconds, watch.Elapsed.TotalMilliseconds);
        lock (entries)
        {
            inFlight--;
            if (IsDone()) done.Set();
        }
    }

    private List<string> Names(bool loops)
    {
        var names = new List<string>();
        foreach (var entry in entries)
            if (entry.Loops == loops && !names.Contains(entry.Name)) names.Add(entry.Name);
        return names;
    }

    // FNV-1a: each name's numbers stay the same when entries are added or reordered.
    private static ulong NameHash(string name)
    {
        ulong h = 0xCBF29CE484222325UL;
        foreach (char c in name) h = (h ^ c) * 0x100000001B3UL;
        return h;
    }

    private void Add(string name, SoundKind kind, float volume, float playLoudness, SoundLevel levelBy, int takes, float pitchVariation, Func<ulong, StereoBuffer> render, int maxInstances = 0)
    {
        var entry = new SoundEntry(name, kind, volume, playLoudness, levelBy, takes, pitchVariation, render, maxInstances);
        byName[name] = entry;
        entries.Add(entry);
    }

    private void AddSong(Song song, float playLoudness, bool onRequest = false)
    {
        Add(song.Name, SoundKind.Music, Mix.MusicVolume, playLoudness, SoundLevel.Integrated, 1, 0f, _ => MusicRenderer.Render(song));
        if (!onRequest) return;
        var entry = entries[^1];
        entry.OnRequest = true;
        entry.Clip.requested += OnRequested;
    }

    public void Dispose() => done.Dispose();
}
