namespace BottleShoot.Desktop;

/// <summary>
/// How far each point around a glyph lies from it, at half the glyph's resolution: the field an outline of
/// any width up to <c>pad</c> is cut from. Inside the glyph it is 255; it falls by 255 / pad per pixel outward
/// and reaches 0 at <c>pad</c> pixels. The result is the glyph's half-size box grown by <c>pad</c> on every side.
/// </summary>
public static class OutlineField
{
    private const float Far = 1e12f;

    /// <summary>Width or height of the field for a glyph side of <paramref name="glyphSide"/> pixels.</summary>
    public static int Side(int glyphSide, int pad) => (glyphSide + 1) / 2 + 2 * pad;

    /// <summary>
    /// Fills <paramref name="field"/> (<see cref="Side"/> × <see cref="Side"/> bytes, row by row) from the
    /// glyph's coverage (<paramref name="width"/> × <paramref name="height"/>, 0 to 255).
    /// <paramref name="scratch"/> is reused between glyphs.
    /// </summary>
    public static void Build(ReadOnlySpan<byte> coverage, int width, int height, int pad, Span<byte> field, Scratch scratch)
    {
        int fw = Side(width, pad);
        int fh = Side(height, pad);
        var cover = scratch.Cover(fw * fh);
        var squared = scratch.Squared(fw * fh);
        cover.Clear();

        // Half resolution: each field pixel averages a 2 × 2 block of the glyph.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                cover[(y / 2 + pad) * fw + x / 2 + pad] += coverage[y * width + x] / (4f * 255f);

        for (int i = 0; i < cover.Length; i++) squared[i] = cover[i] >= 0.5f ? 0f : Far;
        scratch.Transform(squared, fw, fh);

        for (int i = 0; i < field.Length && i < cover.Length; i++)
        {
            // Distance from the glyph's edge: half a pixel less than from the nearest inside pixel's centre, and
            // a partly covered pixel, which the edge crosses, no farther out than it is uncovered.
            float d = MathF.Sqrt(squared[i]) - 0.5f;
            if (cover[i] > 0f) d = Math.Min(d, 0.5f - cover[i]);
            d = Math.Max(0f, d);
            field[i] = (byte)Math.Clamp((int)MathF.Round(255f * (1f - d / pad)), 0, 255);
        }
    }

    /// <summary>Working memory for <see cref="Build"/>, grown as glyphs need it.</summary>
    public sealed class Scratch
    {
        private float[] cover = [];
        private float[] squared = [];
        private float[] line = [];
        private float[] lineOut = [];
        private float[] bounds = [];
        private int[] parabolas = [];

        internal Span<float> Cover(int n) => Grow(ref cover, n).AsSpan(0, n);

        internal Span<float> Squared(int n) => Grow(ref squared, n).AsSpan(0, n);

        /// <summary>Squared Euclidean distance to the nearest zero, in place: columns, then rows.</summary>
        internal void Transform(Span<float> grid, int w, int h)
        {
            int n = Math.Max(w, h);
            Grow(ref line, n);
            Grow(ref lineOut, n);
            Grow(ref bounds, n + 1);
            Grow(ref parabolas, n);
            for (int x = 0; x < w; x++)
            {
                for (int y = 0; y < h; y++) line[y] = grid[y * w + x];
                Lower(h);
                for (int y = 0; y < h; y++) grid[y * w + x] = lineOut[y];
            }
            for (int y = 0; y < h; y++)
            {
                grid.Slice(y * w, w).CopyTo(line);
                Lower(w);
                lineOut.AsSpan(0, w).CopyTo(grid.Slice(y * w, w));
            }
        }

        // The lower envelope of the parabolas rooted at each finite sample (Felzenszwalb and Huttenlocher);
        // samples still at Far add none, and a line with none stays at Far.
        private void Lower(int n)
        {
            int k = -1;
            for (int q = 0; q < n; q++)
            {
                if (line[q] >= Far) continue;
                float s = float.NegativeInfinity;
                while (k >= 0)
                {
                    int v = parabolas[k];
                    s = (line[q] + q * q - (line[v] + v * v)) / (2f * (q - v));
                    if (s > bounds[k]) break;
                    k--;
                }
                k++;
                parabolas[k] = q;
                bounds[k] = k == 0 ? float.NegativeInfinity : s;
                bounds[k + 1] = float.PositiveInfinity;
            }
            if (k < 0)
            {
                lineOut.AsSpan(0, n).Fill(Far);
                return;
            }
            k = 0;
            for (int q = 0; q < n; q++)
            {
                while (bounds[k + 1] < q) k++;
                int v = parabolas[k];
                lineOut[q] = (q - v) * (q - v) + line[v];
            }
        }

        private static T[] Grow<T>(ref T[] array, int n)
        {
            if (array.Length < n) array = new T[n];
            return array;
        }
    }
}
