namespace BottleShoot.Game;

/// <summary>
/// A loudness meter after ITU-R BS.1770: both channels K-weighted (a high shelf of about +4 dB above
/// 1.5 kHz, then a high-pass near 38 Hz, the filters derived for our sample rate), mean square over
/// 400 ms blocks every 100 ms, and the integrated loudness gated at -70 LUFS and then 10 LU under the
/// loudness of what passed. A sound shorter than one block is measured as one block of its own
/// length. The true peak is read from a 4x oversampled copy, so a peak between two samples counts.
/// An optional high-pass in front of the meter tells how much of a sound is left on small speakers.
/// </summary>
public static class Loudness
{
    public const float AbsoluteGate = -70f;
    public const float RelativeGate = -10f;

    private const int Rate = AudioMixer.SampleRate;
    private const int StepFrames = Rate / 10;
    private const int BlockSteps = 4;

    /// <summary>Measures two channels of <paramref name="frames"/> each; a channel's samples sit every <c>stride</c> values from <c>offset</c>.</summary>
    public static LoudnessReading Measure(ReadOnlySpan<float> left, int leftStride, int leftOffset, ReadOnlySpan<float> right, int rightStride, int rightOffset, int frames, float highPassHz = 0f)
    {
        if (frames <= 0) return LoudnessReading.Silent;
        int steps = (frames + StepFrames - 1) / StepFrames;
        var energy = new double[steps];
        Weigh(left, leftStride, leftOffset, frames, energy, highPassHz);
        Weigh(right, rightStride, rightOffset, frames, energy, highPassHz);
        float peak = MathF.Max(TruePeak(left, leftStride, leftOffset, frames), TruePeak(right, rightStride, rightOffset, frames));
        return Gate(energy, frames, peak);
    }

    /// <summary>Measures interleaved stereo (left, right).</summary>
    public static LoudnessReading MeasureInterleaved(ReadOnlySpan<float> data, float highPassHz = 0f) =>
        Measure(data, 2, 0, data, 2, 1, data.Length / 2, highPassHz);

    internal static LoudnessReading Measure(StereoBuffer b, float highPassHz = 0f) =>
        Measure(b.Left, 1, 0, b.Right, 1, 0, b.Length, highPassHz);

    /// <summary>Loudness in LUFS of a mean square summed over the channels.</summary>
    public static float Lufs(double meanSquare) => meanSquare > 1e-20 ? (float)(-0.691 + 10.0 * Math.Log10(meanSquare)) : float.NegativeInfinity;

    // Adds each 100 ms step's sum of K-weighted squares of one channel into energy.
    private static void Weigh(ReadOnlySpan<float> x, int stride, int offset, int frames, double[] energy, float highPassHz)
    {
        var shelf = Biquad.KShelf(Rate);
        var low = Biquad.KHighPass(Rate);
        var pre = highPassHz > 0f ? Biquad.HighPass(Rate, highPassHz) : default;
        bool filtered = highPassHz > 0f;
        for (int i = 0; i < frames; i++)
        {
            double s = x[offset + i * stride];
            if (filtered) s = pre.Next(s);
            double y = low.Next(shelf.Next(s));
            energy[i / StepFrames] += y * y;
        }
    }

    private static LoudnessReading Gate(double[] energy, int frames, float truePeak)
    {
        int steps = energy.Length;
        if (steps < BlockSteps)
        {
            double all = 0;
            foreach (double e in energy) all += e;
            float whole = Lufs(all / frames);
            return new LoudnessReading(whole, whole, truePeak);
        }

        int blocks = steps - BlockSteps + 1;
        var block = new double[blocks];
        double loudest = 0;
        for (int b = 0; b < blocks; b++)
        {
            double sum = 0;
            int count = 0;
            for (int k = 0; k < BlockSteps; k++)
            {
                sum += energy[b + k];
                count += Math.Min(StepFrames, frames - (b + k) * StepFrames);
            }
            block[b] = sum / count;
            loudest = Math.Max(loudest, block[b]);
        }

        double passed = 0;
        int passedCount = 0;
        foreach (double z in block)
            if (Lufs(z) > AbsoluteGate)
            {
                passed += z;
                passedCount++;
            }
        if (passedCount == 0) return new LoudnessReading(float.NegativeInfinity, Lufs(loudest), truePeak);

        float relative = Lufs(passed / passedCount) + RelativeGate;
        double gated = 0;
        int gatedCount = 0;
        foreach (double z in block)
        {
            float l = Lufs(z);
            if (l > AbsoluteGate && l > relative)
            {
                gated += z;
                gatedCount++;
            }
        }
        return new LoudnessReading(Lufs(gated / gatedCount), Lufs(loudest), truePeak);
    }

    /// <summary>
    /// The largest magnitude of one channel after 4x oversampling (a windowed-sinc interpolator), as a
    /// linear value. Only the stretches between samples of at least half the sample peak are
    /// interpolated: a crest between two samples both under half of it would need an overshoot no
    /// band-limited sound has, and skipping the rest makes the meter cheap enough for every clip.
    /// </summary>
    public static float TruePeak(ReadOnlySpan<float> x, int stride, int offset, int frames)
    {
        const int half = TruePeakTaps / 2;
        float samplePeak = 0f;
        for (int i = 0; i < frames; i++) samplePeak = MathF.Max(samplePeak, MathF.Abs(x[offset + i * stride]));
        float worth = samplePeak * 0.5f, peak = samplePeak;
        for (int i = 0; i + 1 < frames; i++)
        {
            if (MathF.Abs(x[offset + i * stride]) < worth && MathF.Abs(x[offset + (i + 1) * stride]) < worth) continue;
            for (int p = 1; p < Oversampling; p++)
            {
                double v = 0;
                var taps = Interpolator[p - 1];
                for (int k = 0; k < TruePeakTaps; k++)
                {
                    int j = i + k - half + 1;
                    if ((uint)j < (uint)frames) v += x[offset + j * stride] * taps[k];
                }
                peak = MathF.Max(peak, (float)Math.Abs(v));
            }
        }
        return peak;
    }

    private const int Oversampling = 4;
    private const int TruePeakTaps = 16;

    // Phase p of the interpolator gives the value a p/4 of the way from sample i to i + 1.
    private static readonly double[][] Interpolator = BuildInterpolator();

    private static double[][] BuildInterpolator()
    {
        const int half = TruePeakTaps / 2;
        var phases = new double[Oversampling - 1][];
        for (int p = 1; p < Oversampling; p++)
        {
            var taps = new double[TruePeakTaps];
            double frac = p / (double)Oversampling;
            for (int k = 0; k < TruePeakTaps; k++)
            {
                double t = k - half + 1 - frac;
                double sinc = Math.Abs(t) < 1e-12 ? 1.0 : Math.Sin(Math.PI * t) / (Math.PI * t);
                double window = 0.5 * (1.0 + Math.Cos(Math.PI * t / half));
                taps[k] = sinc * window;
            }
            phases[p - 1] = taps;
        }
        return phases;
    }

    /// <summary>A second-order filter section in direct form I, in double precision for the meter.</summary>
    private struct Biquad
    {
        private double b0, b1, b2, a1, a2, x1, x2, y1, y2;

        public double Next(double x)
        {
            double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            return y;
        }

        // The first K-weighting stage: the head's high shelf, from its analogue prototype.
        public static Biquad KShelf(double rate)
        {
            const double f0 = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
            double k = Math.Tan(Math.PI * f0 / rate);
            double vh = Math.Pow(10.0, gainDb / 20.0);
            double vb = Math.Pow(vh, 0.4996667741545416);
            double a0 = 1.0 + k / q + k * k;
            return new Biquad
            {
                b0 = (vh + vb * k / q + k * k) / a0,
                b1 = 2.0 * (k * k - vh) / a0,
                b2 = (vh - vb * k / q + k * k) / a0,
                a1 = 2.0 * (k * k - 1.0) / a0,
                a2 = (1.0 - k / q + k * k) / a0,
            };
        }

        // The second K-weighting stage: the revised low-frequency B-curve high-pass.
        public static Biquad KHighPass(double rate)
        {
            const double f0 = 38.13547087602444, q = 0.5003270373238773;
            double k = Math.Tan(Math.PI * f0 / rate);
            double a0 = 1.0 + k / q + k * k;
            return new Biquad
            {
                b0 = 1.0,
                b1 = -2.0,
                b2 = 1.0,
                a1 = 2.0 * (k * k - 1.0) / a0,
                a2 = (1.0 - k / q + k * k) / a0,
            };
        }

        // A Butterworth high-pass (bilinear transform) for the small-speaker reading.
        public static Biquad HighPass(double rate, double cutoff)
        {
            double k = Math.Tan(Math.PI * cutoff / rate);
            const double q = 0.7071067811865476;
            double a0 = 1.0 + k / q + k * k;
            return new Biquad
            {
                b0 = 1.0 / a0,
                b1 = -2.0 / a0,
                b2 = 1.0 / a0,
                a1 = 2.0 * (k * k - 1.0) / a0,
                a2 = (1.0 - k / q + k * k) / a0,
            };
        }
    }
}

/// <summary>
/// What <see cref="Loudness"/> read: the gated integrated loudness and the loudest 400 ms block (LUFS),
/// and the true peak as a linear value (<see cref="TruePeakDb"/> in dBTP).
/// </summary>
public readonly record struct LoudnessReading(float Integrated, float MaxMomentary, float TruePeak)
{
    public static readonly LoudnessReading Silent = new(float.NegativeInfinity, float.NegativeInfinity, 0f);

    public float TruePeakDb => TruePeak > 0f ? 20f * MathF.Log10(TruePeak) : float.NegativeInfinity;
}
