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

    /// <summary>
    /// Adds the reverberation of <paramref name="send"/> into <paramref name="target"/> at
    /// <paramref name="wet"/>. Both may be the same buffer: each frame is read before it is added to.
    /// </summary>
    public void Apply(StereoBuffer send, StereoBuffer target, float wet) =>
        Run(send.Left, send.Right, Math.Min(send.Length, target.Length), target, wet);

    /// <summary>Adds the reverberation of a mono send (left plus right) of <paramref name="frames"/> into <paramref name="target"/> at <paramref name="wet"/>.</summary>
    public void Apply(float[] send, int frames, StereoBuffer target, float wet) =>
        Run(send, null, Math.Min(frames, target.Length), target, wet);

    private void Run(float[] a, float[]? b, int n, StereoBuffer target, float wet)
    {
        var left = new Side(0);
        var right = new Side(StereoSpread);
        for (int i = 0; i < n; i++)
        {
            float input = (b is null ? a[i] : a[i] + b[i]) * 0.015f;
            target.Left[i] += left.Next(input, feedback, damping) * wet;
            target.Right[i] += right.Next(input, feedback, damping) * wet;
        }
    }

    // One side's delay lines: eight damped combs in parallel, then four all-passes in series.
    private sealed class Side
    {
        private readonly float[][] combs = new float[CombLengths.Length][];
        private readonly int[] combAt = new int[CombLengths.Length];
        private readonly float[] combStore = new float[CombLengths.Length];
        private readonly float[][] passes = new float[AllPassLengths.Length][];
        private readonly int[] passAt = new int[AllPassLengths.Length];

        public Side(int spread)
        {
            for (int c = 0; c < combs.Length; c++) combs[c] = new float[CombLengths[c] + spread];
            for (int a = 0; a < passes.Length; a++) passes[a] = new float[AllPassLengths[a] + spread];
        }

        public float Next(float input, float feedback, float damping)
        {
            float sum = 0f;
            for (int c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                float y = line[combAt[c]];
                combStore[c] = y * (1f - damping) + combStore[c] * damping;
                line[combAt[c]] = input + combStore[c] * feedback;
                if (++combAt[c] == line.Length) combAt[c] = 0;
                sum += y;
            }
            for (int a = 0; a < passes.Length; a++)
            {
                var line = passes[a];
                float buffered = line[passAt[a]];
                line[passAt[a]] = sum + buffered * 0.5f;
                sum = buffered - sum;
                if (++passAt[a] == line.Length) passAt[a] = 0;
            }
            return sum;
        }
    }
}
