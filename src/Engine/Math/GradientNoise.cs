namespace BottleShoot.Engine;

/// <summary>Classic 2-D Perlin noise over a fixed shuffled lattice of 256 × 256 cells.</summary>
internal static class GradientNoise
{
    private const ulong LatticeSeed = 0x426F74746C65UL;

    /// <summary>The permutation, doubled so that hashing two coordinates needs no wrap.</summary>
    private static readonly byte[] Permutation = BuildPermutation();

    public static float Sample(float x, float y)
    {
        float fx = MathF.Floor(x);
        float fy = MathF.Floor(y);
        int ix = (int)((long)fx & 255);
        int iy = (int)((long)fy & 255);
        float dx = x - fx;
        float dy = y - fy;
        float u = Fade(dx);
        float v = Fade(dy);

        byte[] p = Permutation;
        int a = p[ix] + iy;
        int b = p[ix + 1] + iy;
        float n00 = Gradient(p[a], dx, dy);
        float n10 = Gradient(p[b], dx - 1f, dy);
        float n01 = Gradient(p[a + 1], dx, dy - 1f);
        float n11 = Gradient(p[b + 1], dx - 1f, dy - 1f);
        float n0 = n00 + (n10 - n00) * u;
        float n1 = n01 + (n11 - n01) * u;
        float n = n0 + (n1 - n0) * v;
        // The eight gradients keep n within about ±1.
        return Mathf.Clamp01(0.5f + 0.5f * n);
    }

    /// <summary>6t⁵ - 15t⁴ + 10t³: flat first and second derivatives at the cell edges.</summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => x - y,
        2 => -x + y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    private static byte[] BuildPermutation()
    {
        var table = new byte[512];
        for (int i = 0; i < 256; i++) table[i] = (byte)i;
        ulong state = LatticeSeed;
        for (int i = 255; i > 0; i--)
        {
            int j = (int)(SplitMix64.Next(ref state) % (ulong)(i + 1));
            (table[i], table[j]) = (table[j], table[i]);
        }
        for (int i = 0; i < 256; i++) table[256 + i] = table[i];
        return table;
    }
}
