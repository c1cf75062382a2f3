namespace BottleShoot.Desktop;

/// <summary>
/// The sky's cloud cover, worked out once: three octaves of smooth value noise over the cloud plane,
/// stored as one byte a texel for the sky shader to look up, instead of hashing the noise again for
/// every sky pixel of every frame. The plane spans ±<see cref="Extent"/> units around the zenith, which
/// covers every direction above the horizon the clouds are drawn in.
/// </summary>
public static class CloudLayer
{
    public const int Size = 512;
    public const float Extent = 10f;

    /// <summary>The cover, row by row from −Extent to +Extent on both axes, 0 (clear) to 255 (dense).</summary>
    public static byte[] Bake()
    {
        var texels = new byte[Size * Size];
        for (int row = 0; row < Size; row++)
        {
            float y = ((row + 0.5f) / Size * 2f - 1f) * Extent;
            for (int column = 0; column < Size; column++)
            {
                float x = ((column + 0.5f) / Size * 2f - 1f) * Extent;
                float n = Noise(x, y) * 0.55f + Noise(x * 2.3f, y * 2.3f) * 0.3f + Noise(x * 5.1f, y * 5.1f) * 0.15f;
                texels[row * Size + column] = (byte)Math.Clamp((int)MathF.Round(n * 255f), 0, 255);
            }
        }
        return texels;
    }

    /// <summary>Value noise in [0, 1): corner values blended with a smooth step.</summary>
    public static float Noise(float x, float y)
    {
        float ix = MathF.Floor(x);
        float iy = MathF.Floor(y);
        float fx = x - ix;
        float fy = y - iy;
        float ux = fx * fx * (3f - 2f * fx);
        float uy = fy * fy * (3f - 2f * fy);
        int cx = (int)ix;
        int cy = (int)iy;
        float a = Hash(cx, cy);
        float b = Hash(cx + 1, cy);
        float c = Hash(cx, cy + 1);
        float d = Hash(cx + 1, cy + 1);
        return a + (b - a) * ux + (c - a) * uy + (a - b - c + d) * ux * uy;
    }

    private static float Hash(int x, int y)
    {
        uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u;
        h ^= h >> 13;
        h *= 0x9E3779B1u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }
}
