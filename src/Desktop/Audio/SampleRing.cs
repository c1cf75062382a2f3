namespace BottleShoot.Desktop;

/// <summary>
/// A fixed ring of samples from one writer thread (the audio device's) to one reader (the frame
/// loop). When the reader falls a whole ring behind, the newest samples are dropped.
/// </summary>
public sealed class SampleRing
{
    private readonly float[] data;
    private long written;
    private long read;

    public SampleRing(int capacity) => data = new float[capacity];

    public long Dropped { get; private set; }

    public void Write(ReadOnlySpan<float> samples)
    {
        long w = Volatile.Read(ref written), r = Volatile.Read(ref read);
        int room = data.Length - (int)(w - r);
        if (samples.Length > room)
        {
            Dropped += samples.Length - room;
            samples = samples[..room];
        }
        for (int i = 0; i < samples.Length; i++) data[(w + i) % data.Length] = samples[i];
        Volatile.Write(ref written, w + samples.Length);
    }

    /// <summary>Hands everything written so far to <paramref name="sink"/>, in at most two pieces.</summary>
    public void Drain(WavFile sink)
    {
        long w = Volatile.Read(ref written), r = Volatile.Read(ref read);
        while (r < w)
        {
            int at = (int)(r % data.Length);
            int n = (int)Math.Min(w - r, data.Length - at);
            sink.Append(data.AsSpan(at, n));
            r += n;
        }
        Volatile.Write(ref read, r);
    }
}
