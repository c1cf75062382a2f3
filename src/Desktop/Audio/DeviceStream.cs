using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// The audio device, opened through Raylib: a float stereo stream whose callback, on the device's
/// own thread and in its own mixing pass, renders the mixer straight into the device's buffer. A
/// sound asked for is in the next pass, whatever the game's frame rate. The callback renders
/// whenever the device asks, so a device that stalled and came back plays again at once.
/// </summary>
public sealed unsafe class DeviceStream : IAudioDevice
{
    /// <summary>Frames of the stream's own buffer (10 ms), kept short should Raylib ever buffer a callback stream.</summary>
    public const int BufferFrames = 441;

    /// <summary>The device buffer asked of PulseAudio, in milliseconds: room for the audio thread to wait for a busy CPU.</summary>
    public const int RequestedLatencyMs = 50;

    /// <summary>The stream's pan: the centre, where Raylib's pan law leaves both sides alike.</summary>
    public const float StreamPan = StreamPanLaw.Centre;

    /// <summary>The stream's volume: the inverse of the pan law's centre level, so the device plays the mix at the level it is rendered and recorded.</summary>
    public static float StreamVolume => StreamPanLaw.UnityVolume;

    // The callback has no context argument; one stream is open at a time.
    private static AudioMixer? feeding;
    private static SampleRing? tap;
    private static long lastFill;
    private static long fills;
    private static volatile int priority = AudioThreadPriority.NotTried;

    // What Raylib says about the device it opened, read while it opens.
    private static string? backend;

    // The device's pace: how many times it woke to ask for sound and how many frames it took.
    // Requests less than a millisecond apart are one wake-up cut into pieces by Raylib.
    private static long wakeUps;
    private static long framesTaken;
    private static readonly long WakeUpGap = Stopwatch.Frequency / 1000;

    [ThreadStatic]
    private static bool priorityTried;

    // The device's own thread, so that closing a device whose sound server died can end it.
    private static nint deviceThread;

    // Closing a device waits for its thread; one whose server died never returns from its wait.
    private static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(1);

    private AudioStream stream;
    private bool open;

    private DeviceStream()
    {
    }

    public string Description { get; private set; } = "";

    /// <summary>Opens the device and starts the stream; null, with the reason, when there is no working device.</summary>
    public static DeviceStream? TryOpen(AudioMixer mixer, SampleRing? recording, out string problem)
    {
        problem = "";
        backend = null;
        bool asked = AskForLatency();
        RaylibLog.Install();
        RaylibLog.Listener = OnOpeningMessage;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        try
        {
            QuietStandardError.Run(Raylib.InitAudioDevice);
            if (!Raylib.IsAudioDeviceReady())
            {
                problem = "no audio device could be opened";
                return null;
            }
            feeding = mixer;
            tap = recording;
            Volatile.Write(ref lastFill, Stopwatch.GetTimestamp());
            Interlocked.Exchange(ref fills, 0);
            Interlocked.Exchange(ref wakeUps, 0);
            Interlocked.Exchange(ref framesTaken, 0);
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            var device = new DeviceStream { stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 2) };
            if (!Raylib.IsAudioStreamValid(device.stream))
            {
                Raylib.CloseAudioDevice();
                feeding = null;
                tap = null;
                problem = "the audio device refused a 44.1 kHz float stereo stream";
                return null;
            }
            device.open = true;
            Raylib.SetAudioStreamPan(device.stream, StreamPan);
            Raylib.SetAudioStreamVolume(device.stream, StreamVolume);
            Raylib.SetAudioStreamCallback(device.stream, &Fill);
            Raylib.PlayAudioStream(device.stream);
            device.Description = Describe(backend, asked ? RequestedLatencyMs : 0);
            return device;
        }
        finally
        {
            RaylibLog.Listener = null;
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    /// <summary>"the default output through PulseAudio (a 50 ms buffer asked for)", from what Raylib reported while it opened.</summary>
    public static string Describe(string? backendName, int askedMs)
    {
        string through = string.IsNullOrWhiteSpace(backendName) ? "the default output" : $"the default output through {backendName}";
        return askedMs > 0 ? string.Create(CultureInfo.InvariantCulture, $"{through} (a {askedMs} ms buffer asked for)") : through;
    }

    /// <summary>The frames the device takes at each wake-up, on average so far; 0 before it asked.</summary>
    public static double FramesPerWakeUp
    {
        get
        {
            long w = Interlocked.Read(ref wakeUps);
            return w == 0 ? 0 : Interlocked.Read(ref framesTaken) / (double)w;
        }
    }

    public double SecondsSinceLastFill => Stopwatch.GetElapsedTime(Volatile.Read(ref lastFill)).TotalSeconds;

    public long Fills => Interlocked.Read(ref fills);

    public double SecondsPerWakeUp => FramesPerWakeUp / AudioMixer.SampleRate;

    /// <summary>What became of raising the audio thread's priority, once the device has asked for sound.</summary>
    public static int ThreadPriority => priority;

    // PulseAudio (and PipeWire's stand-in for it) takes the buffer from this variable, read when the
    // stream connects; a value the player set is left alone. The C library keeps its own copy of
    // the environment, so it is set there.
    private static bool AskForLatency()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("PULSE_LATENCY_MSEC") is not null) return false;
        try
        {
            return setenv("PULSE_LATENCY_MSEC", RequestedLatencyMs.ToString(CultureInfo.InvariantCulture), 0) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library the device keeps its own buffer.
            return false;
        }
    }

    // While the device opens: its backend's name is kept, and Raylib's own lines about it, a failure
    // included, are not logged: the game says what happened in one line of its own.
    private static bool OnOpeningMessage(int level, string message)
    {
        // "AUDIO: Device initialized successfully", then lines such as "    > Backend:       miniaudio | PulseAudio".
        int at = message.IndexOf("Backend:", StringComparison.Ordinal);
        if (at >= 0) backend = message[(at + "Backend:".Length)..].Split('|', '/')[^1].Trim();
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Fill(void* buffer, uint frames)
    {
        if (!priorityTried)
        {
            priorityTried = true;
            priority = AudioThreadPriority.TryRaise();
            if (OperatingSystem.IsLinux()) Volatile.Write(ref deviceThread, (nint)pthread_self());
        }
        var output = new Span<float>(buffer, (int)frames * 2);
        var mixer = feeding;
        if (mixer is null)
        {
            output.Clear();
            return;
        }
        try
        {
            mixer.Render(output);
            tap?.Write(output);
        }
        catch (Exception)
        {
            // Nothing may escape into the device's thread; the frame loop notices the missing fills.
            output.Clear();
            return;
        }
        long now = Stopwatch.GetTimestamp();
        if (now - Volatile.Read(ref lastFill) > WakeUpGap) Interlocked.Increment(ref wakeUps);
        Interlocked.Add(ref framesTaken, frames);
        Volatile.Write(ref lastFill, now);
        Interlocked.Increment(ref fills);
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        feeding = null;
        tap = null;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        // When the sound server has gone, the device's thread sleeps in a wait nothing will end and
        // closing waits for it for ever: after a grace, the thread is cancelled at that wait (it
        // runs no code of ours there), so the close completes and a new device can be opened.
        using var closed = new ManualResetEventSlim();
        nint thread = Interlocked.Exchange(ref deviceThread, 0);
        if (thread != 0 && OperatingSystem.IsLinux())
        {
            var watcher = new Thread(() =>
            {
                if (!closed.Wait(CloseGrace)) _ = pthread_cancel(thread);
            }) { IsBackground = true, Name = "Audio close watcher" };
            watcher.Start();
            Raylib.CloseAudioDevice();
            closed.Set();
            watcher.Join();
            return;
        }
        Raylib.CloseAudioDevice();
    }

    [DllImport("libc")]
    private static extern nuint pthread_self();

    [DllImport("libc")]
    private static extern int pthread_cancel(nint thread);

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int setenv(string name, string value, int overwrite);
}
