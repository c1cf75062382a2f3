namespace BottleShoot.Game.Tests;

/// <summary>
/// The meter against references whose loudness is known independently of its code: a sine's level,
/// the recommendation's calibration (a 0 dBFS sine at 997 Hz on one channel reads -3.01 LUFS), the
/// K-weighting response worked out from the recommendation's published 48 kHz coefficients, and the
/// gating cases of the broadcast meter compliance tests.
/// </summary>
public class LoudnessTests
{
    private const int Rate = AudioMixer.SampleRate;

    // The K-weighting as published for 48 kHz: the shelf stage, then the high-pass stage.
    private static readonly double[] ShelfB = [1.53512485958697, -2.69169618940638, 1.19839281085285];
    private static readonly double[] ShelfA = [1.0, -1.69065929318241, 0.73248077421585];
    private static readonly double[] PassB = [1.0, -2.0, 1.0];
    private static readonly double[] PassA = [1.0, -1.99004745483398, 0.99007225036621];

    private static double Power(double[] b, double[] a, double hz)
    {
        double w = 2 * Math.PI * hz / 48000.0;
        System.Numerics.Complex z1 = System.Numerics.Complex.FromPolarCoordinates(1, -w), z2 = z1 * z1;
        var h = (b[0] + b[1] * z1 + b[2] * z2) / (a[0] + a[1] * z1 + a[2] * z2);
        return h.Magnitude * h.Magnitude;
    }

    private static double KPower(double hz) => Power(ShelfB, ShelfA, hz) * Power(PassB, PassA, hz);

    // A stereo signal of sines (hz, amplitude, phase), the same on both channels unless leftOnly.
    private static float[] Tones(double seconds, (double hz, double amplitude, double phase)[] tones, bool leftOnly = false)
    {
        int frames = (int)(seconds * Rate);
        var data = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            double s = 0;
            foreach (var (hz, amplitude, phase) in tones) s += amplitude * Math.Sin(2 * Math.PI * hz * i / Rate + phase);
            data[2 * i] = (float)s;
            data[2 * i + 1] = leftOnly ? 0f : (float)s;
        }
        return data;
    }

    private static float[] Sine(double hz, double dbfs, double seconds = 5, bool leftOnly = false) =>
        Tones(seconds, [(hz, Math.Pow(10, dbfs / 20), 0)], leftOnly);

    public static TheoryData<double, double, bool> Sines() => new()
    {
        { 997, -20, false },
        { 997, 0, true },
        { 997, -23, false },
        { 100, -20, false },
        { 30, -12, false },
        { 4000, -20, false },
        { 12000, -30, false },
    };

    [Theory]
    [MemberData(nameof(Sines))]
    public void A_sine_reads_its_level_weighted_as_the_recommendation_weighs_its_frequency(double hz, double dbfs, bool leftOnly)
    {
        double a = Math.Pow(10, dbfs / 20);
        double expected = -0.691 + 10 * Math.Log10((leftOnly ? 1 : 2) * a * a / 2 * KPower(hz));
        var reading = Loudness.MeasureInterleaved(Sine(hz, dbfs, leftOnly: leftOnly));
        Assert.InRange(reading.Integrated, expected - 0.5, expected + 0.5);
        Assert.InRange(reading.MaxMomentary, expected - 0.5, expected + 0.5);
    }

    [Fact]
    public void The_calibration_points_hold()
    {
        Assert.InRange(Loudness.MeasureInterleaved(Sine(997, 0, leftOnly: true)).Integrated, -3.01 - 0.1, -3.01 + 0.1);
        Assert.InRange(Loudness.MeasureInterleaved(Sine(997, -20)).Integrated, -20.1, -19.9);
    }

    [Fact]
    public void Pink_noise_reads_the_sum_of_its_weighted_bands()
    {
        // Random-phase tones, six to the octave from 25 Hz to 16 kHz, with equal power in every
        // octave: pink noise as a sum of lines, whose weighted power can be added up line by line.
        var rng = new System.Random(5);
        var tones = new List<(double, double, double)>();
        double expectedPower = 0;
        for (double hz = 25; hz < 16000; hz *= Math.Pow(2, 1 / 6.0))
        {
            double amplitude = 0.02 * Math.Sqrt(1000 / hz);
            tones.Add((hz * (1 + 0.01 * rng.NextDouble()), amplitude, rng.NextDouble() * 2 * Math.PI));
            expectedPower += 2 * amplitude * amplitude / 2 * KPower(tones[^1].Item1);
        }
        double expected = -0.691 + 10 * Math.Log10(expectedPower);
        var reading = Loudness.MeasureInterleaved(Tones(6, tones.ToArray()));
        Assert.InRange(reading.Integrated, expected - 0.5, expected + 0.5);

        // True pink noise (white noise through a pink filter), left and right apart: its loudness is
        // its level plus the K-weighting's gain averaged over the filter's own power spectrum.
        var noise = PinkNoise(20, 0.1, seed: 9);
        double weighted = 0, total = 0;
        for (double lg = Math.Log2(0.01); lg < Math.Log2(Rate / 2.0); lg += 0.001)
        {
            double hz = Math.Pow(2, lg), df = hz * 0.001 * Math.Log(2), p = PinkFilterPower(hz);
            weighted += p * KPower(hz) * df;
            total += p * df;
        }
        double pinkExpected = -0.691 + 10 * Math.Log10(2 * 0.1 * 0.1) + 10 * Math.Log10(weighted / total);
        var pink = Loudness.MeasureInterleaved(noise);
        Assert.InRange(pink.Integrated, pinkExpected - 0.5, pinkExpected + 0.5);
    }

    private static readonly double[] PinkPoles = [0.99886, 0.99332, 0.96900, 0.86650, 0.55000, -0.7616];
    private static readonly double[] PinkGains = [0.0555179, 0.0750759, 0.1538520, 0.3104856, 0.5329522, -0.0168980];

    // The power response of the pink filter below: its one-pole sections in parallel, plus a direct path and a one-sample delay.
    private static double PinkFilterPower(double hz)
    {
        var z1 = System.Numerics.Complex.FromPolarCoordinates(1, -2 * Math.PI * hz / Rate);
        System.Numerics.Complex h = 0.5362 + 0.115926 * z1;
        for (int i = 0; i < PinkPoles.Length; i++) h += PinkGains[i] / (1 - PinkPoles[i] * z1);
        return h.Magnitude * h.Magnitude;
    }

    // Paul Kellet's refined pink filter (within 0.05 dB of 1/f above 9.2 Hz) over white noise, each channel its own.
    private static float[] PinkNoise(double seconds, double rms, int seed)
    {
        var rng = new System.Random(seed);
        int frames = (int)(seconds * Rate);
        var data = new float[frames * 2];
        for (int ch = 0; ch < 2; ch++)
        {
            double b0 = 0, b1 = 0, b2 = 0, b3 = 0, b4 = 0, b5 = 0, b6 = 0;
            for (int i = 0; i < frames; i++)
            {
                double w = rng.NextDouble() * 2 - 1;
                b0 = 0.99886 * b0 + w * 0.0555179;
                b1 = 0.99332 * b1 + w * 0.0750759;
                b2 = 0.96900 * b2 + w * 0.1538520;
                b3 = 0.86650 * b3 + w * 0.3104856;
                b4 = 0.55000 * b4 + w * 0.5329522;
                b5 = -0.7616 * b5 + w * -0.0168980;
                data[2 * i + ch] = (float)(b0 + b1 + b2 + b3 + b4 + b5 + b6 + w * 0.5362);
                b6 = w * 0.115926;
            }
        }
        double sum = 0;
        foreach (float x in data) sum += x * x;
        float gain = (float)(rms / Math.Sqrt(sum / data.Length));
        for (int i = 0; i < data.Length; i++) data[i] *= gain;
        return data;
    }

    public static TheoryData<double[], double[], double> GatingCases() => new()
    {
        // Quiet passages 13 LU under the rest fall below the relative gate.
        { [-36, -23, -36], [4, 24, 4], -23 },
        // Near silence falls below the absolute gate, whatever its length.
        { [-80, -20, -80], [10, 5, 10], -20 },
        { [-72, -36, -23, -36, -72], [4, 4, 24, 4, 4], -23 },
        // Two passages 6 dB apart both count: their mean power.
        { [-20, -26], [5, 5], -0.691 + 10 * Math.Log10((Math.Pow(10, -2.0) + Math.Pow(10, -2.6)) / 2) + 0.691 },
    };

    [Theory]
    [MemberData(nameof(GatingCases))]
    public void Quiet_passages_are_gated_out_of_the_integrated_loudness(double[] levels, double[] seconds, double expected)
    {
        var parts = new List<float>();
        for (int i = 0; i < levels.Length; i++) parts.AddRange(Sine(997, levels[i], seconds[i]));
        var reading = Loudness.MeasureInterleaved(parts.ToArray());
        Assert.InRange(reading.Integrated, expected - 0.5, expected + 0.5);
    }

    [Fact]
    public void A_sound_shorter_than_a_block_is_measured_over_its_own_length()
    {
        var reading = Loudness.MeasureInterleaved(Sine(997, -20, seconds: 0.15));
        Assert.InRange(reading.Integrated, -20.5, -19.5);
        Assert.Equal(float.NegativeInfinity, Loudness.MeasureInterleaved(new float[4000]).Integrated);
    }

    public static TheoryData<double, double, double> Peaks() => new()
    {
        // A quarter of the rate at 45 degrees: every sample sits at 0.707 of the crest, 3 dB low.
        { Rate / 4.0, Math.PI / 4, -6.02 },
        { 997, 0, -6.02 },
        { 15000, 0.3, -6.02 },
    };

    [Theory]
    [MemberData(nameof(Peaks))]
    public void The_true_peak_finds_the_crest_between_samples(double hz, double phase, double expectedDb)
    {
        var data = Tones(0.5, [(hz, 0.5, phase)]);
        float samplePeak = data.Max(Math.Abs);
        var reading = Loudness.MeasureInterleaved(data);
        Assert.InRange(reading.TruePeakDb, expectedDb - 0.3, expectedDb + 0.3);
        Assert.True(reading.TruePeak >= samplePeak);
    }

    [Fact]
    public void The_high_pass_in_front_leaves_what_small_speakers_play()
    {
        var low = Loudness.MeasureInterleaved(Sine(80, -20), highPassHz: 250f).Integrated;
        var mid = Loudness.MeasureInterleaved(Sine(2000, -20), highPassHz: 250f).Integrated;
        var midOpen = Loudness.MeasureInterleaved(Sine(2000, -20)).Integrated;
        // A second-order high-pass takes 80 Hz down by 20 dB against 250 Hz: (80/250)^2.
        double lowExpected = -0.691 + 10 * Math.Log10(2 * 0.01 / 2 * KPower(80) * Math.Pow(0.32, 4) / (1 + Math.Pow(0.32, 4)));
        Assert.InRange(low, lowExpected - 0.5, lowExpected + 0.5);
        Assert.InRange(mid, midOpen - 0.1, midOpen + 0.1);
    }
}
