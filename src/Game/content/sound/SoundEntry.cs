namespace BottleShoot.Game;

/// <summary>
/// One name of the sound catalogue: its clip (samples rendered in the background), the volume the
/// game plays it at, how loud it should sound in play and, once rendered, how long the render took.
/// </summary>
public sealed class SoundEntry
{
    /// <summary>Every clip loses what lies below this: no rumble the speakers cannot play, no DC.</summary>
    public const float HighPassHz = 25f;

    /// <summary>No clip's true peak goes above this, in dBTP.</summary>
    public const float PeakCeiling = -1f;

    internal readonly Func<ulong, StereoBuffer> Render;
    internal readonly int Takes;
    internal double renderMilliseconds = -1;

    public string Name { get; }

    public SoundKind Kind { get; }

    public float Volume { get; }

    /// <summary>
    /// The loudness the sound should have in play, at full volume settings (LUFS): integrated for a
    /// loop or a jingle, the loudest 400 ms for a short sound; a gunshot is levelled on its blast.
    /// </summary>
    public float PlayLoudness { get; }

    /// <summary>How <see cref="PlayLoudness"/> is measured and met.</summary>
    public SoundLevel LevelBy { get; }

    /// <summary>The loudness the clip itself should have, before the volume it is played at.</summary>
    public float ClipLoudness => PlayLoudness - 20f * MathF.Log10(Volume);

    public AudioClip Clip { get; }

    /// <summary>Wall-clock time of the render, or -1 until it is done.</summary>
    public double RenderMilliseconds => Volatile.Read(ref renderMilliseconds);

    /// <summary>Rendered only once something asks to play it.</summary>
    public bool OnRequest { get; internal set; }

    /// <summary>When the entry's turn to render came: 0 for the first; -1 until then.</summary>
    public int RenderOrder { get; internal set; } = -1;

    public bool Loops => Kind != SoundKind.OneShot;

    internal SoundEntry(string name, SoundKind kind, float volume, float playLoudness, SoundLevel levelBy, int takes, float pitchVariation, Func<ulong, StereoBuffer> render, int maxInstances = 0)
    {
        Name = name;
        Kind = kind;
        Volume = volume;
        PlayLoudness = playLoudness;
        LevelBy = levelBy;
        Takes = takes;
        Render = render;
        Clip = AudioClip.Pending(name, 2);
        Clip.pitchVariation = pitchVariation;
        Clip.maxInstances = maxInstances;
    }

    /// <summary>Renders every take as 16-bit samples; the same seed gives the same samples, on any thread.</summary>
    public short[][] RenderTakes(ulong seed)
    {
        using var scratch = SynthScratch.Use();
        var takes = new short[Takes][];
        var n = new SynthNoise(seed);
        for (int i = 0; i < takes.Length; i++)
        {
            ulong takeSeed = n.Fork();
            var b = Render(takeSeed);
            b.HighPass(HighPassHz, Loops);
            Level(b);
            takes[i] = b.ToPcm(takeSeed ^ 0xD1CE);
        }
        return takes;
    }

    // Scales the render to its loudness (a recipe that levels itself is left as it is), or less if
    // that would put its true peak over the ceiling.
    private void Level(StereoBuffer b)
    {
        var reading = Loudness.Measure(b);
        float measured = LevelBy switch
        {
            SoundLevel.Integrated => reading.Integrated,
            SoundLevel.Loudest => reading.MaxMomentary,
            _ => ClipLoudness,
        };
        if (!float.IsFinite(measured)) return;
        float gainDb = MathF.Min(ClipLoudness - measured, PeakCeiling - reading.TruePeakDb);
        b.Scale(SoundMath.Db(gainDb));
    }
}

/// <summary>How a catalogue entry meets its loudness.</summary>
public enum SoundLevel
{
    /// <summary>Gated integrated loudness: loops and jingles.</summary>
    Integrated,

    /// <summary>The loudest 400 ms (the whole sound when it is shorter): clicks, glass, the coin.</summary>
    Loudest,

    /// <summary>The recipe levels its own parts (a gunshot on its blast, the action under it).</summary>
    ByRecipe,
}
