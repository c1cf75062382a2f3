namespace BottleShoot.Game;

/// <summary>
/// One name of the sound catalogue: its clip (samples rendered in the background), the volume the
/// game plays it at and, once rendered, how long the render took.
/// </summary>
public sealed class SoundEntry
{
    internal readonly Func<ulong, StereoBuffer> Render;
    internal readonly int Takes;
    internal double renderMilliseconds = -1;

    public string Name { get; }

    public SoundKind Kind { get; }

    public float Volume { get; }

    public AudioClip Clip { get; }

    /// <summary>Wall-clock time of the render, or -1 until it is done.</summary>
    public double RenderMilliseconds => Volatile.Read(ref renderMilliseconds);

    /// <summary>Rendered only once something asks to play it, or someone waits for the whole catalogue.</summary>
    public bool OnRequest { get; internal set; }

    /// <summary>When the entry's turn to render came: 0 for the first; -1 until then.</summary>
    public int RenderOrder { get; internal set; } = -1;

    public bool Loops => Kind != SoundKind.OneShot;

    internal SoundEntry(string name, SoundKind kind, float volume, int takes, float pitchVariation, Func<ulong, StereoBuffer> render, int maxInstances = 0)
    {
        Name = name;
        Kind = kind;
        Volume = volume;
        Takes = takes;
        Render = render;
        Clip = AudioClip.Pending(name, 2);
        Clip.pitchVariation = pitchVariation;
        Clip.maxInstances = maxInstances;
    }

    /// <summary>Renders every take; the same seed gives the same samples, on any thread.</summary>
    public float[][] RenderTakes(ulong seed)
    {
        var takes = new float[Takes][];
        var n = new SynthNoise(seed);
        for (int i = 0; i < takes.Length; i++) takes[i] = Render(n.Fork()).Interleaved();
        return takes;
    }
}
