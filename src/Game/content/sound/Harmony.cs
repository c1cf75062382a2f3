namespace BottleShoot.Game;

internal enum ChordKind
{
    Major,
    Minor,
    Major7,
    Minor7,
    Dominant7,
    Sus2,
}

/// <summary>A chord as a root in semitones above the key's tonic and a kind.</summary>
internal readonly record struct Chord(int Root, ChordKind Kind)
{
    public int[] Intervals => Kind switch
    {
        ChordKind.Major => [0, 4, 7],
        ChordKind.Minor => [0, 3, 7],
        ChordKind.Major7 => [0, 4, 7, 11],
        ChordKind.Minor7 => [0, 3, 7, 10],
        ChordKind.Dominant7 => [0, 4, 7, 10],
        _ => [0, 2, 7],
    };

    public bool Holds(int pitchClassAboveKey)
    {
        int pc = ((pitchClassAboveKey - Root) % 12 + 12) % 12;
        return Array.IndexOf(Intervals, pc) >= 0;
    }
}

/// <summary>Scales as semitone steps above the tonic.</summary>
internal static class Scales
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];
    public static readonly int[] Lydian = [0, 2, 4, 6, 7, 9, 11];

    /// <summary>Semitones above the tonic of scale degree <paramref name="degree"/> (0 = tonic, 7 = the octave, negative below).</summary>
    public static int Semitones(int[] scale, int degree)
    {
        int octave = (int)Math.Floor(degree / 7.0);
        return scale[degree - octave * 7] + 12 * octave;
    }
}
