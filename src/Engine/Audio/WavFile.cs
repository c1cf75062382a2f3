/*
 * Leaves 44 bytes free at the start of the file, streams converted samples after them while
 * counting bytes, then seeks back on Dispose to fill that gap with a header built from the count.
 * Dispose must come last; until then the header is all zeros.
 */
namespace BottleShoot.Engine;

/// <summary>
/// Writes 16-bit stereo PCM WAV at the mixer's rate as the samples arrive. The header's sizes are
/// filled in when the file is closed. Appending does not allocate.
/// </summary>
public sealed class WavFile : IDisposable
{
    private const int HeaderBytes = 44;
    private readonly FileStream stream;
    private readonly byte[] buffer = new byte[4096];
    private long dataBytes;

    public WavFile(string path)
    {
        stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        stream.Write(new byte[HeaderBytes]);
    }

    /// <summary>
    /// Two 16-bit samples make a 4-byte frame: appending 8 floats adds 16 bytes, or 4 frames.
    /// </summary>
    public long FramesWritten => dataBytes / 4;

    /// <summary>Appends interleaved stereo samples, each clamped to full scale.</summary>
    public void Append(ReadOnlySpan<float> interleaved)
    {
        int used = 0;
        foreach (float x in interleaved)
        {
            short s = ToPcm16(x);
            buffer[used++] = (byte)s;
            buffer[used++] = (byte)(s >> 8);
            // Checked once per two-byte sample; the even buffer length means a full buffer is met
            // exactly and no sample straddles a flush.
            if (used == buffer.Length)
            {
                stream.Write(buffer, 0, used);
                used = 0;
            }
        }
        if (used > 0) stream.Write(buffer, 0, used);
        dataBytes += interleaved.Length * 2;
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
        stream.Position = 0;
        Span<byte> h = stackalloc byte[HeaderBytes];
        const int channels = 2, bits = 16;
        Ascii(h, 0, "RIFF");
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the samples.
        Int(h, 4, (int)Math.Min(int.MaxValue, 36 + dataBytes));
        Ascii(h, 8, "WAVE");
        Ascii(h, 12, "fmt ");
        Int(h, 16, 16);
        Short(h, 20, 1);
        Short(h, 22, channels);
        Int(h, 24, AudioMixer.SampleRate);
        Int(h, 28, AudioMixer.SampleRate * channels * bits / 8);
        Short(h, 32, channels * bits / 8);
        Short(h, 34, bits);
        Ascii(h, 36, "data");
        Int(h, 40, (int)Math.Min(int.MaxValue, dataBytes));
        stream.Write(h);
        stream.Dispose();
    }

    private static void Ascii(Span<byte> h, int at, string text)
    {
        for (int i = 0; i < 4; i++) h[at + i] = (byte)text[i];
    }

    private static void Int(Span<byte> h, int at, int value) => System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(h[at..], value);

    private static void Short(Span<byte> h, int at, int value) => System.Buffers.Binary.BinaryPrimitives.WriteInt16LittleEndian(h[at..], (short)value);
}
