/*
 * Feeds synthetic waveforms to MixFaults.Find and checks the kind and frame of the first fault it
 * reports, or that it reports none. Cases builds mono signals from Sine and Noise by clearing,
 * shifting or fading stretches of them, and the theory runs each one through Find. The last test
 * interleaves two tones to check how stereo is read.
 */
namespace BottleShoot.Engine.Tests;

public class MixFaultsTests
{
    private const int Rate = AudioMixer.SampleRate;

    /// <summary>
    /// Silent up to from, then a sine whose phase is zero there, so the tone itself begins without
    /// a jump. The length in frames includes the silence.
    /// </summary>
    private static float[] Sine(int frames, double hz, double amplitude, int from = 0)
    {
        var x = new float[frames];
        for (int i = from; i < frames; i++) x[i] = (float)(amplitude * Math.Sin(2 * Math.PI * hz * (i - from) / Rate));
        return x;
    }

    private static float[] Noise(int frames, double amplitude)
    {
        // The fixed seed keeps the noise the same from run to run.
        var rng = new System.Random(7);
        var x = new float[frames];
        for (int i = 0; i < frames; i++) x[i] = (float)((rng.NextDouble() * 2 - 1) * amplitude);
        return x;
    }

    public static TheoryData<string, float[], MixFaultKind?, long> Cases()
    {
        var cut = Sine(4000, 220, 0.3);
        Array.Clear(cut, 2000, 2000);
        var gap = Sine(6000, 220, 0.3);
        Array.Clear(gap, 3000, 200);
        var shortZeros = Sine(6000, 220, 0.3);
        Array.Clear(shortZeros, 3000, 20);
        // A loop entering at a non-zero sample: a quarter turn in, straight at its peak.
        var jump = Sine(4000, 220, 0.3, from: 1000 - (int)(Rate / 220.0 / 4));
        // Wipes the quarter turn before frame 1000, so the signal goes from 0 to about 0.3 in one
        // frame.
        Array.Clear(jump, 0, 1000);
        var onTop = Sine(6000, 110, 0.2);
        // The offset stays on to the end, so there is a single jump and no silence.
        for (int i = 3000; i < onTop.Length; i++) onTop[i] += 0.09f;
        var faded = Sine(6000, 220, 0.3);
        for (int i = 0; i < 1102; i++) faded[i] *= i / 1102f;
        return new TheoryData<string, float[], MixFaultKind?, long>
        {
            { "a steady tone", Sine(8000, 440, 0.5), null, 0 },
            { "a steep smooth tone", Sine(8000, 6000, 0.5), null, 0 },
            { "loud noise", Noise(8000, 0.4), null, 0 },
            { "a tone faded in from silence", faded, null, 0 },
            { "a tone cut off mid-wave", cut, MixFaultKind.Step, 2000 },
            { "a tone with 200 frames of silence", gap, MixFaultKind.Gap, 3000 },
            { "a tone entering at its peak", jump, MixFaultKind.Step, 1000 },
            { "a jump of 0.09 on top of a tone", onTop, MixFaultKind.Step, 3000 },
            // Too short for a gap, but the waveform leaves and re-enters with a jump.
            { "a tone broken by 20 zero samples", shortZeros, MixFaultKind.Step, 3020 },
            { "silence before the first sound", Concat(new float[5000], Fade(Sine(4000, 220, 0.3))), null, 0 },
        };
    }

    /// <summary>
    /// Scales up to 1102 samples in place, from 0 towards 1, and returns the same array, not a
    /// copy.
    /// </summary>
    private static float[] Fade(float[] x)
    {
        for (int i = 0; i < 1102 && i < x.Length; i++) x[i] *= i / 1102f;
        return x;
    }

    private static float[] Concat(float[] a, float[] b) => [.. a, .. b];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Finds_the_gaps_and_clicks_a_listener_hears_and_nothing_else(string what, float[] mono, MixFaultKind? expected, long at)
    {
        var faults = MixFaults.Find(mono, 1);
        if (expected is null)
        {
            Assert.True(faults.Count == 0, $"{what}: {string.Join(", ", faults)}");
            return;
        }
        Assert.True(faults.Count > 0, $"{what}: nothing found");
        Assert.Equal(expected, faults[0].Kind);
        // Only the first fault reported has to match, with its frame within two of the expected
        // one.
        Assert.InRange(faults[0].Frame, at - 2, at + 2);
    }

    [Fact]
    public void Reads_each_channel_of_a_stereo_render_and_gaps_need_every_channel_silent()
    {
        var left = Sine(6000, 220, 0.3);
        var right = Sine(6000, 330, 0.3);
        // Left goes silent for good while right plays on. That must count as one step and no gap,
        // placed by frame (3000) and not by index in the interleaved array (6000).
        Array.Clear(left, 3000, 3000);
        var stereo = new float[12000];
        for (int i = 0; i < 6000; i++)
        {
            stereo[2 * i] = left[i];
            stereo[2 * i + 1] = right[i];
        }
        var faults = MixFaults.Find(stereo, 2);
        var only = Assert.Single(faults);
        Assert.Equal(MixFaultKind.Step, only.Kind);
        Assert.Equal(3000, only.Frame);
    }
}
