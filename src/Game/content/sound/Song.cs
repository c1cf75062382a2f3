namespace BottleShoot.Game;

internal enum DrumKit
{
    /// <summary>Rim knocks and a shaker: acoustic and light.</summary>
    Soft,

    /// <summary>Kick, snare and hats.</summary>
    Pop,

    /// <summary>Kick, clap and hats.</summary>
    Electro,
}

internal enum LeadVoice
{
    Flute,
    Lead,
    Keys,
    Marimba,
    Bell,
}

internal enum CompStyle
{
    /// <summary>The chord held for the whole bar.</summary>
    Pad,

    /// <summary>Short chord stabs on the pattern's steps.</summary>
    Stabs,
}

/// <summary>
/// One piece of music: tempo, key, one chord per bar, drum, bass, accompaniment and arpeggio
/// patterns (sixteen steps a bar; longer patterns span several bars), the lead's voice and the
/// order in which its motifs return. Patterns: drums 'x' hit, 'g' ghost, 'o' open hat; bass 'r'
/// root, 'f' fifth, 'o' octave, '3' third, '.' rest; arpeggio digits are chord tones; stabs 'x'.
/// </summary>
internal sealed record Song(
    string Name,
    ulong Seed,
    float Bpm,
    int KeyMidi,
    int[] Scale,
    Chord[] Progression,
    DrumKit Kit,
    string Kick,
    string Snare,
    string Hat,
    string Bass,
    float BassBright,
    CompStyle Comp,
    string Stabs,
    string Arpeggio,
    LeadVoice Lead,
    int[] MotifPlan,
    float Swing,
    float Room,
    float Wet)
{
    public int Bars => MotifPlan.Length;

    public double StepSeconds => 60.0 / Bpm / 4.0;

    public double LoopSeconds => Bars * 16 * StepSeconds;
}
