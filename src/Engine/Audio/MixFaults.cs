namespace BottleShoot.Engine;

/// <summary>What <see cref="MixFaults.Find"/> reports: a gap of digital silence or a step in the waveform.</summary>
public enum MixFaultKind
{
    /// <summary>Sound, then a run of exact zeros on every channel, then sound again.</summary>
    Gap = 0,

    /// <summary>A jump between two samples that the waveform around it does not explain: a click.</summary>
    Step = 1,
}

/// <param name="Frame">Where it starts, in frames from the start of the render.</param>
/// <param name="Size">A gap's length in frames; a step's height as a fraction of full scale.</param>
public readonly record struct MixFault(MixFaultKind Kind, long Frame, double Size);

/// <summary>
/// Finds the faults a listener hears as a drop-out or a click in a rendered mix: gaps of digital
/// silence between sounds, and steps larger than <see cref="StepLimit"/> of full scale that stand
/// out of the waveform around them (a sound cut off or started at a non-zero sample without a
/// fade). A step is judged against a straight-line prediction from the two samples before it, so
/// a steep but smooth waveform is not one; and against the local roughness of the mix, so noise and
/// bright attacks, whose every sample jumps, are not taken for clicks.
/// </summary>
public static class MixFaults
{
    /// <summary>The largest jump, as a fraction of full scale, that may come from nowhere.</summary>
    public const double StepLimit = 0.01;

    /// <summary>A run of zeros this long (about 1.5 ms) is a gap; a shorter one is a waveform crossing zero.</summary>
    public const int GapFrames = 64;

    // A step must stand this far out of the roughness of the 3 ms before it and after it.
    private const double Prominence = 6.0;
    private const int RoughnessFrames = 128;

    /// <summary>Every gap and step in <paramref name="interleaved"/> (1 or 2 channels), in order of their frames.</summary>
    public static List<MixFault> Find(ReadOnlySpan<float> interleaved, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        var faults = new List<MixFault>();
        long frames = interleaved.Length / channels;
        FindGaps(interleaved, channels, frames, faults);
        for (int c = 0; c < channels; c++) FindSteps(interleaved, channels, c, frames, faults);
        faults.Sort((a, b) => a.Frame.CompareTo(b.Frame));
        return faults;
    }

    /// <summary>16-bit samples as floats of full scale 1, for <see cref="Find"/>.</summary>
    public static float[] FromPcm16(ReadOnlySpan<short> samples)
    {
        var result = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++) result[i] = samples[i] / 32768f;
        return result;
    }

    private static void FindGaps(ReadOnlySpan<float> x, int channels, long frames, List<MixFault> faults)
    {
        bool heardSound = false;
        long silentFrom = -1;
        for (long f = 0; f < frames; f++)
        {
            bool silent = true;
            for (int c = 0; c < channels; c++)
                if (x[(int)(f * channels + c)] != 0f)
                {
                    silent = false;
                    break;
                }
            if (silent)
            {
                if (heardSound && silentFrom < 0) silentFrom = f;
                continue;
            }
            if (silentFrom >= 0 && f - silentFrom >= GapFrames) faults.Add(new MixFault(MixFaultKind.Gap, silentFrom, f - silentFrom));
            silentFrom = -1;
            heardSound = true;
        }
    }

    private static void FindSteps(ReadOnlySpan<float> x, int channels, int channel, long frames, List<MixFault> faults)
    {
        if (frames < 3) return;
        // The prediction error of every frame, then its roughness as a running sum of squares.
        var error = new double[frames];
        for (long f = 2; f < frames; f++)
        {
            double a = x[(int)((f - 2) * channels + channel)], b = x[(int)((f - 1) * channels + channel)], s = x[(int)(f * channels + channel)];
            error[f] = s - (2 * b - a);
        }
        var sumSquares = new double[frames + 1];
        for (long f = 0; f < frames; f++) sumSquares[f + 1] = sumSquares[f] + error[f] * error[f];
        for (long f = 2; f < frames; f++)
        {
            double jump = Math.Abs(x[(int)(f * channels + channel)] - x[(int)((f - 1) * channels + channel)]);
            double e = Math.Abs(error[f]);
            if (jump <= StepLimit || e <= StepLimit) continue;
            double before = Rms(sumSquares, Math.Max(0, f - 1 - RoughnessFrames), f - 1);
            double after = Rms(sumSquares, Math.Min(frames, f + 3), Math.Min(frames, f + 3 + RoughnessFrames));
            if (e <= Prominence * Math.Max(before, after)) continue;
            faults.Add(new MixFault(MixFaultKind.Step, f, jump));
            // One click is one fault, not one per sample of its ringing.
            f += 2;
        }
    }

    private static double Rms(double[] sumSquares, long from, long to) =>
        to > from ? Math.Sqrt(Math.Max(0, sumSquares[to] - sumSquares[from]) / (to - from)) : 0;
}
