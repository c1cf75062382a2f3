/*
 * Notes are synthesized frame by frame and added to the caller's buffer from frame `at`, on top of
 * what it already holds. A method turns the MIDI number into a frequency, advances phases counted
 * in cycles, shapes the wave with an envelope, then passes the sample to the buffer, which drops
 * frames beyond its length. Phases, filters and delay lines are local, so notes share nothing but
 * the buffer. Pluck and Flute also advance the caller's noise generator, so the order of those
 * calls changes the samples.
 */
namespace BottleShoot.Game;

/// <summary>The pitched instruments of the music, each rendering one note into a buffer.</summary>
internal static class Voices
{
    /// <summary>A bass: a saw under a low-pass that opens on each note (<paramref name="bright"/> 0 to 1), or with bright 0 a round sine-and-triangle.</summary>
    public static void Bass(StereoBuffer b, int at, float midi, float seconds, float gain, float bright)
    {
        float hz = SoundMath.Hz(midi), dt = hz / SoundMath.Rate;
        // The release comes after `seconds`, so the note takes 0.05 s more of the buffer than its
        // nominal length.
        int hold = SoundMath.Frames(seconds), release = SoundMath.Frames(0.05), frames = hold + release;
        var filter = new Svf(200f, 0.9f);
        float phase = 0f;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)SoundMath.Rate;
            phase += dt;
            if (phase >= 1f) phase -= 1f;
            // The release falls from wherever the decay had got to, so a note ends without a step.
            float sustain = 0.75f + 0.25f * MathF.Exp(-MathF.Min(t, hold / (float)SoundMath.Rate) * 6f);
            // The first 60 frames ramp up from zero to avoid a click. The release factor is
            // exactly 1 at i = hold, so it joins the held part smoothly.
            float env = Math.Min(1f, i / 60f) * sustain * (i < hold ? 1f : 1f - (i - hold) / (float)release);
            float s;
            if (bright > 0f)
            {
                // The cutoff follows the pitch so high notes are not muffled. With bright 1 and a
                // 110 Hz note it starts at 120 + 1400 + 165 = 1685 Hz and sinks towards 285 Hz.
                filter.Set(120f + bright * 1400f * MathF.Exp(-t * 9f) + hz * 1.5f, 1.1f);
                s = filter.LowPass(SoundMath.Saw(phase, dt)) * 1.3f;
            }
            else s = MathF.Sin(phase * SoundMath.TwoPi) * 0.9f + SoundMath.Triangle(phase) * 0.25f;
            s *= env * gain;
            b.Add(at + i, s, s);
        }
    }

    /// <summary>A warm pad: each chord note as detuned saws, different on each side, softened by a low-pass.</summary>
    public static void Pad(StereoBuffer b, int at, ReadOnlySpan<float> midis, float seconds, float gain, float cutoff)
    {
        // The envelope tests the attack before the hold, so the rise meets the held level only in
        // notes of at least 0.35 s.
        int hold = SoundMath.Frames(seconds), attack = SoundMath.Frames(0.35), release = SoundMath.Frames(0.6), frames = hold + release;
        foreach (float midi in midis)
        {
            float hz = SoundMath.Hz(midi);
            // Staggered starting phases keep the four saws from jumping together on the first
            // cycles.
            float l1 = 0f, l2 = 0.37f, r1 = 0.61f, r2 = 0.13f;
            // At 440 Hz the left pair runs at 438.68 and 441.76 Hz and beats 3.08 times a second;
            // the right pair beats 3.52 times, so the sides drift apart and the pad sounds wide.
            float dl1 = hz * 0.997f / SoundMath.Rate, dl2 = hz * 1.004f / SoundMath.Rate, dr1 = hz * 1.003f / SoundMath.Rate, dr2 = hz * 0.995f / SoundMath.Rate;
            var fl = new Svf(cutoff, 0.7f);
            var fr = new Svf(cutoff, 0.7f);
            // Sharing the gain among the notes keeps a large chord from growing louder than a
            // small one.
            float g = gain / midis.Length;
            for (int i = 0; i < frames; i++)
            {
                float env = i < attack ? i / (float)attack : i < hold ? 1f : 1f - (i - hold) / (float)release;
                // Squaring makes the swell start gently: halfway through the attack the level is
                // 0.25, not 0.5.
                env *= env;
                l1 = Wrap(l1 + dl1);
                l2 = Wrap(l2 + dl2);
                r1 = Wrap(r1 + dr1);
                r2 = Wrap(r2 + dr2);
                float left = fl.LowPass(SoundMath.Saw(l1, dl1) + SoundMath.Saw(l2, dl2));
                float right = fr.LowPass(SoundMath.Saw(r1, dr1) + SoundMath.Saw(r2, dr2));
                b.Add(at + i, left * env * g, right * env * g);
            }
        }
    }

    /// <summary>An electric piano: a sine carrier with a sine modulator whose depth fades, so notes start bright and mellow out.</summary>
    public static void Keys(StereoBuffer b, int at, float midi, float seconds, float gain, float pan)
    {
        float hz = SoundMath.Hz(midi);
        int hold = SoundMath.Frames(seconds), release = SoundMath.Frames(0.25), frames = hold + release;
        var (pl, pr) = SoundMath.Pan(pan);
        float pc = 0f, pm = 0f, dc = hz / SoundMath.Rate, dm = hz * 1.002f / SoundMath.Rate;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)SoundMath.Rate;
            pc = Wrap(pc + dc);
            pm = Wrap(pm + dm);
            // Modulation depth in radians: 1.85 at the start, about 0.84 after 0.2 s, then
            // settling near 0.25.
            float index = 1.6f * MathF.Exp(-t * 5f) + 0.25f;
            float s = MathF.Sin(SoundMath.TwoPi * pc + index * MathF.Sin(SoundMath.TwoPi * pm));
            float env = Math.Min(1f, i / 40f) * MathF.Exp(-t * 1.6f) * (i < hold ? 1f : 1f - (i - hold) / (float)release);
            b.AddPanned(at + i, s * env * gain, pl, pr);
        }
    }

    /// <summary>A plucked string (Karplus–Strong): a burst of soft noise circulating in a delay one period long.</summary>
    public static void Pluck(StereoBuffer b, int at, float midi, float seconds, float gain, float pan, ref SynthNoise n)
    {
        float hz = SoundMath.Hz(midi);
        // Two frames is the least that gives the averaging below two different neighbours.
        int period = Math.Max(2, (int)MathF.Round(SoundMath.Rate / hz));
        var line = new float[period];
        var soft = new Svf(1400f + hz * 2f, 0.6f);
        // This draws one noise value per frame of the period, so the pitch decides how far the
        // caller's generator advances.
        for (int i = 0; i < period; i++) line[i] = soft.LowPass(n.Signed()) * Math.Min(1f, i / 16f + 0.2f);
        int frames = SoundMath.Frames(seconds + 0.6), hold = SoundMath.Frames(seconds);
        var (pl, pr) = SoundMath.Pan(pan);
        // The factor multiplies a sum of two samples, so 0.5 would lose nothing. It tops out at
        // 0.4999 and the string always decays; above about 1429 Hz it shrinks, giving 0.4995 at
        // 2000 Hz.
        float loss = 0.4985f + Math.Min(0.0014f, 2.0f / hz), last = 0f;
        int at0 = 0;
        for (int i = 0; i < frames; i++)
        {
            float x = line[at0];
            int next = at0 + 1 == period ? 0 : at0 + 1;
            // Averaging neighbours wears away high frequencies first, as on a real string. After
            // the hold, 0.49 damps it to at most 0.98 per trip.
            float y = (x + line[next]) * (i < hold ? loss : 0.49f);
            line[at0] = y;
            at0 = next;
            float s = (x + last) * 0.5f;
            last = x;
            float env = i < hold ? 1f : MathF.Max(0f, 1f - (i - hold) / (0.6f * SoundMath.Rate));
            b.AddPanned(at + i, s * env * gain, pl, pr);
        }
    }

    /// <summary>A breathy flute: sine and a touch of second harmonic, vibrato that grows in, and a little air.</summary>
    public static void Flute(StereoBuffer b, int at, float midi, float seconds, float gain, float pan, ref SynthNoise n)
    {
        float hz = SoundMath.Hz(midi);
        int hold = SoundMath.Frames(seconds), release = SoundMath.Frames(0.12), frames = hold + release, attack = SoundMath.Frames(0.06);
        var (pl, pr) = SoundMath.Pan(pan);
        var air = new Svf(hz * 2f, 2.5f);
        float phase = 0f;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)SoundMath.Rate;
            // Vibrato waits 0.15 s, then takes a third of a second to reach its full 0.4 percent,
            // or 1.76 Hz either way at 440 Hz.
            float vibrato = 1f + 0.004f * Math.Min(1f, MathF.Max(0f, t - 0.15f) * 3f) * MathF.Sin(SoundMath.TwoPi * 5.2f * t);
            // Adding up the varying increment bends the pitch without a jump in the wave.
            phase = Wrap(phase + hz * vibrato / SoundMath.Rate);
            float env = i < attack ? i / (float)attack : i < hold ? 1f : 1f - (i - hold) / (float)release;
            float s = MathF.Sin(SoundMath.TwoPi * phase) + 0.18f * MathF.Sin(2f * SoundMath.TwoPi * phase) + air.BandPass(n.Signed()) * 0.35f;
            b.AddPanned(at + i, s * env * gain, pl, pr);
        }
    }

    /// <summary>A pulse-wave lead with a filter that opens on the attack and a slow vibrato.</summary>
    public static void Lead(StereoBuffer b, int at, float midi, float seconds, float gain, float pan)
    {
        float hz = SoundMath.Hz(midi), dt = hz / SoundMath.Rate;
        int hold = SoundMath.Frames(seconds), release = SoundMath.Frames(0.08), frames = hold + release;
        var (pl, pr) = SoundMath.Pan(pan);
        var filter = new Svf(2000f, 1.2f);
        float phase = 0f;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)SoundMath.Rate;
            float vib = 1f + 0.005f * Math.Min(1f, t * 2f) * MathF.Sin(SoundMath.TwoPi * 5.5f * t);
            phase = Wrap(phase + dt * vib);
            filter.Set(900f + 3200f * MathF.Exp(-t * 7f) + hz, 1.4f);
            float sustain = 0.8f + 0.2f * MathF.Exp(-MathF.Min(t, hold / (float)SoundMath.Rate) * 8f);
            float env = Math.Min(1f, i / 80f) * sustain * (i < hold ? 1f : 1f - (i - hold) / (float)release);
            // At width 0.32 the pulse sits at -1.36 for 32 percent of the cycle and 0.64 for the
            // other 68, which averages to zero.
            float s = filter.LowPass(SoundMath.Square(phase, dt, 0.32f)) * env * gain;
            b.AddPanned(at + i, s, pl, pr);
        }
    }

    /// <summary>A mallet: a fundamental and a partial near four times it that dies quickly (marimba), or with <paramref name="bell"/> a longer, brighter ring.</summary>
    public static void Mallet(StereoBuffer b, int at, float midi, float gain, float pan, bool bell)
    {
        float hz = SoundMath.Hz(midi);
        float seconds = bell ? 2.2f : 0.9f;
        int frames = SoundMath.Frames(seconds);
        var (pl, pr) = SoundMath.Pan(pan);
        float p1 = 0f, p2 = 0f, p3 = 0f;
        // Partials at non-whole multiples of the pitch give the struck, metallic or wooden colour.
        float r2 = bell ? 2.76f : 3.93f, r3 = bell ? 5.40f : 9.2f;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)SoundMath.Rate;
            p1 = Wrap(p1 + hz / SoundMath.Rate);
            p2 = Wrap(p2 + hz * r2 / SoundMath.Rate);
            p3 = Wrap(p3 + hz * r3 / SoundMath.Rate);
            float s = MathF.Sin(SoundMath.TwoPi * p1) * MathF.Exp(-t * (bell ? 1.8f : 5f))
                + MathF.Sin(SoundMath.TwoPi * p2) * (bell ? 0.5f : 0.35f) * MathF.Exp(-t * (bell ? 3f : 22f))
                + MathF.Sin(SoundMath.TwoPi * p3) * (bell ? 0.25f : 0.1f) * MathF.Exp(-t * (bell ? 6f : 60f));
            s *= Math.Min(1f, i / 30f) * gain;
            // The fundamental is still at one or two percent when the note ends, so the last 400
            // frames fade it out.
            if (i > frames - 400) s *= (frames - i) / 400f;
            b.AddPanned(at + i, s, pl, pr);
        }
    }

    /// <summary>
    /// Only one cycle is taken off, so increments must stay below 1: 0.98 + 0.05 gives 0.03.
    /// </summary>
    public static float Wrap(float phase) => phase >= 1f ? phase - 1f : phase;
}
