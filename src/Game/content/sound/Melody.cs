namespace BottleShoot.Game;

/// <summary>A note of a tune: start step within the piece, length in steps, MIDI pitch, loudness.</summary>
internal readonly record struct MelodyNote(int Step, int Length, int Midi, float Velocity);

/// <summary>
/// Writes a song's tune. Each motif is a one-bar rhythm with, per note, an intention: land on a
/// chord tone (on the beats) or step along the scale (between them). A motif that returns over a
/// different chord keeps its shape and bends its notes to the new harmony, so the tune is recognisable
/// and always fits. Phrases end every fourth bar on a long chord tone.
/// </summary>
internal static class Melody
{
    // The tune spans scale degrees 0 to 11 above the octave over the key: about an octave and a half.
    private const int HighestDegree = 11;

    private readonly record struct MotifNote(int Step, int Length, bool OnChord, int Move, float Velocity);

    public static List<MelodyNote> Write(Song song)
    {
        var motifs = new Dictionary<int, MotifNote[]>();
        var notes = new List<MelodyNote>();
        int cursor = 4, last = -1, beforeLast = -1;
        for (int bar = 0; bar < song.Bars; bar++)
        {
            int id = song.MotifPlan[bar];
            if (id < 0) continue;
            bool phraseEnd = bar % 4 == 3;
            int key = id * 2 + (phraseEnd ? 1 : 0);
            if (!motifs.TryGetValue(key, out var motif))
                motifs[key] = motif = Compose(new SynthNoise(song.Seed ^ (ulong)(key * 7919 + 1)), phraseEnd);
            var chord = song.Progression[bar % song.Progression.Length];
            foreach (var m in motif)
            {
                int target = cursor + m.Move;
                // The tune turns back at the edges of its range, and no note sounds more than twice running.
                if (target > HighestDegree) target -= 3;
                if (target < 0) target += 3;
                cursor = m.OnChord ? NearestChordTone(song.Scale, chord, target) : target;
                if (cursor == last && last == beforeLast)
                {
                    int away = cursor > HighestDegree / 2 ? -1 : 1;
                    cursor = m.OnChord ? NextChordTone(song.Scale, chord, cursor, away) : cursor + away;
                }
                beforeLast = last;
                last = cursor;
                int midi = song.KeyMidi + 12 + Scales.Semitones(song.Scale, cursor);
                notes.Add(new MelodyNote(bar * 16 + m.Step, m.Length, midi, m.Velocity));
            }
        }
        return notes;
    }

    private static MotifNote[] Compose(SynthNoise rng, bool phraseEnd)
    {
        // How likely a note starts on each sixteenth: beats first, then eighths, seldom the odd steps.
        float[] weight = [0.9f, 0.05f, 0.45f, 0.15f, 0.7f, 0.05f, 0.4f, 0.2f, 0.8f, 0.05f, 0.45f, 0.15f, 0.6f, 0.1f, 0.4f, 0.15f];
        var starts = new List<int>();
        int last = phraseEnd ? 8 : 16;
        for (int s = 0; s < last; s++)
            if (rng.Unit() < weight[s] * (phraseEnd ? 0.8f : 0.75f)) starts.Add(s);
        if (starts.Count == 0 || starts[0] > 4) starts.Insert(0, 0);
        if (phraseEnd && starts[^1] < 8) starts.Add(8);

        var motif = new MotifNote[starts.Count];
        for (int i = 0; i < starts.Count; i++)
        {
            int step = starts[i];
            int next = i + 1 < starts.Count ? starts[i + 1] : 16;
            int length = Math.Max(1, next - step);
            bool onChord = step % 4 == 0 || i == starts.Count - 1;
            int move = onChord ? rng.Below(5) - 2 : (rng.Chance(0.5f) ? 1 : -1) * (rng.Chance(0.75f) ? 1 : 2);
            float velocity = (step % 4 == 0 ? 0.95f : 0.78f) + rng.Range(-0.06f, 0.06f);
            motif[i] = new MotifNote(step, length, onChord, move, velocity);
        }
        return motif;
    }

    /// <summary>The next degree from <paramref name="degree"/> in direction <paramref name="step"/> (±1) whose note belongs to <paramref name="chord"/>.</summary>
    private static int NextChordTone(int[] scale, Chord chord, int degree, int step)
    {
        for (int d = degree + step; d >= 0 && d <= HighestDegree + 1; d += step)
            if (chord.Holds(Scales.Semitones(scale, d))) return d;
        return degree;
    }

    /// <summary>The scale degree nearest <paramref name="degree"/>, within the tune's range, whose note belongs to <paramref name="chord"/>.</summary>
    public static int NearestChordTone(int[] scale, Chord chord, int degree)
    {
        for (int d = 0; d <= 4; d++)
        {
            int below = degree - d, above = degree + d;
            if (below >= 0 && chord.Holds(Scales.Semitones(scale, below))) return below;
            if (above <= HighestDegree + 1 && chord.Holds(Scales.Semitones(scale, above))) return above;
        }
        return degree;
    }
}
