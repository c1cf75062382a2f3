namespace BottleShoot.Engine;

/// <summary>
/// A sound as 16-bit sample buffers at the mixer's rate, interleaved when stereo; the mixer reads
/// them as they are, at half the memory of floats. A clip may hold several
/// takes of the same sound; each play picks one, never the same twice running, and may shift its
/// pitch a little, so a sound heard ten times in a row does not repeat exactly. A clip can be made
/// before its samples exist (they are rendered in the background); until then it plays as silence
/// that waits at its start.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The value of full scale in a 16-bit sample.</summary>
    public const float FullScale = 32768f;

    private short[][] takes = Array.Empty<short[]>();
    private volatile bool ready;
    private volatile bool isRequestedFlag;
    private int lastTake = -1;

    public string name { get; }

    /// <summary>1 (mono) or 2 (interleaved left, right).</summary>
    public int channels { get; }

    public int frequency => AudioMixer.SampleRate;

    /// <summary>Largest pitch change of one play, as a fraction: 0.03 plays between 0.97 and 1.03.</summary>
    public float pitchVariation { get; set; }

    /// <summary>
    /// How many plays of this clip may sound at once; a play beyond that is ignored. 0 means no
    /// limit. A jingle asked for on every frame is heard once rather than piling up on itself.
    /// </summary>
    public int maxInstances { get; set; }

    public bool isReady => ready;

    /// <summary>Something tried to play the clip before its samples existed; whoever renders it may put it first.</summary>
    public bool isRequested => isRequestedFlag;

    public int takeCount => ready ? takes.Length : 0;

    /// <summary>Frames of the first take; 0 until the samples exist.</summary>
    public int samples => ready ? takes[0].Length / channels : 0;

    /// <summary>Bytes the samples of every take hold; 0 until they exist.</summary>
    public long sampleBytes
    {
        get
        {
            if (!ready) return 0;
            long bytes = 0;
            foreach (var take in takes) bytes += take.Length * (long)sizeof(short);
            return bytes;
        }
    }

    public float length => samples / (float)AudioMixer.SampleRate;

    private AudioClip(string name, int channels)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        this.name = name;
        this.channels = channels;
    }

    /// <summary>A clip of float samples (full scale at 1), rounded to 16 bits.</summary>
    public static AudioClip Create(string name, int channels, params float[][] takes)
    {
        var clip = new AudioClip(name, channels);
        clip.SetTakes(takes);
        return clip;
    }

    /// <summary>Rounds a float sample (full scale at 1) to 16 bits, clamping what lies beyond full scale.</summary>
    public static short ToPcm(float x)
    {
        float v = MathF.Round(x * FullScale);
        return v >= short.MaxValue ? short.MaxValue : v <= short.MinValue ? short.MinValue : float.IsNaN(v) ? (short)0 : (short)v;
    }

    /// <summary>A clip whose samples come later through <see cref="SetTakes"/>.</summary>
    public static AudioClip Pending(string name, int channels) => new(name, channels);

    /// <summary>Publishes float samples, rounded to 16 bits; safe to call from the thread that rendered them, once.</summary>
    public void SetTakes(params float[][] newTakes)
    {
        ArgumentNullException.ThrowIfNull(newTakes);
        var pcm = new short[newTakes.Length][];
        for (int t = 0; t < newTakes.Length; t++)
        {
            pcm[t] = new short[newTakes[t].Length];
            for (int i = 0; i < pcm[t].Length; i++) pcm[t][i] = ToPcm(newTakes[t][i]);
        }
        SetTakes(pcm);
    }

    /// <summary>Publishes 16-bit samples, kept as they are (not copied); safe to call from the thread that rendered them, once.</summary>
    public void SetTakes(params short[][] newTakes)
    {
        if (ready) throw new InvalidOperationException($"Clip {name} already has its samples.");
        if (newTakes.Length == 0) throw new ArgumentException("A clip needs at least one take.", nameof(newTakes));
        foreach (var take in newTakes)
            if (take.Length == 0 || take.Length % channels != 0)
                throw new ArgumentException($"Clip {name}: every take needs whole frames of {channels} channel(s).", nameof(newTakes));
        takes = newTakes;
        ready = true;
    }

    internal short[] Take(int index) => takes[index];

    /// <summary>Raised once, on the thread that played it, the first time the clip is played before its samples exist.</summary>
    public event Action<AudioClip>? requested;

    internal void MarkRequested()
    {
        if (isRequestedFlag) return;
        isRequestedFlag = true;
        requested?.Invoke(this);
    }

    /// <summary>The 16-bit samples of one take, for reading; empty until they exist.</summary>
    public ReadOnlySpan<short> Pcm(int take = 0) => ready ? takes[take] : ReadOnlySpan<short>.Empty;

    /// <summary>A copy of one take as floats (full scale at 1), for analysis; empty until the samples exist.</summary>
    public float[] Samples(int take = 0)
    {
        if (!ready) return Array.Empty<float>();
        var pcm = takes[take];
        var copy = new float[pcm.Length];
        for (int i = 0; i < copy.Length; i++) copy[i] = pcm[i] / FullScale;
        return copy;
    }

    /// <summary>The take for the next play: any but the last one played.</summary>
    internal int NextTake(ref ulong rng)
    {
        int count = takes.Length;
        if (count == 1) return 0;
        int pick = (int)(SplitMix64.Next(ref rng) % (ulong)(lastTake < 0 ? count : count - 1));
        if (lastTake >= 0 && pick >= lastTake) pick++;
        lastTake = pick;
        return pick;
    }

    public override string ToString() => name;
}
