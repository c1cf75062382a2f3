/*
 * Turns a song's step patterns, sixteen steps to a bar, into sound by walking the steps and
 * calling a drum or instrument voice at a computed frame. Render sets the order: drums, bass,
 * chords with arpeggio, then lead, with Take after each group to move the shared part buffer into
 * the mix and empty it for the next. Start, Length and Voicing translate steps and chords into
 * frames, durations and pitches for the part methods. Reverb and folding come last, because they
 * need the finished sum.
 */
namespace BottleShoot.Game;

/// <summary>
/// Renders a <see cref="Song"/> into a seamless stereo loop. Every part is played from its patterns
/// into its own buffer with a little human timing and loudness, the parts are mixed with some of each
/// sent to a reverb, and the overrun past the loop point is folded back onto the start, so the last
/// bar's notes and echoes ring on into the first bar just as they would on a repeat.
/// </summary>
internal static class MusicRenderer
{
    /// <summary>
    /// Room past the loop point for late notes and echoes to fade; the reverb stops where this
    /// stretch ends.
    /// </summary>
    private const float TailSeconds = 3.5f;

    /// <summary>The loop, in this thread's working buffer: read it before the next render on this thread.</summary>
    public static StereoBuffer Render(Song song)
    {
        double step = song.StepSeconds;
        int loopFrames = SoundMath.Frames(song.LoopSeconds);
        int total = loopFrames + SoundMath.Frames(TailSeconds);
        // Slots 0 and 1 must stay different buffers, since Take adds part into mix and then clears
        // part.
        var part = StereoBuffer.Scratch(0, total);
        var mix = StereoBuffer.Scratch(1, total);
        var send = SynthScratch.Current.Mono(total);
        var drums = part;
        var rng = new SynthNoise(song.Seed);
        // The drums draw from a fork, so adding or removing a drum hit leaves the timing of the
        // other parts as it was. Those parts share rng in turn, so an extra draw in one shifts the
        // ones after it.
        var drumRng = new SynthNoise(rng.Fork());
        int steps = song.Bars * 16;
        for (int s = 0; s < steps; s++)
        {
            float accent = s % 4 == 0 ? 1f : 0.8f;
            if (Hit(song.Kick, s, out float k)) Drums.Kick(drums, Start(song, s, ref drumRng), 0.9f * k, song.Kit == DrumKit.Soft ? 0.3f : 0.8f, ref drumRng);
            if (Hit(song.Snare, s, out float sn))
            {
                int at = Start(song, s, ref drumRng);
                float v = sn * drumRng.Range(0.9f, 1f);
                switch (song.Kit)
                {
                    case DrumKit.Soft: Drums.Rim(drums, at, 0.45f * v, -0.2f, ref drumRng); break;
                    case DrumKit.Electro: Drums.Clap(drums, at, 0.5f * v, 0.05f, ref drumRng); break;
                    default: Drums.Snare(drums, at, 0.55f * v, 0.05f, ref drumRng); break;
                }
            }
            else if (s >= steps - 4)
            {
                // A short rising fill on the last beat, so the turn of the loop is heard as one.
                int at = Start(song, s, ref drumRng);
                // Rises over the last four steps as 0.30, 0.42, 0.54, 0.66; a step where the snare
                // pattern already hits skips the fill.
                float v = 0.3f + 0.12f * (s - (steps - 4));
                if (song.Kit == DrumKit.Soft) Drums.Rim(drums, at, 0.45f * v, 0.25f, ref drumRng);
                else Drums.Snare(drums, at, 0.55f * v, -0.1f, ref drumRng);
            }
            if (song.Hat.Length > 0)
            {
                char c = song.Hat[s % song.Hat.Length];
                if (c != '.')
                {
                    int at = Start(song, s, ref drumRng);
                    // Any character but '.' sounds here. 'g' halves the loudness, and 'o' matters
                    // only to the kits with a real hat, as the shaker has no open form.
                    float v = accent * drumRng.Range(0.75f, 1f) * (c == 'g' ? 0.5f : 1f);
                    if (song.Kit == DrumKit.Soft) Drums.Shaker(drums, at, 0.22f * v, 0.35f, ref drumRng);
                    else Drums.Hat(drums, at, 0.2f * v, c == 'o', 0.3f, ref drumRng);
                }
            }
        }

        // Each part is played into the one working buffer, then mixed in and sent to the reverb at its own levels.
        Take(part, mix, 0.8f, send, 0.15f);
        RenderBass(song, part, step, ref rng);
        // Zero send keeps the bass out of the reverb.
        Take(part, mix, 0.75f, send, 0f);
        RenderComp(song, part, step, ref rng);
        RenderArpeggio(song, part, step, ref rng);
        // Chords and arpeggio are still together in the part buffer, so they share one level and
        // one send.
        Take(part, mix, 0.55f, send, 0.5f);
        RenderLead(song, part, step, ref rng);
        Take(part, mix, 0.6f, send, 0.6f);
        // Runs after the last Take, when the send is complete, and before the fold, so that echoes
        // past the loop point are carried to the start too.
        new Reverb(song.Room, 0.5f).Apply(send, total, mix, song.Wet);
        mix.FoldInPlace(loopFrames);
        return mix;
    }

    private static void Take(StereoBuffer part, StereoBuffer mix, float level, float[] send, float sendLevel)
    {
        mix.Mix(part, level);
        if (sendLevel > 0f)
            for (int i = 0; i < part.Length; i++) send[i] += (part.Left[i] + part.Right[i]) * sendLevel;
        part.Clear();
    }

    private static bool Hit(string pattern, int step, out float velocity)
    {
        velocity = 0f;
        // An empty pattern means the drum is silent; returning here also keeps the modulo below
        // from dividing by zero.
        if (pattern.Length == 0) return false;
        char c = pattern[step % pattern.Length];
        velocity = c == 'x' ? 1f : c == 'g' ? 0.45f : 0f;
        return velocity > 0f;
    }

    private static int Start(Song song, int s, ref SynthNoise n)
    {
        // Odd steps come late by the swing fraction, then up to 4 ms of drift either way. At 120
        // BPM a step is 0.125 s, so step 3 with swing 0.2 lands at 0.375 + 0.025 = 0.4 s, give or
        // take the drift. The clamp below catches step 0 drifting before the buffer.
        double t = s * song.StepSeconds + (s % 2 == 1 ? song.Swing * song.StepSeconds : 0.0) + n.Range(-0.004f, 0.004f);
        return Math.Max(0, SoundMath.Frames(t));
    }

    /// <summary>
    /// Counts the steps a note holds: rests and '-' extend it until the next note, the bar line,
    /// where the chord may change, or the song's end. In "r..-f" the 'r' lasts 4 steps; a note on
    /// step 14 followed by rests lasts 2.
    /// </summary>
    private static int Length(string pattern, int s, int steps)
    {
        int n = 1;
        while (n < 16 && s + n < steps && pattern[(s + n) % pattern.Length] is '.' or '-' && (s + n) % 16 != 0) n++;
        return n;
    }

    private static void RenderBass(Song song, StereoBuffer b, double step, ref SynthNoise rng)
    {
        int steps = song.Bars * 16;
        for (int s = 0; s < steps; s++)
        {
            char c = song.Bass[s % song.Bass.Length];
            if (c is '.' or '-') continue;
            var chord = song.Progression[s / 16 % song.Progression.Length];
            int root = song.KeyMidi - 12 + (chord.Root % 12);
            // '3' takes the chord's own second interval, so it follows major or minor; such a
            // chord needs at least two intervals. Unlisted characters play the root.
            int midi = c switch
            {
                'f' => root + 7,
                'o' => root + 12,
                '3' => root + chord.Intervals[1],
                _ => root,
            };
            int len = Length(song.Bass, s, steps);
            float seconds = (float)(len * step * 0.92);
            Voices.Bass(b, Start(song, s, ref rng), midi, seconds, 0.55f * rng.Range(0.9f, 1f), song.BassBright);
        }
    }

    private static float[] Voicing(Song song, Chord chord)
    {
        var iv = chord.Intervals;
        var notes = new float[iv.Length];
        int baseMidi = song.KeyMidi + (chord.Root % 12);
        // Keeps chord roots within 5 semitones below and 6 above the key, so changes don't leap.
        // With key 60, a root of 7 gives 67, which drops to 55.
        if (baseMidi > song.KeyMidi + 6) baseMidi -= 12;
        for (int i = 0; i < iv.Length; i++) notes[i] = baseMidi + iv[i];
        return notes;
    }

    private static void RenderComp(Song song, StereoBuffer b, double step, ref SynthNoise rng)
    {
        for (int bar = 0; bar < song.Bars; bar++)
        {
            var chord = song.Progression[bar % song.Progression.Length];
            var notes = Voicing(song, chord);
            if (song.Comp == CompStyle.Pad)
            {
                // A pad starts exactly on the bar and takes no random draw; the stab pattern is
                // not read, so it may be empty for this style.
                Voices.Pad(b, SoundMath.Frames(bar * 16 * step), notes, (float)(16 * step * 0.98), 0.5f, 1500f);
                continue;
            }
            for (int s = 0; s < 16; s++)
            {
                if (song.Stabs[(bar * 16 + s) % song.Stabs.Length] != 'x') continue;
                int at = Start(song, bar * 16 + s, ref rng);
                float v = rng.Range(0.8f, 1f);
                // The chord shares one start and loudness, but its notes enter 40 frames apart,
                // like a quick strum.
                for (int i = 0; i < notes.Length; i++)
                    Voices.Keys(b, at + i * 40, notes[i], (float)(step * 1.6), 0.22f * v, -0.3f + 0.2f * i);
            }
        }
    }

    private static void RenderArpeggio(Song song, StereoBuffer b, double step, ref SynthNoise rng)
    {
        if (song.Arpeggio.Length == 0) return;
        int steps = song.Bars * 16;
        for (int s = 0; s < steps; s++)
        {
            char c = song.Arpeggio[s % song.Arpeggio.Length];
            if (c < '0' || c > '9') continue;
            var chord = song.Progression[s / 16 % song.Progression.Length];
            var notes = Voicing(song, chord);
            int index = c - '0';
            // Digits beyond the chord's size wrap round an octave higher. With three notes, '1' is
            // the second note up 12 semitones and '4' the same note up 24.
            float midi = notes[index % notes.Length] + 12 * (1 + index / notes.Length);
            Voices.Pluck(b, Start(song, s, ref rng), midi, (float)(step * 2.5), 0.5f * rng.Range(0.8f, 1f), index % 2 == 0 ? -0.35f : 0.35f, ref rng);
        }
    }

    private static void RenderLead(Song song, StereoBuffer b, double step, ref SynthNoise rng)
    {
        // The tune is composed from the song's seed, not from rng, so draws made here alter its
        // timing but not its pitches.
        foreach (var note in Melody.Write(song))
        {
            int at = Start(song, note.Step, ref rng);
            float seconds = (float)(note.Length * step * 0.9);
            float v = note.Velocity;
            switch (song.Lead)
            {
                case LeadVoice.Flute: Voices.Flute(b, at, note.Midi, seconds, 0.32f * v, 0.1f, ref rng); break;
                case LeadVoice.Lead: Voices.Lead(b, at, note.Midi, seconds, 0.3f * v, 0.1f); break;
                case LeadVoice.Keys: Voices.Keys(b, at, note.Midi, seconds, 0.4f * v, 0.1f); break;
                // Mallet voices take no duration, so the written note length has no effect on
                // marimba or bell.
                case LeadVoice.Marimba: Voices.Mallet(b, at, note.Midi, 0.42f * v, 0.1f, bell: false); break;
                default: Voices.Mallet(b, at, note.Midi, 0.3f * v, 0.1f, bell: true); break;
            }
        }
    }
}
