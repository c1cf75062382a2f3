namespace BottleShoot.Game;

/// <summary>
/// The beds of sound under each world. A bed has a continuous layer (wind, hum, rumble), rendered
/// past the loop point and cross-faded into its start, and scattered events (birds, horns, steps,
/// chimes), whose overrun is folded back onto the start; both join without a seam. A bed is
/// returned in this thread's working buffer: read it before the next render on this thread. Its
/// level is set by the catalogue, by loudness.
/// </summary>
internal static class Ambience
{
    public const float LoopSeconds = 24f;
    private const float FadeSeconds = 2f;
    private const float EventTail = 3f;

    /// <summary>A forest clearing: wind in the trees, leaves rustling as the gusts pass, and birds all round, near and far.</summary>
    public static StereoBuffer Forest(ulong seed)
    {
        var n = new SynthNoise(seed);
        int loop = SoundMath.Frames(LoopSeconds);
        var bed = StereoBuffer.Scratch(0, loop + SoundMath.Frames(FadeSeconds));
        Wind(bed, ref n, 0.3f, 420f);
        Leaves(bed, ref n, 1.6f);
        var events = StereoBuffer.Scratch(1, loop + SoundMath.Frames(EventTail));
        for (float t = n.Range(0.3f, 1.2f); t < LoopSeconds; t += n.Range(0.9f, 3.2f))
        {
            int at = SoundMath.Frames(t);
            float pan = n.Range(-0.9f, 0.9f), gain = n.Range(0.5f, 1.2f);
            switch (n.Below(3))
            {
                case 0: Whistle(events, at, gain, pan, ref n); break;
                case 1: Trill(events, at, gain * 0.8f, pan, ref n); break;
                default: TwoNote(events, at, gain, pan, ref n); break;
            }
        }
        return Finish(bed, events, loop, new Reverb(0.8f, 0.6f), 0.35f);
    }

    /// <summary>
    /// A city street: a low traffic rumble under a wash of tyres and engines a block away, cars going
    /// by, horns, and people walking past; most of it in the middle of the range, where any speaker plays it.
    /// </summary>
    public static StereoBuffer Street(ulong seed)
    {
        var n = new SynthNoise(seed);
        int loop = SoundMath.Frames(LoopSeconds);
        var bed = StereoBuffer.Scratch(0, loop + SoundMath.Frames(FadeSeconds));
        Rumble(bed, ref n, 0.3f, 180f, 0.03f);
        Traffic(bed, ref n, 0.22f);
        Wind(bed, ref n, 0.1f, 900f);
        var events = StereoBuffer.Scratch(1, loop + SoundMath.Frames(EventTail));
        for (float t = n.Range(0f, 2f); t < LoopSeconds; t += n.Range(2.5f, 5f)) PassingCar(events, SoundMath.Frames(t), ref n);
        for (float t = n.Range(2f, 4f); t < LoopSeconds - 1f; t += n.Range(4f, 7f)) Horn(events, SoundMath.Frames(t), ref n);
        for (float t = n.Range(0.5f, 2f); t < LoopSeconds; t += n.Range(3.5f, 6f)) Footsteps(events, SoundMath.Frames(t), ref n);
        return Finish(bed, events, loop, new Reverb(0.6f, 0.4f), 0.25f);
    }

    /// <summary>
    /// An airport apron seen from the terminal: the hall's murmur and a far turbine whine over a low
    /// drone, jets rolling and climbing away, the announcement chime, and baggage carts rattling by.
    /// </summary>
    public static StereoBuffer Airport(ulong seed)
    {
        var n = new SynthNoise(seed);
        int loop = SoundMath.Frames(LoopSeconds);
        var bed = StereoBuffer.Scratch(0, loop + SoundMath.Frames(FadeSeconds));
        Rumble(bed, ref n, 0.35f, 140f, 0.06f);
        Wind(bed, ref n, 0.12f, 1400f);
        Murmur(bed, ref n, 0.3f);
        Whine(bed, ref n, 0.02f);
        var events = StereoBuffer.Scratch(1, loop + SoundMath.Frames(EventTail + 2f));
        Chime(events, SoundMath.Frames(n.Range(3f, 5f)));
        Chime(events, SoundMath.Frames(n.Range(15f, 17f)));
        for (float t = n.Range(6f, 8f); t < LoopSeconds - 4f; t += n.Range(6f, 9f)) JetPass(events, SoundMath.Frames(t), ref n);
        for (float t = n.Range(1f, 3f); t < LoopSeconds; t += n.Range(5f, 8f)) Cart(events, SoundMath.Frames(t), ref n);
        return Finish(bed, events, loop, new Reverb(0.92f, 0.35f), 0.5f);
    }

    // The events ring in the place's own space; then bed and events become one seamless loop.
    private static StereoBuffer Finish(StereoBuffer bed, StereoBuffer events, int loop, Reverb space, float wet)
    {
        space.Apply(events, events, wet);
        bed.CrossfadeInPlace(loop);
        events.AddFoldedInto(bed);
        return bed;
    }

    // A slow random gust level, one value per quarter second, smoothly joined.
    private static float[] Gusts(int frames, ref SynthNoise n, float depth)
    {
        int points = frames / (SoundMath.Rate / 4) + 2;
        var levels = new float[points];
        float v = 0.5f;
        for (int i = 0; i < points; i++)
        {
            v = Math.Clamp(v + n.Range(-0.25f, 0.25f), 0f, 1f);
            levels[i] = 1f - depth + depth * v;
        }
        return levels;
    }

    private static float GustAt(float[] levels, int frame)
    {
        float x = frame / (SoundMath.Rate / 4f);
        int i = (int)x;
        float f = x - i;
        f = f * f * (3f - 2f * f);
        return levels[i] + (levels[Math.Min(i + 1, levels.Length - 1)] - levels[i]) * f;
    }

    /// <summary>Wind: noise under a low-pass that breathes with the gusts, each side on its own.</summary>
    private static void Wind(StereoBuffer b, ref SynthNoise n, float gain, float cutoff)
    {
        var gusts = Gusts(b.Length, ref n, 0.7f);
        var fl = new Svf(cutoff, 0.6f);
        var fr = new Svf(cutoff, 0.6f);
        for (int i = 0; i < b.Length; i++)
        {
            float g = GustAt(gusts, i);
            if ((i & 63) == 0)
            {
                fl.Set(cutoff * (0.5f + g), 0.8f);
                fr.Set(cutoff * (0.45f + g), 0.8f);
            }
            b.Add(i, fl.LowPass(n.Signed()) * g * gain, fr.LowPass(n.Signed()) * g * gain);
        }
    }

    /// <summary>Leaves: bright rustles that swell when a gust passes.</summary>
    private static void Leaves(StereoBuffer b, ref SynthNoise n, float gain)
    {
        var gusts = Gusts(b.Length, ref n, 1f);
        var fl = new Svf(3800f, 0.7f);
        var fr = new Svf(4400f, 0.7f);
        float crackle = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float g = GustAt(gusts, i);
            g = g * g * g;
            if (n.Chance(0.002f * g)) crackle = 1f;
            crackle *= 0.995f;
            float amount = g * (0.06f + 0.12f * crackle) * gain;
            b.Add(i, fl.BandPass(n.Signed()) * amount, fr.BandPass(n.Signed()) * amount);
        }
    }

    /// <summary>A low drone: brown noise under a low-pass with slow swells, and a faint engine hum.</summary>
    private static void Rumble(StereoBuffer b, ref SynthNoise n, float gain, float cutoff, float hum)
    {
        var gusts = Gusts(b.Length, ref n, 0.5f);
        var fl = new Svf(cutoff, 0.7f);
        var fr = new Svf(cutoff, 0.7f);
        float bl = 0f, br = 0f, phase = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float g = GustAt(gusts, i);
            bl = bl * 0.995f + n.Signed() * 0.1f;
            br = br * 0.995f + n.Signed() * 0.1f;
            phase = Voices.Wrap(phase + (55f + 4f * g) / SoundMath.Rate);
            float h = MathF.Sin(SoundMath.TwoPi * phase) * hum;
            b.Add(i, (fl.LowPass(bl) + h) * g * gain, (fr.LowPass(br) + h) * g * gain);
        }
    }

    /// <summary>Traffic a block away: band-limited noise of tyres and engines swelling and easing with the lights, each side on its own.</summary>
    private static void Traffic(StereoBuffer b, ref SynthNoise n, float gain)
    {
        var gusts = Gusts(b.Length, ref n, 0.8f);
        var fl = new Svf(1100f, 0.5f);
        var fr = new Svf(1300f, 0.5f);
        var hissL = new Svf(2800f, 0.9f);
        var hissR = new Svf(3100f, 0.9f);
        for (int i = 0; i < b.Length; i++)
        {
            float g = GustAt(gusts, i) * gain;
            float l = fl.BandPass(n.Signed()) + hissL.BandPass(n.Signed()) * 0.35f;
            float r = fr.BandPass(n.Signed()) + hissR.BandPass(n.Signed()) * 0.35f;
            b.Add(i, l * g, r * g);
        }
    }

    /// <summary>A hall full of travellers: voice-band noise that comes and goes at the pace of syllables, on each side its own.</summary>
    private static void Murmur(StereoBuffer b, ref SynthNoise n, float gain)
    {
        var voiceL = new Svf(700f, 1.2f);
        var voiceR = new Svf(900f, 1.2f);
        float envL = 0f, envR = 0f, targetL = 0f, targetR = 0f;
        int syllable = SoundMath.Frames(0.09);
        for (int i = 0; i < b.Length; i++)
        {
            if (i % syllable == 0)
            {
                targetL = n.Chance(0.6f) ? n.Range(0.3f, 1f) : 0.1f;
                targetR = n.Chance(0.6f) ? n.Range(0.3f, 1f) : 0.1f;
            }
            envL += (targetL - envL) * 0.0015f;
            envR += (targetR - envR) * 0.0015f;
            b.Add(i, voiceL.BandPass(n.Signed()) * envL * gain, voiceR.BandPass(n.Signed()) * envR * gain);
        }
    }

    /// <summary>A faint high turbine whine that drifts in pitch.</summary>
    private static void Whine(StereoBuffer b, ref SynthNoise n, float gain)
    {
        var gusts = Gusts(b.Length, ref n, 1f);
        float phase = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float g = GustAt(gusts, i);
            phase = Voices.Wrap(phase + (3100f + 500f * g) / SoundMath.Rate);
            float s = MathF.Sin(SoundMath.TwoPi * phase) * gain * g;
            b.Add(i, s * 0.7f, s);
        }
    }

    private static void Chirp(StereoBuffer b, int at, float seconds, Func<float, float> pitch, Func<float, float> envelope, float gain, float pan)
    {
        int frames = SoundMath.Frames(seconds);
        var (pl, pr) = SoundMath.Pan(pan);
        float phase = 0f;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)frames;
            phase = Voices.Wrap(phase + pitch(t) / SoundMath.Rate);
            b.AddPanned(at + i, MathF.Sin(SoundMath.TwoPi * phase) * envelope(t) * gain, pl, pr);
        }
    }

    private static float Bump(float t) => MathF.Sin(MathF.PI * t) * MathF.Sin(MathF.PI * t);

    /// <summary>A falling whistle, sometimes answered by a second one.</summary>
    private static void Whistle(StereoBuffer b, int at, float gain, float pan, ref SynthNoise n)
    {
        float top = n.Range(3200f, 4600f), drop = n.Range(800f, 1600f), length = n.Range(0.18f, 0.35f);
        Chirp(b, at, length, t => top - drop * t, Bump, gain * 0.3f, pan);
        if (n.Chance(0.5f)) Chirp(b, at + SoundMath.Frames(length + 0.08f), length * 0.8f, t => top * 0.92f - drop * t, Bump, gain * 0.25f, pan);
    }

    /// <summary>A fast trill: a tone flicking up and down a dozen times a second.</summary>
    private static void Trill(StereoBuffer b, int at, float gain, float pan, ref SynthNoise n)
    {
        float centre = n.Range(4200f, 5600f), rate = n.Range(18f, 28f), length = n.Range(0.5f, 1.1f);
        Chirp(b, at, length, t => centre + 500f * MathF.Sin(SoundMath.TwoPi * rate * length * t),
            t => Bump(t) * (0.6f + 0.4f * MathF.Sin(SoundMath.TwoPi * rate * length * t)), gain * 0.18f, pan);
    }

    /// <summary>Two soft notes, high then low, like a dove far off.</summary>
    private static void TwoNote(StereoBuffer b, int at, float gain, float pan, ref SynthNoise n)
    {
        float high = n.Range(2200f, 2800f);
        Chirp(b, at, 0.16f, t => high + 150f * t, Bump, gain * 0.28f, pan);
        Chirp(b, at + SoundMath.Frames(0.24f), 0.22f, t => high * 0.8f - 100f * t, Bump, gain * 0.24f, pan);
    }

    /// <summary>A car going by: engine tone and tyre noise swelling and fading as it pans across, its pitch falling as it passes.</summary>
    private static void PassingCar(StereoBuffer b, int at, ref SynthNoise n)
    {
        float length = n.Range(2.5f, 4f), engine = n.Range(70f, 120f), gain = n.Range(0.3f, 0.6f);
        bool leftToRight = n.Chance(0.5f);
        int frames = SoundMath.Frames(length);
        var tyres = new Svf(n.Range(700f, 1400f), 0.6f);
        var exhaust = new Svf(n.Range(600f, 900f), 0.8f);
        float phase = 0f;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)frames;
            float near = 1f / (1f + 40f * (t - 0.5f) * (t - 0.5f));
            float doppler = t < 0.5f ? 1.06f : 0.94f;
            phase = Voices.Wrap(phase + engine * doppler / SoundMath.Rate);
            float s = (tyres.BandPass(n.Signed()) * 1.2f + exhaust.LowPass(SoundMath.Saw(phase, engine / SoundMath.Rate)) * 0.25f) * near * gain * Bump(t);
            float pan = (t - 0.5f) * 1.6f * (leftToRight ? 1f : -1f);
            var (pl, pr) = SoundMath.Pan(pan);
            b.AddPanned(at + i, s, pl, pr);
        }
    }

    /// <summary>A distant car horn: two detuned pulse tones, muffled by distance.</summary>
    private static void Horn(StereoBuffer b, int at, ref SynthNoise n)
    {
        int honks = 1 + n.Below(2);
        float pan = n.Range(-0.7f, 0.7f);
        var (pl, pr) = SoundMath.Pan(pan);
        float hz = n.Range(380f, 460f);
        for (int k = 0; k < honks; k++)
        {
            int start = at + SoundMath.Frames(k * 0.35f);
            int frames = SoundMath.Frames(n.Range(0.18f, 0.4f));
            var muffle = new Svf(2400f, 0.7f);
            float p1 = 0f, p2 = 0f;
            for (int i = 0; i < frames; i++)
            {
                p1 = Voices.Wrap(p1 + hz / SoundMath.Rate);
                p2 = Voices.Wrap(p2 + hz * 1.26f / SoundMath.Rate);
                float env = Math.Min(1f, i / 300f) * Math.Min(1f, (frames - i) / 600f);
                float s = muffle.LowPass(SoundMath.Square(p1, hz / SoundMath.Rate) + SoundMath.Square(p2, hz * 1.26f / SoundMath.Rate)) * env * 0.14f;
                b.AddPanned(start + i, s, pl, pr);
            }
        }
    }

    /// <summary>Someone walking past: heel and toe of each step, panning across.</summary>
    private static void Footsteps(StereoBuffer b, int at, ref SynthNoise n)
    {
        int steps = 5 + n.Below(5);
        float interval = n.Range(0.48f, 0.6f), from = n.Range(-0.8f, 0.8f), to = -from;
        for (int k = 0; k < steps; k++)
        {
            float t = k / (float)(steps - 1);
            float level = Bump(0.15f + 0.7f * t) * 0.8f * n.Range(0.8f, 1f);
            var (pl, pr) = SoundMath.Pan(from + (to - from) * t);
            int start = at + SoundMath.Frames(k * interval + n.Range(-0.02f, 0.02f));
            var heel = new Svf(n.Range(700f, 1100f), 1f);
            var scuff = new Svf(3000f, 0.8f);
            for (int i = 0; i < SoundMath.Frames(0.09); i++)
            {
                float s = i / (float)SoundMath.Rate;
                float x = heel.BandPass(n.Signed()) * MathF.Exp(-s * 90f) * 1.5f + scuff.BandPass(n.Signed()) * MathF.Exp(-MathF.Max(0f, s - 0.03f) * 120f) * (s > 0.03f ? 0.4f : 0f);
                b.AddPanned(start + i, x * level, pl, pr);
            }
        }
    }

    /// <summary>The announcement chime: three soft bell tones stepping down.</summary>
    private static void Chime(StereoBuffer b, int at)
    {
        float[] notes = [79f, 76f, 72f];
        for (int k = 0; k < notes.Length; k++) Voices.Mallet(b, at + SoundMath.Frames(k * 0.55f), notes[k], 0.8f, 0.2f, bell: true);
    }

    /// <summary>A jet climbing away in the distance: a roar that swells and fades, dull with distance, with the turbines' whine over it.</summary>
    private static void JetPass(StereoBuffer b, int at, ref SynthNoise n)
    {
        int frames = SoundMath.Frames(n.Range(5f, 7f));
        var fl = new Svf(300f, 0.6f);
        var fr = new Svf(300f, 0.6f);
        var roarL = new Svf(900f, 0.6f);
        var roarR = new Svf(1000f, 0.6f);
        float gain = n.Range(0.3f, 0.45f), whine = n.Range(2400f, 3200f), phase = 0f;
        bool leftToRight = n.Chance(0.5f);
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)frames;
            if ((i & 63) == 0)
            {
                fl.Set(250f + 900f * Bump(t), 0.6f);
                fr.Set(260f + 880f * Bump(t), 0.6f);
            }
            float env = Bump(t) * gain;
            phase = Voices.Wrap(phase + whine * (1.03f - 0.06f * t) / SoundMath.Rate);
            float tone = MathF.Sin(SoundMath.TwoPi * phase) * 0.03f * env;
            var (pl, pr) = SoundMath.Pan((t - 0.5f) * 1.2f * (leftToRight ? 1f : -1f));
            float l = fl.LowPass(n.Signed()) * env + roarL.BandPass(n.Signed()) * env * 0.5f + tone;
            float r = fr.LowPass(n.Signed()) * env + roarR.BandPass(n.Signed()) * env * 0.5f + tone;
            b.Add(at + i, l * pl * 1.41f, r * pr * 1.41f);
        }
    }

    /// <summary>A baggage cart going by: small wheels rattling over the joints of the floor and a loose handle clinking.</summary>
    private static void Cart(StereoBuffer b, int at, ref SynthNoise n)
    {
        int frames = SoundMath.Frames(n.Range(2.5f, 4f));
        float rate = n.Range(9f, 14f), from = n.Range(-0.8f, 0.8f), to = -from * n.Range(0.5f, 1f);
        var rattle = new Svf(n.Range(1400f, 2200f), 1.5f);
        var clink = new Svf(n.Range(3500f, 4500f), 10f);
        float hit = 0f, ring = 0f, gain = n.Range(0.5f, 0.8f);
        int nextBump = 0;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)frames;
            if (i >= nextBump)
            {
                hit = n.Range(0.5f, 1f);
                if (n.Chance(0.2f)) ring = n.Range(0.5f, 1f);
                nextBump = i + (int)(SoundMath.Rate / rate * n.Range(0.8f, 1.2f));
            }
            hit *= 0.996f;
            ring *= 0.9995f;
            float s = (rattle.BandPass(n.Signed()) * (0.15f + hit) + clink.BandPass(n.Signed()) * ring * 2f) * Bump(t) * gain * 0.5f;
            var (pl, pr) = SoundMath.Pan(from + (to - from) * t);
            b.AddPanned(at + i, s, pl, pr);
        }
    }
}
