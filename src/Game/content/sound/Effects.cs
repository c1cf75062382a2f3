namespace BottleShoot.Game;

/// <summary>
/// The one-shot sounds. Each recipe renders one take from a seed; the bank renders several takes
/// with different seeds, so repeats differ in their details.
/// </summary>
internal static class Effects
{
    /// <summary>A crisp interface tick: a short high blip over a click of noise.</summary>
    public static StereoBuffer Click(ref SynthNoise n)
    {
        var b = StereoBuffer.Scratch(0, SoundMath.Frames(0.09));
        float hz = n.Range(1750f, 1950f);
        var band = new Svf(n.Range(3200f, 4200f), 1.2f);
        float phase = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundMath.Rate;
            phase = Voices.Wrap(phase + hz * (1f - 0.2f * t * 10f) / SoundMath.Rate);
            float s = MathF.Sin(SoundMath.TwoPi * phase) * MathF.Exp(-t * 70f) * 0.6f + band.BandPass(n.Signed()) * MathF.Exp(-t * 400f) * 1.5f;
            b.Add(i, s, s);
        }
        return Finish(b, 0.5f);
    }

    /// <summary>
    /// A gunshot: a sharp crack, the blast's noise body with its bright edge, a low thump, a report
    /// rolling away across the open air with a slapback echo, and the action cycling a moment later.
    /// The blast is levelled to <paramref name="blastLufs"/> (its loudest 400 ms), whatever the take;
    /// the action clacks <see cref="ShotStyle.Mechanism"/> dB under the blast's first 100 ms.
    /// </summary>
    public static StereoBuffer Shoot(ShotStyle style, ref SynthNoise n, float blastLufs)
    {
        float tail = style.Tail * n.Range(0.9f, 1.1f);
        var b = StereoBuffer.Scratch(0, SoundMath.Frames(0.25 + tail * 1.6));
        var crack = new Svf(5500f, 0.7f);
        var body = new Svf(style.Body * n.Range(0.9f, 1.1f), 0.9f);
        var edge = new Svf(style.Body * n.Range(2.1f, 2.5f), 1.2f);
        float rollCutoff = 450f + 350f * style.Calibre;
        var rollL = new Svf(rollCutoff, 0.7f);
        var rollR = new Svf(rollCutoff, 0.7f);
        float thumpPhase = 0f, thumpStart = n.Range(130f, 160f) * MathF.Sqrt(style.Calibre);
        int echo = SoundMath.Frames(n.Range(0.07f, 0.11f));
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundMath.Rate;
            float w = n.Signed();
            float s = crack.HighPass(w) * MathF.Exp(-t * 260f) * 1.4f;
            s += body.BandPass(w) * MathF.Exp(-t * 28f) * 2.8f;
            s += edge.BandPass(w) * MathF.Exp(-t * 45f) * 1.6f;
            thumpPhase = Voices.Wrap(thumpPhase + (42f * style.Calibre + 12f + thumpStart * MathF.Exp(-t * 30f)) / SoundMath.Rate);
            s += MathF.Sin(SoundMath.TwoPi * thumpPhase) * MathF.Exp(-t * 16f) * style.Thump * 0.6f;
            float roll = MathF.Exp(-t * 4.5f / tail) * Math.Min(1f, t * 60f) * 0.6f;
            float l = s + rollL.LowPass(n.Signed()) * roll, r = s + rollR.LowPass(n.Signed()) * roll;
            b.Add(i, SoundMath.SoftClip(l * 1.8f), SoundMath.SoftClip(r * 1.8f));
        }
        // The slapback from a wall to one side.
        for (int i = b.Length - 1; i >= echo; i--)
        {
            b.Left[i] += b.Left[i - echo] * 0.16f;
            b.Right[i] += b.Right[i - echo] * 0.28f;
        }

        var blast = Loudness.Measure(b);
        // A little room under the ceiling for the high-pass and the rounding that follow.
        b.Scale(SoundMath.Db(MathF.Min(blastLufs - blast.MaxMomentary, SoundEntry.PeakCeiling - 0.3f - blast.TruePeakDb)));
        Mechanism(b, SoundMath.Frames(n.Range(0.09f, 0.13f)), style.Mechanism, ref n);
        return Finish(b, peak: 0f);
    }

    /// <summary>The window the action's clack and the start of the blast are compared over.</summary>
    public const float ClackWindowSeconds = 0.1f;

    // Two small metallic clicks, the slide going back and coming home, levelled against the blast.
    private static void Mechanism(StereoBuffer b, int at, float underBlastDb, ref SynthNoise n)
    {
        int window = SoundMath.Frames(ClackWindowSeconds);
        var clack = StereoBuffer.Scratch(1, window);
        for (int k = 0; k < 2; k++)
        {
            int start = k * SoundMath.Frames(n.Range(0.035f, 0.05f));
            var ring = new Svf(n.Range(3000f, 4200f), 8f);
            for (int i = 0; i < SoundMath.Frames(0.04); i++)
            {
                float t = i / (float)SoundMath.Rate;
                float s = ring.BandPass(n.Signed() * MathF.Exp(-t * 900f)) * MathF.Exp(-t * 80f);
                clack.Add(start + i, s * 0.8f, s);
            }
        }
        float blast = Loudness.Measure(b.Left, 1, 0, b.Right, 1, 0, Math.Min(window, b.Length)).Integrated;
        float own = Loudness.Measure(clack).Integrated;
        float gain = SoundMath.Db(blast + underBlastDb - own);
        for (int i = 0; i < clack.Length; i++) b.Add(at + i, clack.Left[i] * gain, clack.Right[i] * gain);
    }

    /// <summary>
    /// A bottle shattering: the impact's crunch, a spray of glass fragments each ringing at its own
    /// high, inharmonic pitches with a hiss of grit, a rain of fine grains, then smaller pieces
    /// tinkling down for most of a second. Every take scatters them differently.
    /// </summary>
    public static StereoBuffer Shatter(ref SynthNoise n)
    {
        var b = StereoBuffer.Scratch(0, SoundMath.Frames(1.3));
        var impact = new Svf(n.Range(2500f, 3600f), 0.8f);
        var crunch = new Svf(n.Range(900f, 1400f), 0.7f);
        for (int i = 0; i < SoundMath.Frames(0.08); i++)
        {
            float t = i / (float)SoundMath.Rate;
            float w = n.Signed();
            float s = impact.BandPass(w) * MathF.Exp(-t * 70f) * 1.6f + crunch.BandPass(n.Signed()) * MathF.Exp(-t * 45f) * 1.2f + w * MathF.Exp(-t * 300f) * 0.5f;
            b.Add(i, s, s);
        }
        Grains(b, ref n);
        int pieces = 26 + n.Below(14);
        for (int p = 0; p < pieces; p++)
        {
            float when = p < pieces * 0.45f ? n.Range(0f, 0.12f) * n.Unit() : n.Range(0.15f, 1.0f);
            float size = when < 0.15f ? n.Range(0.5f, 1f) : n.Range(0.6f, 1f);
            Fragment(b, SoundMath.Frames(when), n.Range(1800f, 6500f), size * (1f - when * 0.3f), n.Range(-0.8f, 0.8f), ref n);
        }
        return Finish(b, 0.85f);
    }

    // The fine grit: a hiss of high noise that crackles in tiny bursts, dense at first and thinning out.
    private static void Grains(StereoBuffer b, ref SynthNoise n)
    {
        var fl = new Svf(n.Range(5000f, 7000f), 1.1f);
        var fr = new Svf(n.Range(5000f, 7000f), 1.1f);
        float burstL = 0f, burstR = 0f;
        int frames = Math.Min(b.Length, SoundMath.Frames(1.1));
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)SoundMath.Rate;
            float density = 0.004f * MathF.Exp(-t * 2f);
            if (n.Chance(density)) burstL = n.Range(0.4f, 1f);
            if (n.Chance(density)) burstR = n.Range(0.4f, 1f);
            burstL *= 0.993f;
            burstR *= 0.993f;
            float bed = MathF.Exp(-t * 2.5f) * 0.3f;
            b.Add(i, fl.BandPass(n.Signed()) * (bed + burstL * 0.5f), fr.BandPass(n.Signed()) * (bed + burstR * 0.5f));
        }
    }

    // One piece of glass: three inharmonic partials dying at different rates and a hiss tuned near
    // them, struck by a tiny click.
    private static void Fragment(StereoBuffer b, int at, float hz, float gain, float pan, ref SynthNoise n)
    {
        float r2 = n.Range(2.3f, 2.9f), r3 = n.Range(4.6f, 5.8f);
        float decay = n.Range(18f, 45f);
        int frames = SoundMath.Frames(5.5f / decay + 0.01f);
        var (pl, pr) = SoundMath.Pan(pan);
        float p1 = n.Unit(), p2 = n.Unit(), p3 = n.Unit();
        var grit = new Svf(hz * n.Range(1.1f, 1.6f), 3f);
        // Partials above this are left out rather than folded back down as false tones.
        const float highest = 15000f;
        float g2 = hz * r2 < highest ? 0.5f : 0f, g3 = hz * r3 < highest ? 0.3f : 0f;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)SoundMath.Rate;
            p1 = Voices.Wrap(p1 + hz / SoundMath.Rate);
            p2 = Voices.Wrap(p2 + hz * r2 / SoundMath.Rate);
            p3 = Voices.Wrap(p3 + hz * r3 / SoundMath.Rate);
            float s = MathF.Sin(SoundMath.TwoPi * p1) * MathF.Exp(-t * decay)
                + g2 * MathF.Sin(SoundMath.TwoPi * p2) * MathF.Exp(-t * decay * 1.8f)
                + g3 * MathF.Sin(SoundMath.TwoPi * p3) * MathF.Exp(-t * decay * 3f)
                + grit.BandPass(n.Signed()) * 1.4f * MathF.Exp(-t * decay * 1.5f);
            s *= gain * 0.2f * Math.Min(1f, i / 24f);
            b.AddPanned(at + i, s, pl, pr);
        }
    }

    /// <summary>The lost-level jingle: a brass-like phrase falling by semitones, the last note sagging with a slow wobble.</summary>
    public static StereoBuffer GameOver(ref SynthNoise n)
    {
        var b = StereoBuffer.Scratch(0, SoundMath.Frames(2.6));
        int[] notes = [67, 66, 65];
        for (int k = 0; k < notes.Length; k++) Brass(b, SoundMath.Frames(k * 0.36), notes[k], 0.3f, 0f, 0f);
        Brass(b, SoundMath.Frames(1.08), 64, 1.1f, 0.02f, -0.6f);
        Voices.Bass(b, SoundMath.Frames(1.08), 40, 1.1f, 0.5f, 0.2f);
        return Finish(Reverberate(b, 0.6f, 0.2f), 0.8f);
    }

    /// <summary>The won-level fanfare: a rising major arpeggio on bright brass and bells, landing on a held chord.</summary>
    public static StereoBuffer LevelFinish(ref SynthNoise n)
    {
        var b = StereoBuffer.Scratch(0, SoundMath.Frames(2.4));
        int[] notes = [60, 64, 67, 72];
        for (int k = 0; k < notes.Length; k++)
        {
            int at = SoundMath.Frames(k * 0.12);
            Brass(b, at, notes[k], k == 3 ? 0.9f : 0.11f, 0f, 0f);
            Voices.Mallet(b, at, notes[k] + 12, 0.3f, k % 2 == 0 ? -0.4f : 0.4f, bell: true);
        }
        foreach (int m in new[] { 64, 67 }) Brass(b, SoundMath.Frames(0.36), m, 0.9f, 0f, 0f, 0.5f);
        Voices.Bass(b, SoundMath.Frames(0.36), 36, 0.9f, 0.5f, 0.3f);
        return Finish(Reverberate(b, 0.7f, 0.25f), 0.85f);
    }

    /// <summary>The scorecard's closing flourish: a sparkle of bells running up over a soft chord.</summary>
    public static StereoBuffer GameEnd(ref SynthNoise n)
    {
        var b = StereoBuffer.Scratch(0, SoundMath.Frames(2.2));
        int[] run = [72, 76, 79, 84, 88];
        for (int k = 0; k < run.Length; k++)
            Voices.Mallet(b, SoundMath.Frames(k * 0.07), run[k], 0.28f, -0.6f + 0.3f * k, bell: true);
        Voices.Pad(b, 0, [60f, 64f, 67f, 71f], 0.9f, 0.35f, 2500f);
        return Finish(Reverberate(b, 0.8f, 0.3f), 0.75f);
    }

    /// <summary>A coin: two quick bright notes, a fourth apart, with a metallic shimmer.</summary>
    public static StereoBuffer Coin(ref SynthNoise n)
    {
        var b = StereoBuffer.Scratch(0, SoundMath.Frames(0.5));
        float detune = n.Range(-0.15f, 0.15f);
        int split = SoundMath.Frames(0.075);
        float phase = 0f, shimmer = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundMath.Rate;
            float hz = SoundMath.Hz((i < split ? 83f : 88f) + detune);
            float dt = hz / SoundMath.Rate;
            phase = Voices.Wrap(phase + dt);
            shimmer = Voices.Wrap(shimmer + hz * 2.76f / SoundMath.Rate);
            float since = i < split ? t : t - split / (float)SoundMath.Rate;
            float env = Math.Min(1f, i / 30f) * (i < split ? 1f : MathF.Exp(-since * 7f));
            float s = (SoundMath.Square(phase, dt, 0.5f) * 0.35f + MathF.Sin(SoundMath.TwoPi * shimmer) * 0.25f * MathF.Exp(-since * 12f)) * env;
            b.Add(i, s, s);
        }
        return Finish(Reverberate(b, 0.4f, 0.12f), 0.7f);
    }

    // A brass-like note: a saw whose low-pass opens with the attack, with optional vibrato and a pitch sag.
    private static void Brass(StereoBuffer b, int at, float midi, float seconds, float vibrato, float sag, float gain = 0.7f)
    {
        int hold = SoundMath.Frames(seconds), release = SoundMath.Frames(0.12), frames = hold + release;
        var filter = new Svf(500f, 1f);
        float phase = 0f;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)SoundMath.Rate;
            float m = midi + sag * Math.Min(1f, t / MathF.Max(0.01f, seconds)) + vibrato * 12f * MathF.Sin(SoundMath.TwoPi * 4.5f * t) * Math.Min(1f, t * 2f);
            float hz = SoundMath.Hz(m), dt = hz / SoundMath.Rate;
            phase = Voices.Wrap(phase + dt);
            float env = Math.Min(1f, i / (0.03f * SoundMath.Rate)) * (i < hold ? 1f : 1f - (i - hold) / (float)release);
            filter.Set(400f + 2600f * env * (0.6f + 0.4f * MathF.Exp(-t * 4f)), 1f);
            float s = filter.LowPass(SoundMath.Saw(phase, dt)) * env * gain * 0.6f;
            b.Add(at + i, s, s);
        }
    }

    private static StereoBuffer Reverberate(StereoBuffer b, float room, float wet)
    {
        new Reverb(room, 0.5f).Apply(b, b, wet);
        return b;
    }

    // The working level of a recipe (its loudness is set later by the catalogue), a trimmed tail and clean ends.
    private static StereoBuffer Finish(StereoBuffer b, float peak)
    {
        if (peak > 0f) b.Normalize(peak);
        var trimmed = b.TrimTail(SoundMath.Db(-66f));
        trimmed.FadeEdges(8, Math.Min(400, trimmed.Length / 4));
        return trimmed;
    }
}
