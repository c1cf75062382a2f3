/*
 * Describes each piece as plain data that SoundBank's constructor registers and MusicRenderer
 * later turns into samples. The four named songs are queued as soon as the bank starts, while
 * those in Background wait for a request. The length of MotifPlan sets the number of bars, so
 * Forest's eight entries at 92 BPM make 128 steps of about 0.163 seconds, a loop of roughly 20.9
 * seconds. Repeated numbers in that plan bring a motif back.
 */
namespace BottleShoot.Game;

/// <summary>The game's music: the menu, one piece per world and five background tracks, each loop eight bars.</summary>
internal static class Songs
{
    /// <summary>
    /// The root counts semitones above the song's KeyMidi, so a progression can serve in any key.
    /// Forest's 0, 7, 9 and 5 over MIDI note 50, a D, give D major, A major, B minor and G major;
    /// BG_Music2 uses the same four over 53, an F.
    /// </summary>
    private static Chord Maj(int root) => new(root, ChordKind.Major);
    private static Chord Min(int root) => new(root, ChordKind.Minor);
    private static Chord Maj7(int root) => new(root, ChordKind.Major7);
    private static Chord Min7(int root) => new(root, ChordKind.Minor7);
    /// <summary>
    /// A major triad with a minor seventh on top; Airport's root of 7 over C makes it G7, which
    /// leads back to the opening C chord.
    /// </summary>
    private static Chord Dom7(int root) => new(root, ChordKind.Dominant7);

    /// <summary>Sunny and unhurried: D major, plucked guitar and flute over a shaker.</summary>
    public static readonly Song Forest = new(
        "ForestLevelBG", 0xF0E57, 92f, 50, Scales.Major, [Maj(0), Maj(7), Min(9), Maj(5)],
        DrumKit.Soft, Kick: "x.......x.x.....", Snare: "....x.......x...", Hat: "xgxgxgxgxgxgxgxg",
        Bass: "r.....f.o...f...", BassBright: 0f, CompStyle.Pad, Stabs: "", Arpeggio: "0.1.2.1.3.1.2.1.",
        LeadVoice.Flute, MotifPlan: [0, 1, 0, 2, 0, 1, 3, 2], Swing: 0.08f, Room: 0.75f, Wet: 0.3f);

    /// <summary>Streetwise and funky: A minor, electric piano stabs, a filtered bass and a pulse lead, swung sixteenths.</summary>
    public static readonly Song Street = new(
        "StreetLevelBG", 0x57EE7, 100f, 57, Scales.Dorian, [Min7(0), Maj7(8), Maj(3), Maj(10)],
        DrumKit.Pop, Kick: "x..x..x...x.....", Snare: "....x..g....x...", Hat: "xgxgxgxoxgxgxgxg",
        Bass: "r..r..o.r.f..r.3", BassBright: 0.7f, CompStyle.Stabs, Stabs: "..x...x...x..x..", Arpeggio: "",
        LeadVoice.Lead, MotifPlan: [0, 0, 1, 2, 0, 0, 1, 3], Swing: 0.14f, Room: 0.5f, Wet: 0.18f);

    /// <summary>Bright and on the move: C major sevenths, four on the floor, bells over a wide pad.</summary>
    public static readonly Song Airport = new(
        "AirportLevelBG", 0xA1E907, 118f, 48, Scales.Lydian, [Maj7(0), Min7(9), Min7(2), Dom7(7)],
        DrumKit.Electro, Kick: "x...x...x...x...", Snare: "....x.......x...", Hat: "g.o.g.o.g.o.g.o.",
        Bass: "r..r.r..r..r.ro.", BassBright: 0.35f, CompStyle.Pad, Stabs: "", Arpeggio: "0.2.1.3.0.2.1.3.",
        LeadVoice.Bell, MotifPlan: [0, 1, 0, 2, 3, 1, 0, 2], Swing: 0f, Room: 0.85f, Wet: 0.32f);

    /// <summary>Cheerful and inviting: G major, marimba tune, keys and a plucked arpeggio.</summary>
    public static readonly Song Menu = new(
        "MainMenuBG", 0x3E7B, 112f, 55, Scales.Major, [Maj(0), Min(9), Maj(5), Maj(7)],
        DrumKit.Pop, Kick: "x.....x.x.......", Snare: "....x.......x...", Hat: "x.x.x.x.x.x.x.x.",
        Bass: "r...r.o.r...f.o.", BassBright: 0.4f, CompStyle.Stabs, Stabs: "x..x..x...x..x..", Arpeggio: "0.1.2.0.1.2.0.1.",
        LeadVoice.Marimba, MotifPlan: [0, 1, 0, 2, 0, 1, 3, 2], Swing: 0.05f, Room: 0.6f, Wet: 0.22f);

    /// <summary>
    /// SoundBank adds these in array order and marks them as on request, so a new piece here costs
    /// no rendering until something plays it or WaitUntilRendered asks for everything. Its name
    /// must differ from the other catalogue names, because Find returns the last entry added under
    /// a name. The numbers behind a piece come from its own Seed, as AddSong ignores the one the
    /// bank passes in.
    /// </summary>
    public static readonly Song[] Background =
    [
        new("BG_Music1", 0xB61, 84f, 52, Scales.Minor, [Min(0), Maj(8), Maj(3), Maj(10)],
            DrumKit.Soft, Kick: "x.........x.....", Snare: "....x.......x...", Hat: "x.x.x.x.x.x.x.x.",
            Bass: "r.......f.......", BassBright: 0f, CompStyle.Pad, Stabs: "", Arpeggio: "0..1..2.3..2..1.",
            LeadVoice.Keys, MotifPlan: [0, 1, 0, 2, 0, 1, 0, 3], Swing: 0.1f, Room: 0.8f, Wet: 0.32f),
        new("BG_Music2", 0xB62, 124f, 53, Scales.Major, [Maj(0), Maj(7), Min(9), Maj(5)],
            DrumKit.Electro, Kick: "x...x...x...x...", Snare: "....x.......x...", Hat: "..x...x...x...x.",
            Bass: "r.o.r.o.r.o.r.o.", BassBright: 0.6f, CompStyle.Pad, Stabs: "", Arpeggio: "",
            LeadVoice.Lead, MotifPlan: [0, 1, 0, 2, 0, 1, 3, 2], Swing: 0f, Room: 0.6f, Wet: 0.2f),
        new("BG_Music3", 0xB63, 96f, 58, Scales.Lydian, [Maj7(0), Maj(2), Min7(9), Maj(7)],
            DrumKit.Soft, Kick: "x.......x.......", Snare: "........x.......", Hat: "xgxgxgxgxgxgxgxg",
            Bass: "r.......r...f...", BassBright: 0f, CompStyle.Pad, Stabs: "", Arpeggio: "0.1.2.3.2.1.0.1.",
            LeadVoice.Bell, MotifPlan: [0, 1, 2, 1, 0, 1, 3, 1], Swing: 0f, Room: 0.9f, Wet: 0.35f),
        new("BG_Music4", 0xB64, 128f, 48, Scales.Minor, [Min(0), Maj(8), Maj(3), Maj(10)],
            DrumKit.Pop, Kick: "x..x..x.x..x....", Snare: "....x.......x..g", Hat: "xxxoxxxxxxxoxxxx",
            Bass: "r.r.o.r.r.r.o.f.", BassBright: 0.85f, CompStyle.Stabs, Stabs: "x.....x.....x...", Arpeggio: "",
            LeadVoice.Lead, MotifPlan: [0, 0, 1, 2, 0, 0, 1, 3], Swing: 0f, Room: 0.5f, Wet: 0.16f),
        new("BG_Music5", 0xB65, 100f, 55, Scales.Mixolydian, [Maj(0), Maj(10), Maj(5), Maj(0)],
            DrumKit.Pop, Kick: "x......xx.......", Snare: "....x.......x...", Hat: "x.xgx.xgx.xgx.xo",
            Bass: "r..f.o..r..f.3..", BassBright: 0.3f, CompStyle.Stabs, Stabs: "..x..x....x..x..", Arpeggio: "",
            LeadVoice.Flute, MotifPlan: [0, 1, 0, 2, 0, 1, 3, 2], Swing: 0.16f, Room: 0.55f, Wet: 0.2f),
    ];
}
