namespace BottleShoot.Game;

/// <summary>
/// The scene's answer to the five sound events. One-shots come from <see cref="SingleShotSounds"/>
/// (every entry whose name contains the requested name plays) on a small pool of sources; loops are
/// the sources on the child objects, found by their object names. Requests of the same name length
/// within 0.1 s of scene time are dropped, so one press that asks twice sounds once.
/// </summary>
public class SoundController : MonoBehaviour
{
    private const int LoopSourcesExpected = 4;
    private const int PoolSourcesExpected = 5;
    private const int PoolSourcesAdded = 6;
    private const float RepeatWindow = 0.1f;
    private const string CoinWord = "Coin";
    private const string MainMenuWord = "MainMenu";

    /// <summary>The one-shot pool.</summary>
    public List<AudioSource> audioSources = new();

    /// <summary>The looping sources, each known by the name of the object that carries it.</summary>
    public List<AudioSource> loopSounds = new();

    public SoundsAndName[] SingleShotSounds = Array.Empty<SoundsAndName>();

    public float lastSingleShotTime;

    public string lastClipName = "";

    private EventHandler? playOneShot, playLoop, stopLoop, musicOn, musicOff;

    protected override void Awake()
    {
        if (loopSounds.Count < LoopSourcesExpected) CollectLoopSources();
        if (audioSources.Count < PoolSourcesExpected)
            for (int i = 0; i < PoolSourcesAdded; i++) audioSources.Add(gameObject.AddComponent<AudioSource>());
        foreach (var source in loopSounds)
        {
            source.enabled = false;
            source.loop = true;
        }
    }

    protected override void OnEnable()
    {
        playOneShot ??= playSingleShotSoundFromName;
        playLoop ??= playLoopSoundFromName;
        stopLoop ??= stopLoopSoundFromName;
        musicOn ??= StartMusic;
        musicOff ??= StopMusic;
        AceEvents.PlaySingleShotSound += playOneShot;
        AceEvents.PlayLoopSound += playLoop;
        AceEvents.StopLoopSound += stopLoop;
        AceEvents.playSound += musicOn;
        AceEvents.MuteSound += musicOff;
        if (SceneManager.GetActiveScene().name.Contains(MainMenuWord, StringComparison.Ordinal))
            PlayLoop(LoopSounds.MainMenuBG);
    }

    protected override void OnDisable()
    {
        AceEvents.PlaySingleShotSound -= playOneShot;
        AceEvents.PlayLoopSound -= playLoop;
        AceEvents.StopLoopSound -= stopLoop;
        AceEvents.playSound -= musicOn;
        AceEvents.MuteSound -= musicOff;
    }

    public void playSingleShotSoundFromName(object? sender, EventArgs args) => PlayOneShot(sender?.ToString() ?? "");

    public void playLoopSoundFromName(object? sender, EventArgs args) => PlayLoop(sender?.ToString() ?? "");

    public void stopLoopSoundFromName(object? sender, EventArgs args) => StopLoop(sender?.ToString() ?? "");

    public void StartMusic(object? sender, EventArgs args) => PlayerSound.Set(true);

    public void StopMusic(object? sender, EventArgs args) => PlayerSound.Set(false);

    /// <summary>For the scene author: names the object, gathers its loop sources again and makes every source on it loop.</summary>
    public void SetUpData()
    {
        gameObject.name = nameof(SoundController);
        CollectLoopSources();
        foreach (var source in GetComponentsInChildren<AudioSource>(includeInactive: true)) source.loop = true;
    }

    private void PlayOneShot(string clipName)
    {
        float now = Time.timeSinceLevelLoad;
        if (now - lastSingleShotTime < RepeatWindow && clipName.Length == lastClipName.Length) return;
        lastSingleShotTime = now;
        lastClipName = clipName;

        foreach (var entry in SingleShotSounds)
        {
            if (entry is null || !entry.name.Contains(clipName, StringComparison.Ordinal)) continue;
            if (entry.clip is null)
            {
                Debug.Log("Audio clip was not attached to clipNamed : " + clipName);
                continue;
            }
            if (audioSources.Count == 0) return;
            if (clipName.Contains(CoinWord, StringComparison.Ordinal))
            {
                var coinSource = audioSources[^1];
                coinSource.PlayOneShot(entry.clip);
                coinSource.volume = entry.volume;
                continue;
            }
            var idle = FirstIdleSource();
            if (idle is null) audioSources[0].PlayOneShot(entry.clip);
            else
            {
                idle.volume = entry.volume;
                idle.PlayOneShot(entry.clip);
            }
        }
    }

    private AudioSource? FirstIdleSource()
    {
        foreach (var source in audioSources)
            if (source != null && !source.isPlaying) return source;
        return null;
    }

    private void PlayLoop(string loopName)
    {
        foreach (var source in loopSounds)
        {
            if (source == null || !source.name.Contains(loopName, StringComparison.Ordinal)) continue;
            source.enabled = true;
            source.Play();
        }
    }

    private void StopLoop(string loopName)
    {
        foreach (var source in loopSounds)
        {
            if (source == null || !source.name.Contains(loopName, StringComparison.Ordinal)) continue;
            source.Stop();
            source.enabled = false;
        }
    }

    // Every source below this object, in hierarchy order, except those on the object itself.
    private void CollectLoopSources()
    {
        loopSounds.Clear();
        foreach (var source in GetComponentsInChildren<AudioSource>(includeInactive: true))
            if (source.gameObject != gameObject) loopSounds.Add(source);
    }
}
