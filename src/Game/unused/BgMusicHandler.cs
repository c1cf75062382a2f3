namespace BottleShoot.Game;

/// <summary>
/// Plays one of the five background tracks ("BG_Music1" to "BG_Music5"), drawn at random. A new
/// track may be asked for at most every 20 s of scene time, unless all were stopped.
/// </summary>
public class BgMusicHandler : Ace
{
    public const int TrackCount = 5;
    private const float MinSecondsBetweenChanges = 20f;

    private static readonly string[] TrackNames = BuildTrackNames();

    /// <summary>Scene time of the last change of track; shared by every handler for the whole run.</summary>
    public static float lastTime;

    /// <summary>True once all background music was stopped; shared by every handler for the whole run.</summary>
    public static bool noBg;

    protected override void Start()
    {
        if (AceEvents.HasPlayLoopSoundHandlers) AceEvents.RaisePlayLoopSound(RandomTrack());
    }

    public static void PlayOneBg()
    {
        if (Time.timeSinceLevelLoad - lastTime < MinSecondsBetweenChanges && !noBg) return;
        StopTracks();
        if (AceEvents.HasPlayLoopSoundHandlers) AceEvents.RaisePlayLoopSound(RandomTrack());
        noBg = false;
        lastTime = Time.timeSinceLevelLoad;
    }

    public static void StopAllBG()
    {
        StopTracks();
        noBg = true;
    }

    /// <summary>The name of track <paramref name="number"/>, 1 to 5.</summary>
    public static string TrackName(int number) => TrackNames[number - 1];

    private static void StopTracks()
    {
        if (!AceEvents.HasStopLoopSoundHandlers) return;
        foreach (var track in TrackNames) AceEvents.RaiseStopLoopSound(track);
    }

    private static string RandomTrack() => TrackNames[Random.Range(1, TrackCount + 1) - 1];

    private static string[] BuildTrackNames()
    {
        var names = new string[TrackCount];
        for (int i = 0; i < TrackCount; i++) names[i] = LoopSounds.BG_Music + (i + 1);
        return names;
    }

    /// <summary>Puts the shared statics back to their values at process start (tests start from here).</summary>
    internal static void ResetToStartup()
    {
        lastTime = 0f;
        noBg = false;
    }
}
