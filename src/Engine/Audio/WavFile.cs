using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace BottleShoot.Engine;

/// <summary>
/// Writes 16-bit stereo PCM WAV at the mixer's rate as the samples arrive. Into a regular file the
/// header is rewritten about every second, so a run that is killed leaves a file that plays up to
/// its last second; into a pipe, a FIFO or a device, which cannot be rewound, the header goes first
/// with its sizes at the largest a header holds, as streaming writers do. Opening never waits for a
/// reader, and writing waits on one only briefly: a FIFO nobody reads is refused, a pipe whose
/// reader stops reading ends the recording. Any failure to write (a full disk, /dev/full) ends the recording
/// with one error line and never reaches the game. Appending does not allocate.
/// </summary>
public sealed class WavFile : IDisposable
{
    public const int HeaderBytes = 44;

    /// <summary>The sizes of a header that cannot be rewritten: as long as the format allows.</summary>
    public const uint StreamingSize = uint.MaxValue;

    /// <summary>Frames between two rewrites of a regular file's header: about a second.</summary>
    public const int HeaderEveryFrames = AudioMixer.SampleRate;

    private const int ErrorNoReader = 6;

    private readonly string name;
    private readonly bool rewindable;
    private readonly byte[] buffer = new byte[4096];
    private readonly byte[] header = new byte[HeaderBytes];
    private Stream? stream;
    private long dataBytes;
    private long framesSinceHeader;

    /// <summary>
    /// Creates or replaces the recording at <paramref name="path"/>. Throws <see cref="IOException"/>
    /// (or <see cref="UnauthorizedAccessException"/>) with the reason when it cannot be written at all.
    /// </summary>
    public WavFile(string path)
        : this(Open(path, out bool regular), path, regular)
    {
    }

    /// <summary>Writes into <paramref name="output"/>, rewriting the header as it grows when <paramref name="rewindable"/>.</summary>
    public WavFile(Stream output, string name, bool rewindable)
    {
        stream = output;
        this.name = name;
        this.rewindable = rewindable && output.CanSeek;
        Guard(() => WriteHeader(rewrite: false));
    }

    /// <summary>
    /// Two 16-bit samples make a 4-byte frame: appending 8 floats adds 16 bytes, or 4 frames.
    /// </summary>
    public long FramesWritten => dataBytes / 4;

    /// <summary>False once the recording has stopped, after an error or at the end.</summary>
    public bool IsRecording => stream is not null;

    /// <summary>Appends interleaved stereo samples, each clamped to full scale.</summary>
    public void Append(ReadOnlySpan<float> interleaved)
    {
        if (stream is null) return;
        try
        {
            int used = 0;
            foreach (float x in interleaved)
            {
                short s = ToPcm16(x);
                buffer[used++] = (byte)s;
                buffer[used++] = (byte)(s >> 8);
                if (used == buffer.Length)
                {
                    stream.Write(buffer, 0, used);
                    dataBytes += used;
                    used = 0;
                }
            }
            if (used > 0)
            {
                stream.Write(buffer, 0, used);
                dataBytes += used;
            }
            framesSinceHeader += interleaved.Length / 2;
            if (rewindable && framesSinceHeader >= HeaderEveryFrames)
            {
                framesSinceHeader = 0;
                WriteHeader(rewrite: true);
            }
        }
        catch (Exception e) when (e is IOException or NotSupportedException or ObjectDisposedException or UnauthorizedAccessException)
        {
            Stop(e.Message);
        }
    }

    public static short ToPcm16(float x)
    {
        // Clamp lets NaN through, so it is turned into silence first.
        if (float.IsNaN(x)) return 0;
        // One scale for both signs keeps +1 inside a short: 1 gives 32767, -1 gives -32767.
        return (short)MathF.Round(Math.Clamp(x, -1f, 1f) * 32767f);
    }

    public void Dispose()
    {
        if (stream is null) return;
        if (rewindable) Guard(() => WriteHeader(rewrite: true));
        if (stream is null) return;
        var s = stream;
        stream = null;
        try
        {
            s.Dispose();
        }
        catch (Exception e) when (e is IOException or NotSupportedException or UnauthorizedAccessException)
        {
            Debug.LogError($"Sound: the recording {name} could not be finished ({e.Message}).");
        }
    }

    private void Guard(Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or NotSupportedException or ObjectDisposedException or UnauthorizedAccessException)
        {
            Stop(e.Message);
        }
    }

    private void Stop(string reason)
    {
        // The header still fits where it was (a full disk takes no new room for it): what reached the file plays.
        if (rewindable)
        {
            try
            {
                WriteHeader(rewrite: true);
            }
            catch (Exception e) when (e is IOException or NotSupportedException or ObjectDisposedException or UnauthorizedAccessException)
            {
                // The header of the last second stays.
            }
        }
        var s = stream;
        stream = null;
        Debug.LogError($"Sound: the recording {name} stopped after {FramesWritten / (double)AudioMixer.SampleRate:0.0} s ({reason}); the game plays on.");
        try
        {
            s?.Dispose();
        }
        catch (Exception e) when (e is IOException or NotSupportedException or UnauthorizedAccessException)
        {
            // The recording is already given up; the file keeps whatever reached it.
        }
    }

    // The first header has its sizes at their largest, so even a file killed before its first rewrite
    // plays to its end; each rewrite puts in the sizes of the data so far.
    private void WriteHeader(bool rewrite)
    {
        uint data = rewrite ? (uint)Math.Min(uint.MaxValue - 36, dataBytes) : StreamingSize;
        uint riff = rewrite ? data + 36 : StreamingSize;
        var h = header.AsSpan();
        const int channels = 2, bits = 16;
        Ascii(h, 0, "RIFF");
        UInt(h, 4, riff);
        Ascii(h, 8, "WAVE");
        Ascii(h, 12, "fmt ");
        UInt(h, 16, 16);
        Short(h, 20, 1);
        Short(h, 22, channels);
        UInt(h, 24, AudioMixer.SampleRate);
        UInt(h, 28, AudioMixer.SampleRate * channels * bits / 8);
        Short(h, 32, channels * bits / 8);
        Short(h, 34, bits);
        Ascii(h, 36, "data");
        UInt(h, 40, data);
        var s = stream!;
        if (!rewrite)
        {
            s.Write(header, 0, HeaderBytes);
            return;
        }
        long end = s.Position;
        s.Position = 0;
        s.Write(header, 0, HeaderBytes);
        s.Position = end;
        s.Flush();
    }

    // Opens without waiting for a FIFO's reader and without a controlling terminal; says whether it is a regular file.
    private static Stream Open(string path, out bool regular)
    {
        if (!UnixFileCalls.Available)
        {
            regular = true;
            return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        int flags = UnixFileCalls.WriteOnly | UnixFileCalls.Create | UnixFileCalls.Truncate
            | UnixFileCalls.NonBlocking | UnixFileCalls.NoControllingTerminal;
        int fd = UnixFileCalls.Open(path, flags, Convert.ToInt32("644", 8), out int errno);
        if (fd < 0)
        {
            string why = errno == ErrorNoReader ? "it is a pipe that nothing is reading" : Marshal.GetPInvokeErrorMessage(errno);
            throw new IOException(why);
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (UnixFileCalls.Describe(fd) is { } facts)
        {
            regular = facts.IsRegular;
            // Not a file stream's own writes into a pipe: they fail the moment it is full.
            return regular ? new FileStream(handle, FileAccess.Write, bufferSize: 0) : new PipeOutput(handle);
        }
        var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
        regular = stream.CanSeek;
        return stream;
    }

    private static void Ascii(Span<byte> h, int at, string text)
    {
        for (int i = 0; i < 4; i++) h[at + i] = (byte)text[i];
    }

    private static void UInt(Span<byte> h, int at, uint value) => System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(h[at..], value);

    private static void Short(Span<byte> h, int at, int value) => System.Buffers.Binary.BinaryPrimitives.WriteInt16LittleEndian(h[at..], (short)value);
}
