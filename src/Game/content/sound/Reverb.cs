/*
 * Adds a decaying room sound to a buffer by summing parallel feedback combs and passing the sum
 * through all-passes in series. Apply runs Side once per ear on the same mono mix of the send.
 * Side builds fresh, silent delay lines on each run, so no ringing carries over between calls; the
 * instance keeps just the two coefficients.
 */
namespace BottleShoot.Game;

/// <summary>
/// A plate-like stereo reverb: eight damped comb filters and four all-passes per side, the right
/// side's delays a little longer than the left's for width. Used while rendering, never per frame.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = { 1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617 };
    private static readonly int[] AllPassLengths = { 556, 441, 341, 225 };
    private const int StereoSpread = 23;

    private readonly float feedback;
    private readonly float damping;

    public Reverb(float roomSize, float damping)
    {
        // Ranges from 0.70 to 0.98, below 1 so that the combs die away; a room of 0.75 gives 0.91.
        feedback = 0.70f + 0.28f * Math.Clamp(roomSize, 0f, 1f);
        this.damping = Math.Clamp(damping, 0f, 1f) * 0.4f;
    }

    /// <summary>Adds the reverberation of <paramref name="send"/> into <paramref name="target"/> at <paramref name="wet"/>.</summary>
    public void Apply(StereoBuffer send, StereoBuffer target, float wet)
    {
        // Send and target must be different buffers: the second pass reads both send channels
        // after the first has written to target.
        Side(send, target.Left, target.Length, 0, wet);
        Side(send, target.Right, target.Length, StereoSpread, wet);
    }

    private void Side(StereoBuffer send, float[] output, int length, int spread, float wet)
    {
        var combs = new float[CombLengths.Length][];
        var combAt = new int[CombLengths.Length];
        var combStore = new float[CombLengths.Length];
        for (int c = 0; c < combs.Length; c++) combs[c] = new float[CombLengths[c] + spread];
        var passes = new float[AllPassLengths.Length][];
        var passAt = new int[AllPassLengths.Length];
        for (int a = 0; a < passes.Length; a++) passes[a] = new float[AllPassLengths[a] + spread];

        int n = Math.Min(send.Length, length);
        for (int i = 0; i < n; i++)
        {
            float input = (send.Left[i] + send.Right[i]) * 0.015f;
            float sum = 0f;
            for (int c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                float y = line[combAt[c]];
                // Low-passes what is fed back, so highs fade sooner than lows with each trip round
                // the line.
                combStore[c] = y * (1f - damping) + combStore[c] * damping;
                line[combAt[c]] = input + combStore[c] * feedback;
                if (++combAt[c] == line.Length) combAt[c] = 0;
                sum += y;
            }
            for (int a = 0; a < passes.Length; a++)
            {
                var line = passes[a];
                float buffered = line[passAt[a]];
                // Stored before sum is replaced: the line needs this stage's input, the next stage
                // its output.
                line[passAt[a]] = sum + buffered * 0.5f;
                sum = buffered - sum;
                if (++passAt[a] == line.Length) passAt[a] = 0;
            }
            output[i] += sum * wet;
        }
    }
}
