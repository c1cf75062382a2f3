namespace BottleShoot.Desktop;

/// <summary>
/// Where the mix goes. In a window it streams to the audio device; with no device, or once the device
/// stops asking for sound (headphones pulled out), and always when headless, the frame loop renders
/// it instead so the mixer keeps running and the game plays on silently. <c>--audio-out</c> records
/// whatever is rendered to a WAV file.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    // A device that has not asked for sound for this long is taken for gone.
    private const double DeviceTimeoutSeconds = 1.0;

    private readonly FramePump pump;
    private readonly WavFile? recording;
    private readonly SampleRing? ring;
    private IAudioDevice? device;
    private bool closed;
    private bool deviceLost;
    private bool synthesisStarted;
    private int failuresReported;

    private DesktopAudio(AudioMixer mixer, string? recordTo, bool tryDevice)
    {
        pump = new FramePump(mixer);
        if (recordTo is not null)
        {
            try
            {
                recording = new WavFile(recordTo);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Debug.LogError($"Sound: cannot write the recording {recordTo} ({e.Message}); nothing is recorded.");
            }
        }
        if (!tryDevice) return;
        if (recording is not null) ring = new SampleRing(AudioMixer.SampleRate * 2);
        device = DeviceStream.TryOpen(mixer, ring, out string problem);
        if (device is null) Debug.Log($"Sound: {problem}; the game plays silently.");
    }

    /// <summary>Streams to <paramref name="device"/>, already open, until it stops asking for sound.</summary>
    public DesktopAudio(AudioMixer mixer, IAudioDevice device)
    {
        pump = new FramePump(mixer);
        this.device = device;
    }

    /// <summary>For a windowed run: the device if there is one.</summary>
    public static DesktopAudio ForWindow(DesktopSession session) => new(session.World.Audio, session.Options.AudioOut, tryDevice: true);

    /// <summary>For a headless run: the frame loop renders, in step with game time.</summary>
    public static DesktopAudio ForHeadless(DesktopSession session)
    {
        // A recording should hold what a player hears from the first frame, whatever the speed of
        // the run, so it waits for the sounds to exist.
        if (session.Options.AudioOut is not null && !SoundBank.Shared.WaitUntilRendered(TimeSpan.FromSeconds(60)))
            Debug.LogWarning("Sound: synthesis is still running; the recording starts without some sounds.");
        return new(session.World.Audio, session.Options.AudioOut, tryDevice: false);
    }

    /// <summary>After each frame: render what the frame lasted if the frame loop owns the mix, and write the recording.</summary>
    public void AfterFrame(float seconds)
    {
        // Once the first frame is on screen: start-up never waits for the synthesis.
        if (!synthesisStarted)
        {
            synthesisStarted = true;
            SoundBank.Shared.Start();
        }
        if (SoundBank.Shared.FailureCount != failuresReported)
        {
            failuresReported = SoundBank.Shared.FailureCount;
            foreach (string failure in SoundBank.Shared.TakeFailures()) Debug.LogError(failure);
        }
        if (device is not null && !deviceLost && device.SecondsSinceLastFill > DeviceTimeoutSeconds)
        {
            device.Silence();
            deviceLost = true;
            Debug.LogWarning("Sound: the audio device stopped taking sound; the game plays on silently.");
        }
        if (device is null || deviceLost) pump.Advance(seconds, recording);
        else if (ring is not null && recording is not null) ring.Drain(recording);
    }

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        device?.Dispose();
        device = null;
        if (ring is not null && recording is not null) ring.Drain(recording);
        recording?.Dispose();
    }
}
