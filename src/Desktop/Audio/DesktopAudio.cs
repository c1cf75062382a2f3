namespace BottleShoot.Desktop;

/// <summary>
/// Where the mix goes. In a window it streams to the audio device, which renders it whenever it
/// asks for sound. While the device asks for nothing (a suspended sink, a laptop lid, a headset
/// reconnecting, a busy machine), and always with no device or headless, the frame loop renders
/// the mix instead, so voices run their course and a recording keeps time; the device takes the
/// mix back with its next request. A device that stays silent is closed and opened again, at
/// growing intervals, off the frame thread. <c>--audio-out</c> records whatever is rendered.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    // The device has asked for nothing this long, or for this many of its own wake-ups where it
    // takes long stretches at a time: the frame loop carries the mix meanwhile.
    private const double StallSeconds = 0.25;
    private const double StallWakeUps = 2.5;

    // A device silent this long is opened again; each try that brings no sound doubles the wait.
    private const double FirstReopenSeconds = 2.0;
    private const double LongestReopenSeconds = 30.0;

    private readonly FramePump pump;
    private readonly WavFile? recording;
    private readonly SampleRing? ring;
    private readonly Func<IAudioDevice?>? reopen;
    private readonly Action<Action> runAside;
    private readonly ManualResetEventSlim reopenFinished = new(true);
    private IAudioDevice? device;
    private IAudioDevice? reopened;
    private bool reopening;
    private bool closed;
    private bool synthesisStarted;
    private int failuresReported;
    private bool paceReported;

    // Requests before the device's pace is reported: about a second's worth.
    private const int PaceFills = 100;

    // The device as the frame loop last saw it.
    private bool stalled;
    private bool heardOnce;
    private double stalledSeconds;
    private double reopenWait = FirstReopenSeconds;
    private double nextReopenAt = FirstReopenSeconds;

    private DesktopAudio(AudioMixer mixer, string? recordTo, bool tryDevice)
    {
        pump = new FramePump(mixer);
        runAside = action => Task.Run(action);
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
        var tap = ring;
        reopen = () => DeviceStream.TryOpen(mixer, tap, out _);
        device = DeviceStream.TryOpen(mixer, ring, out string problem);
        if (device is null) Debug.Log($"Sound: {problem}; the game plays silently.");
        else Debug.Log($"Sound: playing on {device.Description}{(mixer.GetBusVolume(AudioBus.Master) == 0f ? ", muted by --mute" : "")}.");
    }

    /// <summary>
    /// Streams to <paramref name="device"/>, already open. When it stays silent, <paramref name="reopen"/>
    /// (if given) is called through <paramref name="runAside"/> (by default on a worker thread) to open it again.
    /// </summary>
    public DesktopAudio(AudioMixer mixer, IAudioDevice device, Func<IAudioDevice?>? reopen = null, Action<Action>? runAside = null)
    {
        pump = new FramePump(mixer);
        this.device = device;
        this.reopen = reopen;
        this.runAside = runAside ?? (action => Task.Run(action));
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

    /// <summary>True while the frame loop carries the mix: no device, one not asking for sound, or one being opened again.</summary>
    public bool FrameLoopRenders => device is null || stalled;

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
        if (reopening) TakeReopened(seconds);
        else if (device is not null) Watch(device, seconds);
        else if (stalled) KeepTrying(seconds);
        // Once the device has run a while, what it settled on.
        if (!paceReported && device is DeviceStream && !stalled && device.Fills >= PaceFills)
        {
            paceReported = true;
            double frames = DeviceStream.FramesPerWakeUp;
            Debug.Log(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Sound: the device takes {frames:0} frames ({frames * 1000.0 / AudioMixer.SampleRate:0.0} ms) at each wake-up; {AudioThreadPriority.Describe(DeviceStream.ThreadPriority)}."));
        }
        if (ring is not null && recording is not null) ring.Drain(recording);
        if (FrameLoopRenders) pump.Advance(seconds, recording);
    }

    private void Watch(IAudioDevice d, float seconds)
    {
        bool asking = d.SecondsSinceLastFill <= Math.Max(StallSeconds, StallWakeUps * d.SecondsPerWakeUp);
        // A device just opened is given the same grace before it counts as silent, but only its
        // first request shows it is there.
        if (asking && d.Fills == 0 && !stalled) return;
        if (asking && d.Fills > 0)
        {
            if (!stalled)
            {
                heardOnce = true;
                return;
            }
            string after = stalledSeconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
            Debug.Log(heardOnce
                ? $"Sound: the audio device is taking sound again after {after} s."
                : $"Sound: the audio device started taking sound after {after} s.");
            stalled = false;
            heardOnce = true;
            stalledSeconds = 0;
            reopenWait = nextReopenAt = FirstReopenSeconds;
            return;
        }
        if (!stalled)
        {
            stalled = true;
            stalledSeconds = 0;
            Debug.Log(heardOnce
                ? "Sound: the audio device stopped taking sound; the game plays on, and its sound comes back with the device."
                : "Sound: the audio device has not asked for sound yet; the game plays on meanwhile.");
        }
        stalledSeconds += Math.Max(0f, seconds);
        if (reopen is not null && stalledSeconds >= nextReopenAt) StartReopen(d);
    }

    // No device since a try to open it again found none: try again when the wait is over.
    private void KeepTrying(float seconds)
    {
        stalledSeconds += Math.Max(0f, seconds);
        if (stalledSeconds >= nextReopenAt) StartReopen(null);
    }

    private void StartReopen(IAudioDevice? old)
    {
        reopening = true;
        device = null;
        reopenFinished.Reset();
        var open = reopen!;
        runAside(() =>
        {
            try
            {
                old?.Dispose();
                reopened = open();
            }
            catch (Exception e)
            {
                reopened = null;
                Debug.LogWarning($"Sound: opening the audio device again failed ({e.Message}).");
            }
            finally
            {
                reopenFinished.Set();
            }
        });
    }

    private void TakeReopened(float seconds)
    {
        stalledSeconds += Math.Max(0f, seconds);
        if (!reopenFinished.IsSet) return;
        reopening = false;
        var fresh = reopened;
        reopened = null;
        reopenWait = Math.Min(LongestReopenSeconds, reopenWait * 2);
        nextReopenAt = stalledSeconds + reopenWait;
        device = fresh;
        if (fresh is null) Debug.Log(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Sound: no audio device could be opened; trying again in {reopenWait:0} s."));
        else Debug.Log($"Sound: opened {fresh.Description} again.");
    }

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        // A device being opened again is let finish (opening cannot be interrupted), but not forever.
        if (reopenFinished.Wait(TimeSpan.FromSeconds(3)))
        {
            reopened?.Dispose();
            reopened = null;
        }
        device?.Dispose();
        device = null;
        if (ring is not null && recording is not null) ring.Drain(recording);
        recording?.Dispose();
    }
}
