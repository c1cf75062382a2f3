/*
 * Builds percussion hits sample by sample from decaying sines and noise. Each method works out a
 * frame count and a per-frame decay, then loops, adding its samples to the buffer from frame `at`
 * onward, so hits can overlap in one buffer. No state is kept here between calls except in the
 * noise generator, which is passed by ref and advances with every draw. Adding or removing a draw
 * therefore changes the noise of later hits, and also their timing when the caller takes its
 * jitter from the same generator.
 */
namespace BottleShoot.Game;

/// <summary>Synthesized drum hits, each written into a buffer at a frame offset.</summary>
internal static class Drums
{
    /// <summary>A sine whose pitch falls fast from a knock to a low thump; <paramref name="punch"/> raises the knock.</summary>
    public static void Kick(StereoBuffer b, int at, float gain, float punch, ref SynthNoise n)
    {
        int frames = SoundMath.Frames(0.45);
        float phase = 0f, amp = gain, decay = SoundMath.DecayPerFrame(0.42f);
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)SoundMath.Rate;
            // With punch 0.8 the pitch starts at 44 + 70 + 64 = 178 Hz and falls towards 44 Hz;
            // with 0.3 it starts at 138 Hz.
            float hz = 44f + (70f + 80f * punch) * MathF.Exp(-t * 38f);
            phase += hz / SoundMath.Rate;
            // Phase counts cycles, and one frame adds far less than a whole cycle, so a single
            // subtraction keeps it below 1.
            if (phase >= 1f) phase -= 1f;
            // The click fades out linearly over 90 frames. Noise is drawn on those frames even
            // when punch is 0, so punch does not shift the generator.
            float click = i < 90 ? n.Signed() * (1f - i / 90f) * 0.25f * punch : 0f;
            float attack = Math.Min(1f, i / 24f);
            float s = (MathF.Sin(phase * SoundMath.TwoPi) * 1.2f + click) * amp * attack;
            // Clipping comes after the gain, so a louder hit is also shaped harder, not just
            // scaled.
            s = SoundMath.SoftClip(s);
            b.Add(at + i, s, s);
            amp *= decay;
        }
    }

    public static void Snare(StereoBuffer b, int at, float gain, float pan, ref SynthNoise n)
    {
        int frames = SoundMath.Frames(0.3);
        var band = new Svf(2200f, 0.8f);
        var (pl, pr) = SoundMath.Pan(pan);
        float tone = gain * 0.7f, noise = gain, toneDecay = SoundMath.DecayPerFrame(0.09f), noiseDecay = SoundMath.DecayPerFrame(0.24f);
        float phase = 0f;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)SoundMath.Rate;
            phase += (180f + 60f * MathF.Exp(-t * 60f)) / SoundMath.Rate;
            // Two separate noise draws per frame: the first goes through the band filter, the
            // second stays raw for some hiss. The sine has the shorter decay time, so the end of
            // the hit is mostly noise.
            float s = MathF.Sin(phase * SoundMath.TwoPi) * tone + (band.BandPass(n.Signed()) * 1.6f + n.Signed() * 0.15f) * noise;
            s *= Math.Min(1f, i / 20f);
            b.AddPanned(at + i, s, pl, pr);
            tone *= toneDecay;
            noise *= noiseDecay;
        }
    }

    /// <summary>Three quick bursts and a short tail, like hands clapping together.</summary>
    public static void Clap(StereoBuffer b, int at, float gain, float pan, ref SynthNoise n)
    {
        int frames = SoundMath.Frames(0.32);
        var band = new Svf(1300f, 1.1f);
        var (pl, pr) = SoundMath.Pan(pan);
        int burst = SoundMath.Frames(0.011);
        float tailDecay = SoundMath.DecayPerFrame(0.22f), tail = 1f;
        for (int i = 0; i < frames; i++)
        {
            float env;
            // The modulo restarts the envelope at 1 every 11 ms and lets it fall to about 0.06
            // before the next burst. The tail then starts from 1 at 33 ms, which gives a fourth
            // onset.
            if (i < burst * 3) env = MathF.Exp(-(i % burst) / (burst * 0.35f));
            else
            {
                env = tail;
                tail *= tailDecay;
            }
            float s = band.BandPass(n.Signed()) * env * gain * 2.2f;
            b.AddPanned(at + i, s, pl, pr);
        }
    }

    public static void Hat(StereoBuffer b, int at, float gain, bool open, float pan, ref SynthNoise n)
    {
        int frames = SoundMath.Frames(open ? 0.35 : 0.08);
        var high = new Svf(7500f, 0.9f);
        var (pl, pr) = SoundMath.Pan(pan);
        // The decay time is kept a little shorter than the frame count for both lengths; change
        // the two together, or the hit may be cut off while still loud.
        float amp = gain, decay = SoundMath.DecayPerFrame(open ? 0.32f : 0.055f);
        for (int i = 0; i < frames; i++)
        {
            float s = high.HighPass(n.Signed()) * amp * Math.Min(1f, i / 8f);
            b.AddPanned(at + i, s, pl, pr);
            amp *= decay;
        }
    }

    /// <summary>A soft seed shaker: noise in a high band, swelling in over a few milliseconds.</summary>
    public static void Shaker(StereoBuffer b, int at, float gain, float pan, ref SynthNoise n)
    {
        int frames = SoundMath.Frames(0.12);
        var band = new Svf(5200f, 1.4f);
        var (pl, pr) = SoundMath.Pan(pan);
        int rise = SoundMath.Frames(0.018);
        float decay = SoundMath.DecayPerFrame(0.09f), tail = 1f;
        for (int i = 0; i < frames; i++)
        {
            float env = i < rise ? i / (float)rise : tail;
            // The tail stays at 1 until the rise is over, so the two halves of the envelope meet
            // without a jump.
            if (i >= rise) tail *= decay;
            b.AddPanned(at + i, band.BandPass(n.Signed()) * env * gain * 1.8f, pl, pr);
        }
    }

    /// <summary>A woody knock for gentle beats: a short damped sine with a little noise.</summary>
    public static void Rim(StereoBuffer b, int at, float gain, float pan, ref SynthNoise n)
    {
        int frames = SoundMath.Frames(0.08);
        var (pl, pr) = SoundMath.Pan(pan);
        float amp = gain, decay = SoundMath.DecayPerFrame(0.06f), phase = 0f;
        for (int i = 0; i < frames; i++)
        {
            phase += 820f / SoundMath.Rate;
            // There is no attack ramp: the noise begins at full strength, giving the knock its
            // edge, and thins out linearly to the last frame.
            float s = (MathF.Sin(phase * SoundMath.TwoPi) + n.Signed() * 0.2f * (1f - i / (float)frames)) * amp;
            b.AddPanned(at + i, s, pl, pr);
            amp *= decay;
        }
    }
}
