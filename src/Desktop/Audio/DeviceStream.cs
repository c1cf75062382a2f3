using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// The audio device, opened once through Raylib: a float stereo stream whose callback, on the
/// device's own thread and in its own mixing pass, renders the mixer straight into the device's
/// buffer. A sound asked for is in the next pass, whatever the game's frame rate.
/// </summary>
public sealed unsafe class DeviceStream : IAudioDevice
{
    /// <summary>Frames of the stream's own buffer (10 ms), kept short should Raylib ever buffer a callback stream.</summary>
    public const int BufferFrames = 441;

    // The callback has no context argument; one stream is open at a time.
    private static AudioMixer? feeding;
    private static SampleRing? tap;
    private static long lastFill;
    private static volatile bool silenced;

    private AudioStream stream;
    private bool open;

    private DeviceStream()
    {
    }

    /// <summary>Opens the device and starts the stream; null, with the reason, when there is no working device.</summary>
    public static DeviceStream? TryOpen(AudioMixer mixer, SampleRing? recording, out string problem)
    {
        problem = "";
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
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
            silenced = false;
            Volatile.Write(ref lastFill, Stopwatch.GetTimestamp());
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            var device = new DeviceStream { stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 2) };
            if (!Raylib.IsAudioStreamValid(device.stream))
            {
                Raylib.CloseAudioDevice();
                problem = "the audio device refused a 44.1 kHz float stereo stream";
                return null;
            }
            device.open = true;
            Raylib.SetAudioStreamCallback(device.stream, &Fill);
            Raylib.PlayAudioStream(device.stream);
            return device;
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    public double SecondsSinceLastFill => Stopwatch.GetElapsedTime(Volatile.Read(ref lastFill)).TotalSeconds;

    public void Silence() => silenced = true;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        var mixer = feeding;
        if (mixer is null || silenced)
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
        Volatile.Write(ref lastFill, Stopwatch.GetTimestamp());
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        silenced = true;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        feeding = null;
        tap = null;
    }
}
